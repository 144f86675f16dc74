/*
 * Translates the device changes of the shared ZelkInput into signals without an argument; Start
 * subscribes and then reports the present device itself, and WhenDestroyed unsubscribes, so that
 * the shared object holds no handler of a destroyed component.
 */
using Zelk.ZelkCharacterController;

namespace Zelk.vItemManager;

/// <summary>Raises the event of the player's input device, at the start and whenever he changes it.</summary>
public class ZelkChangeInputTypeTrigger : Component
{
    public readonly Signal OnChangeToKeyboard = new();
    public readonly Signal OnChangeToMobile = new();
    public readonly Signal OnChangeToJoystick = new();

    private ZelkInput? devices;

    protected override void Start()
    {
        devices = ZelkInput.instance;
        devices.onChangeInputType -= OnChangeInput;
        devices.onChangeInputType += OnChangeInput;
        OnChangeInput(devices.inputDevice);
    }

    protected override void WhenDestroyed() => devices?.onChangeInputType -= OnChangeInput;

    /// <summary>
    /// A device that is neither keyboard nor joystick counts as mobile, including a value added to
    /// the enum later.
    /// </summary>
    public void OnChangeInput(InputDevice type) =>
        (
            type switch
            {
                InputDevice.MouseKeyboard => OnChangeToKeyboard,
                InputDevice.Joystick => OnChangeToJoystick,
                _ => OnChangeToMobile,
            }
        ).Raise();
}
