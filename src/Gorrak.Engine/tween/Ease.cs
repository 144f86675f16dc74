namespace Gorrak.Engine;

/// <summary>How a tween spends its time. The "back" curves overshoot a little before they settle.</summary>
public enum Ease
{
    Linear,
    OutQuad,
    InOutSine,
    OutBack,
    InOutBack,
}

/// <summary>The curves behind <see cref="Ease"/>; each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    /// <summary>Gives an overshoot of a tenth of the way.</summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Gives the same tenth to a curve squeezed into half the time and half the way.</summary>
    private const float HalvedOvershoot = Overshoot * 1.525f;

    public static float Evaluate(this Ease ease, float t) =>
        ease switch
        {
            Ease.OutQuad => t * (2 - t),
            Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
            Ease.OutBack => 1 - WindUp(1 - t, Overshoot),
            Ease.InOutBack when t < 0.5f => WindUp(2 * t, HalvedOvershoot) / 2,
            Ease.InOutBack => 1 - WindUp(2 - 2 * t, HalvedOvershoot) / 2,
            _ => t,
        };

    private static float WindUp(float t, float overshoot) => t * t * (t + overshoot * (t - 1));
}
