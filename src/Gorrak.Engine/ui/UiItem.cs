namespace Gorrak.Engine;

/// <summary>What a UI object takes over from the groups and buttons it lies in.</summary>
public record struct UiShading(float Alpha, float Brightness, float Saturation)
{
    public static readonly UiShading Plain = new(1, 1, 1);
}

/// <summary>One graphic to draw. <paramref name="ToScreen"/> maps its pixels, centred and y up, to the screen's.</summary>
public readonly record struct UiItem(Graphic Graphic, Matrix3x2 ToScreen, Vector2 Size, UiShading Shading)
{
    /// <summary>Nothing fainter than half a step of an 8-bit colour channel changes a pixel.</summary>
    private const float Faintest = 0.5f / 255;

    /// <summary>Whether drawing it would change no pixel: it is all but clear, or a label with no letters.</summary>
    public bool LeavesNoMark =>
        Graphic switch
        {
            Picture picture => Shading.Alpha * picture.Colour.A * MathF.Max(1, picture.BottomTint.A) < Faintest,
            Label label => label.Letters.IsEmpty
                || Shading.Alpha * MathF.Max(label.Colour.A, label.Outline > 0 ? label.OutlineColour.A : 0) < Faintest,
            _ => false,
        };
}

/// <summary>A rectangle that catches pointers; without a handler it only blocks them.</summary>
internal readonly record struct UiTarget(SceneObject Object, IPointerHandler? Handler, Matrix3x2 ToScreen, Vector2 Size)
{
    public Vector2 Centre => ToScreen.Translation;

    public bool Contains(Vector2 point)
    {
        if (!Matrix3x2.Invert(ToScreen, out var toLocal))
        {
            return false;
        }
        var distance = Vector2.Abs(Vector2.Transform(point, toLocal));
        return distance.X <= Size.X / 2 && distance.Y <= Size.Y / 2;
    }
}
