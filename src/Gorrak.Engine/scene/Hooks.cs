/*
 * Runs a component's hook inside a catch that logs what it throws, so the caller goes on to the
 * next component. Time and allocations are metered around each call under the component's runtime
 * type. FrameHooks asks Overrides before listing a component, and the answer is cached by type and
 * name.
 */
using System.Reflection;

namespace Gorrak.Engine;

/// <summary>Calls into components so that one component's exception never stops the frame.</summary>
internal static class Hooks
{
    private static readonly Dictionary<(Type, string), bool> overridden = [];

    public static void Run(Component component, Action<Component> hook)
    {
        AllocationMeter.Enter();
        TimeMeter.Enter();
        try
        {
            hook(component);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
        // Reached after a caught exception too, so each Enter gets its Exit, the inner meter
        // first.
        TimeMeter.Exit(component.GetType());
        AllocationMeter.Exit(component.GetType());
    }

    /// <summary>
    /// Passing the argument separately lets the hook be a static lambda, with no closure allocated.
    /// </summary>
    public static void Run<T>(Component component, T argument, Action<Component, T> hook)
        where T : allows ref struct
    {
        AllocationMeter.Enter();
        TimeMeter.Enter();
        try
        {
            hook(component, argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, component);
        }
        TimeMeter.Exit(component.GetType());
        AllocationMeter.Exit(component.GetType());
    }

    /// <summary>Whether the component's class gives that hook a body, so that the others need not be called.</summary>
    public static bool Overrides(Component component, string hookName)
    {
        var type = component.GetType();
        if (!overridden.TryGetValue((type, hookName), out bool result))
        {
            // Inherited overrides count too, but a method that merely shares the name, or hides
            // the hook with new, has a base definition outside Component and does not.
            result = overridden[(type, hookName)] = type.GetMember(
                    hookName,
                    MemberTypes.Method,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
                )
                .Cast<MethodInfo>()
                .Any(method =>
                    method.DeclaringType != typeof(Component)
                    && method.GetBaseDefinition().DeclaringType == typeof(Component)
                );
        }
        return result;
    }
}
