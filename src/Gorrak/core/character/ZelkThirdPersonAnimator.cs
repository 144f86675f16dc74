/*
 * Runs the animator's side of a step: it reads the playing states, turns their tags into the
 * motor's flags, and sends the motor's state back as parameters. UpdateAnimator fixes the order,
 * since each stage uses what the one before it left behind. AnimatorLayerControl takes a snapshot
 * of six layers, ActionsControl searches it by tag, and the idle, parameter and death stages act
 * on the flags. The tag lookup also asks animatorStateInfos, which Start creates and which listens
 * only while the component is enabled.
 */
using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController;

/// <summary>
/// The animated side of the player. Each physics step it turns the tags of the playing states into the motor's flags,
/// and the motor's state into the controller's parameters.
/// </summary>
public partial class ZelkThirdPersonAnimator : ZelkThirdPersonMotor
{
    private const float SecondsBetweenIdles = 6f;
    private const int IdleCount = 3;

    /// <summary>Any value above 0 switches the random idles on.</summary>
    public float randomIdleTime;

    /// <summary>
    /// Seconds spent standing idle so far, despite the name; it is compared with
    /// SecondsBetweenIdles.
    /// </summary>
    public float randomIdleCount;
    public StateInfo baseLayerInfo,
        underBodyInfo,
        rightArmInfo,
        leftArmInfo,
        upperBodyInfo,
        fullBodyInfo;

    protected override void Start()
    {
        base.Start();
        RegisterAnimatorStateInfos();
    }

    /// <summary>
    /// Enabling can come before Start has created the list, hence the null check;
    /// RegisterAnimatorStateInfos then registers it itself.
    /// </summary>
    protected override void WhenEnabled() => animatorStateInfos?.RegisterListener();

    protected override void WhenDisabled() => animatorStateInfos?.RemoveListener();

    public virtual void RegisterAnimatorStateInfos()
    {
        animatorStateInfos = new vAnimatorStateInfos(Get<Animator>());
        animatorStateInfos.RegisterListener();
    }

    public virtual void UpdateAnimator()
    {
        if (!animator.Exists() || !animator.Enabled)
        {
            return;
        }

        // The snapshot must come first, or the flags would be read from the previous step's
        // states. The flags must precede the rest: customAction holds back the random idle, and
        // isRolling suppresses IsSliding.
        AnimatorLayerControl();
        ActionsControl();
        TriggerRandomIdle();
        UpdateAnimatorParameters();
        DeadAnimation();
    }

    public virtual void AnimatorLayerControl()
    {
        baseLayerInfo = animator.CurrentState(baseLayer);
        underBodyInfo = animator.CurrentState(underBodyLayer);
        rightArmInfo = animator.CurrentState(rightArmLayer);
        leftArmInfo = animator.CurrentState(leftArmLayer);
        upperBodyInfo = animator.CurrentState(upperBodyLayer);
        fullBodyInfo = animator.CurrentState(fullbodyLayer);
    }

    public virtual void ActionsControl()
    {
        isRolling = IsAnimatorTag("IsRolling");
        isTurningOnSpot = IsAnimatorTag("TurnOnSpot");
        lockAnimMovement = IsAnimatorTag(ZelkAnimatorTags.LockMovement);
        lockAnimRotation = IsAnimatorTag(ZelkAnimatorTags.LockRotation);
        customAction = IsAnimatorTag(ZelkAnimatorTags.CustomAction);
        isInAirborne = IsAnimatorTag(ZelkAnimatorTags.Airborne);
    }

    /// <summary>
    /// One match in any source is enough, so a tag on an arm layer counts as much as one on the
    /// base layer. The layer fields are only as fresh as the last AnimatorLayerControl.
    /// </summary>
    public virtual bool IsAnimatorTag(string tag) =>
        animator.Exists()
        && (
            animatorStateInfos?.HasTag(tag) == true
            || baseLayerInfo.HasTag(tag)
            || underBodyInfo.HasTag(tag)
            || rightArmInfo.HasTag(tag)
            || leftArmInfo.HasTag(tag)
            || upperBodyInfo.HasTag(tag)
            || fullBodyInfo.HasTag(tag)
        );

    public virtual void TriggerRandomIdle()
    {
        // Leaving here pauses the count without clearing it: 4 s of standing, a walk and a little
        // over 2 s more still bring on an idle. Crouching, a disabled capsule or being off the
        // ground does clear it.
        if (input != Vector3.Zero || customAction || randomIdleTime <= 0f)
        {
            return;
        }

        if (isCrouching || !_capsuleCollider.Enabled || !isGrounded)
        {
            randomIdleCount = 0f;
            animator.SetInt(ZelkAnimatorParameters.IdleRandom, 0);
            return;
        }

        randomIdleCount += Clock.FixedDelta;
        if (randomIdleCount > SecondsBetweenIdles)
        {
            randomIdleCount = 0f;
            animator.SetTrigger(ZelkAnimatorParameters.IdleRandomTrigger);
            animator.SetInt(ZelkAnimatorParameters.IdleRandom, Chance.Range(1, IdleCount + 1));
        }
    }

    public virtual void DeadAnimation()
    {
        if (!isDead)
        {
            return;
        }

        // During a transition, or when no state tagged as dead is playing, progress is 0, so the
        // two cases that wait for the animation cannot pass early.
        float progress = animator.IsInTransition(0)
            ? 0f
            : animatorStateInfos.GetStateInfoUsingTag(ZelkAnimatorTags.Dead)?.normalizedTime ?? 0f;
        switch (deathBy)
        {
            // The body must also be within 0.15 of the ground, so a character who dies in the air
            // keeps his components until he lands.
            case DeathBy.Animation when progress >= 0.99f && groundDistance <= 0.15f:
                RemoveComponents();
                break;
            // Shares its body with the plain ragdoll case, which waits for no animation; here the
            // ragdoll takes over after 80 percent of it.
            case DeathBy.AnimationWithRagdoll when progress >= 0.8f:
            case DeathBy.Ragdoll:
                onActiveRagdoll.Raise(null);
                break;
        }
    }

    public virtual void SetActionState(int value) => animator.SetInt(ZelkAnimatorParameters.ActionState, value);

    public virtual void MatchTarget(
        Vector3 position,
        Quaternion rotation,
        BodyTarget target,
        Vector3 positionWeights,
        float rotationWeight,
        float start,
        float end
    )
    {
        // The remainder drops finished loops: a normalized time of 2.4 counts as 0.4, which may
        // still start a match with an end of 0.5 but not one with 0.3. A match already running is
        // left to finish.
        if (
            !animator.IsMatchingTarget
            && !animator.IsInTransition(0)
            && animator.CurrentState(0).NormalizedTime % 1f <= end
        )
        {
            animator.MatchTarget(position, rotation, target, positionWeights, rotationWeight, start, end);
        }
    }
}
