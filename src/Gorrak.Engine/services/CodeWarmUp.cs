using System.Reflection;
using System.Runtime.CompilerServices;

namespace Gorrak.Engine;

/// <summary>
/// Compiles the code of the given assemblies on a spare core, once for the process. The first frame of a scene would
/// otherwise compile every hook that its objects run for the first time, and a scene's first frames are the ones that
/// the loading screen has to cover. It touches no game state, so play is the same with it or without it.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Instance
        | BindingFlags.Static
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    private static readonly ManualResetEventSlim done = new();
    private static int begun;

    /// <summary>The engine's own code and that of the libraries under it come first, then the given assemblies.</summary>
    public static void Begin(params Assembly[] game)
    {
        if (Interlocked.Exchange(ref begun, 1) == 1)
        {
            return;
        }
        Assembly engine = typeof(CodeWarmUp).Assembly;
        Assembly[] assemblies = [engine, .. Libraries(engine), .. game];
        new Thread(() => Compile(assemblies))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Code warm-up",
        }.Start();
    }

    /// <summary>Waits until all is compiled, or that long at most. False when it is still going.</summary>
    public static bool WaitUntilDone(TimeSpan longest) => done.Wait(longest);

    private static void Compile(Assembly[] assemblies)
    {
        try
        {
            CompileAll(assemblies);
        }
        finally
        {
            done.Set();
        }
    }

    private static void CompileAll(Assembly[] assemblies)
    {
        foreach (var assembly in assemblies)
        {
            foreach (var type in TypesOf(assembly))
            {
                // Open generic code can't be compiled before it is given its types.
                if (type.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters)
                    {
                        Prepare(method);
                    }
                }
            }
        }
    }

    /// <summary>The libraries that the engine stands on, which the runtime's own are not.</summary>
    private static IEnumerable<Assembly> Libraries(Assembly engine) =>
        engine
            .GetReferencedAssemblies()
            .Where(name => name.Name is { } known && !known.StartsWith("System", StringComparison.Ordinal))
            .Where(name =>
                name.Name is not ("netstandard" or "mscorlib")
                && !name.Name!.StartsWith("Microsoft", StringComparison.Ordinal)
            )
            .Select(Assembly.Load);

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return [.. partly.Types.OfType<Type>()];
        }
    }

    private static void Prepare(MethodBase method)
    {
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
#pragma warning disable CA1031 // A method that can't be compiled ahead is compiled when it is first called, as ever.
        catch (Exception)
#pragma warning restore CA1031
        {
            // Nothing is lost.
        }
    }
}
