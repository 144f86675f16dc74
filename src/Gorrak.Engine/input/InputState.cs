namespace Gorrak.Engine;

/// <summary>What the devices have reported, and the snapshot of it that the game reads for one frame.</summary>
internal sealed class InputState
{
    private const float StickDeadZone = 0.2f;
    private const float TriggerDeadZone = 0.1f;

    private static readonly PerRun<InputState> state = new(() => new InputState());

    public readonly Switch[] Keys = new Switch[Enum.GetValues<Key>().Length];
    public readonly bool[] Claimed = new bool[Enum.GetValues<Key>().Length];
    public readonly float[] Analogs = new float[Enum.GetValues<Analog>().Length];
    public readonly TouchScreen Touches = new();
    public readonly Dictionary<string, NamedInput> Named = [];

    public Vector2 ReportedMousePosition;
    public Vector2 ReportedMouseMotion;
    public float ReportedWheel;
    public bool MouseFingerDown;
    public Vector2 ReportedLeftStick;
    public Vector2 ReportedRightStick;
    public float ReportedLeftTrigger;
    public float ReportedRightTrigger;

    public Pointer Mouse = new(Pointer.MouseId, default, default, false, false, false);

    /// <summary>Set by a physics step: the camera, which turns only after one, will have used the mouse's motion.</summary>
    public bool MotionWasUsed;

    public static InputState Current => state.Value;

    public void Advance()
    {
        for (int key = 0; key < Keys.Length; key++)
        {
            // A claim covers the whole press, its release included.
            Claimed[key] &= Keys[key].Held;
            Keys[key].Advance();
        }

        AdvanceMouse();
        SetStick(Analog.LeftStickX, Analog.LeftStickY, ReportedLeftStick);
        SetStick(Analog.RightStickX, Analog.RightStickY, ReportedRightStick);
        Analogs[(int)Analog.LeftTrigger] = Maths.InverseLerp(TriggerDeadZone, 1f, ReportedLeftTrigger);
        Analogs[(int)Analog.RightTrigger] = Maths.InverseLerp(TriggerDeadZone, 1f, ReportedRightTrigger);
        Touches.Advance();
        OnScreenInput.Advance();
        foreach (NamedInput input in Named.Values)
        {
            input.Advance();
        }
    }

    private void AdvanceMouse()
    {
        Switch button = Keys[(int)Key.Mouse0];
        Vector2 moved = ReportedMousePosition - Mouse.Position;
        Mouse = new Pointer(
            Pointer.MouseId,
            ReportedMousePosition,
            moved,
            button.Pressed,
            button.Held,
            button.Released
        );

        // A free cursor belongs to the menus: what it does there must not swing the camera afterwards.
        if (MotionWasUsed || !Cursor.Locked)
        {
            Analogs[(int)Analog.MouseX] = Analogs[(int)Analog.MouseY] = Analogs[(int)Analog.Wheel] = 0f;
        }

        if (Cursor.Locked)
        {
            Analogs[(int)Analog.MouseX] += ReportedMouseMotion.X;
            Analogs[(int)Analog.MouseY] += ReportedMouseMotion.Y;
            Analogs[(int)Analog.Wheel] += ReportedWheel;
        }

        ReportedMouseMotion = default;
        ReportedWheel = 0f;
        MotionWasUsed = false;
    }

    private void SetStick(Analog x, Analog y, Vector2 tilt)
    {
        Vector2 live = tilt.Normalized() * Maths.InverseLerp(StickDeadZone, 1f, tilt.Length());
        Analogs[(int)x] = live.X;
        Analogs[(int)y] = live.Y;
    }
}
