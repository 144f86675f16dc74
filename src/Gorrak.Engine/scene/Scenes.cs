using System.Diagnostics;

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
        public bool HaveChanged;
        public bool AnyArrived;

        /// <summary>The beginning of a frame played in pieces, where it stopped; null between frames.</summary>
        public IEnumerator<Pause>? Advancing;

        /// <summary>The work on another core that the beginning of this frame waits for.</summary>
        public Task? Awaited;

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

    /// <summary>
    /// At the beginning of this frame a scene built in the background came in, or a scene went: the newcomers' first
    /// moments and the farewells are the costliest of a scene's whole life.
    /// </summary>
    internal static bool HaveChanged => state.Value.HaveChanged;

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

    /// <summary>
    /// Sends away and brings in the scenes whose time has come. Given a deadline, it stops at the first place to pause
    /// after it, and where a scene's next slice waits for work on another core, and returns false: the next call goes
    /// on from there, in the same frame, and nothing else of the game need run in between. Without a deadline it does
    /// all, waiting where it must.
    /// </summary>
    internal static bool Advance(long deadline = long.MaxValue)
    {
        var scenes = state.Value;
        if (scenes.Advancing is null)
        {
            scenes.HaveChanged = false;
            if (scenes.Unloads.Count == 0 && scenes.Loads.Count == 0)
            {
                return true;
            }
            scenes.Advancing = Advancing(scenes, mayWait: deadline != long.MaxValue);
        }
        while (scenes.Advancing.MoveNext())
        {
            if (
                scenes.Advancing.Current == Pause.Waiting
                    ? !WaitForWork(scenes, deadline)
                    : Stopwatch.GetTimestamp() >= deadline
            )
            {
                return false;
            }
        }
        scenes.Advancing = null;
        return true;
    }

    /// <summary>Rather than spin, a piece spends what is left of its time waiting for the work. True once it is done.</summary>
    private static bool WaitForWork(State scenes, long deadline)
    {
        var left = TimeSpan.FromSeconds((double)(deadline - Stopwatch.GetTimestamp()) / Stopwatch.Frequency);
        try
        {
            return left > TimeSpan.Zero && scenes.Awaited!.Wait(left);
        }
        catch (AggregateException)
        {
            // The slice that needs it finds out what went wrong, and says so.
            return true;
        }
    }

    private static IEnumerator<Pause> Advancing(State scenes, bool mayWait)
    {
        var (loads, unloads) = (scenes.Loads, scenes.Unloads);
        // By index, since a farewell may ask for further unloads.
        for (int i = 0; i < unloads.Count; i++)
        {
            foreach (var pause in UnloadNow(unloads[i]))
            {
                yield return pause;
            }
        }
        unloads.Clear();

        foreach (var load in loads.ToArray())
        {
            if (!load.IsBuilt)
            {
                while (mayWait && load.Construction.Awaited is { IsCompleted: false } work)
                {
                    scenes.Awaited = work;
                    yield return Pause.Waiting;
                }
                scenes.Awaited = null;
                load.Build();
                yield return Pause.Slice;
            }
            if (load.IsBuilt && load.AllowActivation)
            {
                foreach (var pause in Activate(load))
                {
                    yield return pause;
                }
            }
        }
    }

    /// <summary>
    /// Called by a scene's builder before it yields: its next slice needs this work, done on another core. A frame
    /// played in pieces waits for it a piece at a time, drawn, rather than standing still; otherwise the slice waits.
    /// </summary>
    public static void NextSliceAwaits(Task work) =>
        (
            Construction.Current
            ?? throw new InvalidOperationException("Only a scene's builder can wait for work between its slices.")
        ).Awaited = work;

    private static int RequireIndex(string name) =>
        IndexOf(name) is var index and >= 0 ? index : throw new ArgumentException($"There is no scene \"{name}\".");

    private static SceneLoad Request(int index, bool additive, bool inBackground)
    {
        var load = new SceneLoad(Definitions[index], index, additive, inBackground);
        state.Value.Loads.Add(load);
        return load;
    }

    private static IEnumerable<Pause> Activate(SceneLoad load)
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
            foreach (var old in scenes.All.FindAll(scene => scene != scenes.Kept))
            {
                foreach (var pause in UnloadNow(old))
                {
                    yield return pause;
                }
            }
            scenes.Active = load.Scene;
            scenes.AnyArrived = true;
        }
        scenes.Loads.Remove(load);
        scenes.All.Add(load.Scene);
        load.Scene.IsLoaded = true;
        foreach (var pause in load.Construction.FinishInPieces())
        {
            yield return pause;
        }
        load.MarkDone();
        scenes.HaveChanged |= load.InBackground;
        Announce(Loaded, load.Scene);
    }

    private static IEnumerable<Pause> UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            yield break;
        }
        bool hadAny = scene.roots.Count > 0;
        // Until none is left, since a farewell hook may make or free further roots.
        while (scene.roots.Count > 0)
        {
            scene.roots[^1].Object.DestroyNow();
            yield return Pause.Slice;
        }
        scene.IsLoaded = false;
        scene.HasEnded = true;
        state.Value.All.Remove(scene);
        if (Active == scene)
        {
            SetActive(All[^1]);
        }
        state.Value.HaveChanged |= hadAny;
        Announce(Unloaded, scene);
    }

    /// <summary>A place where the beginning of a frame played in pieces may stop.</summary>
    internal enum Pause
    {
        /// <summary>After a piece of work: it stops here once its time is up.</summary>
        Slice,

        /// <summary>Before a slice whose work on another core is not done: it stops here unless that is done in time.</summary>
        Waiting,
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
