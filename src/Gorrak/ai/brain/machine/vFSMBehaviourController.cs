/*
 * Drives one character through a graph of states. Each frame, while the character lives and the
 * runner is not stopped, UpdateStates either enters the graph through Entry or updates the current
 * state and then the any state. Those states call back into ChangeState with the outcome of their
 * transitions, and their actions may call ChangeBehaviour. The inChangeState flag is up during a
 * change, so that a second one asked for meanwhile is ignored. The graph is shared between
 * runners, so what belongs to one character is kept here or under its key.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Runs a shared graph for the character on its object: the current state's actions, then the transitions.</summary>
public partial class vFSMBehaviourController : ZelkBehaviour, vIFSMBehaviourController
{
    public Signal onStartFSM = [];
    public Signal onPauseFSM = [];
    public Signal onResetFSM = [];
    public Signal<vFSMState> onStateEnter = [];
    public Signal<vFSMState> onStateExit = [];
    public Signal<vFSMBehaviour> onChangeBehaviour = [];

    private bool inChangeState;
    private bool tryGetMessageReceiver;

    public virtual vFSMBehaviour? fsmBehaviour
    {
        get;
        set
        {
            // Must come before the assignment, because ForgetDelays reads the graph that is being
            // left.
            ForgetDelays();
            field = value;
        }
    }

    public virtual bool isStopped { get; set; }
    public virtual ZelkIControlAI aiController { get; set; } = null!;
    public virtual vFSMState? currentState { get; set; }
    public virtual vFSMState? lastState { get; set; }
    /// <summary>
    /// The any state is the second in the list; a graph with fewer than two states has none.
    /// </summary>
    public virtual vFSMState? anyState => fsmBehaviour?.states is [_, var second, ..] ? second : null;
    public virtual int indexOffCurrentState =>
        currentState is null ? -1 : fsmBehaviour?.states.IndexOf(currentState) ?? -1;
    public virtual string nameOffCurrentState => currentState?.Name ?? "";

    public vMessageReceiver? messageReceiver
    {
        get
        {
            if (field is null && !tryGetMessageReceiver)
            {
                field = Get<vMessageReceiver>();
                // A failed lookup is remembered, so it is not repeated on later reads.
                tryGetMessageReceiver = field is null;
            }
            return field.OrNone();
        }
    }

    public virtual void StartFSM()
    {
        isStopped = false;
        onStartFSM.Raise();
    }

    public virtual void StopFSM()
    {
        // The current state is kept, so StartFSM resumes in it without running its enter actions
        // again.
        isStopped = true;
        onPauseFSM.Raise();
    }

    public virtual void ResetFSM()
    {
        currentState?.OnStateExit(this);
        onResetFSM.Raise();
        currentState = null;
    }

    public virtual void ChangeState(vFSMState? state)
    {
        // A state cannot be re-entered from itself, and a change asked for by an enter or exit
        // action is dropped.
        if (state is null || state == currentState || inChangeState)
        {
            return;
        }
        inChangeState = true;
        try
        {
            LeaveFor(state);
            currentState = state;
            state.OnStateEnter(this);
        }
        finally
        {
            // An action that throws must not leave the character brain-dead.
            inChangeState = false;
        }
        // Raised with the flag down again, so a listener may change the state once more; a
        // listener of onStateExit may not.
        onStateEnter.Raise(state);
    }

    /// <summary>Switches graphs without running the old state's exit actions; the next frame enters the new graph.</summary>
    public virtual void ChangeBehaviour(vFSMBehaviour behaviour)
    {
        if (behaviour == fsmBehaviour)
        {
            return;
        }
        inChangeState = true;
        fsmBehaviour = behaviour;
        // Cleared first, since ResetFSM would otherwise run the old state's exit actions.
        currentState = null;
        ResetFSM();
        if (debugMode)
        {
            SendDebug("CHANGE BEHAVIOUR TO " + behaviour.graphName);
        }
        inChangeState = false;
        onChangeBehaviour.Raise(behaviour);
    }

    protected override void Start() => aiController = Get<ZelkIControlAI>()!;

    protected override void Frame()
    {
        if (aiController.Exists() && !aiController.isDead && !isStopped)
        {
            UpdateStates();
        }
    }

    protected override void WhenDestroyed() => ForgetDelays();

    protected virtual void UpdateStates()
    {
        if (currentState is null)
        {
            Entry();
        }
        else if (!inChangeState)
        {
            currentState.UpdateState(this);
            UpdateAnyState();
        }
    }

    protected virtual void Entry()
    {
        // Without an any state there is no entry either: currentState stays null and the next
        // frame tries again.
        currentState = anyState is null ? null : fsmBehaviour?.states[vFSMBehaviour.EntryIndex];
        currentState?.OnStateEnter(this);
    }

    protected virtual void UpdateAnyState()
    {
        // The current state's update may have swapped or reset the graph, and the new round must
        // begin with Entry.
        if (currentState is not null)
        {
            anyState?.UpdateState(this);
        }
    }

    private void LeaveFor(vFSMState next)
    {
        lastState = currentState;
        // Exit actions see no current state, only lastState. If one throws, the next frame starts
        // over at Entry.
        currentState = null;
        if (lastState is not { } left)
        {
            return;
        }
        if (debugMode)
        {
            SendDebug($"<color=red>EXIT:{left.Name}</color>  <color=yellow> ENTER :{next.Name} </color> ", Object);
        }
        left.OnStateExit(this);
        onStateExit.Raise(left);
    }
}
