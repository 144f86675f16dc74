/*
 * Turns one logical control into held, pressed, released and axis readings for the device that
 * ZelkInput currently reports. ForDevice picks that device's name and flags; a name flagged as an
 * axis then goes through the axis methods, which make a button out of a raw value, and any other
 * through ReadButton. Both paths start at IsReadable, so a blank or unknown name, or useInput
 * switched off, reads as false or 0. The axis press and release readings share isAxisInUse as
 * their memory of the last read, so whichever runs first in a frame uses up the change.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>
/// One logical button or axis, with a name for each device. It keeps state between frames, so read it once a frame.
/// </summary>
public partial class GenericInput(string keyboard, string joystick, string mobile)
{
    /// <summary>How far an axis must move to count as a pressed button.</summary>
    private const float AxisThreshold = 0.5f;

    public bool useInput = true;
    public string keyboard = keyboard;
    public string joystick = joystick;
    public string mobile = mobile;

    /// <summary>Whether the device's name is an axis that is to be read as a button.</summary>
    public bool keyboardAxis,
        joystickAxis,
        mobileAxis;

    /// <summary>Whether that axis presses the button on its negative side.</summary>
    public bool keyboardAxisInvert,
        joystickAxisInvert,
        mobileAxisInvert;

    public bool isAxisInUse;
    public bool isNamedInput;

    public GenericInput(
        string keyboard,
        bool keyboardAxis,
        string joystick,
        bool joystickAxis,
        string mobile,
        bool mobileAxis
    )
        : this(keyboard, joystick, mobile)
    {
        (this.keyboardAxis, this.joystickAxis, this.mobileAxis) = (keyboardAxis, joystickAxis, mobileAxis);
    }

    public GenericInput(
        string keyboard,
        bool keyboardAxis,
        bool keyboardAxisInvert,
        string joystick,
        bool joystickAxis,
        bool joystickAxisInvert,
        string mobile,
        bool mobileAxis,
        bool mobileAxisInvert
    )
        : this(keyboard, keyboardAxis, joystick, joystickAxis, mobile, mobileAxis)
    {
        this.keyboardAxisInvert = keyboardAxisInvert;
        this.joystickAxisInvert = joystickAxisInvert;
        this.mobileAxisInvert = mobileAxisInvert;
    }

    public InputDevice inputDevice => ZelkInput.instance.inputDevice;
    public string buttonName => ForDevice(keyboard, joystick, mobile);
    public bool isAxis => ForDevice(keyboardAxis, joystickAxis, mobileAxis);
    public bool isAxisInvert => ForDevice(keyboardAxisInvert, joystickAxisInvert, mobileAxisInvert);
    public Key key => Input.TryParseKey(buttonName, out Key named) ? named : Key.None;

    public bool isKey
    {
        get
        {
            // One name that is not a key latches isNamedInput, and isKey then stays false for the
            // other devices' names too.
            isNamedInput = isNamedInput || key == Key.None;
            return !isNamedInput;
        }
    }

    /// <summary>
    /// The blank test comes first, so a control with no name on this device reads as idle without
    /// logging a warning.
    /// </summary>
    private bool IsReadable => !string.IsNullOrEmpty(buttonName) && IsButtonAvailable(buttonName);

    public bool IsButtonAvailable(string name)
    {
        // Tested before the look-up, so a control that is switched off does not log either.
        if (!useInput)
        {
            return false;
        }

        if (isKey || Input.IsDefined(name))
        {
            return true;
        }

        Log.Warning($" Failure to try access button :{name}\nNo input has that name.");
        return false;
    }

    public bool GetButton() => isAxis ? GetAxisButton() : ReadButton(OnScreenInput.IsHeld, Input.IsHeld, Input.IsHeld);

    public bool GetButtonDown() =>
        isAxis ? GetAxisButtonDown() : ReadButton(OnScreenInput.WasPressed, Input.WasPressed, Input.WasPressed);

    public bool GetButtonUp() =>
        isAxis ? GetAxisButtonUp() : ReadButton(OnScreenInput.WasReleased, Input.WasReleased, Input.WasReleased);

    public float GetAxis() => IsReadable ? ReadAxis(Input.Axis) : 0f;

    public float GetAxisRaw() => IsReadable ? ReadAxis(Input.RawAxis) : 0f;

    /// <summary>
    /// Leaves isAxisInUse alone, so it can be called at any time without spoiling the press and
    /// release readings.
    /// </summary>
    public bool GetAxisButton(float value = AxisThreshold) => IsReadable && Reaches(ReadAxis(Input.RawAxis), value);

    /// <summary>
    /// A press needs the threshold, but the next one needs a return to exactly 0 first: raw values
    /// 0.3, 0.6, 0.4, 0, 0.6 give false, true, false, false, true.
    /// </summary>
    public bool GetAxisButtonDown(float value = AxisThreshold)
    {
        if (!IsReadable)
        {
            return false;
        }

        float axis = ReadAxis(Input.RawAxis);
        bool wasInUse = isAxisInUse;
        isAxisInUse = wasInUse ? axis != 0f : Reaches(axis, value);
        return isAxisInUse && !wasInUse;
    }

    /// <summary>
    /// Any value but 0 counts as in use here, whatever the threshold: 0.1 followed by 0 reports a
    /// release.
    /// </summary>
    public bool GetAxisButtonUp()
    {
        if (!IsReadable)
        {
            return false;
        }

        bool wasInUse = isAxisInUse;
        isAxisInUse = ReadAxis(Input.RawAxis) != 0f;
        return wasInUse && !isAxisInUse;
    }

    /// <summary>
    /// The sign of the threshold picks the side: inverted, 0.5 becomes -0.5, so -0.7 passes and 0.7
    /// does not. A threshold of 0 matches nothing.
    /// </summary>
    private bool Reaches(float axis, float threshold) =>
        (isAxisInvert ? -threshold : threshold) switch
        {
            > 0f and float above => axis >= above,
            < 0f and float below => axis <= below,
            _ => false,
        };

    /// <summary>
    /// Callers pass the held, pressed or released reader for each source. Only the keyboard is read
    /// by key; a pad is read by name even if that name also spells a key.
    /// </summary>
    private bool ReadButton(Func<string, bool> onScreen, Func<Key, bool> byKey, Func<string, bool> byName) =>
        IsReadable
        && inputDevice switch
        {
            InputDevice.Mobile => onScreen(mobile),
            InputDevice.MouseKeyboard when isKey => byKey(key),
            _ => byName(buttonName),
        };

    private float ReadAxis(Func<string, float> byName)
    {
        // A key has no axis value, so it gives 0 and is not looked up as an axis.
        if (isKey)
        {
            return 0f;
        }

        return inputDevice == InputDevice.Mobile ? OnScreenInput.Axis(mobile) : byName(buttonName);
    }

    private T ForDevice<T>(T onKeyboard, T onJoystick, T onMobile) =>
        inputDevice switch
        {
            InputDevice.MouseKeyboard => onKeyboard,
            InputDevice.Joystick => onJoystick,
            _ => onMobile,
        };
}
