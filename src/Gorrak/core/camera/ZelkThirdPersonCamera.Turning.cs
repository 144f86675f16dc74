/*
 * Turns look input into the yaw and pitch that the orbit follows, and brings the camera behind its
 * target while the view is left alone. RotateCamera picks the path: free turning, easing to a
 * state's fixed angle, or only restoring the smoothing rate. TurnFreely then either clamps the new
 * angles or hands over to SwingBehind, depending on the lock and on cameraIsRotating, which it
 * refreshes just before. mouseX, mouseY and smoothCameraRotation carry the result to the rest of
 * the class.
 */
using Zelk.ZelkCharacterController;

namespace Zelk.vCamera;

public partial class ZelkThirdPersonCamera
{
    private const float TurnNoticedDegrees = 0.1f;

    /// <summary>How far apart the two forward vectors may be before the camera swings behind, about 29 degrees.</summary>
    private const float BehindTolerance = 0.5f;
    private const float BehindEaseRate = 6;

    /// <summary>The yaw asked for, in degrees; the pivot follows it.</summary>
    public float mouseX;

    /// <summary>The pitch asked for, in degrees.</summary>
    public float mouseY;
    public Vector2 movementSpeed;
    public bool cameraIsRotating;

    private float mouseXStart;
    private float mouseYStart;
    private float initialCameraRotation;
    private Quaternion lastCameraRotation = Quaternion.Identity;
    private float lastRotationTimer;

    public virtual void Zoom(float scroolValue) => currentZoom -= scrollSpeed * scroolValue;

    /// <summary>True looks over the other shoulder.</summary>
    public virtual void SwitchRight(bool value = false) => switchRight = value ? -1 : 1;

    public virtual void ResetAngle() => (mouseX, mouseY) = currentTarget.Exists() ? YawAndPitch(currentTarget) : (0, 0);

    public virtual void ResetAngleWithoutSmooth()
    {
        ResetAngle();
        if (currentTarget.Exists())
        {
            targetLookAt.Forward = currentTarget.Forward;
        }
    }

    public virtual void RotateCamera(float x, float y)
    {
        // Input is ignored until Init has run and transformWeight has reached 1, which Init sets
        // at once unless startSmooth is on.
        bool ready = isInit && transformWeight >= 1 && lerpState is not null;
        if (ready && currentState.cameraMode == TPCameraMode.FreeDirectional && !lockTarget.Exists())
        {
            TurnFreely(x, y, lerpState!);
            return;
        }

        // SwingBehind may have eased this rate away from the value that Init saved, so leaving
        // free turning puts it back. Before Init there is no saved value, and the rate stays as it
        // is.
        smoothCameraRotation = isInit ? initialCameraRotation : smoothCameraRotation;
        if (ready && currentState.cameraMode == TPCameraMode.FixedAngle)
        {
            mouseX = Maths.LerpAngle(mouseX, lerpState!.fixedAngle.X, Eased(smoothBetweenState));
            mouseY = Maths.LerpAngle(mouseY, lerpState.fixedAngle.Y, Eased(smoothBetweenState));
        }
    }

    public virtual void CheckCameraIsRotating()
    {
        cameraIsRotating =
            Vector3.Distance(Transform.Euler, lastCameraRotation.ToEuler()) > TurnNoticedDegrees
            || movementSpeed != Vector2.Zero;
        lastCameraRotation = Transform.Rotation;
    }

    private void TurnFreely(float x, float y, ZelkThirdPersonCameraState limits)
    {
        float deviceFactor = ZelkInput.instance.inputDevice == InputDevice.Joystick ? joystickSensitivity : 1;
        mouseX += currentState.xMouseSensitivity * deviceFactor * x;
        mouseY -= currentState.yMouseSensitivity * deviceFactor * y;
        movementSpeed = new Vector2(x, -y);
        CheckCameraIsRotating();

        if (!lockCamera && cameraIsRotating)
        {
            lastRotationTimer = Clock.Time;
            if (movementSpeed != Vector2.Zero)
            {
                smoothCameraRotation = initialCameraRotation;
            }
            mouseY = ZelkExtensions.ClampAngle(mouseY, limits.yMinLimit, limits.yMaxLimit);
            mouseX = ZelkExtensions.ClampAngle(mouseX, limits.xMinLimit, limits.xMaxLimit);
        }
        else if (currentTarget.Exists())
        {
            SwingBehind(currentTarget);
        }
    }

    private void SwingBehind(Transform target)
    {
        // A locked camera goes on whatever the tolerance; an unlocked one needs autoBehindTarget
        // and forward vectors more than 0.5 apart.
        if (
            !lockCamera && (!autoBehindTarget || Vector3.Distance(Transform.Forward, target.Forward) <= BehindTolerance)
        )
        {
            return;
        }
        if (autoBehindTarget)
        {
            // With a step of 0.02 s this covers 6 * 0.02 = 0.12 of the gap, so a rate of 6 heading
            // for 1 first drops to 5.4.
            smoothCameraRotation = Maths.Lerp(
                smoothCameraRotation,
                behindTargetSmoothRotation,
                BehindEaseRate * StepTime
            );
        }
        // Unlocked, a turn at 10 s with a delay of 2 holds the swing until after 12 s.
        if (lockCamera || Clock.Time > lastRotationTimer + behindTargetDelay)
        {
            (mouseX, mouseY) = YawAndPitch(target.Root);
        }
    }
}
