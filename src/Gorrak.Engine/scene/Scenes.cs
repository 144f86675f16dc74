namespace Gorrak.Engine;

/// <summary>
/// The game's scenes and which of them are loaded. Loads and unloads take effect at the beginning of a frame, never
/// under the feet of the code that asked for them.
/// </summary>
public static class Scenes
{
    private sealed class State
    {
        public readonly List<SceneDefinition> Definitions = [];
        public readonly Scene Kept = new("Kept", -1) { IsLoaded = true };
        public readonly List<Scene> All;
        public readonly List<SceneLoad> Loads = [];
        public readonly List<Scene> Unloads = [];
        public readonly Signal<Scene> Loaded = [];
        public readonly Signal<Scene> Unloaded = [];
        public Scene Active = new("Empty", -1) { IsLoaded = true };
        public bool ArrivedFromBackground;
        public bool AnyArrived;

        public State() => All = [Kept, Active];
    }

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>The scene that receives objects made during play.</summary>
    public static Scene Active => state.Value.Active;

    /// <summary>Every loaded scene, the one holding the objects kept across loads first.</summary>
    public static IReadOnlyList<Scene> All => state.Value.All;

    public static IReadOnlyList<SceneDefinition> Definitions => state.Value.Definitions;

    /// <summary>Raised after a scene's objects have woken and before they start.</summary>
    public static Signal<Scene> Loaded => state.Value.Loaded;

    public static Signal<Scene> Unloaded => state.Value.Unloaded;

    public static bool IsLoading => state.Value.Loads.Count > 0;

    /// <summary>
    /// What the first scene on its way in has made so far, in the order made. None of it wakes or shows before the
    /// scene comes in, but the window may ready what it will show meanwhile.
    /// </summary>
    public static IReadOnlyList<SceneObject> Coming =>
        state.Value.Loads.Count > 0 ? state.Value.Loads[0].Construction.Made : [];

    internal static Scene Kept => state.Value.Kept;

    /// <summary>A scene built in the background took the place of the others at the beginning of this frame.</summary>
    internal static bool ArrivedFromBackground => state.Value.ArrivedFromBackground;

    /// <summary>False until the run's first scene has come in.</summary>
    public static bool AnyArrived => state.Value.AnyArrived;

    /// <summary>Adds to the list of scenes; a scene's index is its place in that list.</summary>
    public static void Register(params IEnumerable<SceneDefinition> definitions) =>
        state.Value.Definitions.AddRange(definitions);

    /// <summary>The index of the scene of that name, or -1.</summary>
    public static int IndexOf(string name) => state.Value.Definitions.FindIndex(scene => scene.Name == name);

    /// <summary>The loaded scene of that name, if there is one.</summary>
    public static Scene? Find(string name) => state.Value.All.Find(scene => scene.Name == name);

    public static void Load(string name, bool additive = false) => Load(RequireIndex(name), additive);

    public static void Load(int index, bool additive = false) => Request(index, additive, inBackground: false);

    public static SceneLoad LoadInBackground(string name, bool additive = false) =>
        LoadInBackground(RequireIndex(name), additive);

    public static SceneLoad LoadInBackground(int index, bool additive = false) =>
        Request(index, additive, inBackground: true);

    public static void Unload(string name)
    {
        if (Find(name) is { } scene)
        {
            Unload(scene);
        }
    }

    public static void Unload(Scene scene) => state.Value.Unloads.Add(scene);

    public static void SetActive(Scene scene) => state.Value.Active = scene;

    /// <summary>Makes the object a root of another loaded scene, where it stands now.</summary>
    public static void Move(SceneObject moved, Scene scene)
    {
        moved.Transform.SetParent(null);
        moved.Transform.Attach(null, scene);
    }

    internal static void Advance()
    {
        var (loads, unloads) = (state.Value.Loads, state.Value.Unloads);
        state.Value.ArrivedFromBackground = false;
        for (int i = 0; i < unloads.Count; i++)
        {
            UnloadNow(unloads[i]);
        }
        unloads.Clear();

        if (loads.Count == 0)
        {
            return;
        }
        foreach (var load in loads.ToArray())
        {
            if (!load.IsBuilt)
            {
                load.Build();
            }
            if (load.IsBuilt && load.AllowActivation)
            {
                Activate(load);
            }
        }
    }

    private static int RequireIndex(string name) =>
        IndexOf(name) is var index and >= 0 ? index : throw new ArgumentException($"There is no scene \"{name}\".");

    private static SceneLoad Request(int index, bool additive, bool inBackground)
    {
        var load = new SceneLoad(Definitions[index], index, additive, inBackground);
        state.Value.Loads.Add(load);
        return load;
    }

    private static void Activate(SceneLoad load)
    {
        var scenes = state.Value;
        if (!load.Additive)
        {
            // Whoever asked for an earlier load goes with the old scene, so nobody would ever let it in.
            while (scenes.Loads[0] != load)
            {
                scenes.Loads[0].Construction.Abandon();
                scenes.Loads[0].Scene.HasEnded = true;
                scenes.Loads.RemoveAt(0);
            }
            scenes.All.FindAll(scene => scene != scenes.Kept).ForEach(UnloadNow);
            scenes.Active = load.Scene;
            scenes.AnyArrived = true;
        }
        scenes.Loads.Remove(load);
        scenes.All.Add(load.Scene);
        load.Scene.IsLoaded = true;
        load.Construction.Finish();
        load.MarkDone();
        scenes.ArrivedFromBackground |= load.InBackground && !load.Additive;
        Announce(Loaded, load.Scene);
    }

    private static void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }
        // Until none is left, since a farewell hook may make or free further roots.
        while (scene.roots.Count > 0)
        {
            scene.roots[^1].Object.DestroyNow();
        }
        scene.IsLoaded = false;
        scene.HasEnded = true;
        state.Value.All.Remove(scene);
        if (Active == scene)
        {
            SetActive(All[^1]);
        }
        Announce(Unloaded, scene);
    }

    private static void Announce(Signal<Scene> signal, Scene scene)
    {
        try
        {
            signal.Raise(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"announcing scene {scene.Name}");
        }
    }
}
