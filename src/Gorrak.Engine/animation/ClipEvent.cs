namespace Gorrak.Engine;

/// <summary>
/// A call by name that a clip makes, at a normalized time, to every component on the animator's object.
/// The method takes nothing, the event's <paramref name="Argument"/>, or (when there is none) a <see cref="ClipCue"/>.
/// </summary>
public sealed record ClipEvent(float Time, string Method, object? Argument = null);

/// <summary>What a method called by a clip event may ask about it. Valid only during the call.</summary>
public sealed class ClipCue
{
    /// <summary>The clip's share of its layer, 0 to 1, with blends and cross-fades counted.</summary>
    public float Weight { get; set; }
}
