namespace Gorrak.Engine;

public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}

/// <summary>A value that code sets and a controller's transitions and blends read.</summary>
public sealed record AnimatorParameter(string Name, ParameterKind Kind, float Initial = 0)
{
    public int Hash { get; } = NameId.Of(Name);
}

/// <summary>
/// The description of a layered state machine: parameters first, then layers with their states and transitions.
/// It holds nothing that changes in play, so any number of animators share one.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<AnimatorParameter> parameters = [];
    private readonly Dictionary<int, int> parameterIndices = [];
    private readonly List<AnimatorLayer> layers = [];

    public string Name => name;
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>Every clip that some state can play, once.</summary>
    public IEnumerable<Clip> Clips =>
        layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    /// <summary>The names that its clips' events call, once each: found on the first call, since layers come after making.</summary>
    internal string[] EventMethods =>
        eventMethods ??= [.. Clips.SelectMany(clip => clip.Events).Select(clipEvent => clipEvent.Method).Distinct()];

    private string[]? eventMethods;

    /// <summary>
    /// Works out the poses of every clip on the calling thread, so that a warm-up core can do it while a level is
    /// built; a clip that play reaches first is worked out there and then. Returns the controller.
    /// </summary>
    public AnimatorController BakeClips()
    {
        foreach (var clip in Clips)
        {
            clip.Bake();
        }
        return this;
    }

    public AnimatorController Floats(params string[] names) => Declare(ParameterKind.Float, names);

    public AnimatorController Ints(params string[] names) => Declare(ParameterKind.Int, names);

    public AnimatorController Bools(params string[] names) => Declare(ParameterKind.Bool, names);

    public AnimatorController Triggers(params string[] names) => Declare(ParameterKind.Trigger, names);

    /// <summary>Declares one parameter, such as a bool that starts true.</summary>
    public AnimatorController Declare(AnimatorParameter parameter)
    {
        if (!parameterIndices.TryAdd(parameter.Hash, parameters.Count))
        {
            throw new ArgumentException($"Controller '{name}' declares '{parameter.Name}' twice.");
        }
        parameters.Add(parameter);
        return this;
    }

    /// <summary>Adds a layer above those there are. An additive layer turns bones further instead of replacing them.</summary>
    public AnimatorLayer AddLayer(string layerName, BoneMask? mask = null, bool additive = false, float weight = 1)
    {
        layers.Add(new AnimatorLayer(this, layerName, mask ?? BoneMask.All, additive, weight));
        return layers[^1];
    }

    /// <summary>The layer's index, or -1.</summary>
    public int LayerIndex(string layerName)
    {
        for (int i = 0; i < layers.Count; i++)
        {
            if (layers[i].Name == layerName)
            {
                return i;
            }
        }
        return -1;
    }

    internal int ParameterIndex(NameId id) => parameterIndices.TryGetValue(id.Hash, out int index) ? index : -1;

    private AnimatorController Declare(ParameterKind kind, string[] names)
    {
        foreach (string parameter in names)
        {
            Declare(new AnimatorParameter(parameter, kind));
        }
        return this;
    }
}
