namespace Zelk.ZelkCharacterController.AI;

/// <summary>The sides on which a row of cover points ends or turns.</summary>
[Flags]
public enum Corner
{
    Left = 1,
    Right = 2,
}

/// <summary>Raised with a cover point and its visitor.</summary>
public class CoverEvent : Signal<ZelkAICoverPoint, SceneObject>;

/// <summary>
/// A place to crouch: a trigger box against an obstacle, its forward pointing away from it. Left and right are as seen
/// by someone who faces the obstacle.
/// </summary>
public partial class ZelkAICoverPoint : ZelkBehaviour
{
    /// <summary>Metres that the pose may lie off the navigation mesh.</summary>
    private const float MeshTolerance = 0.1f;

    /// <summary>Box depths from the pose to the place for peering round a corner.</summary>
    private const float CornerReach = 1.5f;

    /// <summary>How many points link up at the end of one frame.</summary>
    public const int LinkedPerFrame = 48;

    private static readonly PerRun<FrameBudget> linking = new(() => new FrameBudget(LinkedPerFrame));

    /// <summary>Metres by which the pose is moved along the point's right.</summary>
    public float offsetPosePositionX;
    public readonly CoverEvent onEnterCover = [];

    /// <summary>The pose can be walked to.</summary>
    public bool isValid;

    /// <summary>Someone is here or on his way.</summary>
    public bool isOccuped;

    private BoxCollider? _boxCollider;

    public BoxCollider boxCollider
    {
        get => _boxCollider = _boxCollider.OrNone() ?? Get<BoxCollider>() ?? Object.Add<BoxCollider>();
        set => _boxCollider = value;
    }

    public float space => boxCollider.Size.Z;
    public float posePositionZ => space;
    public Vector3 posePosition =>
        Transform.Position + Transform.Forward * posePositionZ + Transform.Right * offsetPosePositionX;
    public Vector3 leftCornerP => CornerPosition(leftCorner, 1);
    public Vector3 rightCornerP => CornerPosition(rightCorner, -1);

    public void EnterCover(SceneObject visitor) => onEnterCover.Raise(this, visitor);

    public virtual bool CheckPosePositionInNavMesh() => Navigation.TryFindNearest(posePosition, MeshTolerance, out _);

    protected override void Wake() => boxCollider.IsTrigger = true;

    protected override void Start()
    {
        isValid = CheckPosePositionInNavMesh();
        Object.SetActive(isValid);
        if (isValid)
        {
            StartRoutine(ConnectOnceAllHaveStarted());
        }
    }

    private IEnumerator<Wait> ConnectOnceAllHaveStarted()
    {
        yield return Wait.EndOfFrame;
        // A city's points all linking at the end of its first frame held that frame up for a tenth of a second and
        // more: a few dozen a frame, in the order they started, link the same.
        while (!linking.Value.TryTake())
        {
            yield return Wait.EndOfFrame;
        }
        CheckConnections();
    }

    private Vector3 CornerPosition(ZelkAICoverPoint? beyond, float side)
    {
        Vector3 own = Beside(this, side);
        return beyond.Exists() ? (own + Beside(beyond, -side)) / 2 : own;

        static Vector3 Beside(ZelkAICoverPoint point, float side) =>
            point.posePosition + point.Transform.Right * (side * CornerReach * point.space);
    }
}
