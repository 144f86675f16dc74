using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The sun's shadows, in two maps. Big things that never move go into a wide one that is seldom redrawn. A small
/// one just ahead of the camera holds everything: what stands still is copied in from a map kept around the camera,
/// and only what moves is drawn into it each frame. A pixel looks in the near map where it reaches, and in the wide
/// one beyond.
/// </summary>
internal sealed class SunShadows
{
    /// <summary>Metres from corner to corner: longer than any vehicle, since those come and go.</summary>
    private const float SmallestScenery = 13;
    private const float SceneryMetres = 340;
    private const float RecentreAfterMetres = 70;
    private const float NearMetres = 84;
    private const float NearAheadMetres = 30;

    /// <summary>
    /// Metres beyond the farthest that the near map reaches from the camera, for casters that reach into it from
    /// outside: a still thing shown at least that far away is always shown where its shadow is in the near map,
    /// so its shadow can be kept.
    /// </summary>
    private const float ReachingInMetres = 10;

    private readonly MeshPainter painter;
    private readonly ShadowMap sceneryMap = new(4096, SceneryMetres, slot: 10);

    /// <summary>
    /// Two near maps, one a frame in turn. Each frame begins by copying the still shadows into its near map, which
    /// waits until nothing still to be drawn reads that map: with one map, the driver's thread that takes the calls
    /// waited each frame for its other threads to finish filling the frame before, instead of working beside them.
    /// </summary>
    private readonly ShadowMap[] nearMaps = [new(1536, NearMetres, slot: 11), new(1536, NearMetres, slot: 14)];
    private ShadowMap nearMap;
    private readonly StillShadows still;
    private readonly ShaderProgram rigid = ShaderProgram.ForMeshes("shadow");
    private readonly ShaderProgram skinned = ShaderProgram.ForMeshes("shadow", "SKINNED");
    private readonly List<Renderer> scenery = [];
    private readonly List<Renderer> near = [];
    private long sceneryFingerprint;
    private (long Fingerprint, Vector3 ToSun, Vector3 Centre) drawn;
    private Frustum shown;
    private Vector3 toSun;
    private float alwaysShownWithin;

    public IEnumerable<ShaderProgram> Programs => [rigid, skinned];

    public SunShadows(MeshPainter painter)
    {
        this.painter = painter;
        nearMap = nearMaps[0];
        still = new StillShadows(painter, rigid, skinned);
        still.Fit(nearMap, NearAheadMetres, slot: 12);
    }

    public void Begin(in View view, Sky sky)
    {
        (shown, toSun) = (view.Frustum, sky.ToSun);
        nearMap = nearMaps[nearMap == nearMaps[0] ? 1 : 0];
        scenery.Clear();
        near.Clear();
        sceneryFingerprint = 0;
        still.Begin(nearMap, view.Eye.WithY(0), (view.Eye + view.Forward * NearAheadMetres).WithY(0), sky.ToSun);

        // The near map is square to the sun, so on the ground it stretches away from the sun and towards it.
        float half = NearMetres / 2;
        float along = half / MathF.Max(sky.ToSun.Y, 0.2f);
        alwaysShownWithin = NearAheadMetres + MathF.Sqrt(half * half + along * along) + ReachingInMetres;
    }

    public void Offer(Renderer renderer, Bounds bounds, bool isInDrawDistance)
    {
        bool isStill = renderer is MeshRenderer { HasMoved: false };
        bool isScenery = isStill && bounds.Size.Length() > SmallestScenery;
        if (isScenery)
        {
            scenery.Add(renderer);
            sceneryFingerprint += RuntimeHelpers.GetHashCode(renderer);
        }
        if (isStill && (isScenery || renderer.DrawDistance >= alwaysShownWithin))
        {
            if (still.Frustum.Touches(bounds))
            {
                still.Offer(renderer, bounds);
            }
        }
        else if (isInDrawDistance && nearMap.Frustum.Touches(bounds) && ShadowSweep.MayShade(shown, bounds, toSun))
        {
            near.Add(renderer);
        }
    }

    /// <param name="wideOnly">
    /// Draws the wide map alone, if it is due, and leaves the near one as it was: the two are drawn afresh in frames of
    /// their own behind the loading screen.
    /// </param>
    public void Draw(in View view, Sky sky, bool wideOnly = false)
    {
        Vector3 centre = view.Eye.WithY(0);
        bool isStale = drawn.Fingerprint != sceneryFingerprint || drawn.ToSun != sky.ToSun;
        if (isStale || Vector3.Distance(centre, drawn.Centre) > RecentreAfterMetres)
        {
            FrameSplit.CountSceneryRedraw();
            drawn = (sceneryFingerprint, sky.ToSun, centre);
            sceneryMap.Aim(centre, sky.ToSun);
            sceneryMap.Begin();
            FrameSplit.CountInto(0);
            Fill(sceneryMap, scenery);
        }
        if (wideOnly)
        {
            FrameSplit.CountInto(3);
            return;
        }
        still.CopyTo(nearMap);
        nearMap.Begin(clear: false);
        FrameSplit.CountInto(2);
        Fill(nearMap, near);
        FrameSplit.CountInto(3);
    }

    /// <summary>Which maps the pixels of a thing in that box look in, this frame.</summary>
    public MapReach ReachOf(Bounds bounds) => MapReaches.Of(bounds, nearMap.WorldToMap);

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("sceneryShadows", sceneryMap.Slot);
        program.Set("nearShadows", nearMap.Slot);
        program.Set("toSceneryMap", sceneryMap.WorldToMap);
        program.Set("toNearMap", nearMap.WorldToMap);
        if (program.Has("nearToSceneryMap"))
        {
            Matrix4x4.Invert(nearMap.WorldToMap, out Matrix4x4 nearToWorld);
            program.Set("nearToSceneryMap", nearToWorld * sceneryMap.WorldToMap);
        }
    }

    private void Fill(ShadowMap map, List<Renderer> casters)
    {
        rigid.Use().Set("viewProjection", map.ViewProjection);
        skinned.Use().Set("viewProjection", map.ViewProjection);
        painter.Draw(CollectionsMarshal.AsSpan(casters), rigid, skinned, castersOnly: true);
        map.End();
    }
}
