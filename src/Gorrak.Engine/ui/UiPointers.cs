namespace Gorrak.Engine;

/// <summary>Hands the mouse and each finger to the control it landed on.</summary>
internal sealed class UiPointers
{
    /// <summary>A cursor that was just set free jumps to its place, which is not the player's doing.</summary>
    private const int SettlingFrames = 4;

    private readonly Dictionary<int, IPointerHandler> holders = [];
    private long settledAtFrame;

    public Button? Hovered { get; private set; }

    public bool IsTouchOverUi { get; private set; }

    /// <summary>Whether the player pointed at anything this frame.</summary>
    public bool WasUsed { get; private set; }

    public void Route(UiLayout layout)
    {
        var mouse = Input.Mouse;
        var mousePoints = !Cursor.IsCaptured && !Run.Options.Touch;
        Hovered = mousePoints ? layout.TargetAt(mouse.Position)?.Handler as Button : null;
        settledAtFrame = mousePoints ? settledAtFrame : Clock.FrameCount + SettlingFrames;
        var mouseWasUsed = Clock.FrameCount >= settledAtFrame && (mouse.Pressed || mouse.Delta != Vector2.Zero);
        WasUsed = Input.Touches.Count > 0 || mouseWasUsed;
        Route(layout, mouse with { Pressed = mouse.Pressed && mousePoints });

        IsTouchOverUi = false;
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            IsTouchOverUi |= layout.TargetAt(Input.Touches[i].Position) != null;
            Route(layout, Input.Touches[i]);
        }
    }

    private void Route(UiLayout layout, Pointer pointer)
    {
        if (pointer.Pressed)
        {
            Land(layout, pointer);
        }
        else if (holders.TryGetValue(pointer.Id, out var holder))
        {
            if (!holder.Exists())
            {
                holders.Remove(pointer.Id);
            }
            else if (!pointer.Held)
            {
                holders.Remove(pointer.Id);
                Ui.Notify(holder, pointer.Position, static (handler, point) => handler.PointerUp(point));
            }
            else if (pointer.Delta != Vector2.Zero)
            {
                Ui.Notify(holder, pointer.Position, static (handler, point) => handler.PointerDrag(point));
            }
        }
    }

    private void Land(UiLayout layout, Pointer pointer)
    {
        if (layout.TargetAt(pointer.Position) is not { } target)
        {
            return;
        }
        if (!pointer.IsTouch)
        {
            Input.Claim(Key.Mouse0);
        }

        // One finger to a control: a second would drag the stick out from under the first.
        if (target.Handler is { } landedOn && !holders.ContainsValue(landedOn))
        {
            holders[pointer.Id] = landedOn;
            Ui.Notify(landedOn, pointer.Position, static (handler, point) => handler.PointerDown(point));
        }
    }
}
