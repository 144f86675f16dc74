namespace Gorrak.Engine;

/// <summary>
/// A control pressed by a pointer, by one of its shortcuts, or by the confirm key while it has the focus. Everything on
/// and under its object swells when pointed at, sinks when pressed and turns grey when it is not interactable.
/// </summary>
public sealed class Button : Component, IPointerHandler
{
    private const float HighlightScale = 1.05f;
    private const float HighlightBrightness = 1.1f;
    private const float PressedScale = 0.95f;
    private const float PressedBrightness = 0.82f;
    private const float LockedBrightness = 0.62f;

    /// <summary>Per second.</summary>
    private const float Responsiveness = 22;

    public bool Interactable { get; set; } = true;

    /// <summary>The button's face.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Drawn only while the mouse is over the button or it shows the focus.</summary>
    public Graphic? Highlight { get; set; }

    /// <summary>Keys and pad buttons that press it while it is visible and uncovered.</summary>
    public Key[] Shortcuts { get; set; } = [];

    /// <summary>Whether the arrow keys and the pad can move the focus onto it.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>When a screen opens, its button with the highest priority has the focus.</summary>
    public int FocusPriority { get; set; }

    public Signal Pressed { get; } = new();

    /// <summary>Follows every press, also when the button was hidden or locked in between.</summary>
    public Signal Released { get; } = new();

    /// <summary>A key went down on it, or a pointer went down and up on it.</summary>
    public Signal Clicked { get; } = new();

    public bool IsDown { get; private set; }

    internal float Scale { get; private set; } = 1;

    internal float Brightness =>
        !Interactable ? LockedBrightness
        : IsDown ? PressedBrightness
        : IsHighlighted ? HighlightBrightness
        : 1;

    private bool IsHighlighted => Interactable && Ui.Highlighted == this;

    void IPointerHandler.PointerDown(Vector2 point) => Press();

    void IPointerHandler.PointerDrag(Vector2 point) { }

    void IPointerHandler.PointerUp(Vector2 point)
    {
        var wasDown = IsDown;
        Release();
        if (wasDown && Interactable && Ui.HandlerAt(point) == this)
        {
            Clicked.Raise();
        }
    }

    internal void Press()
    {
        if (Interactable && !IsDown)
        {
            IsDown = true;
            Pressed.Raise();
        }
    }

    internal void Release()
    {
        if (IsDown)
        {
            IsDown = false;
            Released.Raise();
        }
    }

    protected internal override void WhenEnabled()
    {
        Scale = 1;
        Highlight?.Enabled = false;
    }

    protected internal override void Frame()
    {
        var goal =
            IsDown ? PressedScale
            : IsHighlighted ? HighlightScale
            : 1;
        Scale = Maths.Lerp(Scale, goal, Responsiveness * Clock.UnscaledDelta);
        Highlight?.Enabled = IsHighlighted;
    }
}
