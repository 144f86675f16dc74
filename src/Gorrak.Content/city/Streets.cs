using static Gorrak.Content.CityPlan;

namespace Gorrak.Content;

/// <summary>
/// Roads and pavements, one side of a block at a time: the block's centre is the origin, +z points at the road, and the
/// traffic in the near lane drives towards +x.
/// </summary>
internal static class Streets
{
    /// <summary>From the middle of a crossing to its stop lines, behind the zebra stripes.</summary>
    public const float CrossingReach = 12.5f;

    private const float CentreLine = BlockPitch / 2;
    private const float CornerCut = 2.2f;
    private const float KerbWidth = 0.45f;
    private const float PropLine = KerbReach - 1.2f;

    /// <summary>The half of the road that lies beside the block, with its marks.</summary>
    public static void Road(Scenery scenery)
    {
        const float half = RoadWidth / 2;
        const float stopLine = CentreLine - CrossingReach;
        var (mesh, trim) = (scenery.Mesh, scenery.Trim);
        mesh.Paint(Palette.Asphalt)
            .OnGround(
                0,
                new(-LotReach, LotReach),
                new(-CentreLine, CentreLine),
                new(CentreLine, CentreLine),
                new(LotReach, LotReach)
            );
        Marks(scenery);

        trim.Paint(Palette.Asphalt.Shade(0.8f))
            .DiscOnGround(scenery.Dice.Range(-12f, 4f), KerbReach + half - 2, 0.6f, 1, 8);
        trim.OnGround(-stopLine + 4, KerbReach + 0.3f, 1.1f, 0.5f, 1);
    }

    public static void Marks(Scenery scenery)
    {
        const float half = RoadWidth / 2;
        const float stopLine = CentreLine - CrossingReach;
        var mesh = scenery.Mesh.Paint(Palette.Yellow);
        foreach (var x in Decals.Spread(6, 2 * stopLine))
        {
            mesh.OnGround(x, CentreLine - 0.08f, 3.2f, 0.16f, 1);
        }
        mesh.Paint(Palette.White.Shade(0.95f)).OnGround(stopLine + 0.1f, KerbReach + half / 2, 0.45f, half - 0.8f, 1);
        foreach (var z in Decals.Spread(4, half))
        {
            mesh.OnGround(stopLine + 2.6f, KerbReach + half / 2 + z, 3.2f, 0.9f, 1);
            mesh.OnGround(-stopLine - 2.6f, KerbReach + half / 2 + z, 3.2f, 0.9f, 1);
        }
        var trim = scenery.Trim.Paint(Palette.White.Shade(0.9f));
        trim.OnGround(0, KerbReach + 0.8f, 2 * stopLine - 2, 0.14f, 1);
        const float lane = KerbReach + half / 2;
        trim.OnGround(stopLine - 5.2f, lane, 2.4f, 0.3f, 1);
        trim.OnGround(1, new(stopLine - 4, lane - 0.6f), new(stopLine - 4, lane + 0.6f), new(stopLine - 2.4f, lane));
    }

    public static void Pavement(Scenery scenery)
    {
        var (mesh, trim) = (scenery.Mesh, scenery.Trim);
        mesh.Paint(Palette.White.Shade(0.9f)).OnGround(2, Band(KerbReach - KerbWidth, KerbReach));
        mesh.Paint(Palette.Pavement)
            .OnGround(2, [new(-LotReach, LotReach), .. Band(0, KerbReach - KerbWidth)[4..], new(LotReach, LotReach)]);

        trim.Paint(Palette.Pavement.Shade(0.9f)).OnGround(0, LotReach + 2.3f, 2 * LotReach + 4.6f, 0.07f, 3);
        for (var x = -LotReach; x <= LotReach; x += 3)
        {
            trim.OnGround(x, LotReach + (PavementWidth - KerbWidth) / 2, 0.07f, PavementWidth - KerbWidth, 3);
        }
    }

    /// <summary>Trees, lights and the small things along the kerb, clear of the crossings.</summary>
    public static void Furnish(Scenery scenery, bool withTrees)
    {
        scenery.Prop(PropKind.StreetLight, -15.5f, PropLine);
        scenery.Prop(PropKind.StreetLight, 4, PropLine);
        if (withTrees)
        {
            foreach (var x in new[] { -6f, 13f })
            {
                scenery.Tree(x, PropLine);
                scenery.Trim.Paint(Palette.Grass).OnGround(x, PropLine - 0.1f, 2.4f, 1.6f, 4);
            }
        }
        Furniture.Planter(scenery, new(-2.6f, 0, PropLine - 0.1f));
        Furniture.Planter(scenery, new(9.3f, 0, PropLine - 0.1f));
        // Against the light's post: a gap narrower than Gorrak between the two would pen him in as he walks between them.
        scenery.Prop(PropKind.DustBin, 4.55f, PropLine);
        scenery.Prop(scenery.Dice.Value < 0.5f ? PropKind.PostBox : PropKind.FireHydrant, -11.5f, PropLine, 180);
    }

    /// <summary>The outline between two distances from the block's centre, with the block's corners cut off.</summary>
    private static Vector2[] Band(float inner, float outer) => [.. Edge(inner).Reverse(), .. Edge(outer)];

    private static IEnumerable<Vector2> Edge(float reach) =>
        [
            new(-reach + CornerCut / 2, reach - CornerCut / 2),
            new(-reach + CornerCut, reach),
            new(reach - CornerCut, reach),
            new(reach - CornerCut / 2, reach - CornerCut / 2),
        ];
}
