namespace Gorrak.Engine;

/// <summary>
/// A recipe for an object tree. The function builds and wires the tree at the origin; only after it has returned is the
/// tree put at its pose and woken. Spawned from inside another template or a scene's builder, it wakes with that.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    /// <summary>What the allocation meter calls the building of one, so that the bench names the template.</summary>
    private readonly string spawning = "spawning " + name;

    public string Name => name;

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

        AllocationMeter.Enter();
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
            construction.Finish();
            return root;
        }
        finally
        {
            AllocationMeter.Exit(spawning);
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
