namespace Zelk.ZelkCharacterController;

/// <summary>
/// Holds the scene's current input device. It starts on keyboard and mouse and follows the player to the pad or the
/// touch screen, never back.
/// </summary>
public class ZelkInput : Component
{
    public delegate void OnChangeInputType(InputDevice device);

    private static readonly string[] padAxes =
    [
        "LeftAnalogHorizontal",
        "LeftAnalogVertical",
        "RightAnalogHorizontal",
        "RightAnalogVertical",
        "LT",
        "RT",
        "D-Pad Horizontal",
        "D-Pad Vertical",
    ];

    private static readonly PerRun<ZelkInput?> stored = new();

    public ZelkHUDController? hud;

    public event OnChangeInputType? onChangeInputType;

    public static ZelkInput instance =>
        stored.Value =
            stored.Value.OrNone()
            ?? SceneObject.FindComponent<ZelkInput>()
            ?? new SceneObject("ZelkInputType").Add<ZelkInput>();

    /// <summary>Ahead of the readers, so that the press which switches the device also counts as a press.</summary>
    public override int Order => -1;

    public InputDevice inputDevice
    {
        get;
        set
        {
            field = value;
            OnChangeInput();
        }
    }

    public void OnChangeInput() => onChangeInputType?.Invoke(inputDevice);

    public bool isJoystickInput()
    {
        foreach (string axis in padAxes)
        {
            if (Input.IsDefined(axis) && Input.RawAxis(axis) != 0f)
            {
                return true;
            }
        }

        return Input.AnyPadButtonHeld;
    }

    /// <summary>Only a finger counts: a mouse passing over the HUD would cost the player the keyboard.</summary>
    public bool isMobileInput() => Input.Touches.Count > 0;

    public bool isMouseKeyboard() => false;

    protected override void Start() => hud ??= ZelkHUDController.instance;

    protected override void Frame()
    {
        if (inputDevice != InputDevice.Joystick && isJoystickInput())
        {
            SwitchTo(InputDevice.Joystick, "Control scheme changed to Controller");
        }
        else if (inputDevice != InputDevice.Mobile && isMobileInput())
        {
            SwitchTo(InputDevice.Mobile, "Control scheme changed to Mobile");
        }
    }

    private void SwitchTo(InputDevice device, string notice)
    {
        inputDevice = device;
        hud.OrNone()?.ShowText(notice);
    }
}
