namespace Gorrak.Engine;

/// <summary>Fades or switches off everything on and under its object at once.</summary>
public sealed class UiGroup : Component
{
    /// <summary>Kept within 0..1.</summary>
    public float Alpha
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>When off, the group's controls still catch pointers but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, pointers pass through the group.</summary>
    public bool BlocksPointer { get; set; } = true;
}
