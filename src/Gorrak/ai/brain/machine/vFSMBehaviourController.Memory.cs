/*
 * Holds what a running graph remembers about its character: named timers, the latest debug line of
 * each sender, and the delay clocks kept in the graph's transitions. A timer is a plain number
 * that callers set and read; nothing here makes it run. In debug mode the timer methods report
 * through SendDebug under the runner's own object, so each such line replaces the one before.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

public partial class vFSMBehaviourController
{
    private readonly Dictionary<string, float> _timers = [];

    public virtual bool debugMode { get; set; }

    /// <summary>What the graph last said about itself in debug mode, one line for each sender.</summary>
    public virtual List<vFSMDebugObject> debugList { get; set; } = [];

    public virtual bool HasTimer(string key) => _timers.ContainsKey(key);

    public virtual void RemoveTimer(string key) => _timers.Remove(key);

    public virtual float GetTimer(string key)
    {
        // Reading a missing key stores it as 0, so HasTimer answers true from then on.
        _timers.TryAdd(key, 0);
        if (debugMode)
        {
            SendDebug($"<color=yellow>Get Timer {key} = {_timers[key]:0.0} </color> ", Object);
        }
        return _timers[key];
    }

    public virtual void SetTimer(string key, float timer)
    {
        _timers[key] = timer;
        if (debugMode)
        {
            SendDebug($"<color=yellow>Set {key} Timer to {timer:0.0} </color> ", Object);
        }
    }

    public virtual void SendDebug(string? message, object? sender = null)
    {
        // Senders are compared by reference, and null counts as one sender.
        if (debugList.Find(entry => entry.sender == sender) is { } earlier)
        {
            earlier.message = message ?? "";
        }
        else
        {
            debugList.Add(new vFSMDebugObject(message, sender));
        }
    }

    /// <summary>Takes this runner's delay clocks out of the graph, which outlives it.</summary>
    private void ForgetDelays()
    {
        if (fsmBehaviour is null)
        {
            return;
        }
        foreach (var state in fsmBehaviour.states)
        {
            foreach (vStateTransition transition in state.transitions)
            {
                // The shared graph keys these clocks by runner, so an entry left behind would keep
                // this runner in memory.
                transition.transitionTimers.Remove(this);
            }
        }
    }
}
