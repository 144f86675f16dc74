namespace Gorrak.Engine;

/// <summary>
/// A recipe for an object tree. The function builds and wires the tree at the origin; only after it has returned is the
/// tree put at its pose and woken. Spawned from inside another template or a scene's builder, it wakes with that.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    /// <summary>What the allocation meter calls the building of one, so that the bench names the template.</summary>
    private readonly string spawning = "spawning " + name;
    private readonly string renewing = "renewing " + name;
    private PerRun<TreePool>? pools;

    public string Name => name;

    /// <summary>
    /// Its trees that are destroyed whole come back to be spawned again, put back as the recipe left them, so that one
    /// spawned later allocates next to nothing. For what comes and goes all through play, such as soldiers.
    /// </summary>
    /// <param name="asNewEachLife">
    /// Every life's shapes take the numbers in the solver that a tree built at that moment would, as its first life's do,
    /// so that it meets the world in the very order that a new one would. For what flies and lands, such as a thrown stone, whose
    /// contacts would otherwise be worked through ahead of those of everything made since its first life.
    /// </param>
    public Template Pooled(bool asNewEachLife = false)
    {
        IsNewEachLife = asNewEachLife;
        pools ??= new(() => new TreePool(this));
        return this;
    }

    internal bool IsNewEachLife { get; private set; }

    /// <summary>Builds trees ahead, asleep, while a scene loads, so that the first spawns need not build.</summary>
    public void Prewarm(int count)
    {
        var pool = (pools ?? throw new InvalidOperationException($"{name} is not pooled.")).Value;
        pool.Close();
        while (pool.Waiting < count)
        {
            var root = BuildAside();
            pool.Adopt(root, BuildAside, isAside: true);
            root.PutAway();
            pool.Give(root.Renewal!);
        }
    }

    public SceneObject Spawn() => Spawn(null, null);

    /// <summary>Spawns under a parent, keeping the pose that the recipe gave the root as its local pose.</summary>
    public SceneObject Spawn(Transform? parent) => Spawn(null, parent);

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Spawn((position, rotation), parent);

    private SceneObject Spawn((Vector3 Position, Quaternion Rotation)? pose, Transform? parent)
    {
        if (Construction.Current is not null)
        {
            return Build(pose, parent);
        }
        if (pools is not null && TryRenew(pose, parent) is { } renewed)
        {
            return renewed;
        }

        AllocationMeter.Enter();
        TimeMeter.Enter();
        try
        {
            var construction = Construction.Current = new Construction(Scenes.Active);
            SceneObject root;
            try
            {
                root = Build(pose, parent);
            }
            catch
            {
                construction.Abandon();
                throw;
            }
            finally
            {
                Construction.Current = null;
            }
            pools?.Value.Adopt(root, BuildAside, isAside: false);
            construction.Finish();
            return root;
        }
        finally
        {
            TimeMeter.Exit(spawning);
            AllocationMeter.Exit(spawning);
        }
    }

    private SceneObject? TryRenew((Vector3 Position, Quaternion Rotation)? pose, Transform? parent)
    {
        AllocationMeter.Enter();
        try
        {
            if (!pools!.Value.TryTake(out var root))
            {
                return null;
            }
            // Asleep until it stands where it is wanted, as a fresh one is.
            root.UnderConstruction = true;
            root.Transform.SetParent(parent, keepWorldPose: false);
            if (pose is var (position, rotation))
            {
                root.Transform.SetPose(position, rotation);
            }
            root.UnderConstruction = false;
            root.RefreshActivity();
            root.Renewal!.SetLifetimes();
            return root;
        }
        finally
        {
            AllocationMeter.Exit(renewing);
        }
    }

    /// <summary>
    /// A tree that stays asleep and out of the scene's build, for the pool. Its luck is drawn again when it is first
    /// spawned, so its build draws none of the run's.
    /// </summary>
    private SceneObject BuildAside()
    {
        var outer = Construction.Current;
        Construction.Current = new Construction(TreePool.Home);
        try
        {
            return Chance.Aside(() => Build(null, null));
        }
        finally
        {
            Construction.Current = outer;
        }
    }

    private SceneObject Build((Vector3 Position, Quaternion Rotation)? pose, Transform? parent)
    {
        var root = new SceneObject(name);
        build(root);
        root.Transform.SetParent(parent, keepWorldPose: false);
        if (pose is var (position, rotation))
        {
            root.Transform.SetPose(position, rotation);
        }
        return root;
    }
}

/// <summary>The templates that the game loads by name.</summary>
public static class Templates
{
    private static readonly PerRun<Dictionary<string, Template>> byName = new(() => []);

    public static void Register(IEnumerable<Template> templates)
    {
        foreach (var template in templates)
        {
            byName.Value[template.Name] = template;
        }
    }

    public static Template? Load(string name) => byName.Value.GetValueOrDefault(name);
}
