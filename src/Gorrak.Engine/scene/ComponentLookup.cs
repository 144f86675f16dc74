using System.Diagnostics.CodeAnalysis;

namespace Gorrak.Engine;

/// <summary>
/// Finding components by class or interface. An object, its transform and each of its components all answer alike.
/// </summary>
public abstract class ComponentLookup
{
    private protected abstract SceneObject Holder { get; }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Holder.components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) is not null;

    /// <summary>The component that the object was built with; its absence is a fault in the content.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Holder.Path} has no {typeof(T).Name}.");

    public T[] GetAll<T>()
        where T : class => [.. Holder.components.OfType<T>()];

    /// <summary>Replaces the contents of <paramref name="results"/>, without allocating.</summary>
    public void GetAll<T>(List<T> results)
        where T : class
    {
        results.Clear();
        AppendOwn(results);
    }

    /// <summary>The first one on this object or, depth first, on a descendant that is not switched off.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
        {
            return own;
        }
        foreach (var child in Holder.Transform.children)
        {
            if ((includeInactive || child.Object.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public T[] GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        AppendInChildren(results, includeInactive);
        return [.. results];
    }

    /// <summary>Replaces the contents of <paramref name="results"/>, without allocating.</summary>
    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        AppendInChildren(results, includeInactive);
    }

    /// <summary>The first one on this object or the nearest ancestor that has one.</summary>
    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Holder.Transform.Parent?.GetInParent<T>();

    internal void AppendInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        AppendOwn(results);
        foreach (var child in Holder.Transform.children)
        {
            if (includeInactive || child.Object.ActiveSelf)
            {
                child.AppendInChildren(results, includeInactive);
            }
        }
    }

    private void AppendOwn<T>(List<T> results)
        where T : class
    {
        foreach (var component in Holder.components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }
}
