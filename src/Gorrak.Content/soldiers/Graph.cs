using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Content;

/// <summary>
/// Writes a decision graph as one would draw it, first the boxes and then the arrows:
/// <code>
/// var patrol = graph.State("Patrol", new vPatrolAction(), new vAIFindTargetAction());
/// var chase = graph.State("Chase", new vGoToTarget());
/// patrol.When(!new vTargetLost()).GoTo(chase);
/// chase.When(new vTargetLost()).For(2).GoTo(patrol);
/// </code>
/// A character starts in the first state. Of a state's arrows, the first that holds is taken.
/// </summary>
public sealed class Graph
{
    private readonly vFSMBehaviour behaviour;
    private readonly vFSMState entry;

    private Graph(string name)
    {
        behaviour = new vFSMBehaviour { graphName = name };
        entry = State("Entry");
        Any = State("Any State");
    }

    /// <summary>Its arrows are tried in every state.</summary>
    public vFSMState Any { get; }

    /// <summary>A graph for all characters of a kind to share. It holds their delay clocks, so each run draws its own.</summary>
    public static PerRun<vFSMBehaviour> Draw(string name, Action<Graph> draw) => new(() => Sketch(name, draw));

    /// <summary>One graph, for graphs that hand characters to each other and so are drawn together.</summary>
    public static vFSMBehaviour Sketch(string name, Action<Graph> draw)
    {
        var graph = new Graph(name);
        draw(graph);
        graph.entry.defaultTransition = graph.behaviour.states[vFSMBehaviour.FirstStateIndex];
        return graph.behaviour;
    }

    /// <summary>A state's number as a state check counts it: from the first state after the entry and the any-state.</summary>
    public int IndexOf(vFSMState state) => behaviour.states.IndexOf(state) - vFSMBehaviour.FirstStateIndex;

    public vFSMState State(string name, params vStateAction[] actions)
    {
        var state = new vFSMState
        {
            Name = name,
            actions = [.. actions],
            parentGraph = behaviour,
        };
        Array.ForEach(actions, action => action.parentFSM = behaviour);
        behaviour.states.Add(state);
        return state;
    }
}

/// <summary>The arrows of a <see cref="Graph"/>. Write <c>!decision</c> for a condition that must not hold.</summary>
public static class GraphArrows
{
    public static vStateTransition When(this vFSMState state, params vStateDecisionObject[] conditions)
    {
        var arrow = new vStateTransition { parentState = state, decisions = [.. conditions] };
        Array.ForEach(conditions, condition => condition.decision?.parentFSM = state.parentGraph);
        state.transitions.Add(arrow);
        return arrow;
    }

    /// <summary>An arrow that is taken once the state has lasted this long.</summary>
    public static vStateTransition After(this vFSMState state, float seconds) => state.When().For(seconds);

    /// <summary>The conditions must hold this long without a break.</summary>
    public static vStateTransition For(this vStateTransition arrow, float seconds)
    {
        arrow.transitionDelay = seconds;
        return arrow;
    }

    public static void GoTo(this vStateTransition arrow, vFSMState next, vFSMState? otherwise = null)
    {
        arrow.trueState = next;
        arrow.falseState = otherwise;
        arrow.transitionType = otherwise is null ? vTransitionOutputType.Default : vTransitionOutputType.TrueFalse;
    }

    /// <summary>Makes an action run as its state is left, and only then.</summary>
    public static vStateAction OnExit(this vStateAction action)
    {
        action.executionType = vFSMComponentExecutionType.OnStateExit;
        return action;
    }
}
