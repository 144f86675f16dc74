namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Does a shooter's weapon point closely enough at its target?</summary>
public class IsInShotAngleDecision : vStateDecision
{
    public override string categoryName => "Combat/";
    public override string defaultName => "IsInShotAngleDecision";
    public override Type requiredType => typeof(vIControlAIShooter);

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController is vIControlAIShooter { IsInShotAngle: true };
}

/// <summary>Is a shooter in the middle of a shot? True of anyone who is no shooter.</summary>
public class vIsShooting : vStateDecision
{
    public override string categoryName => "Combat/";
    public override string defaultName => "Is Shooting?";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController is not vIControlAIShooter shooter
        || (shooter.shooterManager is { } manager && (manager.isShooting || shooter.isAttacking));
}
