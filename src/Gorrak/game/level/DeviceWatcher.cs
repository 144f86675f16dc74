using Zelk.ZelkCharacterController;

/// <summary>Tells the HUD which device it should be laid out for: when it starts, and whenever that changes.</summary>
public sealed class DeviceWatcher : Component
{
    public readonly Signal<InputDevice> onDevice = new();

    private InputDevice? announced;

    protected override void Frame()
    {
        // With touch controls the layout must be there before the first touch, which is what switches the device.
        var device = ZelkInput.instance.inputDevice;
        if (device == InputDevice.MouseKeyboard && Run.Options.Touch)
        {
            device = InputDevice.Mobile;
        }
        if (device != announced)
        {
            announced = device;
            onDevice.Raise(device);
        }
    }
}
