namespace Gorrak.Engine;

/// <summary>A level cross-section of a lofted solid: its centre, its radii in x and z, and the bone it rides on.</summary>
public readonly record struct Section(Vector3 Centre, float RadiusX, float RadiusZ, int? Bone = null);

// Solids with round sides.
public sealed partial class MeshBuilder
{
    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 8)
    {
        Quaternion along = Towards(to - from);
        return Hull([Loop(from, radius), Loop(to, endRadius ?? radius)]);

        Vector3[] Loop(Vector3 centre, float r) =>
            [.. Enumerable.Range(0, sides).Select(i => centre + along * new Vector3(OnCircle(i, sides) * r, 0))];
    }

    public MeshBuilder Cone(Vector3 foot, Vector3 tip, float radius, int sides = 8) =>
        Cylinder(foot, tip, radius, 0, sides);

    /// <summary>A profile of (radius, height) points turned about the upright through <paramref name="foot"/>.</summary>
    public MeshBuilder Lathe(Vector3 foot, Vector2[] profile, int sides = 8) =>
        Loft([.. profile.Select(p => new Section(foot + Vec.Up * p.Y, p.X, p.X))], sides);

    /// <summary>A solid through a stack of ovals: a torso, a limb, a trunk.</summary>
    public MeshBuilder Loft(Section[] sections, int sides = 8)
    {
        return Hull([.. sections.Select(Loop)], [.. sections.Select(section => section.Bone ?? Bone)]);

        Vector3[] Loop(Section section) =>
            [
                .. Enumerable
                    .Range(0, sides)
                    .Select(i => OnCircle(i, sides))
                    .Select(p => section.Centre + new Vector3(p.X * section.RadiusX, 0, p.Y * section.RadiusZ)),
            ];
    }

    /// <summary>A faceted ball of 20 faces at detail 0, 80 at 1, 320 at 2.</summary>
    public MeshBuilder Sphere(Vector3 centre, float radius, int detail = 1) =>
        Sphere(centre, new Vector3(radius), detail);

    public MeshBuilder Sphere(Vector3 centre, Vector3 radii, int detail = 1) => Rock(centre, radii, 0, 0, detail);

    /// <summary>A lumpy ball, for boulders and tree crowns. The same seed gives the same lumps.</summary>
    public MeshBuilder Rock(Vector3 centre, Vector3 radii, int seed, float roughness = 0.2f, int detail = 0)
    {
        var dice = new Dice(seed);
        Dictionary<Vector3, Vector3> moved = [];
        foreach ((Vector3 a, Vector3 b, Vector3 c) in Icosahedron())
        {
            Split(a, b, c, detail);
        }
        return this;

        void Split(Vector3 a, Vector3 b, Vector3 c, int times)
        {
            if (times == 0)
            {
                Triangle(Corner(a), Corner(b), Corner(c));
                return;
            }
            (Vector3 ab, Vector3 bc, Vector3 ca) = ((a + b).Normalized(), (b + c).Normalized(), (c + a).Normalized());
            Split(a, ab, ca, times - 1);
            Split(b, bc, ab, times - 1);
            Split(c, ca, bc, times - 1);
            Split(ab, bc, ca, times - 1);
        }

        Vector3 Corner(Vector3 direction)
        {
            if (!moved.TryGetValue(direction, out Vector3 corner))
            {
                corner = centre + direction * radii * (1 + dice.Range(-roughness, roughness));
                moved[direction] = corner;
            }
            return corner;
        }
    }

    private static IEnumerable<(Vector3, Vector3, Vector3)> Icosahedron()
    {
        for (int i = 0; i < 10; i += 2)
        {
            yield return (Vec.Up, Belt(i + 2), Belt(i));
            yield return (Belt(i), Belt(i + 2), Belt(i + 1));
            yield return (Belt(i + 1), Belt(i + 2), Belt(i + 3));
            yield return (Vec.Down, Belt(i + 1), Belt(i + 3));
        }

        // Ten corners zigzag round the middle, between the two poles.
        static Vector3 Belt(int corner)
        {
            Vector2 around = OnCircle(corner % 10, 10);
            return new Vector3(around.X, corner % 2 == 0 ? 0.5f : -0.5f, around.Y).Normalized();
        }
    }
}
