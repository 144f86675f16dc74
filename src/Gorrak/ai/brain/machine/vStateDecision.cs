namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>A yes-or-no question about a character, asked by transitions.</summary>
public abstract class vStateDecision : GraphPart
{
    /// <summary>The condition that this decision answers no.</summary>
    public static vStateDecisionObject operator !(vStateDecision decision) => new(decision) { trueValue = false };

    public abstract bool Decide(vIFSMBehaviourController fsmBehaviour);
}
