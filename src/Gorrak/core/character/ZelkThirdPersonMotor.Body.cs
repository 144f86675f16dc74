namespace Zelk.ZelkCharacterController;

// Handing the body over and taking it back: to actions, to the ragdoll, to death.
public partial class ZelkThirdPersonMotor
{
    public override bool isDead
    {
        get => base.isDead;
        set
        {
            base.isDead = value;

            // One who dies in the air keeps his body, and falls.
            if (_rigidbody.Exists() && (value ? isGrounded : !ragdolled))
            {
                _rigidbody.IsKinematic = value;
                _capsuleCollider.Enabled = !value;
            }
        }
    }

    /// <summary>Dead or floored: whatever he was doing is over.</summary>
    public bool IsDown => isDead || ragdolled;

    public virtual void DisableGravityAndCollision()
    {
        ZeroDirectionParameters();
        _rigidbody.Velocity = Vector3.Zero;
        SetSolid(false);
    }

    public virtual void EnableGravityAndCollision() => SetSolid(true);

    /// <summary>Hands the body back to gravity, also a dead one: it counted as grounded while it hung, and was frozen.</summary>
    public void LetGo()
    {
        // A ragdoll has the body now, and gives it back whole when he gets up.
        if (!ragdolled)
        {
            EnableGravityAndCollision();
            _capsuleCollider.Enabled = true;
            heightReached = Transform.Position.Y;
        }
    }

    public override void EnableRagdoll()
    {
        StopCharacter();
        ZeroDirectionParameters();
        animator.SetFloat(ZelkAnimatorParameters.InputMagnitude, 0f);
        ragdolled = true;
        SetSolid(false);
        lockAnimMovement = true;
    }

    public override void ResetRagdoll()
    {
        onDisableRagdoll.Raise();
        verticalVelocity = 0f;
        ragdolled = false;
        SetSolid(true);
        _rigidbody.WakeUp();
        _capsuleCollider.Enabled = true;
    }

    /// <summary>Leaves only the figure of a dead character, when <c>removeComponentsAfterDie</c> asks for that.</summary>
    public void RemoveComponents()
    {
        if (!removeComponentsAfterDie)
        {
            return;
        }

        foreach (Component component in Object.Components)
        {
            if (component is not Renderer)
            {
                component.Destroy();
            }
        }
    }

    private void SetSolid(bool solid)
    {
        _capsuleCollider.IsTrigger = !solid;
        _rigidbody.UseGravity = solid;
        _rigidbody.IsKinematic = !solid;
    }

    private void ZeroDirectionParameters()
    {
        animator.SetFloat(ZelkAnimatorParameters.InputHorizontal, 0f);
        animator.SetFloat(ZelkAnimatorParameters.InputVertical, 0f);
        animator.SetFloat(ZelkAnimatorParameters.VerticalVelocity, 0f);
    }
}
