/*
 * Trains the camera on a lock target in two ways. While the target exists, AdjustViewToLock,
 * called from CameraMovement, first has CalculeLockOnPoint pull the orbit angles mouseX and mouseY
 * towards it, then works out lookTargetAdjust, the correction that CameraMovement adds to the
 * view. Both blends share lockTargetWeight, which starts from zero for a new target and is raised
 * in CalculeLockOnPoint, so that call has to come first.
 */
namespace Zelk.vCamera;

public partial class ZelkThirdPersonCamera
{
    /// <summary>The view stops easing towards a new target, and sticks to it, once it is within this many degrees.</summary>
    private const float OnTargetDegrees = 0.5f;

    public Transform? lockTarget;

    private float lockTargetSpeed;
    private float lockTargetWeight;
    private float heightOffset;
    private bool isNewTarget;
    private Vector3 lookTargetAdjust;

    public virtual void SetLockTarget(Transform? lockTarget) => SetLockTarget(lockTarget, heightOffset, 1);

    public virtual void SetLockTarget(Transform? lockTarget, float heightOffset, float lockSpeed)
    {
        // Asking again for the held target changes nothing, not even its height offset or speed;
        // otherwise a repeated request would keep putting the weight back to zero and hold up the
        // turn.
        if (this.lockTarget.Exists() && this.lockTarget == lockTarget)
        {
            return;
        }
        isNewTarget = this.lockTarget != lockTarget;
        this.lockTarget = lockTarget;
        this.heightOffset = heightOffset;
        lockTargetWeight = 0;
        lockTargetSpeed = lockSpeed;
    }

    public virtual void RemoveLockTarget()
    {
        // The view's lookTargetAdjust is left standing, so that AdjustViewToLock eases it out
        // rather than letting the view jump.
        lockTarget = null;
        lockTargetWeight = 0;
    }

    /// <summary>Turns the orbit towards the lock target.</summary>
    protected virtual void CalculeLockOnPoint()
    {
        if (LockCentre() is not { } centre)
        {
            return;
        }
        var angles = Rot.Look(centre - desired_cPos).ToEuler();
        if (lockTargetWeight < 1)
        {
            lockTargetWeight += StepTime * lockTargetSpeed;
        }
        float pitch = ZelkExtensions.ClampAngle(
            angles.NormalizeAngle().X,
            currentState.yMinLimit,
            currentState.yMaxLimit
        );
        float yaw = ZelkExtensions.ClampAngle(angles.Y, currentState.xMinLimit, currentState.xMaxLimit);
        mouseY = Maths.LerpAngle(mouseY, pitch, lockTargetWeight);
        mouseX = Maths.LerpAngle(mouseX, yaw, lockTargetWeight);
    }

    /// <summary>Turns the view itself, so the target is centred even while the orbit lags.</summary>
    private void AdjustViewToLock(Vector3 position, Vector3 view)
    {
        if (!lockTarget.Exists())
        {
            lookTargetAdjust = LerpAngles(lookTargetAdjust, Vector3.Zero, currentState.smooth * StepTime);
            return;
        }
        CalculeLockOnPoint();
        if (LockCentre() is not { } centre)
        {
            return;
        }
        var wanted = (Rot.Look(centre + Vec.Up * heightOffset - position).ToEuler() - view).NormalizeAngle();
        lookTargetAdjust = isNewTarget ? LerpAngles(lookTargetAdjust, wanted, lockTargetWeight) : wanted;
        // Once cleared, the flag stays false until SetLockTarget takes another target, so later
        // movement is followed without blending.
        isNewTarget &= Vector3.Distance(lookTargetAdjust, wanted) >= OnTargetDegrees;
    }

    /// <summary>
    /// Null in a fixed-angle state or when the target has no collider, which leaves the orbit
    /// angles and the last adjustment as they were.
    /// </summary>
    private Vector3? LockCentre() =>
        currentState.cameraMode == TPCameraMode.FixedAngle ? null : lockTarget?.Get<Collider>()?.Bounds.Center;

    private static Vector3 LerpAngles(Vector3 from, Vector3 to, float t) =>
        new(Maths.LerpAngle(from.X, to.X, t), Maths.LerpAngle(from.Y, to.Y, t), Maths.LerpAngle(from.Z, to.Z, t));
}
