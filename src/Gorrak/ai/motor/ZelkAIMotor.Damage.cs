namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    // How far the death animation plays before the body is done with, or goes limp.
    private const float DeathAnimationEnd = 0.99f;
    private const float DeathAnimationCollapse = 0.8f;

    /// <summary>Metres above the ground within which a dead body has come down.</summary>
    private const float RestingDistance = 0.15f;

    /// <summary>One who dies on the ground stays put and stops being in the way; one who dies in the air still falls.</summary>
    public override bool isDead
    {
        get => base.isDead;
        set
        {
            base.isDead = value;
            if ((value ? isGrounded : !ragdolled) && _rigidbody.Exists())
            {
                _rigidbody.IsKinematic = value;
                _capsuleCollider.Enabled = !value;
            }
            animator.OrNone()?.SetBool("isDead", value);
        }
    }

    public override void TakeDamage(ZelkDamage? damage)
    {
        base.TakeDamage(damage);
        if (damage is { damageValue: > 0 })
        {
            TriggerDamageRection(damage);
        }
    }

    public override void EnableRagdoll()
    {
        animator.SetFloat(InputHorizontal, 0);
        animator.SetFloat(InputVertical, 0);
        animator.SetFloat("VerticalVelocity", 0);
        SetLimp(true);
    }

    public override void ResetRagdoll()
    {
        verticalVelocity = 0;
        SetLimp(false);
        _rigidbody.WakeUp();
    }

    /// <summary>A hit that really hurts asks for the character's reaction once more, unless it is rolling.</summary>
    protected virtual void TriggerDamageRection(ZelkDamage damage)
    {
        if (!isRolling)
        {
            TriggerDamageReaction(damage);
        }
    }

    protected virtual void AnimatorDeath()
    {
        bool isOver =
            isDead
            && deathBy switch
            {
                DeathBy.Animation => HasPlayedDeath(DeathAnimationEnd),
                DeathBy.AnimationWithRagdoll => HasPlayedDeath(DeathAnimationCollapse),
                _ => true,
            };
        if (!isOver)
        {
            return;
        }
        if (deathBy != DeathBy.Animation)
        {
            onActiveRagdoll.Raise(null);
        }
        RemoveComponents();
    }

    /// <summary>Leaves only the corpse: its looks and its bones.</summary>
    protected virtual void RemoveComponents()
    {
        if (!removeComponentsAfterDie)
        {
            return;
        }
        foreach (Component component in Object.Components)
        {
            if (
                component is CapsuleCollider or Body or Animator
                || component.GetType().Assembly != typeof(Component).Assembly
            )
            {
                component.Destroy();
            }
        }
    }

    private bool HasPlayedDeath(float share) =>
        animatorStateInfos.GetStateInfoUsingTag("Dead")?.normalizedTime >= share
        && !animator.IsInTransition(0)
        && GroundDistanceAnim <= RestingDistance;

    private void SetLimp(bool limp)
    {
        ragdolled = limp;
        lockMovement = limp;
        _capsuleCollider.Enabled = !limp;
        _rigidbody.UseGravity = !limp;
        _rigidbody.IsKinematic = limp;
    }
}
