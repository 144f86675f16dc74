namespace Gorrak.Engine;

/// <summary>Everything that gives a number. Right and up are positive.</summary>
public enum Analog
{
    None,

    /// <summary>Pixels the captured mouse has moved since the last physics step.</summary>
    MouseX,
    MouseY,

    /// <summary>Notches the wheel has turned since the last physics step.</summary>
    Wheel,

    /// <summary>-1..1, and exactly 0 inside the dead zone.</summary>
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,

    /// <summary>0..1, and exactly 0 inside the dead zone.</summary>
    LeftTrigger,
    RightTrigger,
}
