using System.Diagnostics.CodeAnalysis;

namespace Gorrak.Engine;

/// <summary>Something that can be destroyed while references to it are still held.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>The one test for "is it there?": a destroyed thing counts as none, also behind an interface.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this object? thing) =>
        thing is not (null or IDestructible { IsDestroyed: true });

    /// <summary>The thing itself, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNone<T>(this T? thing)
        where T : class => thing.Exists() ? thing : null;
}
