/*
 * Carries the motor's state to the animator and brings the animator's state back as locks and
 * flags for the motor. UpdateAnimator takes a snapshot of each layer's state first, then sends the
 * movement values, and ends with ActionsControl, which derives rolling, locks and custom actions
 * from the snapshot. The animator properties remember what was last sent, and Send uses that to
 * skip values that have not changed.
 */
namespace Zelk.ZelkCharacterController.AI;

public abstract partial class ZelkAIMotor
{
    private const string LockMovementTag = "LockMovement";

    /// <summary>Seconds over which the animator's direction inputs follow the motor's.</summary>
    private const float InputDamping = 0.2f;

    private static readonly NameId InputMagnitude = "InputMagnitude";
    private static readonly NameId InputHorizontal = "InputHorizontal";
    private static readonly NameId InputVertical = "InputVertical";

    public float animatorSpeed = 1;
    public float inputMagnitudeSmooth = 0.2f;

    /// <summary>An animation tagged "CustomAction" is moving the character.</summary>
    public bool customAction;

    /// <summary>
    /// These are as fresh as the last AnimatorLayerControl; a tag asked for between two updates is
    /// answered from the older snapshot.
    /// </summary>
    protected StateInfo baseLayerInfo;
    protected StateInfo underBodyInfo;
    protected StateInfo rightArmInfo;
    protected StateInfo leftArmInfo;
    protected StateInfo upperBodyInfo;
    protected StateInfo fullBodyInfo;

    // What the animator was last told.
    private bool _isStrafingRef;
    private bool _isGroundedRef;
    private bool _isCrouchingRef;
    private float _groundDistanceRef;
    private float _verticalVelocityRef;

    public virtual int baseLayer => animator.LayerIndex("Base Layer");
    public virtual int underBodyLayer => animator.LayerIndex("UnderBody");
    public virtual int rightArmLayer => animator.LayerIndex("RightArm");
    public virtual int leftArmLayer => animator.LayerIndex("LeftArm");
    public virtual int upperBodyLayer => animator.LayerIndex("UpperBody");
    public virtual int fullbodyLayer => animator.LayerIndex("FullBody");

    /// <summary>
    /// Reading gives the value last set here, not what an animation state may since have written.
    /// </summary>
    protected virtual bool IsStrafingAnim
    {
        get => _isStrafingRef;
        // Sent each time, since animation states may write this one too.
        set => animator.SetBool("IsStrafing", _isStrafingRef = value);
    }

    protected virtual bool IsGroundedAnim
    {
        get => _isGroundedRef;
        set => Send("IsGrounded", ref _isGroundedRef, value);
    }

    protected virtual bool IsCrouchingAnim
    {
        get => _isCrouchingRef;
        set => Send("IsCrouching", ref _isCrouchingRef, value);
    }

    protected virtual float GroundDistanceAnim
    {
        get => _groundDistanceRef;
        set => Send("GroundDistance", ref _groundDistanceRef, value);
    }

    protected virtual float VerticalVelocityAnim
    {
        get => _verticalVelocityRef;
        set => Send("VerticalVelocity", ref _verticalVelocityRef, value);
    }

    /// <summary>
    /// One layer with the tag is enough, so an upper body animation can lock the legs too. Without
    /// an animator the answer is false.
    /// </summary>
    public virtual bool IsAnimatorTag(string tag) =>
        animator.Exists()
        && (
            animatorStateInfos.HasTag(tag)
            || baseLayerInfo.HasTag(tag)
            || underBodyInfo.HasTag(tag)
            || rightArmInfo.HasTag(tag)
            || leftArmInfo.HasTag(tag)
            || upperBodyInfo.HasTag(tag)
            || fullBodyInfo.HasTag(tag)
        );

    protected virtual void UpdateAnimator()
    {
        if (!IsAnimated)
        {
            return;
        }
        // Written at every update, so a speed set on the animator directly lasts only until the
        // next one; change animatorSpeed instead.
        animator.Speed = animatorSpeed;
        // Has to run before ActionsControl, which would otherwise act on the states of the
        // previous update.
        AnimatorLayerControl();
        AnimatorLocomotion();
        AnimatorDeath();
        ActionsControl();
    }

    /// <summary>A layer that the controller lacks reads as no state.</summary>
    protected virtual void AnimatorLayerControl()
    {
        baseLayerInfo = animator.CurrentState(baseLayer);
        underBodyInfo = animator.CurrentState(underBodyLayer);
        rightArmInfo = animator.CurrentState(rightArmLayer);
        leftArmInfo = animator.CurrentState(leftArmLayer);
        upperBodyInfo = animator.CurrentState(upperBodyLayer);
        fullBodyInfo = animator.CurrentState(fullbodyLayer);
    }

    protected virtual void AnimatorLocomotion()
    {
        // Sideways input counts only while strafing without a sprint; otherwise it eases back to
        // 0. A damped value goes only part of the way at each call, so it is sent every time and
        // not through Send, which would stop after the first step.
        animator.SetFloat(
            InputHorizontal,
            MayMove && isStrafing && !isSprinting ? direction : 0,
            InputDamping,
            Clock.Delta
        );
        animator.SetFloat(InputVertical, MayMove ? speed : 0, InputDamping, Clock.Delta);
        IsStrafingAnim = isStrafing;
        IsGroundedAnim = isGrounded;
        IsCrouchingAnim = isCrouching;
        VerticalVelocityAnim = verticalVelocity;
    }

    protected virtual void ActionsControl()
    {
        // Rolling is recognised by the state's name on the base layer alone, unlike the locks
        // below, which go by tag on any layer.
        isRolling = baseLayerInfo.IsName(RollState);
        UpdateLockMovement();
        UpdateLockRotation();
        UpdateCustomAction();
    }

    /// <summary>
    /// The lock is worked out anew at each update, so it ends with the tagged animation, and a
    /// value set by hand holds only until then.
    /// </summary>
    protected virtual void UpdateLockMovement() => lockMovement = IsAnimatorTag(LockMovementTag);

    protected virtual void UpdateLockRotation() => lockRotation = IsAnimatorTag("LockRotation");

    protected virtual void UpdateCustomAction() => customAction = IsAnimatorTag("CustomAction");

    /// <summary>
    /// A jump drives the magnitude towards 0 whatever is passed in, smoothed over
    /// inputMagnitudeSmooth seconds.
    /// </summary>
    private void AnimateMagnitude(float magnitude) =>
        animator.OrNone()?.SetFloat(InputMagnitude, isJumping ? 0 : magnitude, inputMagnitudeSmooth, Clock.Delta);

    /// <summary>
    /// The remembered values start at false and 0, so a parameter is first written when its value
    /// differs from that.
    /// </summary>
    private void Send(string parameter, ref bool last, bool value)
    {
        if (last != value)
        {
            last = value;
            animator.OrNone()?.SetBool(parameter, value);
        }
    }

    /// <summary>
    /// The comparison is exact, with no tolerance: a change from 0 to 0.01 is sent, and a second
    /// 0.01 is not.
    /// </summary>
    private void Send(string parameter, ref float last, float value)
    {
        if (last != value)
        {
            last = value;
            animator.OrNone()?.SetFloat(parameter, value);
        }
    }
}
