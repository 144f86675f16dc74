using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The sun's shadows, in two maps. Big things that never move go into a wide one that is seldom redrawn;
/// everything else goes into a small one just ahead of the camera, every frame.
/// </summary>
internal sealed class SunShadows(MeshPainter painter)
{
    /// <summary>Metres from corner to corner: longer than any vehicle, since those come and go.</summary>
    private const float SmallestScenery = 13;
    private const float SceneryMetres = 340;
    private const float RecentreAfterMetres = 70;
    private const float NearMetres = 84;
    private const float NearAheadMetres = 30;

    private readonly ShadowMap sceneryMap = new(4096, SceneryMetres, slot: 10);
    private readonly ShadowMap nearMap = new(1536, NearMetres, slot: 11);
    private readonly ShaderProgram rigid = ShaderProgram.ForMeshes("shadow");
    private readonly ShaderProgram skinned = ShaderProgram.ForMeshes("shadow", "SKINNED");
    private readonly List<Renderer> scenery = [];
    private readonly List<Renderer> near = [];
    private long sceneryFingerprint;
    private (long Fingerprint, Vector3 ToSun, Vector3 Centre) drawn;
    private Frustum shown;
    private Vector3 toSun;

    public void Begin(in View view, Sky sky)
    {
        (shown, toSun) = (view.Frustum, sky.ToSun);
        scenery.Clear();
        near.Clear();
        sceneryFingerprint = 0;
        nearMap.Aim((view.Eye + view.Forward * NearAheadMetres).WithY(0), sky.ToSun);
    }

    public void Offer(Renderer renderer, Bounds bounds, bool isInDrawDistance)
    {
        if (renderer is MeshRenderer { HasMoved: false } && bounds.Size.Length() > SmallestScenery)
        {
            scenery.Add(renderer);
            sceneryFingerprint += RuntimeHelpers.GetHashCode(renderer);
        }
        else if (isInDrawDistance && nearMap.Frustum.Touches(bounds) && ShadowSweep.MayShade(shown, bounds, toSun))
        {
            near.Add(renderer);
        }
    }

    public void Draw(in View view, Sky sky)
    {
        Vector3 centre = view.Eye.WithY(0);
        bool isStale = drawn.Fingerprint != sceneryFingerprint || drawn.ToSun != sky.ToSun;
        if (isStale || Vector3.Distance(centre, drawn.Centre) > RecentreAfterMetres)
        {
            FrameSplit.CountSceneryRedraw();
            drawn = (sceneryFingerprint, sky.ToSun, centre);
            sceneryMap.Aim(centre, sky.ToSun);
            Fill(sceneryMap, scenery);
        }
        Fill(nearMap, near);
    }

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("sceneryShadows", sceneryMap.Slot);
        program.Set("nearShadows", nearMap.Slot);
        program.Set("toSceneryMap", sceneryMap.WorldToMap);
        program.Set("toNearMap", nearMap.WorldToMap);
    }

    private void Fill(ShadowMap map, List<Renderer> casters)
    {
        map.Begin();
        rigid.Use().Set("viewProjection", map.ViewProjection);
        skinned.Use().Set("viewProjection", map.ViewProjection);
        painter.Draw(CollectionsMarshal.AsSpan(casters), rigid, skinned, castersOnly: true);
        map.End();
    }
}
