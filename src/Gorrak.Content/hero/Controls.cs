namespace Gorrak.Content;

/// <summary>The table of named inputs: what the keyboard's axes and the pad's buttons are called.</summary>
public static class Controls
{
    /// <summary>Fed only by the HUD's gated roar button, so its refill holds on every device.</summary>
    public const string Roar = "Roar";

    /// <summary>Fed only by the HUD's gated clap button, so its charge holds on every device.</summary>
    public const string Clap = "Clap";

    /// <summary>Fed by the weapon display's badges.</summary>
    public const string DropLeft = "DropLeft",
        DropRight = "DropRight";

    public const Key DropLeftKey = Key.B,
        DropRightKey = Key.N;

    private const float LookPerPixel = 0.05f;
    private const float ZoomPerNotch = 0.1f;

    public static readonly Binding[] Table =
    [
        new("Horizontal") { Keys = [Key.D, Key.RightArrow], NegativeKeys = [Key.A, Key.LeftArrow] },
        new("Vertical") { Keys = [Key.W, Key.UpArrow], NegativeKeys = [Key.S, Key.DownArrow] },
        new("Mouse X") { Analog = Analog.MouseX, Scale = LookPerPixel },
        new("Mouse Y") { Analog = Analog.MouseY, Scale = LookPerPixel },
        new("Mouse ScrollWheel") { Analog = Analog.Wheel, Scale = ZoomPerNotch },
        new("LeftAnalogHorizontal") { Analog = Analog.LeftStickX },
        new("LeftAnalogVertical") { Analog = Analog.LeftStickY },
        new("RightAnalogHorizontal") { Analog = Analog.RightStickX },
        new("RightAnalogVertical") { Analog = Analog.RightStickY },
        new("D-Pad Horizontal") { Keys = [Key.PadRight], NegativeKeys = [Key.PadLeft] },
        new("D-Pad Vertical") { Keys = [Key.PadUp], NegativeKeys = [Key.PadDown] },
        new("LT") { Keys = [Key.PadLeftTrigger] },
        new("RT") { Keys = [Key.PadRightTrigger] },
        new("LB") { Keys = [Key.PadLeftBumper] },
        new("RB") { Keys = [Key.PadRightBumper] },
        new("A") { Keys = [Key.PadSouth] },
        new("B") { Keys = [Key.PadEast] },
        new("X") { Keys = [Key.PadWest] },
        new("Y") { Keys = [Key.PadNorth] },
        new("LeftStickClick") { Keys = [Key.PadLeftStick] },
        new("RightStickClick") { Keys = [Key.PadRightStick] },
        new("Back") { Keys = [Key.PadBack] },
        new("Start") { Keys = [Key.PadStart] },
        new(Roar) { OnScreen = true },
        new(Clap) { OnScreen = true },
        new(DropLeft) { OnScreen = true },
        new(DropRight) { OnScreen = true },
    ];
}
