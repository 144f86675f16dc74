namespace Gorrak.Engine;

/// <summary>
/// The rectangle of a UI object, centred on its transform. On a screen canvas the transform's world position is the
/// screen point in logical pixels, and its local position the offset from the parent's centre.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 Size { get; set; }

    /// <summary>Keeps pointers, shortcuts and the focus away from whatever it covers.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The centre, measured from the parent's centre.</summary>
    public Vector2 Offset
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, 0);
    }
}
