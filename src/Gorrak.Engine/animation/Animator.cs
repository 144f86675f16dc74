namespace Gorrak.Engine;

/// <summary>When an animator advances.</summary>
public enum AnimatorTiming
{
    Frame,
    PhysicsStep,

    /// <summary>Each frame, by real time, so it plays on in a pause.</summary>
    Unscaled,
}

/// <summary>
/// Plays a controller on a rig. A pass runs the state machines with their behaviours and clip events, then root
/// motion, then poses the bones and solves limb goals. While disabled it keeps its states and leaves the bones alone.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly LayerPlayer[] layers;
    private readonly ClipCue cue = new();

    /// <param name="rig">Without one, only the state machines run.</param>
    public Animator(AnimatorController controller, Rig? rig = null)
    {
        Controller = controller;
        Rig = rig;
        Values = [.. controller.Parameters.Select(parameter => parameter.Initial)];
        dampingVelocities = new float[Values.Length];
        layers = [.. controller.Layers.Select((_, index) => new LayerPlayer(this, index))];
    }

    public AnimatorController Controller { get; }
    public Rig? Rig { get; }
    public AnimatorTiming Timing { get; set; }
    public float Speed { get; set; } = 1;
    public int LayerCount => layers.Length;
    public override int Order => EngineOrder;

    /// <summary>The layer's index, or -1.</summary>
    public int LayerIndex(string name) => Controller.LayerIndex(name);

    public void SetLayerWeight(int layer, float weight) => Layer(layer)?.Weight = Maths.Clamp01(weight);

    /// <summary>The state that the layer is in, or is fading out of. None for a layer that does not exist.</summary>
    public StateInfo CurrentState(int layer) => Layer(layer)?.Current?.Info ?? default;

    /// <summary>The state that the layer is fading into, or none.</summary>
    public StateInfo NextState(int layer) => Layer(layer)?.Next?.Info ?? default;

    public bool IsInTransition(int layer) => Layer(layer)?.Next is not null;

    /// <summary>This animator's own instances, on every state of every layer. Allocates: ask once.</summary>
    public T[] GetBehaviours<T>() =>
        [.. layers.SelectMany(layer => layer.Behaviours).SelectMany(own => own).OfType<T>()];

    /// <summary>
    /// Jumps to a state at the next pass; layer -1 means the first layer that has it.
    /// A state that is playing already starts again only when a time is given.
    /// </summary>
    public void Play(string name, int layer = -1, float? normalizedTime = null)
    {
        if (
            RequireState(name, layer) is ({ } player, { } state)
            && (normalizedTime is not null || !player.IsHeadingFor(state))
        )
        {
            player.Request(state, 0, normalizedTime ?? 0);
        }
    }

    /// <summary>Fades into a state over a fixed time, from the next pass on; layer -1 means the first layer that has it.</summary>
    public void CrossFade(string name, float seconds, int layer = -1, float normalizedTime = 0)
    {
        if (RequireState(name, layer) is ({ } player, { } state))
        {
            player.Request(state, seconds, normalizedTime);
        }
    }

    /// <summary>One pass. The game loop calls this for every enabled animator.</summary>
    public void Advance(float delta)
    {
        delta *= Speed;
        ambientSeconds += delta;
        foreach (var layer in layers)
        {
            layer.Advance(delta);
        }
        ClearConsumedTriggers();
        FindHooks();
        MoveRoot();
        // A behaviour or an event may just have handed the bones to physics.
        if (Rig is not null && Enabled)
        {
            PoseBones(Rig);
        }
    }

    internal void Raise(ClipEvent clipEvent, float weight)
    {
        cue.Weight = weight;
        Object.Send(clipEvent.Method, clipEvent.Argument ?? cue);
    }

    protected internal override void WhenEnabled()
    {
        Animators.Add(this);
        Rig?.CloseJoints();
    }

    protected internal override void WhenDisabled() => Animators.Remove(this);

    private LayerPlayer? Layer(int index) => (uint)index < layers.Length ? layers[index] : null;

    private (LayerPlayer? Player, AnimatorState? State) FindState(NameId name, int layer)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && layers[i].Layer.Find(name) is { } state)
            {
                return (layers[i], state);
            }
        }
        return default;
    }

    private (LayerPlayer? Player, AnimatorState? State) RequireState(string name, int layer)
    {
        var found = FindState(name, layer);
        if (found.State is null)
        {
            Log.Error($"{Name}: controller '{Controller.Name}' has no state '{name}'.");
        }
        return found;
    }
}
