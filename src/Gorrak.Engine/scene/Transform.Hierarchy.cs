namespace Gorrak.Engine;

public sealed partial class Transform
{
    internal readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    /// <summary>The live list: copy it before a walk that gives children new parents.</summary>
    public IReadOnlyList<Transform> Children => children;

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The scene that holds it, while it is a root.</summary>
    internal Scene? RootScene { get; private set; }

    private List<Transform>? Siblings => Parent?.children ?? RootScene?.roots;

    /// <summary>Hangs it under another transform, or with none makes it a root of the scene it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNone();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }
        if (parent is not null && parent.IsInside(this))
        {
            throw new InvalidOperationException($"{Object.Path} can't hang under its own descendant {parent.Name}.");
        }

        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, WorldScale);
        Attach(parent, Object.Scene);
        if (keepWorldPose)
        {
            SetPose(worldPosition, worldRotation);
            LocalScale = parent is null ? worldScale : Unscale(worldScale, parent.WorldScale);
        }
        Object.RefreshActivity();
        AnnounceAncestry();
    }

    /// <summary>True for the ancestor itself and everything under it.</summary>
    public bool IsInside(Transform ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>The child of that name, active or not; "Arm/Hand" goes down several levels.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
            }
        }
        return null;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    internal void Attach(Transform? parent, Scene scene)
    {
        Siblings?.Remove(this);
        Parent = parent.OrNone();
        RootScene = Parent is null ? scene : null;
        Siblings!.Add(this);
        MarkStale();
    }

    /// <summary>Leaves the hierarchy for good. It keeps its last world pose for those who still hold it.</summary>
    internal void Detach()
    {
        (localPosition, localRotation, localScale) = (Position, Rotation, WorldScale);
        var scene = Object.Scene;
        Siblings?.Remove(this);
        (Parent, RootScene) = (null, scene);
    }

    /// <summary>A pooled tree that goes back has these children again, in this order, whatever its life hung or moved.</summary>
    internal void Rehang(Transform[] again)
    {
        children.Clear();
        foreach (var child in again)
        {
            (child.Parent, child.RootScene) = (this, null);
            children.Add(child);
            child.MarkStale();
        }
    }

    private void AnnounceAncestry()
    {
        foreach (var component in Object.components)
        {
            component.AncestryChanged();
        }
        foreach (var child in children)
        {
            child.AnnounceAncestry();
        }
    }
}
