namespace Zelk.ZelkCharacterController;

// What hurts the player and what doesn't: falls, and hits taken while rolling or in an action.
public partial class ZelkThirdPersonMotor
{
    /// <summary>Metres that can be fallen unhurt.</summary>
    public float fallMinHeight = 6f;
    public float fallMinVerticalVelocity = -10f;

    /// <summary>Damage for each metre beyond <see cref="fallMinHeight"/>.</summary>
    public float fallDamage = 10f;

    /// <summary>Landing at this vertical velocity or faster floors the character; 0 never does.</summary>
    public float ragdollVelocity = -15f;
    public bool noDamageWhileRolling = true;
    public bool noActiveRagdollWhileRolling = true;

    public bool blockApplyFallDamage;

    /// <summary>The highest the body has been since it last stood on the ground.</summary>
    public float heightReached;

    public virtual bool _canApplyFallDamage => !blockApplyFallDamage && jumpMultiplier <= 1f && !customAction;

    public virtual bool IgnoreDamageRolling() => noDamageWhileRolling && isRolling;

    public virtual bool IgnoreDamageActiveRagdollRolling() => noActiveRagdollWhileRolling && isRolling;

    public override void TakeDamage(ZelkDamage? damage)
    {
        if (damage is null)
        {
            return;
        }

        if (currentHealth > 0f && !IgnoreDamageRolling())
        {
            damage.activeRagdoll &= !IgnoreDamageActiveRagdollRolling();
            base.TakeDamage(damage);
        }
        else if (damage.activeRagdoll && !IgnoreDamageActiveRagdollRolling())
        {
            onActiveRagdoll.Raise(damage);
        }
    }

    protected override void TriggerDamageReaction(ZelkDamage damage)
    {
        if (!customAction)
        {
            base.TriggerDamageReaction(damage);
        }
        else if (damage.activeRagdoll)
        {
            onActiveRagdoll.Raise(damage);
        }
    }

    public virtual void CheckFallDamage()
    {
        bool hardLanding = !isGrounded && verticalVelocity <= fallMinVerticalVelocity && _canApplyFallDamage;
        float excess = heightReached - Transform.Position.Y - fallMinHeight;
        if (hardLanding && fallMinHeight != 0f && fallDamage != 0f && excess > 0f)
        {
            TakeDamage(new ZelkDamage((int)(excess * fallDamage), ignoreReaction: true));
        }
    }

    public virtual void CheckRagdoll()
    {
        if (groundDistance > 0.1f)
        {
            return;
        }

        // A landing is judged once: a speed left standing would floor him later, when whatever spared him has ended.
        float impact = verticalVelocity;
        verticalVelocity = 0f;
        if (ragdollVelocity != 0f && impact <= ragdollVelocity && _canApplyFallDamage && !ragdolled)
        {
            // The ragdoll takes over the body's velocity, and should crumple with the speed that the ground just stopped.
            _rigidbody.Velocity = _rigidbody.Velocity.WithY(impact);
            onActiveRagdoll.Raise(null);
        }
    }
}
