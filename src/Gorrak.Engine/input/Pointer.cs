namespace Gorrak.Engine;

/// <summary>
/// The mouse or one finger during this frame, in logical screen pixels from the lower left. A pointer is
/// <see cref="Pressed"/> and <see cref="Released"/> for one frame each, and never in the same one.
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, bool Pressed, bool Held, bool Released)
{
    public const int MouseId = -1;

    public bool IsTouch => Id != MouseId;
}
