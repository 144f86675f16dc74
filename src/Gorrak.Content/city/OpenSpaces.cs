using static Gorrak.Content.CityPlan;

namespace Gorrak.Content;

/// <summary>The parks and the square, each around its block's centre.</summary>
internal static class OpenSpaces
{
    /// <summary>
    /// Where the park's north path meets the pavement: from the middle of the path to either side, and from the park's
    /// middle to the gate's inner end.
    /// </summary>
    private const float GateHalfWidth = 10;
    private const float GateDepth = 10;

    public static void Park(Scenery scenery, bool withBandstand)
    {
        var mesh = scenery.Mesh;
        var centre = scenery.ToWorld(Vector3.Zero);

        // The second level begins on the pavement at the eastern park's north gate, looking out over the street, with
        // the camera above the gate's path: a tree or a shrub beside the gate would fill both edges of that first view
        // and hide the bottom of it. One left out still takes its throw of the dice, so that the rest of the park stands
        // as it always has. The other park keeps its trees, among which the rampages of most levels are measured.
        bool BesideTheGate(float x, float z)
        {
            var spot = scenery.ToWorld(new(x, 0, z)) - centre;
            return !withBandstand && MathF.Abs(spot.X) < GateHalfWidth && spot.Z > GateDepth;
        }
        void Tree(float x, float z)
        {
            if (BesideTheGate(x, z))
            {
                scenery.Dice.Range(0f, 360f);
            }
            else
            {
                scenery.Tree(x, z);
            }
        }
        void Shrubs(float x, float z)
        {
            if (BesideTheGate(x, z))
            {
                scenery.Dice.Range(0, 1000);
            }
            else
            {
                Furniture.Shrubs(scenery, new(x, 0, z));
            }
        }

        foreach (var (i, z) in Decals.Spread(12, 2 * LotReach).Index())
        {
            mesh.Paint(Palette.Grass.Shade(i % 2 == 0 ? 1 : 0.94f)).OnGround(0, z, 2 * LotReach, LotReach / 6, 2);
        }
        mesh.Paint(Palette.Sand)
            .OnGround(0, 0, 2 * LotReach, 4, 4)
            .OnGround(0, 0, 4, 2 * LotReach, 4)
            .DiscOnGround(0, 0, 8.5f, 4);
        foreach (var side in Side.All)
        {
            using (scenery.At(Vector3.Zero, side.Yaw))
            {
                Tree(14.5f, 14);
                Tree(7, 13);
                Tree(13.5f, 6.5f);
                if (withBandstand)
                {
                    Furniture.Bench(scenery, new(5.4f, 0, 5.4f), 225);
                }
                Furniture.FlowerBed(scenery, new(9.5f, 0, 9.5f), 1.9f);
                Shrubs(3.6f, 16.6f);
                Shrubs(16.6f, 3.6f);
            }
        }
        if (withBandstand)
        {
            Bandstand(scenery);
        }
        else
        {
            Gate.Build(scenery, CityGate.Mouth - scenery.ToWorld(Vector3.Zero), CityGate.Caption);
        }
    }

    public static void Square(Scenery scenery)
    {
        const int tiles = 12;
        const float tile = 2 * LotReach / tiles;
        var mesh = scenery.Mesh;
        foreach (var (i, x) in Decals.Spread(tiles, 2 * LotReach).Index())
        {
            foreach (var (j, z) in Decals.Spread(tiles, 2 * LotReach).Index())
            {
                var isBorder = Math.Min(i, j) == 0 || Math.Max(i, j) == tiles - 1;
                var colour = isBorder
                    ? Palette.Coral.Shade(0.88f)
                    : Colour.Lerp(Palette.Pavement, Palette.Sand, (i + j) % 2 * 0.7f);
                mesh.Paint(colour.Shade(scenery.Dice.Range(0.92f, 0.97f))).OnGround(x, z, tile, tile, 2);
            }
        }
        mesh.Paint(Palette.Terracotta).DiscOnGround(0, 0, 7.6f, 3).Paint(Palette.Pavement).DiscOnGround(0, 0, 6.9f, 4);
        Fountain(scenery);
        foreach (var yaw in new[] { 0, 180 })
        {
            using (scenery.At(Vector3.Zero, yaw))
            {
                Furniture.Stall(scenery, new(8.5f, 0, 15.5f), 180, yaw == 0 ? Palette.Red : Palette.Blue);
                Furniture.Stall(scenery, new(15.5f, 0, 8.5f), 270, yaw == 0 ? Palette.Teal : Palette.Orange);
                Furniture.FlowerBed(scenery, new(15, 0, 15), 2);
                scenery.Tree(15, 15);
                scenery.Prop(PropKind.DustBin, 4.8f, 16);
            }
        }
    }

    private static void Fountain(Scenery scenery)
    {
        var mesh = scenery.Mesh;
        mesh.Paint(Palette.Cream).Lathe(Vector3.Zero, [new(4.9f, 0), new(4.7f, 0.7f), new(5, 0.9f)], 12);
        mesh.Paint(Palette.Water, 0.3f).Disc(new(0, 0.93f, 0), 4.3f, Vec.Up, 12);
        mesh.Paint(Palette.Cream)
            .Lathe(Vector3.Zero, [new(1.2f, 0.9f), new(0.6f, 1.8f), new(0.6f, 2.4f), new(2.5f, 3.1f), new(2.5f, 3.3f)])
            .Lathe(Vector3.Zero, [new(0.45f, 3.3f), new(0.35f, 4.4f), new(1.3f, 4.9f)]);
        mesh.Paint(Palette.Water, 0.3f).Disc(new(0, 3.33f, 0), 2.2f, Vec.Up, 8).Disc(new(0, 4.93f, 0), 1.1f, Vec.Up, 8);
        mesh.Paint(Palette.Mustard).Sphere(new(0, 5.35f, 0), 0.45f, 0);
        scenery.SolidDrum(Vector3.Zero, 4.8f, 0.9f);
        scenery.SolidDrum(Vector3.Zero, 1.6f, 4.9f);
    }

    private static void Bandstand(Scenery scenery)
    {
        var mesh = scenery.Mesh;
        mesh.Paint(Palette.Cream).Cylinder(Vector3.Zero, Vec.Up * 0.9f, 4);
        for (var i = 0; i < 8; i++)
        {
            var foot = Rot.Euler(0, 22.5f + 45 * i, 0) * Vec.Forward * 3.5f;
            mesh.Paint(Palette.White).Box(foot + Vec.Up * 2.6f, new(0.28f, 3.4f, 0.28f));
        }
        mesh.Cylinder(Vec.Up * 4.1f, Vec.Up * 4.5f, 4);
        mesh.Paint(Palette.Teal).Lathe(Vector3.Zero, [new(4.7f, 4.5f), new(2, 5.7f), new(0.2f, 7.2f)]);
        mesh.Paint(Palette.Mustard).Sphere(Vec.Up * 7.4f, 0.4f, 0);
        scenery.SolidDrum(Vector3.Zero, 4, 5.3f);
    }
}
