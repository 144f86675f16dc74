/*
 * Builds each weapon's mesh once, when the class is first initialised, and keeps it in a static
 * field for all users to share. Each builder paints a colour, adds the shapes that take it, and
 * repeats until the mesh is built. Sizes are literal, so parts that touch must be changed
 * together.
 */
namespace Gorrak.Content;

/// <summary>The weapons' meshes, gripped at the origin and pointing along +z.</summary>
internal static class WeaponModels
{
    public static readonly Mesh Club = BuildClub();
    public static readonly Mesh Maul = BuildMaul();
    public static readonly Mesh Shield = BuildShield();

    /// <summary>A tree trunk with two studded iron bands.</summary>
    private static Mesh BuildClub()
    {
        var mesh = new MeshBuilder { Mottle = 0.06f };
        // The quarter turn about x carries up onto +z, so the trunk, bands and studs inside can be
        // laid out along the y axis.
        using (mesh.At(default, new Vector3(90, 0, 0)))
        {
            mesh.Paint(Palette.Wood)
                .Lathe(
                    default,
                    [new(0.26f, -0.72f), new(0.17f, -0.5f), new(0.2f, 0.7f), new(0.47f, 2.5f), new(0.3f, 2.85f)],
                    7
                );
            // Each radius must exceed the trunk's at that height: at 1.55 the trunk has swelled to
            // about 0.33, at 2.25 to about 0.43.
            foreach (var (along, radius) in new[] { (1.55f, 0.39f), (2.25f, 0.5f) })
            {
                Vector3 centre = Vec.Up * along;
                mesh.Paint(Palette.DarkSlate)
                    .Cylinder(centre - Vec.Up * 0.13f, centre + Vec.Up * 0.13f, radius, sides: 7);
                for (int stud = 0; stud < 6; stud++)
                {
                    // The second term staggers the bands: 62 degrees and 90 degrees, with studs 60
                    // apart, leave the two rings 28 degrees out of step.
                    Vector3 outward = Rot.Euler(0, stud * 60 + along * 40, 0) * Vec.Forward;
                    // The base is sunk 0.08 into the band so that no gap shows under a stud at the
                    // band's flat sides.
                    mesh.Paint(Palette.Steel)
                        .Cone(centre + outward * (radius - 0.08f), centre + outward * (radius + 0.22f), 0.12f, 4);
                }
            }
        }

        return mesh.Build("Club");
    }

    /// <summary>A block of concrete on a pole.</summary>
    private static Mesh BuildMaul()
    {
        var mesh = new MeshBuilder { Mottle = 0.05f };
        Vector3 head = Vec.Forward * 2.8f;
        mesh.Paint(Palette.Wood).Cylinder(Vec.Back * 1.4f, Vec.Forward * 3.5f, 0.17f, sides: 6);
        mesh.Paint(Palette.Brick).Cylinder(Vec.Back * 1.3f, Vec.Forward * 0.7f, 0.2f, sides: 6);
        mesh.Paint(Palette.Steel).Sphere(Vec.Back * 1.45f, 0.27f);
        mesh.Paint(Palette.Concrete).BevelBox(head, new(1.05f, 1.8f, 1.05f), 0.16f);
        // Wider than the block, so the stripes stand out from its faces instead of lying in the
        // same plane.
        mesh.Paint(Palette.Mustard)
            .BevelBox(head + Vec.Up * 0.45f, new(1.14f, 0.22f, 1.14f), 0.05f)
            .BevelBox(head + Vec.Down * 0.45f, new(1.14f, 0.22f, 1.14f), 0.05f);
        return mesh.Build("Maul");
    }

    private static Mesh BuildShield()
    {
        const int Sides = 10;
        var mesh = new MeshBuilder { Mottle = 0.04f };
        mesh.Paint(Palette.Steel).Cylinder(default, Vec.Forward * 0.16f, 1.3f, sides: Sides);
        mesh.Paint(Palette.Bark).Cylinder(Vec.Back * 0.03f, default, 1.12f, sides: Sides);
        mesh.Paint(Palette.Teal).Cylinder(Vec.Forward * 0.16f, Vec.Forward * 0.34f, 1.12f, 0.4f, Sides);
        mesh.Paint(Palette.Mustard).Sphere(Vec.Forward * 0.3f, new Vector3(0.42f, 0.42f, 0.28f));
        for (int rivet = 0; rivet < Sides; rivet++)
        {
            // Radius 1.18 falls on the bare steel between the teal's edge at 1.12 and the rim at
            // 1.3, and 0.16 is the plate's front face.
            Vector3 place = Rot.Euler(0, 0, rivet * 360f / Sides) * new Vector3(1.18f, 0, 0.16f);
            mesh.Paint(Palette.DarkSlate).Cone(place, place + Vec.Forward * 0.1f, 0.08f, 4);
        }

        return mesh.Build("Shield");
    }
}
