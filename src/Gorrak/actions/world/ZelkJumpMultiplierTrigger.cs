namespace Zelk.ZelkCharacterController;

/// <summary>A jump pad: the player who comes down into its trigger bounces off with a stronger jump.</summary>
public class ZelkJumpMultiplierTrigger : Component
{
    public float multiplier = 5f;

    /// <summary>Seconds for which the jump is stronger.</summary>
    public float timeToReset = 0.5f;

    protected override void TriggerStay(Collider other)
    {
        if (other.Tag != "Player" || other.Get<ZelkThirdPersonController>() is not { IsDown: false } cc)
        {
            return;
        }

        Body body = cc._rigidbody;
        if ((!cc.isJumping && cc.isGrounded) || body.Velocity.Y > 0f)
        {
            return;
        }

        cc.SetJumpMultiplier(multiplier, timeToReset);
        body.Velocity = body.Velocity.WithY(0f);
        cc.verticalVelocity = 0f;
        cc.heightReached = Transform.Position.Y;
        cc.isGrounded = true;

        // This is a landing, so a dive is over.
        (cc.groundSnap, cc.jumpTimeCounter) = (false, 0f);
        cc.Jump(consumeStamina: false);

        // A standing jump would crouch first, and lose the multiplier while it did.
        cc.isJumping = true;
    }
}
