namespace Gorrak.Engine;

/// <summary>The nine places of a rectangle, as fractions of its size from its centre.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(-0.5f, 0.5f);
    public static readonly Vector2 Top = new(0, 0.5f);
    public static readonly Vector2 TopRight = new(0.5f, 0.5f);
    public static readonly Vector2 Left = new(-0.5f, 0);
    public static readonly Vector2 Centre = Vector2.Zero;
    public static readonly Vector2 Right = new(0.5f, 0);
    public static readonly Vector2 BottomLeft = new(-0.5f, -0.5f);
    public static readonly Vector2 Bottom = new(0, -0.5f);
    public static readonly Vector2 BottomRight = new(0.5f, -0.5f);

    /// <summary>A child that lies against the anchor inside its parent, then moved by an offset (x right, y up).</summary>
    public static SceneObject UiChild(
        this SceneObject parent,
        string name,
        Vector2 anchor,
        Vector2 offset,
        Vector2 size
    )
    {
        var child = parent.Child(name, new Vector3(anchor * (SizeOf(parent) - size) + offset, 0));
        child.Add(new UiRect { Size = size });
        return child;
    }

    /// <summary>A child that covers its parent but for a margin all round; a negative margin makes it larger.</summary>
    public static SceneObject UiChild(this SceneObject parent, string name, float margin = 0) =>
        parent.UiChild(name, Centre, Vector2.Zero, SizeOf(parent) - new Vector2(2 * margin));

    private static Vector2 SizeOf(SceneObject parent) => parent.Get<UiRect>()?.Size ?? Vector2.Zero;
}
