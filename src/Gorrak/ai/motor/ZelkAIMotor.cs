using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>
/// The body of an AI character: turns the controller's movement input into turning, velocity and animation.
/// It works once a frame and in the root-motion hook, never in the physics step.
/// </summary>
public abstract partial class ZelkAIMotor : ZelkCharacter, vIAnimatorStateInfoController
{
    /// <summary>Gathered at each call-out of a pooled one, into a list kept for it.</summary>
    private static readonly PerRun<List<Collider>> ownColliders = new(() => []);

    public bool disableControllerOnStart;
    public Signal onEnableController = [];
    public Signal onDisableController = [];

    public Body _rigidbody = null!;
    public CapsuleCollider _capsuleCollider = null!;

    /// <summary>The standing capsule, to return to after a crouch.</summary>
    protected float colliderHeight;
    protected Vector3 colliderCenter;
    protected readonly Signal onUpdateAI = [];

    /// <summary>Raised at the end of the motor's work in each frame.</summary>
    public Signal OnUpdateAI => onUpdateAI;
    public vAnimatorStateInfos animatorStateInfos { get; protected set; } = new(null);

    private bool IsAnimated => animator.Exists() && animator.IsActiveAndEnabled;

    public virtual void EnableAIController()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }
        _rigidbody.IsKinematic = false;
        _capsuleCollider.IsTrigger = false;
        Enabled = true;
        onEnableController.Raise();
    }

    public virtual void DisableAIController()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }
        targetDirection = Transform.Forward;
        input = Vector3.Zero;
        currentSpeed = vAIMovementSpeed.Idle;
        if (IsAnimated)
        {
            animator.SetFloat(InputHorizontal, 0);
            animator.SetFloat(InputVertical, 0);
            animator.SetFloat(InputMagnitude, 0);
        }
        _rigidbody.Velocity = Vector3.Zero;
        _rigidbody.IsKinematic = true;
        Enabled = false;
        onDisableController.Raise();
    }

    /// <summary>The body is found this early because a spawner may switch the character off before it has started.</summary>
    protected override void Wake()
    {
        _rigidbody = Object.Require<Body>();
        _capsuleCollider = Object.Require<CapsuleCollider>();
    }

    protected override void Start()
    {
        base.Start();
        FindAnimator();
        animatorStateInfos = animator is null ? new vAnimatorStateInfos(null) : vAnimatorStateInfos.Of(animator);
        animatorStateInfos.RegisterListener();
        colliderCenter = _capsuleCollider.Centre;
        colliderHeight = _capsuleCollider.Height;
        currentHealth = maxHealth;
        var parts = ownColliders.Value;
        GetAllInChildren(parts, includeInactive: true);
        foreach (Collider part in parts)
        {
            if (part != _capsuleCollider)
            {
                Physics.IgnoreCollision(_capsuleCollider, part);
            }
        }
        parts.Clear();
        IsGroundedAnim = isGrounded = true;
        targetDirection = Transform.Forward;
        lastCharacterAngle = Transform.Euler;
        if (disableControllerOnStart)
        {
            DisableAIController();
        }
    }

    protected override void WhenEnabled() => animatorStateInfos.RegisterListener();

    protected override void WhenDisabled() => animatorStateInfos.RemoveListener();

    protected override void Frame() => UpdateAI();

    protected virtual void UpdateAI()
    {
        UpdateLocomotion();
        UpdateAnimator();
        onUpdateAI.Raise();
    }

    protected virtual void UpdateLocomotion()
    {
        StepOffset();
        ControlLocomotion();
        PhysicsBehaviour();
        CheckGroundDistance();
        CheckAutoCrouch();
    }
}
