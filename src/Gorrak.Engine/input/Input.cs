namespace Gorrak.Engine;

/// <summary>
/// What the player is doing during this frame. The answers stay the same for the whole frame; the window and the
/// test driver supply them through <see cref="InputFeed"/>.
/// </summary>
public static class Input
{
    private static readonly Dictionary<string, Key> keysByName = Enum.GetValues<Key>()
        .Where(key => key != Key.None)
        .ToDictionary(key => key.ToString());

    /// <summary>The mouse and its left button as a pointer. Claims don't affect it.</summary>
    public static Pointer Mouse => State.Mouse;

    public static IReadOnlyList<Pointer> Touches => State.Touches.Pointers;

    public static bool AnyPadButtonHeld
    {
        get
        {
            for (Key key = Key.PadSouth; key <= Key.PadRight; key++)
            {
                if (IsHeld(key))
                {
                    return true;
                }
            }

            return false;
        }
    }

    private static InputState State => InputState.Current;

    public static bool TryParseKey(string name, out Key key) => keysByName.TryGetValue(name, out key);

    public static bool IsHeld(Key key) => State.Keys[(int)key].Held && !State.Claimed[(int)key];

    public static bool WasPressed(Key key) => State.Keys[(int)key].Pressed && !State.Claimed[(int)key];

    public static bool WasReleased(Key key) => State.Keys[(int)key].Released && !State.Claimed[(int)key];

    public static float Read(Analog analog) => State.Analogs[(int)analog];

    /// <summary>Hides the key's current press from every later reader, so a click on a button is not also a punch.</summary>
    public static void Claim(Key key) => State.Claimed[(int)key] = true;

    /// <summary>Adds rows to the table of named inputs. Reading a name that is not in it throws.</summary>
    public static void Define(IEnumerable<Binding> bindings)
    {
        foreach (Binding binding in bindings)
        {
            State.Named[binding.Name] = new NamedInput(binding);
        }
    }

    public static bool IsDefined(string name) => State.Named.ContainsKey(name);

    public static bool IsHeld(string name) => Find(name).Held;

    public static bool WasPressed(string name) => Find(name).Pressed;

    public static bool WasReleased(string name) => Find(name).Released;

    /// <summary>A named axis on which keys ease in and out.</summary>
    public static float Axis(string name) => Find(name).Smoothed;

    public static float RawAxis(string name) => Find(name).Raw;

    internal static void BeginFrame() => State.Advance();

    internal static void NotePhysicsStep() => State.MotionWasUsed = true;

    private static NamedInput Find(string name) =>
        State.Named.GetValueOrDefault(name) ?? throw new ArgumentException($"No input is named \"{name}\".");
}
