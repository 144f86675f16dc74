namespace Zelk.ZelkCharacterController.vActions;

// Finding a wall and taking hold of it.
public partial class ZelkFreeClimb
{
    private const float StateFade = 0.2f;

    /// <summary>Seconds from taking hold or letting go until he may take hold, and until he may let go.</summary>
    private const float EnterPause = 2f,
        ExitPause = 0.5f;

    /// <summary>He is turning to a wall that he has caught in the air.</summary>
    public bool inClimbEnter;

    /// <summary>When he last took hold or let go.</summary>
    protected float oldInput = 0.1f;

    /// <summary>He stands before a wall that the button, or walking on, would take him onto.</summary>
    public bool CanEnter => dragInfo is { canGo: true, inDrag: false } && Clock.Time > oldInput + EnterPause;

    protected virtual void ClimbHandle()
    {
        if (!animator.Exists())
        {
            return;
        }

        if (!dragInfo.inDrag)
        {
            LookForWall();
        }

        bool touches = dragInfo.canGo && !inClimbEnter && FeelWall();
        if (dragInfo.inDrag)
        {
            ReadExitRequest();
        }
        else if (touches && CanEnter && (enterExitInput.GetButton() || cc.input.Z > LeastPush))
        {
            EnterClimb();
        }

        ClimbMovement();
    }

    protected virtual void EnterClimb()
    {
        oldInput = Clock.Time;
        cc.Enabled = TP_Input!.Enabled = false;
        cc.FalseSprint();
        cc._rigidbody.IsKinematic = true;

        bool fromGround = cc.isGrounded && IsWallClearAbove();
        animator.SetBool(ZelkAnimatorParameters.IsGrounded, true);
        animator.CrossFade(fromGround ? "EnterClimbGrounded" : "EnterClimbAir", StateFade);
        RideOnWall();
        dragInfo.inDrag = true;
        if (fromGround)
        {
            Transform.Position = StanceAt(dragInfo.position);
        }
        else
        {
            StartRoutine(EnterClimbAlignment());
        }

        onEnterClimb.Raise();
        cc.onActionStay.Add(FollowClimbDirection);
    }

    private void LookForWall()
    {
        Vector3 hands = handTargetPosition;
        dragInfo.canGo = FindsHold(hands, hands + Forward * climbEnterMaxDistance, debugClimbMovement);
        if (dragInfo.canGo)
        {
            dragInfo.Take(hit);
        }
    }

    /// <summary>Moves the held point to straight before his hands. A ball finds the wall also round a corner.</summary>
    private bool FeelWall()
    {
        float ball = Radius * 0.5f;
        Vector3 from = handTargetPosition - Forward * ball;

        // The wall that he turns to in an inner corner is a side's reach away.
        float reach = climbEnterMaxDistance + (dragInfo.inDrag ? lastPointDistanceH * 0.5f : 0f);
        if (!Physics.SphereCast(from, ball, Forward, out hit, reach, draggableWall, triggers: false))
        {
            return false;
        }

        dragInfo.collider = hit.Collider;
        dragInfo.position = Transform.ToWorldPoint(handTarget.LocalPosition.WithZ(Transform.ToLocalPoint(hit.Point).Z));
        return true;
    }

    private bool IsWallClearAbove()
    {
        Vector3 foot = dragInfo.position.WithY(Transform.Position.Y) - Forward * Radius;
        Vector3 head = foot + Up * Height;
        Vector3 high = foot + Up * (Height * climbUpHeight);
        return !Probe(head, head + Up * (Height * 0.5f), obstacle, debugClimbMovement)
            && Probe(high, high + Forward * bodyScale, draggableWall, debugClimbMovement)
            && IsClimbable(hit);
    }

    private IEnumerator<Wait> EnterClimbAlignment()
    {
        inClimbEnter = true;
        Quaternion from = Transform.Rotation;
        Quaternion facing = Rot.Look(-dragInfo.normal);
        for (float turned = 0f; turned < 1f; )
        {
            turned += Clock.Delta * climbEnterSpeed;
            Transform.Rotation = Rot.Lerp(from, facing, turned);
            Transform.Position = StanceAt(dragInfo.position);
            yield return Wait.NextFrame;
        }

        Transform.Position = StanceAt(dragInfo.position);
        inClimbEnter = false;
    }
}
