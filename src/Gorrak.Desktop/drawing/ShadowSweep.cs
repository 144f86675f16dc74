namespace Gorrak.Desktop;

/// <summary>Where a caster's shadow can fall, so that casters whose shadows fall out of view are not drawn.</summary>
public static class ShadowSweep
{
    /// <summary>Metres below the street that a shadow is followed to: nothing that shows lies deeper.</summary>
    private const float LowestGround = -5;

    /// <summary>Metres down the sun's rays that a shadow is followed when the sun is low.</summary>
    private const float Longest = 300;

    /// <summary>
    /// Whether the caster's shadow may fall on anything in the view. The box that the caster sweeps down the sun's
    /// rays to the lowest ground holds all that its shadow can darken, so a figure behind the camera whose shadow
    /// also falls behind it need not be drawn into the sun's map.
    /// </summary>
    public static bool MayShade(in Frustum view, Bounds caster, Vector3 toSun)
    {
        float drop = MathF.Max(caster.Max.Y - LowestGround, 0);
        float length = toSun.Y > 0 ? MathF.Min(drop / toSun.Y, Longest) : Longest;
        Vector3 end = caster.Center - toSun * length;
        Bounds swept = Bounds.FromCorners(
            Vector3.Min(caster.Min, end - caster.Extents),
            Vector3.Max(caster.Max, end + caster.Extents)
        );
        return view.Touches(swept);
    }
}
