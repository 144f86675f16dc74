using System.Reflection;

namespace Gorrak.Engine;

/// <summary>Finds a component's methods by name, once for each class and name, for delayed calls and clip events.</summary>
public static class NamedMethods
{
    private readonly record struct Method(MethodInvoker Invoker, Type? Parameter);

    private static readonly Dictionary<(Type, string), Method[]> known = [];

    public static bool Has(Component component, string name) => Overloads(component.GetType(), name).Length > 0;

    /// <summary>
    /// Calls the overload that takes the argument, or else one that takes nothing. False when there is neither.
    /// </summary>
    public static bool TryCall(Component component, string name, object? argument = null)
    {
        Method? choice = null;
        foreach (var method in Overloads(component.GetType(), name))
        {
            if (method.Parameter?.IsInstanceOfType(argument) ?? choice is null)
            {
                choice = method;
            }
        }
        if (choice is not { } chosen)
        {
            return false;
        }
        Hooks.Run(
            component,
            (chosen, argument),
            static (target, call) =>
                _ = call.chosen.Parameter is null
                    ? call.chosen.Invoker.Invoke(target)
                    : call.chosen.Invoker.Invoke(target, call.argument)
        );
        return true;
    }

    private static Method[] Overloads(Type type, string name)
    {
        if (!known.TryGetValue((type, name), out var methods))
        {
            methods = known[(type, name)] = [.. Declared(type, name)];
        }
        return methods;
    }

    // Class by class, since a base class's private methods don't show on the derived one.
    private static IEnumerable<Method> Declared(Type type, string name)
    {
        const BindingFlags own =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        HashSet<Type?> seen = [];
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMember(name, MemberTypes.Method, own).Cast<MethodInfo>())
            {
                var parameters = method.GetParameters();
                var parameter = parameters.FirstOrDefault()?.ParameterType;
                if (parameters.Length <= 1 && !method.IsGenericMethod && seen.Add(parameter))
                {
                    yield return new Method(MethodInvoker.Create(method), parameter);
                }
            }
        }
    }
}
