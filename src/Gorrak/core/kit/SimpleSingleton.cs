namespace Zelk;

/// <summary>A manager that exists once in a scene. A second one destroys its own object when it wakes.</summary>
public class SimpleSingleton<T> : Component
    where T : Component, new()
{
    private static readonly PerRun<T?> instance = new();

    /// <summary>The manager; one is found, or else made, when none is stored.</summary>
    public static T Instance =>
        instance.Value = Existing ?? SceneObject.FindComponent<T>() ?? new SceneObject(typeof(T).Name).Add<T>();

    /// <summary>The stored manager if there is one, for callers that also run in scenes without it.</summary>
    public static T? Existing => instance.Value.OrNone();

    /// <summary>False in a duplicate, which should do nothing more while it waits to be destroyed.</summary>
    protected bool IsTheInstance => ReferenceEquals(instance.Value, this);

    protected override void Wake()
    {
        if (Existing != null && !IsTheInstance)
        {
            Object.Destroy();
            return;
        }
        instance.Value = this as T;
    }
}
