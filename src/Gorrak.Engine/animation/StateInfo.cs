namespace Gorrak.Engine;

/// <summary>A state as it was playing when asked for. The default value stands for no state: it has no name or tag.</summary>
/// <param name="NormalizedTime">0 at the start, 1 at the end; it keeps growing, through loops and past the end.</param>
/// <param name="Seconds">The length of one pass.</param>
public readonly record struct StateInfo(AnimatorState? State, float NormalizedTime, float Seconds)
{
    public int NameHash => State?.NameHash ?? 0;
    public int PathHash => State?.PathHash ?? 0;
    public bool Loops => State is { Loops: true };

    /// <summary>True for the short name ("Jump") and for the path, with or without the layer ("Base Layer.Climb.Jump").</summary>
    public bool IsName(string? name) =>
        State is { } state && (name == state.Name || name == state.Path || name == state.FullPath);

    public bool HasTag(string tag) => State is not null && State.Tags.Contains(tag);
}
