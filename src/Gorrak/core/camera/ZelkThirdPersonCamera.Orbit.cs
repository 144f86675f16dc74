namespace Zelk.vCamera;

public partial class ZelkThirdPersonCamera
{
    public float distance = 5;

    private float currentZoom;
    private float currentHeight;
    private float switchRight;
    private float currentSwitchRight;
    private bool firstUpdated;
    private Vector3 cameraVelocityDamp;

    // Where the last orbit step sent the body, which only gets there on the physics step.
    private Vector3 placedPosition;
    private Quaternion placedRotation = Quaternion.Identity;

    // The target's pivot point; the pivot at the state's full height; and where it really is, lowered or lagging.
    private Vector3 currentTargetPos;
    private Vector3 desired_cPos;
    private Vector3 current_cPos;

    /// <summary>One step of orbiting.</summary>
    protected virtual void CameraMovement(bool forceUpdate = false)
    {
        if (
            !currentTarget.Exists()
            || !targetCamera.Exists()
            || lerpState is null
            || !(firstStateIsInit || forceUpdate)
        )
        {
            return;
        }
        transformWeight = Maths.Clamp01(transformWeight + StepTime * startSmoothFactor);
        currentState.Slerp(lerpState, Eased(smoothBetweenState));
        FollowZoom(lerpState);
        targetCamera.FieldOfView = currentState.fov;
        currentSwitchRight = Maths.Lerp(currentSwitchRight, switchRight, smoothSwitchSide * StepTime);

        // The pivot's axes as they stand before this step turns it.
        var (forward, right) = (targetLookAt.Forward, targetLookAt.Right);
        var outward = (currentState.forward * forward + currentState.right * currentSwitchRight * right).Normalized();

        FollowTarget(currentTarget, lerpState);
        KeepViewClear(targetCamera, currentTarget.Up, outward);
        KeepClearance(outward);
        Slide();
        LookOver();
        TurnPivot();

        var (armEnd, craned) = Crane(current_cPos + outward * distance, currentTarget.Up);
        (armEnd, float left) = ClearOfFlight(current_cPos, armEnd);
        if (left < 1)
        {
            distance *= left;
            cullingDistance = MathF.Min(cullingDistance, distance);
        }
        var position = Vec.Lerp(startPosition, armEnd, transformWeight);
        // Aiming as far to the side as the camera stands keeps a shoulder view parallel to the pivot.
        var farPoint = current_cPos + forward * targetCamera.FarClip + right * Vector3.Dot(outward * distance, right);
        var view = Rot.Look(farPoint - position).ToEuler();
        view.X += CraneTilt(position, currentTarget.Up, view.X + currentState.rotationOffSet.X, craned);
        AdjustViewToLock(position, view);
        var angles = (view + lookTargetAdjust).WithZ(0) + currentState.rotationOffSet;

        var rotation = Rot.Lerp(startRotation, Rot.Euler(angles), transformWeight);
        selfRigidbody.MoveTo(position);
        selfRigidbody.TurnTo(rotation);
        (placedPosition, placedRotation, placedSinceInit) = (position, rotation, true);
        movementSpeed = Vector2.Zero;
    }

    /// <summary>This step's share of a change at that rate, or all of it when the state was cut to.</summary>
    private float Eased(float rate) => useSmooth ? rate * StepTime : 1;

    private void FollowZoom(ZelkThirdPersonCameraState requested)
    {
        currentZoom = currentState.useZoom
            ? Maths.Clamp(currentZoom, currentState.minDistance, currentState.maxDistance)
            : currentState.defaultDistance;
        distance = Maths.Lerp(distance, currentZoom, Eased(requested.smooth));
        cullingDistance = Maths.Lerp(cullingDistance, currentZoom, smoothBetweenState * StepTime);
    }

    private void FollowTarget(Transform target, ZelkThirdPersonCameraState requested)
    {
        currentTargetPos = target.Position + target.Up * offSetPlayerPivot;
        desired_cPos = currentTargetPos + target.Up * currentState.height;
        var pivot = currentTargetPos + target.Up * currentHeight;
        current_cPos = firstUpdated
            ? pivot
            : Vec.SmoothDamp(current_cPos, pivot, ref cameraVelocityDamp, requested.smoothDamp * StepTime, StepTime);
        firstUpdated = false;
    }

    private void TurnPivot()
    {
        var wanted = Rot.Euler(
            Maths.LerpAngle(mouseYStart, mouseY, transformWeight) + offsetMouse.Y + lookOver,
            Maths.LerpAngle(mouseXStart, mouseX, transformWeight) + offsetMouse.X,
            0
        );
        targetLookAt.SetPose(current_cPos, Rot.Lerp(targetLookAt.Rotation, wanted, Eased(smoothCameraRotation)));
    }
}
