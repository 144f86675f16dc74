/*
 * Merges a binding's keys, analog input and on-screen button into one button and one axis. Only
 * the key ramp is stored; the rest is worked out on each read, so claiming a key changes Held and
 * Raw at once. InputState advances the keys and on-screen buttons before calling Advance, which
 * reads them.
 */
namespace Gorrak.Engine;

/// <summary>The value of one <see cref="Binding"/> during this frame.</summary>
internal sealed class NamedInput(Binding binding)
{
    /// <summary>How fast keys move the smoothed axis, in units a second.</summary>
    private const float KeyRamp = 6f;

    private float ramp;

    public float Raw => KeyValue + AnalogValue;
    public float Smoothed => ramp + AnalogValue;

    public bool Held => Any(binding.Keys, Input.IsHeld) || (binding.OnScreen && OnScreenInput.IsHeld(binding.Name));

    public bool Pressed =>
        Any(binding.Keys, Input.WasPressed) || (binding.OnScreen && OnScreenInput.WasPressed(binding.Name));

    /// <summary>
    /// With two keys bound, letting go of one reports a release while the other still holds.
    /// </summary>
    public bool Released =>
        Any(binding.Keys, Input.WasReleased) || (binding.OnScreen && OnScreenInput.WasReleased(binding.Name));

    private float KeyValue => (Held ? 1f : 0f) - (Any(binding.NegativeKeys, Input.IsHeld) ? 1f : 0f);
    private float AnalogValue => Input.Read(binding.Analog) * binding.Scale;

    public void Advance()
    {
        float target = KeyValue;
        // Turning round drops the ramp to zero first: from 0.8 towards -1, a 0.02 s frame gives
        // -0.12.
        bool reversed = target * ramp < 0f;
        ramp = Maths.MoveTowards(reversed ? 0f : ramp, target, KeyRamp * Clock.UnscaledDelta);
    }

    private static bool Any(Key[] keys, Func<Key, bool> test)
    {
        foreach (Key key in keys)
        {
            if (test(key))
            {
                return true;
            }
        }

        return false;
    }
}
