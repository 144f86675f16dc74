namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Whether a transition also leads somewhere when its conditions fail.</summary>
public enum vTransitionOutputType
{
    Default,
    TrueFalse,
}

/// <summary>A way out of a state, taken when all its conditions have held for its delay.</summary>
public class vStateTransition
{
    public List<vStateDecisionObject> decisions = [];
    public vFSMState? trueState;
    public vFSMState? falseState;
    public bool muteTrue;
    public bool muteFalse;
    public vTransitionOutputType transitionType;

    /// <summary>Seconds for which an output must be chosen without a break.</summary>
    public float transitionDelay;
    public vFSMState? parentState;

    /// <summary>The seconds waited so far by each runner that is waiting here.</summary>
    public readonly Dictionary<vIFSMBehaviourController, float> transitionTimers = [];

    public vStateTransition() { }

    public vStateTransition(vStateDecision decision) => decisions.Add(decision);

    public bool useTruState => transitionType is vTransitionOutputType.Default or vTransitionOutputType.TrueFalse;
    public bool useFalseState => transitionType == vTransitionOutputType.TrueFalse;

    public vFSMState? TransitTo(vIFSMBehaviourController fsm)
    {
        vFSMState? candidate = ChooseOutput(fsm);
        transitionTimers.Remove(fsm, out float waited);
        if (candidate is null)
        {
            return null;
        }
        if (waited < transitionDelay)
        {
            waited += Clock.Delta;
            transitionTimers[fsm] = waited;
            if (fsm.debugMode)
            {
                fsm.SendDebug(
                    $"<color=green>{parentState?.Name} Delay {transitionDelay - waited:00} To Enter in {candidate.Name}</color>",
                    parentState
                );
            }
            return null;
        }
        if (fsm.debugMode)
        {
            fsm.SendDebug($"<color=yellow>{parentState?.Name} Transited to {candidate.Name}</color>", parentState);
        }
        return candidate;
    }

    private vFSMState? ChooseOutput(vIFSMBehaviourController fsm)
    {
        // No early exit: some decisions search or count time as they are asked.
        bool holds = true;
        foreach (vStateDecisionObject condition in decisions)
        {
            holds &= condition.Validate(fsm);
        }
        if (holds)
        {
            return useTruState && !muteTrue ? trueState : null;
        }
        return useFalseState && !muteFalse ? falseState : null;
    }
}

/// <summary>One condition of a transition: a decision and the answer it must give.</summary>
public class vStateDecisionObject(vStateDecision? decision)
{
    public bool trueValue = true;
    public vStateDecision? decision = decision;

    /// <summary>The last result.</summary>
    public bool isValid;
    public bool validated;

    public static implicit operator vStateDecisionObject(vStateDecision decision) => new(decision);

    public vStateDecisionObject Copy() => new(decision) { trueValue = trueValue };

    public bool Validate(vIFSMBehaviourController fsm)
    {
        isValid = decision is null || decision.Decide(fsm) == trueValue;
        validated = true;
        return isValid;
    }
}
