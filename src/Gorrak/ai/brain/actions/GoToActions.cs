/*
 * Sends the character to a target's last known position, the sender of its last damage, a friend
 * or a noise. Each DoAction gets its goal afresh and gives the order again, so a moving goal is
 * followed for as long as the state keeps calling. vGoToFriend works through the companion part,
 * the others through the controller. vRegisterLastPosition moves nothing and only stores the
 * present position as the start position.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Goes to where the target was last known to be.</summary>
public class vGoToTarget : vStateAction
{
    public bool useStrafeMovement;
    public bool updateRotationInStrafe;
    public vAIMovementSpeed speed = vAIMovementSpeed.Walking;

    public override string categoryName => "Movement/";
    public override string defaultName => "Chase Target";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        if (executionType == vFSMComponentExecutionType.OnStateEnter)
        {
            // On entry the path is forced to update, as the character may still be on one left by
            // the state before.
            ai.ForceUpdatePath(2);
        }
        if (!useStrafeMovement)
        {
            ai.MoveTo(ai.lastTargetPosition, speed);
        }
        else if (!updateRotationInStrafe)
        {
            ai.StrafeMoveTo(ai.lastTargetPosition, speed);
        }
        else
        {
            // With the target in sight the character faces it; once sight is lost it faces the way
            // it wants to move, not the remembered spot.
            Vector3 facing = ai.targetInLineOfSight ? ai.OffsetTo(ai.lastTargetPosition) : ai.desiredVelocity;
            ai.StrafeMoveTo(ai.lastTargetPosition, facing, speed);
        }
    }
}

/// <summary>Goes to whoever last hurt the character.</summary>
public class vGoToDamageSender : vStateAction
{
    public bool goInStrafe;
    public vAIMovementSpeed speed = vAIMovementSpeed.Walking;

    public override string categoryName => "Movement/";
    public override string defaultName => "Go To Damage Sender";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        // Without a known sender no order is given, so an earlier move is left as it was.
        if (ai.receivedDamage.lastSender is not { } sender)
        {
            return;
        }
        if (executionType == vFSMComponentExecutionType.OnStateEnter)
        {
            ai.ForceUpdatePath(2);
        }
        if (goInStrafe)
        {
            // The second argument is the facing, here towards the sender, so strafing keeps the
            // sender in front.
            ai.StrafeMoveTo(sender.Position, ai.OffsetTo(sender.Position), speed);
        }
        else
        {
            ai.MoveTo(sender.Position, speed);
        }
    }
}

/// <summary>Makes a companion follow its friend.</summary>
public class vGoToFriend : vStateAction
{
    public vAIMovementSpeed speed = vAIMovementSpeed.Running;

    public override string categoryName => "Movement/";
    public override string defaultName => "Go To Friend(Companion AI)";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        MoveToFriendPosition(fsmBehaviour.aiController.GetAIComponent<ZelkAICompanion>());

    /// <summary>
    /// A character without the companion part does nothing here.
    /// </summary>
    protected virtual void MoveToFriendPosition(ZelkAICompanion? aICompanion) => aICompanion?.GoToFriend(speed);
}

/// <summary>Goes to a noise that the character heard.</summary>
public class vGoToNoisePosition : vStateAction
{
    public bool findNewNoise;
    public bool specificType;
    public List<string> noiseTypes = [];
    public bool lookToNoisePosition = true;
    public vAIMovementSpeed speed = vAIMovementSpeed.Walking;

    public override string categoryName => "Movement/Noise/";
    public override string defaultName => "Go To Noise Position";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        // The list of types reaches the choice only when specificType is set; otherwise null is
        // passed and the type doesn't matter. If no noise is found, the call ends without a move.
        if (ai.ChooseNoise(findNewNoise, specificType ? noiseTypes : null) is not { } noise)
        {
            return;
        }
        ai.MoveTo(noise.position, speed);
        if (lookToNoisePosition)
        {
            // Each call asks for another second of looking, so the head keeps to the noise while
            // the state goes on.
            ai.LookTo(noise.position, stayLookTime: 1, offsetLookHeight: 0);
        }
    }
}

/// <summary>Makes the place where the character stands its new start position.</summary>
public class vRegisterLastPosition : vStateAction
{
    public override string categoryName => "Movement/";
    public override string defaultName => "Set Start Position";

    /// <summary>
    /// Each call overwrites the start position, so the place where the action last ran is the one
    /// that counts.
    /// </summary>
    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        fsmBehaviour.aiController.selfStartPosition = fsmBehaviour.aiController.Transform.Position;
}

/// <summary>The smallest action that calls into the controller: a pattern for new ones.</summary>
public class vMoveToTarget_Example : vStateAction
{
    public vAIMovementSpeed speed = vAIMovementSpeed.Walking;

    public override string categoryName => "Custom Example/";
    public override string defaultName => "MoveToTarget Example";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        Log.Info("FSM Calling 'MoveToTargetExample' ");
        // The controller's method does the work; the action only supplies the speed.
        fsmBehaviour.aiController.MoveToTargetExample(speed);
    }
}
