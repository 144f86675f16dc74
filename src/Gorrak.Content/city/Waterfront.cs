using static Gorrak.Content.CityPlan;

namespace Gorrak.Content;

/// <summary>The promenade and sea wall that close the island, one stretch at a time, with +z pointing out to sea.</summary>
internal static class Waterfront
{
    public const float SeaLevel = -1.8f;
    private const float Kerb = RingRoad + RoadWidth / 2;
    private const float WallHeight = 1.1f;

    /// <summary>The stretch that lies across the ring road from the block at <paramref name="x"/>.</summary>
    public static void Stretch(Scenery scenery, float x)
    {
        // The outer half of the ring road is marked as if one more block stood beyond it.
        using (scenery.At(new(x, 0, RingRoad + BlockPitch / 2), 180))
        {
            Streets.Marks(scenery);
        }

        // The end stretches reach on to the island's corners, where they meet the next side in a mitre.
        Vector2[] Strip(float near, float far) =>
            [new(End(-1, near), near), new(End(-1, far), far), new(End(1, far), far), new(End(1, near), near)];
        float End(int sign, float z) => sign * x + BlockPitch > RingRoad ? sign * z : x + sign * BlockPitch / 2;

        var mesh = scenery.Mesh;
        mesh.Paint(Palette.Asphalt).OnGround(0, Strip(RingRoad, Kerb));
        mesh.Paint(Palette.White.Shade(0.9f)).OnGround(2, Strip(Kerb, Kerb + 0.45f));
        mesh.Paint(Palette.Grass).OnGround(2, Strip(Kerb + 0.45f, Kerb + 3));
        mesh.Paint(Palette.Sand).OnGround(2, Strip(Kerb + 3, Shore));
        mesh.Paint(Palette.Cream).Prism(Strip(Shore, Shore + 0.8f), SeaLevel, WallHeight);

        if (x + BlockPitch > RingRoad)
        {
            Corner(scenery);
        }
        foreach (var (i, along) in Decals.Spread(6, BlockPitch).Index())
        {
            mesh.Paint(Palette.Terracotta).Box(new(x + along, 0.7f, Shore + 0.4f), new(1.2f, 1.5f, 1.2f));
            scenery
                .Trim.Paint(Palette.Sand.Shade(0.9f))
                .OnGround(x + along, (Kerb + 3 + Shore) / 2, 0.5f, Shore - Kerb - 3, 3);
            if (i % 2 == 0)
            {
                scenery.Tree(x + along, Kerb + 1.7f);
                Furniture.Bench(scenery, new(x + along + 5, 0, Shore - 1.8f), 0);
            }
            else
            {
                scenery.Prop(i == 3 ? PropKind.DustBin : PropKind.StreetLight, x + along, Kerb + 1.4f, 180);
            }
        }
    }

    /// <summary>A harbour light and a kiosk where two sides of the island meet.</summary>
    private static void Corner(Scenery scenery)
    {
        var foot = new Vector3(Shore - 1, 0, Shore - 1);
        scenery
            .Mesh.Paint(Palette.White)
            .Cylinder(foot + Vec.Up * SeaLevel, foot + Vec.Up * 5, 2.6f, 1.5f)
            .Paint(Palette.Red)
            .Cylinder(foot + Vec.Up * 5, foot + Vec.Up * 5.5f, 2)
            .Cone(foot + Vec.Up * 6.8f, foot + Vec.Up * 8.3f, 1.6f)
            .Paint(Palette.Lamp, 1)
            .Cylinder(foot + Vec.Up * 5.5f, foot + Vec.Up * 6.8f, 1.1f);
        scenery.SolidDrum(foot, 2.2f, 7);
        Furniture.Stall(scenery, new(Kerb - 1, 0, Shore - 1.8f), 180, Palette.Blue);
        scenery.Tree(Kerb + 1.5f, Kerb + 1.5f);
    }
}
