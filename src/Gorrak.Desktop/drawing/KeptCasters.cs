using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The casters whose shadows a kept map holds, and the texels of it that no longer show what it is offered: where a
/// caster came, went or was given up since the last frame, and where the map has moved on to new ground.
/// </summary>
public sealed class KeptCasters
{
    /// <summary>More stale patches than this are joined, since each is drawn with all that touches it.</summary>
    private const int MostPatches = 4;

    private readonly Dictionary<Renderer, Kept> kept = [];
    private readonly List<TexelRect> stale = [];
    private SunSquare square;
    private int frame;
    private int offered;

    /// <summary>Patches of texels to draw again, each with all the kept casters that touch it.</summary>
    public IReadOnlyList<TexelRect> Stale => stale;

    public int Count => kept.Count;

    /// <summary>
    /// Begins a frame's offers. Moved to ground that shares texels with the old, the map is taken to have been
    /// copied where they overlap, and the rest is stale; aimed anywhere else, it keeps nothing.
    /// </summary>
    public void Begin(in SunSquare aimedAt)
    {
        if ((aimedAt.Centre, aimedAt.Depth, aimedAt.SunView) != (square.Centre, square.Depth, square.SunView))
        {
            TexelRect shared = aimedAt.SharedWith(square);
            stale.Clear();
            if (shared.IsEmpty)
            {
                kept.Clear();
                stale.Add(aimedAt.Whole);
            }
            else
            {
                int pixels = aimedAt.Pixels;
                MarkStale(new TexelRect(0, 0, shared.Left, pixels));
                MarkStale(new TexelRect(shared.Right, 0, pixels, pixels));
                MarkStale(new TexelRect(shared.Left, 0, shared.Right, shared.Bottom));
                MarkStale(new TexelRect(shared.Left, shared.Top, shared.Right, pixels));
            }
            square = aimedAt;
        }
        frame++;
        offered = 0;
    }

    /// <summary>A caster that stands still in the map's square this frame. Offered again, it must not have moved.</summary>
    public void Offer(Renderer renderer, Bounds bounds)
    {
        ref Kept one = ref CollectionsMarshal.GetValueRefOrAddDefault(kept, renderer, out bool isKept);
        if (!isKept)
        {
            one.Bounds = bounds;
            MarkStale(square.Footprint(bounds));
        }
        one.Frame = frame;
        offered++;
    }

    /// <summary>Ends the frame's offers: what was kept and not offered again is let go, and its texels are stale.</summary>
    public void End()
    {
        if (offered == kept.Count)
        {
            return;
        }
        foreach ((Renderer renderer, Kept one) in kept)
        {
            if (one.Frame != frame)
            {
                MarkStale(square.Footprint(one.Bounds));
                kept.Remove(renderer);
            }
        }
    }

    /// <summary>Takes a stale patch as drawn, and adds the kept casters that touch it; false when none is left.</summary>
    public bool TakeStale(List<Renderer> touching, out TexelRect texels)
    {
        if (stale.Count == 0)
        {
            texels = TexelRect.None;
            return false;
        }
        texels = stale[^1];
        stale.RemoveAt(stale.Count - 1);
        Frustum through = square.FrustumOf(texels);
        foreach ((Renderer renderer, Kept one) in kept)
        {
            if (through.Touches(one.Bounds))
            {
                touching.Add(renderer);
            }
        }
        return true;
    }

    private void MarkStale(TexelRect texels)
    {
        if (texels.IsEmpty)
        {
            return;
        }
        for (int i = 0; i < stale.Count; i++)
        {
            if (stale[i].Overlaps(texels))
            {
                stale[i] = stale[i].Joining(texels);
                return;
            }
        }
        if (stale.Count < MostPatches)
        {
            stale.Add(texels);
        }
        else
        {
            stale[^1] = stale[^1].Joining(texels);
        }
    }

    private struct Kept
    {
        public Bounds Bounds;
        public int Frame;
    }
}
