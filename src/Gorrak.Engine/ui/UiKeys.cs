namespace Gorrak.Engine;

/// <summary>Works the buttons by keys and pad: their shortcuts, and in menus a focus that moves and confirms.</summary>
internal sealed class UiKeys
{
    private const float StickPush = 0.6f;

    /// <summary>How much more a step aside counts than a step ahead when the focus picks its next button.</summary>
    private const float SidewaysCost = 2.5f;

    /// <summary>Pixels; a button that is only this little ahead lies beside the focus, not beyond it.</summary>
    private const float LeastStep = 20;

    private static readonly Key[] allKeys = Enum.GetValues<Key>();

    private readonly List<(Button Button, Vector2 Centre)> reachable = [];
    private readonly List<(Key Key, Button Button)> held = [];
    private bool stickWasPushed;
    private Button? chosen;
    private Button? first;

    /// <summary>Until one is chosen it stays with the screen's first button, which may still be sliding in.</summary>
    public Button? Focus
    {
        get => chosen ?? first;
        set => chosen = value;
    }

    /// <summary>The focus shows once keys or pad are used, and hides again when a pointer is.</summary>
    public bool ShowsFocus { get; set; }

    public void Route(UiLayout layout)
    {
        ReleaseLiftedKeys();
        FindReachable(layout);
        var inMenu = MenuLayer.AnyOpen;
        if (inMenu)
        {
            KeepFocusInReach();
            MoveFocus(ReadStick());
        }

        foreach (var key in allKeys)
        {
            if (!Input.WasPressed(key))
            {
                continue;
            }
            var button = ButtonWithShortcut(key) ?? (inMenu ? Steer(key) : null);
            if (button != null)
            {
                Press(key, button);
            }

            // A menu keeps every key from the game. The back key stays readable for screens that have no button for it.
            if (inMenu && (button != null || key != Key.Escape))
            {
                Input.Claim(key);
            }
        }
    }

    private void ReleaseLiftedKeys()
    {
        for (var i = held.Count - 1; i >= 0; i--)
        {
            var (key, button) = held[i];
            if (!InputState.Current.Keys[(int)key].Held)
            {
                held.RemoveAt(i);
                Ui.Notify(button, default, static (button, _) => button.Release());
            }
        }
    }

    private void FindReachable(UiLayout layout)
    {
        reachable.Clear();
        foreach (var target in layout.Targets)
        {
            if (target.Handler is Button { Interactable: true } button && layout.IsReachable(target))
            {
                reachable.Add((button, target.Centre));
            }
        }
    }

    private Button? ButtonWithShortcut(Key key)
    {
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (Array.IndexOf(reachable[i].Button.Shortcuts, key) >= 0)
            {
                return reachable[i].Button;
            }
        }
        return null;
    }

    private void Press(Key key, Button button)
    {
        held.Add((key, button));
        ShowsFocus = true;
        Ui.Notify(button, default, static (button, _) => button.Press());
        Ui.Notify(button, default, static (button, _) => button.Clicked.Raise());
    }

    /// <summary>Moves the focus for a direction key; returns the button that a confirm key presses.</summary>
    private Button? Steer(Key key)
    {
        MoveFocus(
            key switch
            {
                Key.UpArrow or Key.W or Key.PadUp => Vector2.UnitY,
                Key.DownArrow or Key.S or Key.PadDown => -Vector2.UnitY,
                Key.LeftArrow or Key.A or Key.PadLeft => -Vector2.UnitX,
                Key.RightArrow or Key.D or Key.PadRight => Vector2.UnitX,
                _ => Vector2.Zero,
            }
        );
        return key is Key.Enter or Key.Space or Key.PadSouth ? Focus : null;
    }

    /// <summary>The direction in which the stick has just been pushed, else zero.</summary>
    private Vector2 ReadStick()
    {
        var tilt = new Vector2(Input.Read(Analog.LeftStickX), Input.Read(Analog.LeftStickY));
        var isNewPush = !stickWasPushed && tilt.Length() > StickPush;
        stickWasPushed = isNewPush || (stickWasPushed && tilt != Vector2.Zero);
        return isNewPush ? Vector2.Normalize(tilt) : Vector2.Zero;
    }

    private void KeepFocusInReach()
    {
        first = null;
        var chosenInReach = false;
        foreach (var (button, _) in reachable)
        {
            chosenInReach |= button == chosen;
            if (button.Focusable && (first == null || button.FocusPriority > first.FocusPriority))
            {
                first = button;
            }
        }
        chosen = chosenInReach ? chosen : null;
    }

    private void MoveFocus(Vector2 direction)
    {
        if (direction == Vector2.Zero || Focus == null)
        {
            return;
        }
        ShowsFocus = true;
        var from = CentreOf(Focus);
        var lowestCost = float.MaxValue;
        foreach (var (button, centre) in reachable)
        {
            var ahead = Vector2.Dot(centre - from, direction);
            var cost = ahead + SidewaysCost * (centre - from - direction * ahead).Length();
            if (button.Focusable && ahead > LeastStep && cost < lowestCost)
            {
                (Focus, lowestCost) = (button, cost);
            }
        }
    }

    private Vector2 CentreOf(Button wanted)
    {
        foreach (var (button, centre) in reachable)
        {
            if (button == wanted)
            {
                return centre;
            }
        }
        return Vector2.Zero;
    }
}
