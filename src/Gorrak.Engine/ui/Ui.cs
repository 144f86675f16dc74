namespace Gorrak.Engine;

/// <summary>The UI as a whole: it routes each frame's input to the controls and lists what is to be drawn.</summary>
public static class Ui
{
    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>A passing mouse does not count: it would switch the game to touch controls.</summary>
    public static bool IsTouchOverUi => state.Value.Pointers.IsTouchOverUi;

    /// <summary>The button that the confirm key presses. Unset or out of reach, it falls to the screen's first.</summary>
    public static Button? Focus
    {
        get => state.Value.Keys.Focus;
        set => state.Value.Keys.Focus = value;
    }

    internal static Button? Highlighted => state.Value.Keys.ShowsFocus ? Focus : state.Value.Pointers.Hovered;

    /// <summary>Everything visible, back to front. The list is reused by the next call.</summary>
    public static IReadOnlyList<UiItem> BuildDrawList()
    {
        state.Value.Layout.Rebuild(withWorld: true);
        return state.Value.Layout.Items;
    }

    /// <summary>Where to press the control of this name; false when it is hidden, covered or off the screen.</summary>
    public static bool TryFindPoint(string objectName, out Vector2 point)
    {
        var layout = state.Value.Layout;
        layout.Rebuild(withWorld: false);
        foreach (var target in layout.Targets)
        {
            if (target.Object.Name == objectName && layout.IsReachable(target))
            {
                point = target.Centre;
                return true;
            }
        }
        point = default;
        return false;
    }

    internal static IPointerHandler? HandlerAt(Vector2 point) => state.Value.Layout.TargetAt(point)?.Handler;

    internal static void RouteInput()
    {
        var ui = state.Value;
        ui.Layout.Rebuild(withWorld: false);
        ui.Pointers.Route(ui.Layout);
        ui.Keys.ShowsFocus &= !ui.Pointers.WasUsed;
        ui.Keys.Route(ui.Layout);
    }

    /// <summary>Calls into a control so that its fault is logged and the other controls still get their input.</summary>
    internal static void Notify<T>(T control, Vector2 point, Action<T, Vector2> call)
    {
        try
        {
            call(control, point);
        }
        catch (Exception error)
        {
            Log.Exception(error, $"the control {(control as Component)?.Name}");
        }
    }

    private sealed class State
    {
        public readonly UiLayout Layout = new();
        public readonly UiPointers Pointers = new();
        public readonly UiKeys Keys = new();
    }
}
