/*
 * Runs a hook on the components of a collider's object, then on those of its body's object if that
 * is another.
 */
namespace Gorrak.Engine;

/// <summary>Delivers contact notifications.</summary>
internal static class Notify
{
    /// <summary>Tells the collider's object and the object of its body.</summary>
    public static void Collider<T>(Collider collider, T news, Action<Component, T> hook)
    {
        Body? body = collider.Owner;
        Object(collider.Object, news, hook);
        if (body is not null && body.Object != collider.Object)
        {
            Object(body.Object, news, hook);
        }
    }

    public static void Object<T>(SceneObject target, T news, Action<Component, T> hook)
    {
        var components = target.Components;
        // Both conditions are read again each turn, so a hook that deactivates the target keeps
        // the remaining components from being told.
        for (int i = 0; i < components.Count && target.ActiveInHierarchy; i++)
        {
            Hooks.Run(components[i], news, hook);
        }
    }
}
