/*
 * Shapes the street props, each with its foot at the origin, since Props.Build centres the
 * collider half its height above that point. Props calls each method once, to fill its table, and
 * hands the one mesh to standing props and flying copies alike. A Paint colours the shapes after
 * it until the next Paint, so the order within a chain matters. The collider sizes in Props are
 * set by hand and must follow a changed outline.
 */
namespace Gorrak.Content;

/// <summary>The five street props. There are hundreds of each, so every face counts.</summary>
internal static class PropMeshes
{
    /// <summary>
    /// The collider covers only the trunk, so SeeThroughProps.CrownRadius has to match the crown's
    /// reach: the lobe 0.95 out along x, 1.25 in radius, gives 2.2.
    /// </summary>
    public static Mesh Tree() =>
        new MeshBuilder { Mottle = 0.05f }
            .Paint(Palette.Bark)
            .Cylinder(Vector3.Zero, new(0.1f, 3.4f, 0), 0.32f, 0.18f, 5)
            .Paint(Palette.Leaf)
            .Rock(new(0, 4.5f, 0), new(1.9f, 1.8f, 1.9f), 4, 0.12f)
            .Paint(Palette.Grass)
            .Rock(new(0.95f, 5.2f, 0.4f), new(1.25f, 1.2f, 1.25f), 7, 0.12f)
            .Paint(Colour.Lerp(Palette.Leaf, Palette.DarkLeaf, 0.6f))
            .Rock(new(-1, 3.6f, -0.5f), new(1.25f, 1, 1.25f), 9, 0.12f)
            .Build("Tree");

    /// <summary>Its arm reaches out over the road, along +z.</summary>
    public static Mesh StreetLight() =>
        new MeshBuilder()
            .Paint(Palette.DeepTeal)
            .Lathe(Vector3.Zero, [new(0.27f, 0), new(0.2f, 0.9f), new(0.12f, 1.1f), new(0.09f, 5.8f)], 4)
            .Beam(new(0, 5.6f, 0), new(0, 6.15f, 1.1f), 0.11f)
            .TaperedBox(new(0, 6.15f, 1.4f), new(0.55f, 0.22f, 0.95f), new(0.5f))
            .Paint(Palette.Lamp, 1)
            .Cone(new(0, 6.05f, 1.45f), new(0, 5.7f, 1.45f), 0.32f, 4)
            .Build("Street light");

    /// <summary>
    /// The lid starts at the bin's rim, one metre up, and overhangs it by 0.52 - 0.45 = 0.07.
    /// </summary>
    public static Mesh DustBin() =>
        new MeshBuilder()
            .Paint(Palette.DarkLeaf)
            .Cylinder(Vector3.Zero, Vec.Up, 0.36f, 0.45f, 6)
            .Paint(Palette.Steel)
            .Cylinder(Vec.Up, Vec.Up * 1.22f, 0.52f, 0.25f, 6)
            .Build("Dust bin");

    /// <summary>
    /// The dark slot is on the +z side only, so Streets.Furnish turns the box by 180 degrees to
    /// face it away from the road.
    /// </summary>
    public static Mesh PostBox() =>
        new MeshBuilder()
            .Paint(Palette.DarkSlate)
            .Box(new(0, 0.15f, 0), new(0.6f, 0.3f, 0.5f))
            .Paint(Palette.Blue)
            .Extrude(
                [
                    new(-0.35f, 0.3f),
                    new(-0.35f, 1.3f),
                    new(-0.17f, 1.58f),
                    new(0.17f, 1.58f),
                    new(0.35f, 1.3f),
                    new(0.35f, 0.3f),
                ],
                0.8f
            )
            .Paint(Palette.Charcoal)
            .Panel(new(0, 1.17f, 0.37f), new(0.55f, 0.1f), Vec.Forward)
            .Paint(Palette.White)
            .Panel(new(0, 0.78f, 0.37f), new(0.42f, 0.28f), Vec.Forward)
            .Panel(new(0, 0.9f, -0.37f), new(0.42f, 0.28f), Vec.Back)
            .Build("Post box");

    /// <summary>
    /// One cylinder through the body makes both outlets: 0.38 - 0.22 = 0.16 shows on each side.
    /// </summary>
    public static Mesh FireHydrant() =>
        new MeshBuilder()
            .Paint(Palette.Red)
            .Lathe(Vector3.Zero, [new(0.32f, 0), new(0.22f, 0.16f), new(0.22f, 0.8f)], 6)
            .Paint(Palette.Yellow)
            .Cylinder(Vec.Up * 0.8f, Vec.Up * 1.08f, 0.3f, 0.07f, 6)
            .Cylinder(new(-0.38f, 0.56f, 0), new(0.38f, 0.56f, 0), 0.12f, sides: 4)
            .Build("Fire hydrant");
}
