/*
 * Turns the body about the vertical axis and measures how fast it turned. The RotateToDirection
 * overloads and RotateToPosition end in one method, which eases the yaw toward the target and
 * leaves pitch and roll alone. CalculateRotationMagnitude compares the angles with those it stored
 * on its previous call, so it belongs once in each step.
 */
namespace Zelk.ZelkCharacterController;

// Turning about the vertical axis.
public partial class ZelkThirdPersonMotor
{
    public bool jumpAndRotate = true;
    public bool lockRotation;

    /// <summary>What a strafing character faces along: the camera.</summary>
    public Transform? rotateTarget;

    /// <summary>The last step's turn as a share of the turn rate; the animation leans by it.</summary>
    public float rotationMagnitude;
    public Vector3 lastCharacterAngle;

    public virtual void CalculateRotationMagnitude()
    {
        Vector3 angles = Transform.Euler;
        Vector3 turn = angles - lastCharacterAngle;
        bool turned = turn.LengthSquared() >= 0.01f && ActiveSpeed.rotationSpeed > 0f;
        // With a rotationSpeed of 20, a turn of 2 degrees since the last call gives 0.1.
        rotationMagnitude = turned ? RoundToHundredths(turn.NormalizeAngle().Y / ActiveSpeed.rotationSpeed) : 0f;
        lastCharacterAngle = angles;
    }

    public virtual void RotateToPosition(Vector3 position) =>
        RotateToDirection((position - Transform.Position).Normalized());

    public virtual void RotateToDirection(Vector3 direction) => RotateToDirection(direction, ActiveSpeed.rotationSpeed);

    public virtual void RotateToDirection(Vector3 direction, float rotationSpeed)
    {
        if (lockAnimRotation || customAction || (!isGrounded && !jumpAndRotate) || ragdolled || isSliding)
        {
            return;
        }

        direction = direction.Flat().Normalized();
        // A vertical or zero direction has no yaw; Atan2 would give 0 and swing him toward world
        // forward.
        if (direction == Vector3.Zero)
        {
            return;
        }

        Vector3 angles = Transform.Euler.NormalizeAngle();
        float wantedYaw = Maths.ToDegrees(MathF.Atan2(direction.X, direction.Z));
        Transform.Euler = angles.WithY(Maths.LerpAngle(angles.Y, wantedYaw, rotationSpeed * Clock.FixedDelta));
    }
}
