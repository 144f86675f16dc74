/*
 * Builds the shared geometry and curves for effects, once each, in static initialisers. Most
 * shapes are put together from a few helpers: Cloud groups balls, Spike joins two cones, and
 * Glowing supplies a fully self-lit white builder. The builder's paint applies to what is added
 * after it, so the order of calls decides the colours. The curves run from 0 to 1 in time, for the
 * life of a particle or effect.
 */
namespace Gorrak.Content;

/// <summary>The meshes, materials and size curves that effects are made of. Each mesh is about a metre across.</summary>
public static class EffectShapes
{
    /// <summary>Metres above the ground at which flat things clear the pavements and the road marks.</summary>
    private const float Hover = 0.07f;

    public static readonly Material Veil = new("Veil") { Blend = Blend.Transparent };

    /// <summary>Partly self-lit, so that dust stays soft on its shaded side.</summary>
    public static readonly Mesh Puff = Cloud("Puff", glow: 0.62f);

    /// <summary>The puff for far off, with a core as plain as its lobes: a third of the corners, and the same outline.</summary>
    public static readonly Mesh FarPuff = Cloud("FarPuff", glow: 0.62f, coreDetail: 0);
    public static readonly Mesh Drop = new MeshBuilder()
        .Paint(Colour.White, 0.75f)
        .Sphere(Vector3.Zero, 0.5f, 0)
        .Build("Drop");
    public static readonly Mesh Blaze = Cloud("Blaze", glow: 0.85f);

    public static readonly Mesh Chunk = new MeshBuilder { Mottle = 0.12f }
        .Rock(Vector3.Zero, new Vector3(0.55f, 0.35f, 0.45f), seed: 3, roughness: 0.3f)
        .Build("Chunk");

    /// <summary>
    /// One metre long and centred on the origin, with the thickest point 0.28 from the tail, so the
    /// longer taper points forward.
    /// </summary>
    public static readonly Mesh Streak = Spike(Glowing(), Vec.Back * 0.5f, Vec.Forward * 0.5f, 0.06f).Build("Streak");
    /// <summary>
    /// Reaches from 0.4 below the origin to 1.1 above it. The waist falls at -0.4 + 0.28 * 1.5 =
    /// 0.02, so the flame is widest almost exactly at its origin.
    /// </summary>
    public static readonly Mesh Tongue = Spike(Glowing(), Vec.Down * 0.4f, Vec.Up * 1.1f, 0.42f).Build("Tongue");
    public static readonly Mesh Star = BuildStar();
    public static readonly Mesh MuzzleFlame = BuildMuzzleFlame();
    public static readonly Mesh Wave = BuildWave();
    public static readonly Mesh Cracks = BuildCracks();
    public static readonly Mesh Footprint = BuildFootprint();

    /// <summary>Swells at once, then shrinks away: how solid smoke fades.</summary>
    public static readonly Curve Billow = Curve.Through((0, 0.35f), (0.12f, 0.85f), (0.35f, 1), (0.7f, 0.65f), (1, 0));
    public static readonly Curve Swell = Curve.Through((0, 0.25f), (0.65f, 1), (0.85f, 0.75f), (1, 0));
    /// <summary>
    /// Keeps its full size for three quarters of the time, then shrinks to nothing.
    /// </summary>
    public static readonly Curve Crumble = Curve.Through((0, 1), (0.75f, 1), (1, 0));
    public static readonly Curve Dwindle = Curve.Linear(0, 1, 1, 0);
    /// <summary>
    /// The steep slope at the start and the shallow one at the end make it race outward from 0.08,
    /// then slow down as it nears full size.
    /// </summary>
    public static readonly Curve Spread = new(
        new Curve.Key(0, 0.08f, SlopeOut: 2.4f),
        new Curve.Key(1, 1, SlopeIn: 0.2f)
    );

    private static MeshBuilder Glowing() => new MeshBuilder().Paint(Colour.White, glow: 1);

    /// <summary>Lobes round a core: a single ball would read as a boulder.</summary>
    private static Mesh Cloud(string name, float glow, int coreDetail = 1) =>
        new MeshBuilder()
            .Paint(Colour.White, glow)
            .Sphere(Vector3.Zero, 0.4f, coreDetail)
            .Sphere(new Vector3(0.34f, 0.08f, 0.05f), 0.3f, detail: 0)
            .Sphere(new Vector3(-0.24f, -0.1f, 0.24f), 0.27f, detail: 0)
            .Sphere(new Vector3(-0.16f, 0.2f, -0.27f), 0.24f, detail: 0)
            .Build(name);

    /// <summary>
    /// Two cones set base to base at the waist, 28 hundredths of the way from tail to tip. They
    /// share radius and side count, so that their rims meet without a gap.
    /// </summary>
    private static MeshBuilder Spike(MeshBuilder builder, Vector3 tail, Vector3 tip, float radius)
    {
        Vector3 waist = Vector3.Lerp(tail, tip, 0.28f);
        return builder.Cone(waist, tip, radius, sides: 5).Cone(waist, tail, radius, sides: 5);
    }

    private static Mesh BuildStar()
    {
        const int Rays = 16;
        // Degrees turned from one ray to the next. The turns do not line up into columns, so 16
        // rays look scattered yet even.
        const float GoldenAngle = 137.5f;
        MeshBuilder builder = Glowing().Sphere(Vector3.Zero, 0.17f, detail: 0);
        for (int ray = 0; ray < Rays; ray++)
        {
            // Steps evenly in height rather than in angle, which keeps rays from crowding at the
            // poles. Ray 0 has a sine of -0.9375, about -70 degrees, and ray 15 the same above.
            float latitude = float.RadiansToDegrees(MathF.Asin(2 * (ray + 0.5f) / Rays - 1));
            Vector3 outward = Rot.Euler(latitude, ray * GoldenAngle, 0) * Vec.Forward;
            // Even rays are long and odd ones short, for a ragged outline.
            builder.Cone(Vector3.Zero, outward * (ray % 2 == 0 ? 0.62f : 0.42f), 0.1f, sides: 4);
        }
        return builder.Build("Star");
    }

    private static Mesh BuildMuzzleFlame()
    {
        MeshBuilder builder = Spike(Glowing().Paint(Palette.Lamp, 1), Vector3.Zero, Vec.Forward, 0.14f);
        builder.Paint(Palette.Flame, 1);
        for (int petal = 0; petal < 5; petal++)
        {
            // Equal parts up and forward tilt a petal 45 degrees off the barrel's line; turning it
            // by 72 degrees each time spaces five round the full circle.
            Spike(builder, Vector3.Zero, Rot.Euler(0, 0, petal * 72) * new Vector3(0, 0.36f, 0.36f), 0.06f);
        }
        return builder.Build("MuzzleFlame");
    }

    /// <summary>A bright rim with a fainter wake; a low wall stands on the rim so that it shows from the street too.</summary>
    private static Mesh BuildWave()
    {
        const int Sides = 40;
        MeshBuilder builder = Glowing().Ring(Vec.Up * 0.012f, 0.47f, 0.5f, Vec.Up, Sides);
        builder.Paint(Colour.White.WithAlpha(0.35f), 1).Ring(Vec.Up * 0.012f, 0.41f, 0.47f, Vec.Up, Sides);
        for (int side = 0; side < Sides; side++)
        {
            Vector3 outward = Rot.Euler(0, side * 360f / Sides, 0) * Vec.Forward;
            // The wall is 0.02 high, so a centre at 0.022 stands its foot at 0.012, level with the
            // ring.
            Vector3 centre = outward * 0.498f + Vec.Up * 0.022f;
            // A fortieth of the rim's circumference: 2 * pi * 0.5 / 40 comes to pi / 40.
            var size = new Vector2(MathF.PI / Sides, 0.02f);
            // Two panels back to back, so the wall shows from inside the wave as well as outside.
            builder.Panel(centre, size, outward).Panel(centre, size, -outward);
        }
        return builder.Build("Wave");
    }

    private static Mesh BuildCracks()
    {
        const int Count = 9;
        // A height of 0.01 in the mesh; an effect scaled by 7 lifts it to 0.07, the full Hover.
        const float Height = Hover / 7;
        // A fixed seed gives the same cracks in each run. Adding, removing or reordering a draw
        // changes all that follow it.
        var dice = new Dice(11);
        MeshBuilder builder = new MeshBuilder().Disc(Vec.Up * Height, 0.09f, Vec.Up, Count);
        for (int crack = 0; crack < Count; crack++)
        {
            // Cracks lie 40 degrees apart, give or take 12 each, so neighbours keep at least 16
            // degrees between them.
            using (builder.At(Vec.Up * Height, new Vector3(0, crack * 360f / Count + dice.Range(-12f, 12f), 0)))
            {
                float length = dice.Range(0.3f, 0.5f);
                (Vector3 from, Vector3 fromSide) = (Vec.Forward * 0.085f, Vec.Right * 0.022f);
                for (int step = 1; step <= 4; step++)
                {
                    // Odd steps swing right and even ones left, for a zigzag. Dividing by 4.8
                    // rather than 4 stops the last step short of the full length: 0.5 ends at
                    // about 0.085 + 0.417 = 0.502, near the half metre that the other ground
                    // shapes reach.
                    var to = new Vector3(
                        dice.Range(0.01f, 0.035f) * (step % 2 * 2 - 1),
                        0,
                        0.085f + length * step / 4.8f
                    );
                    // Half the crack's width: 0.0135, 0.009, 0.0045, then 0, so the last piece
                    // closes to a point. Each piece starts from the previous one's end edge, which
                    // leaves no gaps.
                    Vector3 toSide = Vec.Right * (0.018f * (1 - step / 4f));
                    builder.Quad(from - fromSide, to - toSide, to + toSide, from + fromSide);
                    (from, fromSide) = (to, toSide);
                }
            }
        }
        return builder.Build("Cracks");
    }

    private static Mesh BuildFootprint()
    {
        MeshBuilder builder = new MeshBuilder().Paint(Palette.Charcoal.WithAlpha(0.25f));
        // The scale narrows the round sole and lengthens it, toes included; from heel to middle
        // toe the print measures about 1.1 metres.
        using (builder.At(Vec.Up * Hover, scale: new Vector3(0.8f, 1, 1.1f)))
        {
            builder.Disc(Vector3.Zero, 0.38f, Vec.Up, sides: 8);
            for (int toe = -1; toe <= 1; toe++)
            {
                // The middle toe sits at 0.52 and the outer two at 0.45, which sets them in an
                // arc.
                builder.Disc(new Vector3(toe * 0.27f, 0, 0.52f - 0.07f * Math.Abs(toe)), 0.12f, Vec.Up, sides: 6);
            }
        }
        return builder.Build("Footprint");
    }
}
