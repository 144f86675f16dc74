namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>One state of a graph: the actions it runs and the transitions that lead out of it.</summary>
public class vFSMState
{
    /// <summary>Stops the character when the state is entered.</summary>
    public bool resetCurrentDestination = true;
    public List<vStateTransition> transitions = [];
    public List<vStateAction> actions = [];
    public bool useActions = true;
    public bool useDecisions = true;
    public vFSMBehaviour? parentGraph;

    /// <summary>Where a state without any transitions goes.</summary>
    public vFSMState? defaultTransition;

    public string Name { get; set; } = "";
    public FSMComponent components => field ??= new FSMComponent(actions);
    public virtual Type requiredType => typeof(ZelkIControlAI);

    public virtual void OnStateEnter(vIFSMBehaviourController fsmBehaviour)
    {
        if (resetCurrentDestination && fsmBehaviour.aiController.Exists())
        {
            fsmBehaviour.aiController.Stop();
        }
        RunActions(components.actionsEnter, fsmBehaviour, vFSMComponentExecutionType.OnStateEnter);
    }

    public virtual void UpdateState(vIFSMBehaviourController fsmBehaviour)
    {
        vFSMBehaviour? graph = fsmBehaviour.fsmBehaviour;
        RunActions(components.actionsUpdate, fsmBehaviour, vFSMComponentExecutionType.OnStateUpdate);

        // After an action has swapped the graph, these transitions would lead back into the old one.
        if (fsmBehaviour.fsmBehaviour == graph)
        {
            fsmBehaviour.ChangeState(TransitTo(fsmBehaviour));
        }
    }

    public virtual void OnStateExit(vIFSMBehaviourController fsmBehaviour) =>
        RunActions(components.actionsExit, fsmBehaviour, vFSMComponentExecutionType.OnStateExit);

    /// <summary>The state named by the first transition that fires.</summary>
    public vFSMState? TransitTo(vIFSMBehaviourController fsmBehaviour)
    {
        foreach (vStateTransition transition in transitions)
        {
            if (transition.TransitTo(fsmBehaviour) is { } next)
            {
                return next;
            }
        }
        return transitions.Count == 0 ? defaultTransition : null;
    }

    private void RunActions(
        vStateAction[] due,
        vIFSMBehaviourController fsmBehaviour,
        vFSMComponentExecutionType moment
    )
    {
        if (!useActions)
        {
            return;
        }
        foreach (vStateAction action in due)
        {
            action.DoAction(fsmBehaviour, moment);
        }
    }

    /// <summary>A state's actions, sorted by the moment at which they run.</summary>
    public class FSMComponent(List<vStateAction> actions)
    {
        public readonly vStateAction[] actionsEnter = Due(actions, vFSMComponentExecutionType.OnStateEnter);
        public readonly vStateAction[] actionsExit = Due(actions, vFSMComponentExecutionType.OnStateExit);
        public readonly vStateAction[] actionsUpdate = Due(actions, vFSMComponentExecutionType.OnStateUpdate);

        private static vStateAction[] Due(List<vStateAction> actions, vFSMComponentExecutionType moment) =>
            [.. actions.Where(action => action.executionType.HasFlag(moment))];
    }
}
