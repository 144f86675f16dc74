namespace Zelk.ZelkCharacterController;

/// <summary>What the player is playing with.</summary>
public enum InputDevice
{
    MouseKeyboard,
    Joystick,
    Mobile,
}
