namespace Gorrak.Engine;

/// <summary>A named axis that an on-screen control writes.</summary>
public sealed class OnScreenAxis
{
    public float Value { get; set; }
}

/// <summary>
/// The named axes and buttons that on-screen controls write and the game reads. A name springs into being when first
/// used. Axes change at once; a press or release shows from the next frame, so every reader gets a whole frame of it.
/// </summary>
public static class OnScreenInput
{
    private static readonly PerRun<Dictionary<string, OnScreenAxis>> axes = new(() => []);
    private static readonly PerRun<Dictionary<string, Button>> buttons = new(() => []);

    /// <summary>The axis of that name, registered now if it is new.</summary>
    public static OnScreenAxis AxisNamed(string name) => Named(axes.Value, name);

    public static float Axis(string name) => AxisNamed(name).Value;

    public static void SetAxis(string name, float value) => AxisNamed(name).Value = value;

    /// <summary>Always a new press: a gated control may have swallowed the release of the last one.</summary>
    public static void Press(string name) => Named(buttons.Value, name).State.ReportFreshPress();

    public static void Release(string name) => Named(buttons.Value, name).State.Report(false);

    public static bool IsHeld(string name) => Named(buttons.Value, name).State.Held;

    public static bool WasPressed(string name) => Named(buttons.Value, name).State.Pressed;

    public static bool WasReleased(string name) => Named(buttons.Value, name).State.Released;

    internal static void Advance()
    {
        foreach (Button button in buttons.Value.Values)
        {
            button.State.Advance();
        }
    }

    private static T Named<T>(Dictionary<string, T> registry, string name)
        where T : new()
    {
        if (!registry.TryGetValue(name, out T? entry))
        {
            registry[name] = entry = new T();
        }

        return entry;
    }

    private sealed class Button
    {
        public Switch State;
    }
}
