namespace Zelk.ZelkCharacterController;

// The roll, which moves the body by its animation.
public partial class ZelkThirdPersonMotor
{
    public bool useRollRootMotion = true;

    /// <summary>Seconds of cross-fade into the roll.</summary>
    public float rollTransition = 0.25f;

    /// <summary>The player can steer a roll.</summary>
    public bool rollControl = true;

    /// <summary>Multiplies the roll's speed; 0 or less counts as 1.</summary>
    public float rollSpeed;
    public float rollRotationSpeed = 20f;
    public bool rollUseGravity = true;

    /// <summary>How far through the roll, 0..1, gravity starts to act, and another roll may start.</summary>
    public float rollUseGravityTime = 0.2f,
        timeToRollAgain = 0.75f;
    public readonly Signal OnRoll = new();

    public bool canRollAgain => isRolling && animatorStateInfos.GetCurrentNormalizedTime(0) >= timeToRollAgain;

    public virtual void RollBehavior()
    {
        if (Clock.Delta <= 0f)
        {
            return;
        }

        if (rollControl)
        {
            SmoothInput(ActiveSpeed.movementSmooth * Clock.Delta);
        }

        RotateToDirection(moveDirection, rollRotationSpeed);
        Vector3 pace = useRollRootMotion ? animator.DeltaPosition.Flat() / Clock.Delta : Transform.Forward;
        Vector3 velocity = pace * (rollSpeed > 0f ? rollSpeed : 1f) * (1f - stopMoveWeight);
        bool falls = rollUseGravity && vTime.GetNormalizedTime(animator, baseLayer, 2) >= rollUseGravityTime;
        _rigidbody.Velocity = falls ? velocity.WithY(_rigidbody.Velocity.Y) : velocity;
    }
}
