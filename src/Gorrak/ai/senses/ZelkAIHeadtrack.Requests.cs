namespace Zelk;

// A point wins over a target, which wins over the main target. A locked request neither expires nor gives way.
public partial class ZelkAIHeadtrack
{
    /// <summary>Passed as a look height, stands for <see cref="defaultOffSetLookHeight"/>.</summary>
    public const float DefaultHeight = -1;

    /// <summary>Metres above the eyes at which the sweep is aimed.</summary>
    private const float LookAroundHeight = 0.1f;

    /// <summary>Metres above a target's or point's position to look at.</summary>
    public float defaultOffSetLookHeight = 1.5f;
    public Transform? mainLookTarget;

    /// <summary>Seconds that a request lasts unless it says otherwise.</summary>
    public float timeToExitLookPoint = 1;
    public float timeToExitLookTarget = 1;

    public Transform? eyes;

    /// <summary>Degrees to each side.</summary>
    public float lookAroundAngle = 60;
    public Curve lookAroundCurve = Curve.EaseInOut(0, 0, 1, 1);

    /// <summary>Sweeps from one side to the other in a second.</summary>
    public float lookAroundSpeed = 0.1f;

    public float currentOffSetLookHeight;
    private float targetOffsetHeight;
    private Transform? temporaryLookTarget;
    private Vector3 temporaryLookPoint;
    private float exitLookPointTime;
    private float exitLookTargetTime;
    private bool inLockPoint;
    private bool inLockTarget;

    // The middle of the sweep is straight ahead.
    private float lookAroundProgress = 0.5f;

    protected virtual float offsetHeightResult =>
        currentOffSetLookHeight = Maths.Lerp(currentOffSetLookHeight, targetOffsetHeight, 2 * smooth);

    public virtual void SetMainLookTarget(Transform target) => mainLookTarget = target;

    public virtual void RemoveMainLookTarget() => mainLookTarget = null;

    /// <summary>One frame's step of a sweep from side to side.</summary>
    public virtual void LookAround()
    {
        lookAroundProgress += Clock.Delta * lookAroundSpeed;
        float angle = Maths.Lerp(
            -lookAroundAngle,
            lookAroundAngle,
            lookAroundCurve.Evaluate(Maths.PingPong(lookAroundProgress, 1))
        );
        Vector3 origin = eyes?.Position ?? Transform.Position + Vec.Up * headHeight;
        LookAtPoint(origin + Rot.AngleAxis(angle, Transform.Up) * Transform.Forward * FarAway, LookAroundHeight);
    }

    public virtual void LookAtPoint(Vector3 point, float offsetLookHeight = DefaultHeight) =>
        LookAtPoint(point, timeToExitLookPoint, offsetLookHeight);

    public virtual void LookAtPoint(Vector3 point, float timeToExitLookPoint, float offsetLookHeight)
    {
        if (!inLockPoint)
        {
            RequestHeight(offsetLookHeight);
            temporaryLookPoint = point;
            exitLookPointTime = timeToExitLookPoint;
        }
    }

    public virtual void LookAtTarget(Transform target, float offsetLookHeight = DefaultHeight) =>
        LookAtTarget(target, timeToExitLookTarget, offsetLookHeight);

    public virtual void LookAtTarget(Transform target, float timeToExitLookTarget, float offsetLookHeight)
    {
        if (!inLockTarget)
        {
            RequestHeight(offsetLookHeight);
            temporaryLookTarget = target;
            exitLookTargetTime = timeToExitLookTarget;
        }
    }

    public virtual void LockLookAtPoint() => (inLockPoint, inLockTarget) = (true, false);

    public virtual void UnlockLookAtPoint() => inLockPoint = false;

    public virtual void LockLookAtTarget() => (inLockPoint, inLockTarget) = (false, true);

    public virtual void UnlockLookAtTarget() => inLockTarget = false;

    public virtual void ResetLookPoint() => (exitLookPointTime, inLockPoint) = (0, false);

    public virtual void ResetLookTarget() => (temporaryLookTarget, exitLookTargetTime, inLockTarget) = (null, 0, false);

    public virtual void ResetLook()
    {
        ResetLookPoint();
        ResetLookTarget();
    }

    public virtual void SetOffsetLookHeight(float value) => targetOffsetHeight = value;

    public virtual void ResetOffseLookHeight() => targetOffsetHeight = defaultOffSetLookHeight;

    private void RequestHeight(float height) =>
        targetOffsetHeight = height == DefaultHeight ? defaultOffSetLookHeight : height;

    /// <summary>The position that wins this frame, counting the requests' time down.</summary>
    private Vector3? RequestedPoint()
    {
        Vector3? point = mainLookTarget.OrNone()?.Position;
        if (Lasts(ref exitLookTargetTime, inLockTarget))
        {
            point = temporaryLookTarget.OrNone()?.Position ?? point;
        }
        return Lasts(ref exitLookPointTime, inLockPoint) ? temporaryLookPoint : point;

        static bool Lasts(ref float secondsLeft, bool locked)
        {
            bool lasts = locked || secondsLeft > 0;
            secondsLeft -= lasts && !locked ? Clock.Delta : 0;
            return lasts;
        }
    }
}
