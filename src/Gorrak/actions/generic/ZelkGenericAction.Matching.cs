/*
 * Steers the body to its mark during an animation and suspends physics meanwhile. The
 * playingAnimation getter disables gravity and collision when the state first shows, and
 * ResetTriggerSettings enables them again before it clears triggerAction, whose flags both methods
 * read. In between, FollowAnimation calls the two Evaluate methods, which blend the animator's
 * root motion towards the goal by the volume's curves.
 */
namespace Zelk.ZelkCharacterController.vActions;

// Drawing the player onto an action's mark, with his gravity and collision out of the way.
public partial class ZelkGenericAction
{
    /// <summary>
    /// True while the last weight was below 1, not once the match is done. Pull reads and rewrites
    /// them, so each curve needs its own.
    /// </summary>
    protected bool finishRotationMatch,
        finishPositionXZMatch,
        finishPositionYMatch;

    private float AnimationTime => tpInput.cc.animatorStateInfos.GetCurrentNormalizedTime(triggerAction!.animatorLayer);

    public virtual void DisablePlayerGravityAndCollision()
    {
        if (triggerAction is { disableGravity: true })
        {
            Trace("<b>GenericAction: </b><color=red>Disable Player's Gravity</color> ");
            // The tuple assigns from left to right, so the velocity is cleared before the body
            // turns kinematic.
            Body body = tpInput.cc._rigidbody;
            (body.Velocity, body.UseGravity, body.IsKinematic) = (Vector3.Zero, false, true);
        }

        if (triggerAction is { disableCollision: true })
        {
            Trace("<b>GenericAction: </b><color=red>Disable Player's Collision</color> ");
            tpInput.cc._capsuleCollider.IsTrigger = true;
        }
    }

    public virtual void EnablePlayerGravityAndCollision()
    {
        // A ragdoll has the body now, and gives it back whole when he gets up.
        if (tpInput.cc.ragdolled)
        {
            return;
        }

        if (triggerAction is { disableGravity: true })
        {
            Trace("<b>GenericAction: </b><color=red>Enable Player's Gravity</color> ");
            (tpInput.cc._rigidbody.UseGravity, tpInput.cc._rigidbody.IsKinematic) = (true, false);
        }

        if (triggerAction is { disableCollision: true })
        {
            Trace("<b>GenericAction: </b><color=red>Enable Player's Collision</color> ");
            tpInput.cc._capsuleCollider.IsTrigger = false;
        }

        // A player who died during the action is let go only after his body and collider have been
        // given back.
        if (triggerAction is { disableGravity: true } && tpInput.cc.isDead)
        {
            tpInput.cc.LetGo();
        }
    }

    protected virtual void EvaluateToTargetPosition()
    {
        ZelkTriggerGenericAction volume = triggerAction!;
        Transform mark = volume.matchTarget!;
        // Where the root must be for the matched hand or foot to touch the mark. With an upright
        // mark at height 2 and the hand 1.5 above the root, the root belongs at 0.5.
        Vector3 wanted = mark.ToLocalPoint(mark.Position - OffsetOf(volume.avatarTarget));
        Vector3 present = mark.ToLocalPoint(Transform.Position);
        // An axis that isn't matched keeps his present place along the mark's own X or Z; the
        // height is matched regardless.
        Vector3 goal = mark.ToWorldPoint(
            new Vector3(volume.useLocalX ? wanted.X : present.X, wanted.Y, volume.useLocalZ ? wanted.Z : present.Z)
        );

        float time = Maths.Clamp01(AnimationTime);
        float across = Pull(volume.matchPositionXZCurve.Evaluate(time), ref finishPositionXZMatch);
        float upward = Pull(volume.matchPositionYCurve.Evaluate(time), ref finishPositionYMatch);
        // Blends from the animator's root, so the clip's own motion still counts: root X 2, goal X
        // 4 and a weight of 0.25 give 2.5.
        Transform.Position = Vector3.Lerp(tpInput.animator.RootPosition, goal, new Vector3(across, upward, across));
    }

    protected virtual void EvaluateToTargetRotation()
    {
        ZelkTriggerGenericAction volume = triggerAction!;
        // Only the heading comes from the volume; pitch and roll stay his own.
        Quaternion heading = Rot.Euler(Transform.Euler.WithY(volume.Transform.Euler.Y));
        float share = Pull(volume.matchRotationCurve.Evaluate(AnimationTime), ref finishRotationMatch);
        Transform.Rotation = Rot.Lerp(tpInput.animator.RootRotation, heading, share);
    }

    /// <summary>The weight while it rises, 1 once as it tops out, and 0 from then on, which leaves him to the clip.</summary>
    private static float Pull(float weight, ref bool underWay)
    {
        // The previous flag lets the first full weight through: 0.4, 0.8, 1, 1 gives 0.4, 0.8, 1,
        // 0.
        bool wasUnderWay = underWay;
        underWay = weight < 1f;
        return underWay || wasUnderWay ? Maths.Clamp01(weight) : 0f;
    }

    /// <summary>From the root to the hand or foot that is matched, in world space.</summary>
    private Vector3 OffsetOf(BodyTarget part)
    {
        Transform? bone = part switch
        {
            BodyTarget.LeftFoot => tpInput.animator.GetBone(Bone.LeftFoot),
            BodyTarget.RightFoot => tpInput.animator.GetBone(Bone.RightFoot),
            BodyTarget.LeftHand => tpInput.animator.GetBone(Bone.LeftHand),
            BodyTarget.RightHand => tpInput.animator.GetBone(Bone.RightHand),
            _ => null,
        };
        // Without a bone the subtraction yields null, and the zero offset matches the root itself.
        return bone?.Position - Transform.Position ?? Vector3.Zero;
    }
}
