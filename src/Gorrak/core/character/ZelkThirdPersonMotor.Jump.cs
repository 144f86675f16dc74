namespace Zelk.ZelkCharacterController;

// The jump's lift, steering in the air, and the dive that ends in a ground smash.
public partial class ZelkThirdPersonMotor
{
    /// <summary>Seconds of lift after which the HUD offers the ground smash.</summary>
    private const float SmashHintTime = 1.5f;

    /// <summary>Newtons that pull a dive down.</summary>
    private const float DiveForce = 100f;

    /// <summary>A jump rises at <see cref="jumpHeight"/> metres a second for this many seconds.</summary>
    public float jumpTimer = 0.3f;
    public float jumpHeight = 4f;

    /// <summary>Seconds a standing jump crouches before it lifts.</summary>
    public float jumpStandingDelay = 0.25f;
    public bool jumpWithRigidbodyForce;
    public float airSpeed = 5f;
    public float airSmooth = 6f;

    public readonly Signal OnJump = new();

    public bool isJumping,
        inJumpStarted;

    /// <summary>Seconds of lift still to come, and seconds of it so far.</summary>
    public float jumpCounter,
        jumpTimeCounter;
    public float jumpMultiplier = 1f;
    public float timeToResetJumpMultiplier;

    /// <summary>The dive has been asked for.</summary>
    public bool groundSnap;

    /// <summary>Whether the way just ahead is clear.</summary>
    public virtual bool jumpFwdCondition
    {
        get
        {
            Vector3 half = Vec.Up * (_capsuleCollider.Height * 0.5f);
            Vector3 centre = Transform.Position + _capsuleCollider.Centre;
            float radius = _capsuleCollider.Radius * 0.5f;
            List<Hit> hits = [];
            Physics.CapsuleCastAll(centre - half, centre + half, radius, Transform.Forward, hits, 0.6f, groundLayer);
            return hits.Count == 0;
        }
    }

    public virtual void ControlJumpBehaviour()
    {
        // The lift of a great leap is long enough to carry a corpse over the roofs.
        isJumping &= !IsDown;
        if (!isJumping)
        {
            return;
        }

        jumpTimeCounter += Clock.Delta;
        if (jumpTimeCounter > SmashHintTime)
        {
            UiManager.Existing?.SnapGroundButtonHighlight();
        }

        jumpCounter = MathF.Max(0f, jumpCounter - Clock.FixedDelta);
        isJumping = jumpCounter > 0f;
        _rigidbody.Velocity = _rigidbody.Velocity.WithY(jumpHeight * jumpMultiplier);
    }

    public virtual void SetJumpMultiplier(float multiplier) => jumpMultiplier = multiplier;

    public virtual void SetJumpMultiplier(float multiplier, float timeToReset)
    {
        bool counting = timeToResetJumpMultiplier > 0f;
        jumpMultiplier = multiplier;
        timeToResetJumpMultiplier = timeToReset;
        if (!counting)
        {
            StartRoutine(ResetJumpMultiplierRoutine());
        }
    }

    /// <summary>A countdown that is still running sees this and ends by itself.</summary>
    public virtual void ResetJumpMultiplier() => (jumpMultiplier, timeToResetJumpMultiplier) = (1f, 0f);

    public virtual void AirControl()
    {
        if ((isGrounded && !isJumping) || isSliding)
        {
            return;
        }

        heightReached = MathF.Max(heightReached, Transform.Position.Y);
        SmoothInput(airSmooth * Clock.FixedDelta);
        if (jumpWithRigidbodyForce && !isGrounded)
        {
            _rigidbody.AddForce(moveDirection * airSpeed * Clock.FixedDelta, ForceKind.VelocityChange);
            return;
        }

        moveDirection = Vector3.Clamp(moveDirection.Flat(), -Vector3.One, Vector3.One);
        Vector3 velocity = _rigidbody.Velocity;
        _rigidbody.Velocity = Vec.Lerp(
            velocity,
            (moveDirection * airSpeed).WithY(velocity.Y),
            airSmooth * Clock.FixedDelta
        );
    }

    public void SnapGroundMove()
    {
        if (isGrounded && !isJumping)
        {
            groundSnap = false;
            jumpTimeCounter = 0f;
            return;
        }

        animator.SetBool("Snap", groundSnap);
        if (groundSnap)
        {
            heightReached = MathF.Max(heightReached, Transform.Position.Y);
            _rigidbody.AddForce(Vec.Down * DiveForce, ForceKind.Force);
        }
    }

    private IEnumerator<Wait> ResetJumpMultiplierRoutine()
    {
        while (timeToResetJumpMultiplier > 0f && jumpMultiplier != 1f && (isJumping || !isGrounded))
        {
            timeToResetJumpMultiplier -= Clock.FixedDelta;
            yield return Wait.NextFrame;
        }

        ResetJumpMultiplier();
    }
}
