namespace Gorrak.Engine;

// Solids with straight sides.
public sealed partial class MeshBuilder
{
    public MeshBuilder Box(Vector3 centre, Vector3 size, Vector3 euler = default) =>
        TaperedBox(centre, size, Vector2.One, euler: euler);

    /// <summary>A box with every edge cut off by <paramref name="bevel"/> metres.</summary>
    public MeshBuilder BevelBox(Vector3 centre, Vector3 size, float bevel, Vector3 euler = default) =>
        TaperedBox(centre, size, Vector2.One, bevel: bevel, euler: euler);

    /// <summary>A box whose top is scaled and shifted in x and z: a cabin, a plinth or, scaled to 0, a roof.</summary>
    public MeshBuilder TaperedBox(
        Vector3 centre,
        Vector3 size,
        Vector2 topScale,
        Vector2 topShift = default,
        float bevel = 0,
        Vector3 euler = default
    )
    {
        float top = size.Y / 2;
        bevel = IsPlain ? 0 : MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2);
        using (At(centre, euler))
        {
            return bevel > 0
                ? Hull([Level(-top, bevel), Level(bevel - top, 0), Level(top - bevel, 0), Level(top, bevel)])
                : Hull([Level(-top, 0), Level(top, 0)]);
        }

        Vector3[] Level(float y, float inset)
        {
            float rise = size.Y > 0 ? y / size.Y + 0.5f : 0;
            Vector2 half = new Vector2(size.X, size.Z) / 2 * Vector2.Lerp(Vector2.One, topScale, rise);
            Vector2 outer = Vector2.Max(half - new Vector2(inset), Vector2.Zero);
            Vector2 inner = Vector2.Max(half - new Vector2(bevel), Vector2.Zero);
            Vector2[] quarter = bevel > 0 ? [new(outer.X, inner.Y), new(inner.X, outer.Y)] : [outer];
            Vector2[] side = [.. quarter, .. Enumerable.Reverse(quarter).Select(p => new Vector2(-p.X, p.Y))];
            return Lift([.. side.Concat(side.Select(p => -p)).Select(p => p + topShift * rise)], y);
        }
    }

    /// <summary>A bar from one point to another.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float width, float? depth = null, float bevel = 0)
    {
        using (At((from + to) / 2, Towards(to - from)))
        {
            return BevelBox(Vector3.Zero, new Vector3(width, depth ?? width, Vector3.Distance(from, to)), bevel);
        }
    }

    /// <summary>A ground plan of (x, z) points, in either order, raised from one height to another.</summary>
    public MeshBuilder Prism(Vector2[] outline, float bottom, float top) =>
        Hull([Lift(outline, bottom), Lift(outline, top)]);

    /// <summary>A side view of (z, y) points, in either order, given a width along x: a car's body, a ramp.</summary>
    public MeshBuilder Extrude(Vector2[] profile, float width, float bevel = 0)
    {
        Vector2 min = profile.Aggregate(Vector2.Min);
        Vector2 max = profile.Aggregate(Vector2.Max);
        Vector2 middle = (min + max) / 2;
        float side = width / 2;
        return bevel > 0 && !IsPlain
            ? Hull([Slice(-side, bevel), Slice(bevel - side, 0), Slice(side - bevel, 0), Slice(side, bevel)])
            : Hull([Slice(-side, 0), Slice(side, 0)]);

        Vector3[] Slice(float x, float inset)
        {
            Vector2 scale = Vector2.One - new Vector2(2 * inset) / (max - min);
            return [.. profile.Select(p => middle + (p - middle) * scale).Select(p => new Vector3(x, p.Y, p.X))];
        }
    }

    /// <summary>
    /// A closed solid through loops of equally many points, in either order. Each loop may ride on its own bone,
    /// and the skin between two loops then stretches.
    /// </summary>
    public MeshBuilder Hull(Vector3[][] loops, int[]? bones = null)
    {
        bones ??= [.. loops.Select(_ => Bone)];
        if (IsInsideOut(loops))
        {
            loops = [.. loops.Select(loop => Enumerable.Reverse(loop).ToArray())];
        }

        int count = loops[0].Length;
        Face([.. Enumerable.Reverse(loops[0])], bones: [.. Enumerable.Repeat(bones[0], count)]);
        Face(loops[^1], bones: [.. Enumerable.Repeat(bones[^1], count)]);
        for (int level = 1; level < loops.Length; level++)
        {
            (Vector3[] low, Vector3[] high) = (loops[level - 1], loops[level]);
            (int lowBone, int highBone) = (bones[level - 1], bones[level]);
            for (int i = 0; i < count; i++)
            {
                int next = (i + 1) % count;
                if (low[i] == low[next])
                {
                    Face([low[i], high[next], high[i]], bones: [lowBone, highBone, highBone]);
                }
                else if (high[i] == high[next])
                {
                    Face([low[i], low[next], high[i]], bones: [lowBone, lowBone, highBone]);
                }
                else
                {
                    Face([low[i], low[next], high[next], high[i]], bones: [lowBone, lowBone, highBone, highBone]);
                }
            }
        }
        return this;
    }

    private static bool IsInsideOut(Vector3[][] loops)
    {
        float volume = 0;
        for (int i = 1; i < loops.Length; i++)
        {
            Vector3 step = loops[i].Aggregate(Vector3.Add) - loops[i - 1].Aggregate(Vector3.Add);
            volume += Vector3.Dot(Outline.AreaVector(loops[i - 1]) + Outline.AreaVector(loops[i]), step);
        }
        return volume < 0;
    }

    private static Vector3[] Lift(Vector2[] outline, float y) => [.. outline.Select(p => new Vector3(p.X, y, p.Y))];
}
