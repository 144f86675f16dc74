namespace Gorrak.Engine;

/// <summary>
/// A tree of a pooled template as its recipe left it, before it first woke: its objects with their places and switches,
/// and every component's own state. Destroyed whole and unchanged in its make-up, it goes back to its pool instead of
/// away; taken out again, it is put back as it was and wakes as a fresh one does.
/// </summary>
internal sealed class Renewal
{
    /// <summary>Objects that a life hung on a tree, gathered as it goes back; one tree goes back at a time.</summary>
    private static readonly List<Transform> strays = [];

    private readonly TreePool pool;
    private readonly Scene? scene;
    private readonly Part[] parts;
    private readonly HashSet<SceneObject> members;
    private readonly Keepsake[] keepsakes;
    private readonly List<(IDestructible Thing, float Delay)> lifetimes;

    /// <param name="isAside">Built for the pool, so that what its recipe set due belongs to its first life, not now.</param>
    /// <param name="isAhead">Built ahead while the scene loads, so that it is numbered when it first comes into play.</param>
    public Renewal(TreePool pool, SceneObject root, Likeness[] likenesses, bool isAside, bool isAhead)
    {
        this.pool = pool;
        IsNumbered = !isAhead;
        scene = pool.Scene;
        lifetimes = Destruction.SetFor(root);
        if (isAside)
        {
            Destruction.Forget(root);
        }
        parts = [.. Part.Walk(root)];
        members = [.. parts.Select(part => part.Object)];
        var components = Components(parts);
        var seen = new Dictionary<object, Keepsake>(ReferenceEqualityComparer.Instance);
        keepsakes = new Keepsake[components.Count];
        for (int i = 0; i < keepsakes.Length; i++)
        {
            keepsakes[i] = Keepsake.Take(components[i], likenesses[i], seen);
        }
    }

    public SceneObject Root => parts[0].Object;

    /// <summary>False for a tree built ahead that has not played yet: its shapes bear numbers from the scene's load.</summary>
    public bool IsNumbered { get; private set; }

    /// <summary>The components of a tree in the order in which they wake.</summary>
    public static List<Component> Components(SceneObject root) => Components([.. Part.Walk(root)]);

    private static List<Component> Components(Part[] parts) => [.. parts.SelectMany(part => part.Components)];

    /// <summary>Whether the object is one of its recipe's, not one that a life hung on it.</summary>
    public bool Holds(SceneObject sceneObject) => members.Contains(sceneObject);

    /// <summary>Put away in its pool, and not yet taken out again.</summary>
    public bool IsWaiting => pool.Holds(this);

    /// <summary>
    /// True while none of its recipe's objects or components has been destroyed on its own or taken out of the tree.
    /// What its life added is let go when it goes back, and what its life moved within it is put back in its place.
    /// </summary>
    public bool IsWhole()
    {
        // A pool that a level being built has taken over no longer takes back the trees of the scene it leaves.
        if (pool.IsClosed || pool.Scene != scene)
        {
            return false;
        }
        foreach (var part in parts)
        {
            if (part.Object.IsDestroyed || !part.Object.Transform.IsInside(Root.Transform))
            {
                return false;
            }
            foreach (var component in part.Components)
            {
                if (component.IsDestroyed)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Its hooks have all run as for a destruction. What its life hung on it goes for good, what its life moved within
    /// it is hung back, and nothing may reach it from its last life.
    /// </summary>
    public void Retire()
    {
        strays.Clear();
        FindStrays(Root.Transform);
        foreach (var part in parts)
        {
            part.Rehang();
            foreach (var component in part.Components)
            {
                FrameHooks.Withdraw(component);
                component.CancelCalls();
            }
        }
        foreach (var stray in strays)
        {
            stray.Object.LetGo();
        }
        strays.Clear();
        Root.PutAway();
        Destruction.Forget(Root);
        pool.Give(this);
    }

    private void FindStrays(Transform transform)
    {
        if (!members.Contains(transform.Object))
        {
            strays.Add(transform);
        }
        foreach (var child in transform.children)
        {
            FindStrays(child);
        }
    }

    /// <summary>A life that has begun ends when its recipe said, as a fresh one's would.</summary>
    public void SetLifetimes()
    {
        foreach (var (thing, delay) in lifetimes)
        {
            Destruction.Schedule(thing, delay);
        }
    }

    /// <summary>Its shapes take the numbers that they would have if it were built now.</summary>
    public void NumberAfresh()
    {
        foreach (var part in parts)
        {
            ShapeNumbers.Gather(part.Components);
        }
        ShapeNumbers.Hand();
        IsNumbered = true;
    }

    /// <summary>Back as the recipe left it, in the active scene, still asleep.</summary>
    public void Renew()
    {
        foreach (var part in parts)
        {
            part.Restore();
        }
        foreach (var keepsake in keepsakes)
        {
            keepsake.Restore();
        }
        foreach (var part in parts)
        {
            foreach (var component in part.Components)
            {
                Hooks.Run(component, static c => c.Reborn());
            }
        }
        Root.Transform.Attach(null, Scenes.Active);
    }

    /// <summary>What the renewal puts back of one object of the tree.</summary>
    private sealed class Part
    {
        private readonly bool activeSelf;
        private readonly string name;
        private readonly string tag;
        private readonly int layer;
        private readonly Vector3 position;
        private readonly Quaternion rotation;
        private readonly Vector3 scale;
        private readonly bool[] enabled;
        private readonly Transform[] children;

        private Part(SceneObject sceneObject)
        {
            Object = sceneObject;
            Components = sceneObject.components;
            children = [.. sceneObject.Transform.children];
            (activeSelf, name, tag, layer) = (
                sceneObject.ActiveSelf,
                sceneObject.Name,
                sceneObject.Tag,
                sceneObject.Layer
            );
            var transform = sceneObject.Transform;
            (position, rotation, scale) = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale);
            enabled = [.. Components.Select(component => component.Enabled)];
        }

        public SceneObject Object { get; }
        public Component[] Components { get; }

        /// <summary>Depth first, as the tree wakes.</summary>
        public static IEnumerable<Part> Walk(SceneObject root)
        {
            List<Part> parts = [];
            Add(root);
            return parts;

            void Add(SceneObject sceneObject)
            {
                parts.Add(new Part(sceneObject));
                foreach (var child in sceneObject.Transform.children)
                {
                    Add(child.Object);
                }
            }
        }

        public void Rehang() => Object.Transform.Rehang(children);

        public void Restore()
        {
            Object.Renew(activeSelf, Components);
            (Object.Name, Object.Tag, Object.Layer) = (name, tag, layer);
            var transform = Object.Transform;
            (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (position, rotation, scale);
            for (int i = 0; i < Components.Length; i++)
            {
                Components[i].Renew(enabled[i]);
            }
        }
    }
}
