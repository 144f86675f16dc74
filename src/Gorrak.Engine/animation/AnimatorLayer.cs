namespace Gorrak.Engine;

/// <summary>One state machine of a controller. It starts in the state that was added first.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<int, AnimatorState> statesByName = [];

    internal AnimatorLayer(AnimatorController controller, string name, BoneMask mask, bool additive, float weight)
    {
        Controller = controller;
        Name = name;
        Mask = mask;
        Additive = additive;
        InitialWeight = weight;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public BoneMask Mask { get; }
    public bool Additive { get; }
    public float InitialWeight { get; }
    public IReadOnlyList<AnimatorState> States => states;

    internal List<Transition> AnyStateTransitions { get; } = [];

    /// <summary>The state of that short name or path; it must exist.</summary>
    public AnimatorState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"Layer '{Name}' of '{Controller.Name}' has no state '{name}'.");

    /// <summary>
    /// Adds a state. Dots in <paramref name="path"/> put it in a group: "Climb.Jump".
    /// A state without a motion lets the layers below show through.
    /// </summary>
    public AnimatorState State(string path, Motion? motion = null)
    {
        var state = new AnimatorState(this, states.Count, path, motion);
        if (!statesByName.TryAdd(state.PathHash, state))
        {
            throw new ArgumentException($"Controller '{Controller.Name}' has '{state.FullPath}' twice.");
        }
        statesByName[NameId.Of(path)] = state;
        statesByName.TryAdd(state.NameHash, state);
        states.Add(state);
        return state;
    }

    /// <summary>
    /// A transition taken from any state, also in the middle of a cross-fade. It restarts its own destination only
    /// when a trigger asks for it.
    /// </summary>
    public void FromAny(AnimatorState to, float fade, params When[] conditions) =>
        AnyStateTransitions.Add(new Transition(to, fade, null, conditions));

    internal AnimatorState? Find(NameId name) => statesByName.GetValueOrDefault(name.Hash);
}
