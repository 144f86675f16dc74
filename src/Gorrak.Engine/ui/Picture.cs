namespace Gorrak.Engine;

/// <summary>Which part of a picture its fill amount shows.</summary>
public enum FillMode
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A rounded rectangle in a colour, or a texture tinted by it, shown whole or in part.</summary>
public sealed class Picture : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Pixels; half the shorter side or more gives a pill or a disc.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Above zero, only a rim this many pixels wide is drawn.</summary>
    public float RimWidth { get; set; }

    /// <summary>Pixels over which the edge fades inwards, for shadows and glows.</summary>
    public float Softness { get; set; }

    /// <summary>Multiplies the colour more and more towards the bottom edge.</summary>
    public Colour BottomTint { get; set; } = Colour.White;

    public FillMode FillMode { get; set; }

    /// <summary>The part that is shown, kept within 0..1.</summary>
    public float FillAmount
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;
}
