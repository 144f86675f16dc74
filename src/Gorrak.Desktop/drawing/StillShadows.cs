using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The shadows of what stands still around the camera, kept from frame to frame in a map of the near map's texels:
/// each frame the near map begins as a copy of its part, and only what moves is drawn over it. Only the texels of
/// things that come, go or start to move are drawn again, and when the camera strays from the map's centre, the map
/// moves after it: what it holds is copied across and only the new ground is drawn.
/// </summary>
internal sealed class StillShadows(MeshPainter painter, ShaderProgram rigid, ShaderProgram skinned)
{
    /// <summary>Metres that the camera may stray from the map's centre before the map moves after it.</summary>
    private const float StrayMetres = 16;

    /// <summary>
    /// Metres towards or away from the sun that the camera may go before the map's depths are measured afresh, which
    /// draws all of it again: well within the depths that a map holds, so that nothing near falls out of them.
    /// </summary>
    private const float DepthDriftMetres = 100;

    private readonly KeptCasters kept = new();
    private readonly List<Renderer> redrawn = [];
    private ShadowMap map = null!;

    /// <summary>The map moves by copying into this one, which then takes its place.</summary>
    private ShadowMap spare = null!;

    public Frustum Frustum => map.Frustum;

    /// <summary>Makes the maps for a near map whose centre may lie that many metres from the camera.</summary>
    public void Fit(ShadowMap near, float aheadMetres, int slot)
    {
        SunSquare square = near.Square;
        int margin = (int)MathF.Ceiling((aheadMetres + StrayMetres) / square.Texel);
        int pixels = square.Pixels + 2 * margin;
        map = new ShadowMap(pixels, pixels * square.Texel, slot);
        spare = new ShadowMap(pixels, pixels * square.Texel, slot + 1);
    }

    /// <summary>Aims the near map at that point on the ground, and this map around the camera if it falls short.</summary>
    public void Begin(ShadowMap near, Vector3 eye, Vector3 nearCentre, Vector3 toSun)
    {
        SunSquare square = map.Square;
        Matrix4x4 sunView = SunSquare.SunViewOf(toSun);
        SunSquare aimed = near.Square.AimedAt(sunView, Texel(nearCentre, sunView), square.Depth);
        if (!square.Holds(aimed))
        {
            (int x, int y, float depth) = square.TexelOf(eye, sunView);
            if (square.IsAimed && sunView == square.SunView && MathF.Abs(depth - square.Depth) < DepthDriftMetres)
            {
                depth = square.Depth;
            }
            MoveTo(square.AimedAt(sunView, (x, y), depth));
            aimed = near.Square.AimedAt(sunView, Texel(nearCentre, sunView), depth);
        }
        near.Aim(aimed);
        kept.Begin(map.Square);
    }

    /// <summary>A caster that has stood still since it was first drawn, and stands in this map's square.</summary>
    public void Offer(Renderer renderer, Bounds bounds) => kept.Offer(renderer, bounds);

    /// <summary>Draws again where something came or went, then copies the near map's part of it there.</summary>
    public void CopyTo(ShadowMap near)
    {
        kept.End();
        FrameSplit.CountInto(1);
        while (kept.TakeStale(redrawn, out TexelRect texels))
        {
            FrameSplit.CountStillRedraw();
            map.Begin(texels);
            rigid.Use().Set("viewProjection", map.ViewProjection);
            skinned.Use().Set("viewProjection", map.ViewProjection);
            painter.Draw(CollectionsMarshal.AsSpan(redrawn), rigid, skinned, castersOnly: true);
            map.End();
            redrawn.Clear();
        }

        (int left, int bottom) = map.Square.CornerOf(near.Square);
        int pixels = near.Square.Pixels;
        map.CopyTo(new TexelRect(left, bottom, left + pixels, bottom + pixels), near, (0, 0));
    }

    /// <summary>Moves the map onto that square, keeping what the old one holds of it.</summary>
    private void MoveTo(in SunSquare next)
    {
        TexelRect shared = next.SharedWith(map.Square);
        if (!shared.IsEmpty)
        {
            (int left, int bottom) = map.Square.CornerOf(next);
            map.CopyTo(
                new TexelRect(shared.Left + left, shared.Bottom + bottom, shared.Right + left, shared.Top + bottom),
                spare,
                (shared.Left, shared.Bottom)
            );
            (map, spare) = (spare, map);
        }
        map.Aim(next);
    }

    private (int X, int Y) Texel(Vector3 point, in Matrix4x4 sunView)
    {
        (int x, int y, _) = map.Square.TexelOf(point, sunView);
        return (x, y);
    }
}
