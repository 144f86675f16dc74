namespace Gorrak.Content;

/// <summary>Cooled rock over a molten core: a glowing solid covered with raised plates, between which cracks open.</summary>
internal static class Crust
{
    /// <summary>How far a plate's corner draws back from the widest crack, in metres.</summary>
    private const float WidestGap = 0.06f;

    /// <summary>
    /// How far, in plate thicknesses, a plain crust stands out from its core: the plates' tops stand out a thickness
    /// on average and draw back from the cracks, so the outline that the sun sees lies a little below them.
    /// </summary>
    private const float PlainRise = 0.75f;

    /// <param name="rings">From the bottom up: height, half width, half depth and forward shift.</param>
    /// <param name="heat">How far the cracks open at a point, 0 to 1.</param>
    public static MeshBuilder Cracked(
        this MeshBuilder mesh,
        int seed,
        int sides,
        float thickness,
        Func<Vector3, float> heat,
        params (float Y, float X, float Z, float Forward)[] rings
    )
    {
        var dice = new Dice(seed);
        Vector3[][] loops =
        [
            .. rings.Select((_, ring) => Enumerable.Range(0, sides).Select(side => Corner(ring, side)).ToArray()),
        ];
        // The sun's shadow sees one smooth shell where the plates stand.
        if (mesh.IsPlain)
        {
            return mesh.Paint(GorrakModel.Rock).Hull(Grown(loops, rings, thickness * PlainRise));
        }
        float[][] gaps =
        [
            .. loops.Select(loop =>
                loop.Select(corner => Maths.Clamp01(heat(corner) + dice.Range(-0.45f, 0.3f)) * WidestGap).ToArray()
            ),
        ];

        mesh.Paint(Palette.Ember, glow: 1).Hull(loops);
        for (int ring = 1; ring < loops.Length; ring++)
        {
            for (int side = 0; side < sides; side++)
            {
                int next = (side + 1) % sides;
                Plate([(ring - 1, side), (ring - 1, next), (ring, next), (ring, side)]);
            }
        }
        Plate([.. Enumerable.Range(0, sides).Select(side => (0, side))]);
        Plate([.. Enumerable.Range(0, sides).Select(side => (loops.Length - 1, side))]);
        return mesh;

        Vector3 Corner(int ring, int side)
        {
            // Rings are staggered and their corners step up and down, so the cracks fork instead of forming a grid.
            float stray = (ring % 2 == 0 ? -0.14f : 0.14f) + dice.Range(-0.1f, 0.1f);
            var (sin, cos) = MathF.SinCos((side + stray) / sides * MathF.Tau);
            var (y, x, z, forward) = rings[ring];
            float rise =
                ring == 0 || ring == rings.Length - 1
                    ? 0
                    : ((side % 2 == 0 ? -0.22f : 0.22f) + dice.Range(-0.1f, 0.1f)) * (rings[ring + 1].Y - y);
            return new(sin * x, y + rise, cos * z + forward);
        }

        void Plate((int Ring, int Side)[] cell)
        {
            Vector3[] corners = [.. cell.Select(at => loops[at.Ring][at.Side])];
            var middle = corners.Aggregate(Vector3.Add) / corners.Length;
            var outward = Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]).Normalized();
            var core = new Vector3(0, (rings[0].Y + rings[^1].Y) / 2, rings[rings.Length / 2].Forward);
            outward *= Maths.Sign(Vector3.Dot(outward, middle - core));
            float height = thickness * dice.Range(0.7f, 1.4f);
            // A closed crack overlaps a little, or the core would show as a hairline.
            var foot = corners.Select(
                (corner, i) => corner + (middle - corner).Normalized() * (gaps[cell[i].Ring][cell[i].Side] - 0.006f)
            );
            var top = corners.Select(corner =>
                Vector3.Lerp(corner, middle, dice.Range(0.2f, 0.36f)) + outward * height
            );
            mesh.Paint(GorrakModel.Rock.Shade(dice.Range(0.82f, 1.14f)))
                .Hull([
                    [.. foot],
                    [.. top],
                ]);
        }
    }

    /// <summary>The rings pushed out square to the core's ovals, and the end rings along the core's axis too.</summary>
    private static Vector3[][] Grown(Vector3[][] loops, (float Y, float X, float Z, float Forward)[] rings, float rise)
    {
        var grown = new Vector3[loops.Length][];
        for (int ring = 0; ring < loops.Length; ring++)
        {
            var (_, x, z, forward) = rings[ring];
            float end =
                ring == 0 ? -rise
                : ring == loops.Length - 1 ? rise
                : 0;
            grown[ring] =
            [
                .. loops[ring]
                    .Select(corner =>
                        corner
                        + new Vector3(corner.X * z * z, 0, (corner.Z - forward) * x * x).Normalized() * rise
                        + Vec.Up * end
                    ),
            ];
        }
        return grown;
    }

    /// <summary>A six-sided basalt column with a pale rim round its molten end.</summary>
    public static MeshBuilder Column(this MeshBuilder mesh, Vector3 foot, Vector3 reach, float radius)
    {
        var end = foot + reach;
        return mesh.Paint(GorrakModel.Rock.Shade(0.85f))
            .Cylinder(foot, end, radius, radius * 0.92f, sides: 6)
            .Paint(GorrakModel.Rock.Shade(1.4f))
            .Cylinder(end, end + reach.Normalized() * radius * 0.28f, radius * 0.92f, radius * 0.66f, sides: 6)
            .Paint(Palette.Ember, glow: 1)
            .Cylinder(end, end + reach.Normalized() * radius * 0.32f, radius * 0.48f, sides: 6);
    }
}
