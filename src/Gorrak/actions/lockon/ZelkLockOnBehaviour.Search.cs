using Zelk.vCamera;

namespace Zelk.ZelkCharacterController;

// Finding the targets, and putting the one that the player most likely means first.
public partial class ZelkLockOnBehaviour
{
    private const float SweepLength = 0.01f;
    private const float DebugLineSeconds = 2f;

    /// <summary>Metres. Feet sink a hair into the ground, from where they would see under every wall.</summary>
    private const float SightLift = 0.1f;

    /// <summary>The corners of a target's bounds, in the order in which they are looked at.</summary>
    private static readonly Vector3[] corners =
    [
        new(-1, -1, -1),
        new(1, 1, 1),
        new(-1, -1, 1),
        new(-1, 1, -1),
        new(1, -1, -1),
        new(-1, 1, 1),
        new(1, -1, 1),
        new(1, 1, -1),
    ];

    public string[] tagsToFind = ["Enemy"];
    public LayerMask layerOfObstacles = LayerMask.Of(Layers.Default);

    /// <summary>The shares of the screen that are cut away to leave its middle, whose targets come first.</summary>
    public float screenMarginX = 0.8f,
        screenMarginY = 0.1f;
    public float range = 10f;
    public bool showDebug;

    protected ZelkThirdPersonCamera? tpCamera;

    private Transform? watcher;
    private Rect rect;

    protected void Init()
    {
        if (Camera.Main is not { } main)
        {
            Enabled = false;
            return;
        }

        tpCamera = main.GetInParent<ZelkThirdPersonCamera>();
        Vector2 half = Screen.Size * new Vector2(1 - screenMarginX, 1 - screenMarginY) / 2;
        rect = Rect.FromCorners(Screen.Centre - half, Screen.Centre + half);
    }

    protected List<Transform> GetPossibleTargets()
    {
        watcher = tpCamera.OrNone()?.mainTarget.OrNone() ?? Transform;
        List<Hit> hits = [];
        Physics.SphereCastAll(watcher.Position, range, watcher.Forward, hits, SweepLength, LayerMask.All);
        return SortTargets(
            hits.Select(hit => hit.Collider)
                .Where(found => tagsToFind.Contains(found.Tag) && isCharacterAlive(found.Transform) && IsInSight(found))
        );
    }

    private List<Transform> SortTargets(IEnumerable<Collider> targets)
    {
        Init();
        Camera? camera = tpCamera?.targetCamera.OrNone() ?? Camera.Main;
        return [.. targets.OrderBy(found => Rank(found, camera)).Select(found => found.Transform).Distinct()];
    }

    /// <summary>The middle of the screen comes first, then the rest of it, then whatever is off it.</summary>
    private (int Band, float Distance) Rank(Collider found, Camera? camera)
    {
        if (camera is null || !camera.Sees(found.Bounds))
        {
            return (2, Vector3.Distance(Transform.Position, found.Transform.Position));
        }

        Vector2 point = camera.WorldToScreen(found.Transform.Position).AsVector2();
        return (rect.Contains(point) ? 0 : 1, Vector2.Distance(point, rect.Center));
    }

    private bool IsInSight(Collider found)
    {
        Bounds bounds = found.Bounds;
        Vector3 eye = Transform.Position + Vec.Up * SightLift;
        foreach (Vector3 side in corners)
        {
            Vector3 corner = bounds.Center + bounds.Extents * side;
            bool hidden =
                Physics.Linecast(eye, corner, out Hit hit, layerOfObstacles, triggers: false)
                && hit.Collider.Object != found.Object;
            if (showDebug)
            {
                DebugLines.Draw(eye, corner, hidden ? new(1, 0, 0) : new(0, 1, 0), DebugLineSeconds);
            }

            if (!hidden)
            {
                return true;
            }
        }

        return false;
    }
}
