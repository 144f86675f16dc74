namespace Gorrak.Engine;

/// <summary>
/// Shakes the picture of the camera on its object. The transform stays put, so aiming and steering are not upset.
/// </summary>
public sealed class CameraShake : Component
{
    private const float DegreesAtMagnitudeOne = 0.9f;

    private float strength;
    private float duration;
    private float endTime;

    /// <summary>1 is a thud, 2 a heavy blow, 5 an earthquake. Stronger shakes also last longer.</summary>
    public float Magnitude { get; set; } = 1;

    public bool IsPlaying => Clock.Time < endTime;

    /// <summary>The Euler angles by which the picture is turned just now.</summary>
    public Vector3 Tilt
    {
        get
        {
            // Unrelated rates on the three axes keep the wobble from repeating.
            float t = Clock.Time;
            var wobble = new Vector3(MathF.Sin(t * 61), 0.7f * MathF.Sin(t * 47 + 1), 0.6f * MathF.Sin(t * 37 + 2));
            return wobble * (Remaining * DegreesAtMagnitudeOne);
        }
    }

    private float Remaining => IsPlaying ? strength * MathF.Pow((endTime - Clock.Time) / duration, 2) : 0;

    /// <summary>Starts a shake, unless a stronger one is still running.</summary>
    public void Play()
    {
        float wanted = MathF.Pow(MathF.Max(Magnitude, 0), 0.7f);
        if (wanted >= Remaining)
        {
            strength = wanted;
            duration = 0.2f + 0.25f * MathF.Max(Magnitude, 0);
            endTime = Clock.Time + duration;
        }
    }
}
