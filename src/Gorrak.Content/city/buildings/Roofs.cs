namespace Gorrak.Content;

/// <summary>Roofs and what stands on them. The origin is the middle of the building's top.</summary>
internal static class Roofs
{
    private const float PitchDegrees = 36;

    /// <summary>
    /// How deep the attic's box under each slope goes, in rises: deep enough that the two meet the box over the
    /// ceiling, so that no hollow is left behind a gable.
    /// </summary>
    private const float AtticDepth = 0.45f;

    /// <summary>Two tiled slopes with the ridge along x, a round window in each gable and a chimney.</summary>
    public static void Pitched(Scenery scenery, float length, float span, Colour wall, Colour tiles)
    {
        var (sin, cos) = MathF.SinCos(Maths.ToRadians(PitchDegrees));
        var rise = span / 2 * sin / cos;
        var slope = span / 2 / cos;
        var mesh = scenery.Mesh;
        mesh.Paint(wall).Extrude([new(-span / 2, 0), new(0, rise), new(span / 2, 0)], length);
        scenery.Solid(new(0, rise / 4, 0), new(length, rise / 2, span / 2));
        foreach (var yaw in new[] { 0, 180 })
        {
            using (scenery.At(Vector3.Zero, yaw))
            {
                var middle = new Vector3(0, rise / 2 + 0.05f, span / 4 + 0.1f);
                scenery.SolidBox(tiles, middle, new(length + 0.6f, 0.3f, slope + 0.35f), new(PitchDegrees, 0, 0));
                // The attic under the tiles, from gable to gable and ridge to eaves: a gable stands bare above a lower
                // roof next door, and a shoulder pressed against it would go into the loft.
                var down = Rot.Euler(PitchDegrees, 0, 0) * Vec.Down * AtticDepth * rise / 2;
                scenery.Solid(
                    new Vector3(0, rise / 2, span / 4) + down,
                    new(length, AtticDepth * rise, slope),
                    new(PitchDegrees, 0, 0)
                );
                using (scenery.Trim.At(middle, new Vector3(PitchDegrees, 0, 0)))
                {
                    foreach (var z in Decals.Spread(5, slope))
                    {
                        scenery
                            .Trim.Paint(tiles.Shade(0.86f))
                            .Panel(new(0, 0.18f, z), new(length + 0.6f, 0.14f), Vec.Up);
                    }
                }
                scenery.Trim.Paint(Palette.White).Disc(new(length / 2 + 0.04f, rise * 0.38f, 0), 0.68f, Vec.Right, 8);
                mesh.Paint(Palette.DarkGlass).Disc(new(length / 2 + 0.08f, rise * 0.38f, 0), 0.5f, Vec.Right, 8);
            }
        }
        var chimney = new Vector3(scenery.Dice.Range(-0.3f, 0.3f) * length, rise - 0.1f, span / 6);
        scenery.SolidBox(Palette.Brick, chimney, new(0.9f, 2.4f, 0.9f));
        scenery.Trim.Paint(Palette.Cream).Box(chimney + Vec.Up * 1.25f, new(1.15f, 0.25f, 1.15f));
        scenery.Solid(chimney + Vec.Up * 1.25f, new(1.15f, 0.25f, 1.15f));
    }

    /// <summary>How high the wider box round the foot of a mansard's slope goes.</summary>
    private const float MansardFoot = 1.2f;

    /// <summary>A steep attic storey with dormers to the front.</summary>
    public static void Mansard(Scenery scenery, Vector2 size, Colour tiles)
    {
        const float height = 2.8f;
        var mesh = scenery.Mesh;
        mesh.Paint(Palette.Cream).Box(Vector3.Zero, new(size.X + 0.6f, 0.4f, size.Y + 0.6f));
        mesh.Paint(tiles)
            .TaperedBox(new(0, height / 2, 0), new(size.X, height, size.Y), Vector2.One - new Vector2(2.4f) / size);
        scenery.Solid(new(0, height / 2, 0), new(size.X - 1, height, size.Y - 1));
        // The slope's foot stands out of that box: a wider one up to his knees.
        scenery.Solid(new(0, MansardFoot / 2, 0), new(size.X - 0.7f, MansardFoot, size.Y - 0.7f));
        foreach (var x in Decals.Spread(3, size.X - 2))
        {
            scenery.SolidBox(Palette.Cream, new(x, 1.2f, size.Y / 2 - 0.7f), new(1.4f, 1.6f, 1.2f));
            mesh.Paint(Palette.DarkGlass).Panel(new(x, 1.25f, size.Y / 2 - 0.06f), new(0.95f, 1.1f), Vec.Forward);
        }
    }

    /// <summary>A felt roof inside a cornice.</summary>
    public static void Flat(Scenery scenery, Vector2 size, Colour cornice)
    {
        var mesh = scenery.Mesh;
        mesh.Paint(cornice)
            .TaperedBox(
                new(0, -0.25f, 0),
                new(size.X + 0.1f, 0.7f, size.Y + 0.1f),
                Vector2.One + new Vector2(0.7f) / size
            );
        mesh.Paint(Palette.PaleSlate.Shade(scenery.Dice.Range(0.7f, 0.95f)))
            .Panel(new(0, 0.14f, 0), size - new Vector2(0.7f), Vec.Up);
    }

    /// <summary>The stair hut's box, and how far the water tank's drum and hat stand out from its middle.</summary>
    private static readonly Vector3 HutSize = new(3, 2.4f, 2.6f);
    private const float TankReach = 1.6f;
    private const float DrumRadius = 1.4f;
    private const float DrumTop = 3.8f;
    private const float HatHeight = 1.1f;
    private const int HatTiers = 3;

    /// <summary>
    /// Two crossed boxes whose sides lie on the faces of an eight-sided drum drawn round <paramref name="foot"/>.
    /// </summary>
    private static void OctagonSolid(Scenery scenery, Vector3 foot, float radius, float height)
    {
        var across = 2 * radius * MathF.Cos(MathF.PI / 8);
        var size = new Vector3(across, height, across);
        scenery.Solid(foot + Vec.Up * height / 2, size);
        scenery.Solid(foot + Vec.Up * height / 2, size, new(0, 45, 0));
    }

    /// <summary>An air cooler's casing, and the gap under it down to the roof.</summary>
    private static readonly Vector3 CoolerSize = new(1.6f, 1, 1.4f);
    private const float CoolerFoot = 0.1f;

    /// <summary>
    /// A stair hut, air coolers and, now and then, a water tank. The hut and the tank stand in corners, flush with the
    /// roof's edges: a stride or two left between them and an edge lets his capsule in but not his shoulders, and where
    /// the house next door stands as high or higher, he would stand wedged between its wall and theirs, his arms and
    /// legs in both.
    /// </summary>
    public static void Clutter(Scenery scenery, Vector2 size)
    {
        var (mesh, dice) = (scenery.Mesh, scenery.Dice);
        var side = dice.Value < 0.5f ? 1 : -1;
        var corner = new Vector3(size.X * side, 0, size.Y) / 4;
        var hut = new Vector3(-side * (size.X - HutSize.X), 0, HutSize.Z - size.Y) / 2;
        scenery.SolidBox(Palette.Sand, hut + Vec.Up * HutSize.Y / 2, HutSize);
        mesh.Paint(Palette.DeepTeal)
            .Panel(hut + new Vector3(0, 1.1f, HutSize.Z / 2 + 0.04f), new(1, 1.9f), Vec.Forward);
        for (var i = dice.Range(1, 3); i > 0; i--)
        {
            var cooler = new Vector3(-corner.X, 0.6f, corner.Z + 2 - 2 * i);
            scenery.Trim.Paint(Palette.Steel).Box(cooler, CoolerSize);
            scenery.Trim.Paint(Palette.DarkSlate).Disc(cooler + Vec.Up * 0.53f, 0.5f, Vec.Up, 6);
            // Down to the felt, so that no foot slips in under its casing.
            scenery.Solid(cooler + Vec.Down * CoolerFoot / 2, CoolerSize + Vec.Up * CoolerFoot);
        }
        if (dice.Value < 0.45f)
        {
            var tank = new Vector3(side * (size.X / 2 - TankReach), 0, size.Y / 2 - TankReach);
            mesh.Paint(Palette.DarkSlate)
                .Box(tank + Vec.Up * 0.7f, new(2, 1.4f, 0.25f))
                .Box(tank + Vec.Up * 0.7f, new(0.25f, 1.4f, 2));
            mesh.Paint(Palette.Wood).Cylinder(tank + Vec.Up * 1.4f, tank + Vec.Up * DrumTop, DrumRadius);
            mesh.Paint(Palette.Brick).Cone(tank + Vec.Up * DrumTop, tank + Vec.Up * (DrumTop + HatHeight), TankReach);
            // Legs and drum as one octagon, and the hat in tiers that step in with its slope.
            OctagonSolid(scenery, tank, DrumRadius, DrumTop);
            for (var tier = 0; tier < HatTiers; tier++)
            {
                var foot = DrumTop + tier * HatHeight / HatTiers;
                var reach = TankReach * (1 - (float)tier / HatTiers);
                OctagonSolid(scenery, tank + Vec.Up * foot, reach, HatHeight / HatTiers);
            }
        }
    }
}
