namespace Gorrak.Engine;

/// <summary>Turns the mix down the instant it would pass the ceiling, and eases it back up afterwards.</summary>
internal sealed class Limiter
{
    private const float Ceiling = 0.95f;

    /// <summary>Seconds in which the remembered peak falls to a third; slow enough not to distort a deep rumble.</summary>
    private const float ReleaseTime = 0.25f;
    private static readonly float release = MathF.Exp(-1f / (ReleaseTime * SoundClip.SampleRate));

    private float peak = Ceiling;

    public void Apply(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var loudest = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            peak = MathF.Max(MathF.Max(loudest, Ceiling), peak * release);
            stereo[i] *= Ceiling / peak;
            stereo[i + 1] *= Ceiling / peak;
        }
    }
}
