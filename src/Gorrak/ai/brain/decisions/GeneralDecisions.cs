namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Has the friend called the companion to heel? Yes for a character that is no companion.</summary>
public class vCompanionIsForceToFollow : vStateDecision
{
    public override string categoryName => "Companion/";
    public override string defaultName => "Force Companion To Follow";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.GetAIComponent<ZelkAICompanion>()?.forceFollow ?? true;
}

/// <summary>Is the runner in this state, counting from the first after the entry and the any-state?</summary>
public class AICheckState : vStateDecision
{
    public int stateIndex;

    public override string categoryName => "Behaviour/";
    public override string defaultName => "Check FSM State";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.indexOffCurrentState == stateIndex + vFSMBehaviour.FirstStateIndex;
}

/// <summary>Says yes by chance.</summary>
public class vRandomDecision : vStateDecision
{
    /// <summary>The chance in percent.</summary>
    public float randomTrueFalse;

    /// <summary>Seconds between draws; 0 draws each time it is asked.</summary>
    public float frequency;

    public override string categoryName => "Generic/";
    public override string defaultName => "Random Decision";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        (frequency <= 0 || InTimer(fsmBehaviour, frequency)) && randomTrueFalse > Chance.Range(0, 100);
}

/// <summary>The smallest decision that asks the controller: a pattern for new ones.</summary>
public class vCanMoveToTarget_Example : vStateDecision
{
    public override string categoryName => "Custom Example/";
    public override string defaultName => "Can MoveToTarget Example";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) => fsmBehaviour.aiController._moveToTarget;
}
