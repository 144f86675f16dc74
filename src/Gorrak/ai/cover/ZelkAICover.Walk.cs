namespace Zelk.ZelkCharacterController.AI;

public partial class ZelkAICover
{
    // Metres: a walk this short is made crouching, and of a longer one the last stretch.
    private const float ShortWalk = 2;
    private const float LastStretch = 1;

    // Seconds: for the path to be planned before arrival is looked for, and of replanning it every frame.
    private const float SettingOffTime = 1;
    private const float ReplanTime = 2;

    public bool isGointToCoverPoint;
    protected vAIMovementSpeed getCoverSpeed = vAIMovementSpeed.Running;

    private Vector3 ToTarget => (controller.currentTarget.transform?.Position ?? threatPos) - Transform.Position;

    protected virtual IEnumerator<Wait> GoToCoverPoint()
    {
        if (SetOff())
        {
            controller.ForceUpdatePath(ReplanTime);
            OrderMove(Transform.Forward);
            yield return Wait.Seconds(SettingOffTime);
            while (IsOnTheWay())
            {
                yield return Wait.NextFrame;
            }
        }
        if (coverPoint.Exists())
        {
            controller.isCrouching = true;
            _timeInCover = SomeTimeFromNow(timeToChangeCover);
        }
        isGointToCoverPoint = false;
    }

    protected virtual IEnumerator<Wait> GoToCoverPointFromTarget()
    {
        if (SetOff())
        {
            OrderMove(ToTarget);
            yield return Wait.Seconds(SettingOffTime);
            while (IsOnTheWay())
            {
                OrderMove(ToTarget);
                if (controller.targetDistance < minDistanceOfThreat)
                {
                    break;
                }
                yield return Wait.NextFrame;
            }
        }
        if (coverPoint.Exists() && controller.targetDistance > minDistanceOfThreat)
        {
            controller.isCrouching = true;
        }
        _timeInCover = SomeTimeFromNow(timeToChangeCover);
        isGointToCoverPoint = false;
    }

    /// <summary>False when the fighter is there already.</summary>
    private bool SetOff()
    {
        float distance = Vector3.Distance(Transform.Position, coverPoint!.posePosition);
        if (distance <= controller.stopingDistance)
        {
            return false;
        }
        controller.isCrouching = distance < ShortWalk;
        isGointToCoverPoint = true;
        return true;
    }

    /// <summary>Also ducks for the last stretch. One who has given his cover up meanwhile stays upright.</summary>
    private bool IsOnTheWay()
    {
        if (!coverPoint.Exists() || controller.isInDestination)
        {
            return false;
        }
        if (controller.remainingDistance < controller.stopingDistance + LastStretch)
        {
            controller.isCrouching = true;
        }
        return true;
    }

    private void OrderMove(Vector3 facing)
    {
        if (controller.isAiming || controller.isStrafing)
        {
            controller.StrafeMoveTo(coverPoint!.posePosition, facing, getCoverSpeed);
        }
        else
        {
            controller.MoveTo(coverPoint!.posePosition, getCoverSpeed);
        }
    }
}
