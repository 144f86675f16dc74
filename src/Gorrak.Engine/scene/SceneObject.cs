namespace Gorrak.Engine;

/// <summary>
/// A named node of a scene: a transform and the components that give it behaviour. One made inside a template or a
/// scene's builder sleeps until that is finished; one made during play is live at once.
/// </summary>
public sealed partial class SceneObject : ComponentLookup, IDestructible
{
    public const string Untagged = "Untagged";

    private static readonly PerRun<int> count = new();

    // Replaced, never changed in place, so a hook may add or destroy components while they are being walked.
    internal Component[] components = [];

    private int layer;

    public SceneObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        count.Value++;
        var construction = Construction.Current;
        construction?.Hold(this);
        Transform.Attach(parent, construction?.Scene ?? Scenes.Active);
        ActiveInHierarchy = ShouldBeActive;
    }

    /// <summary>How many objects exist, in all scenes, active or not.</summary>
    public static int Count => count.Value;

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Transform Transform { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>A promise that it never moves, so nothing need ride along with it.</summary>
    public bool IsStatic { get; set; }

    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value)
            {
                return;
            }
            layer = value;
            foreach (var component in components)
            {
                component.LayerChanged();
            }
        }
    }

    public Scene Scene => Transform.Root.RootScene!;

    /// <summary>The components as they are now; later additions and removals don't disturb a walk over them.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down to this object, for messages.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.Object.Path}/{Name}" : Name;

    private protected override SceneObject Holder => this;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        components = [.. components, component];
        component.FollowObject();
        return component;
    }

    /// <summary>Makes a child object at a local pose.</summary>
    public SceneObject Child(string name, Vector3 localPosition = default, Vector3 localEuler = default)
    {
        var child = new SceneObject(name, Transform);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalEuler = localEuler;
        return child;
    }

    /// <summary>Calls the method of that name on every component that has one. False when none has.</summary>
    public bool Send(string methodName, object? argument = null)
    {
        bool received = false;
        foreach (var component in components)
        {
            received |= NamedMethods.TryCall(component, methodName, argument);
        }
        return received;
    }

    /// <summary>Makes this object a root that outlives every scene load.</summary>
    public void KeepAcrossScenes() => Scenes.Move(this, Scenes.Kept);

    public override string ToString() => Name;
}
