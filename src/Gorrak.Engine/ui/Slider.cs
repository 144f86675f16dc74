namespace Gorrak.Engine;

/// <summary>A bar that shows a value between 0 and a maximum through a picture's fill amount.</summary>
public sealed class Slider : Component
{
    private float max = 1;
    private float current;

    public Signal<float> Changed { get; } = new();

    public Picture? Fill
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = MathF.Max(0, value);
            Value = current;
        }
    }

    /// <summary>Kept within 0..<see cref="Max"/>.</summary>
    public float Value
    {
        get => current;
        set
        {
            var before = current;
            current = Maths.Clamp(value, 0, max);
            Show();
            if (current != before)
            {
                Changed.Raise(current);
            }
        }
    }

    private void Show() => Fill?.FillAmount = max > 0 ? current / max : 0;
}
