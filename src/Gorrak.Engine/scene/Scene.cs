namespace Gorrak.Engine;

/// <summary>A loaded scene: the root objects that go when it is unloaded.</summary>
public sealed class Scene
{
    internal readonly List<Transform> roots = [];

    internal Scene(string name, int index) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>Its place in the game's list of scenes; -1 for one that is not in it.</summary>
    public int Index { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>Unloaded, or given up before it came in.</summary>
    internal bool HasEnded { get; set; }

    /// <summary>Still being built, to come in later.</summary>
    internal bool IsComing => !IsLoaded && !HasEnded;
    public IReadOnlyList<Transform> Roots => roots;

    public override string ToString() => Name;
}

/// <summary>
/// How to build a scene. A large one yields its progress, 0 to 1, between slices of work, and a background load runs
/// one slice a frame so that the loading bar keeps moving. Nothing wakes until the scene is activated.
/// </summary>
public sealed class SceneDefinition(string name, Func<IEnumerable<float>> build)
{
    public SceneDefinition(string name, Action build)
        : this(name, () => InOneSlice(build)) { }

    public string Name => name;

    internal IEnumerator<float> BeginBuilding() => build().GetEnumerator();

    private static IEnumerable<float> InOneSlice(Action build)
    {
        build();
        yield break;
    }
}
