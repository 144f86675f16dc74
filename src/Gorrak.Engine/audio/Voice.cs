namespace Gorrak.Engine;

/// <summary>
/// One playing of a clip. The game's side counts its time on the clock; the mixer's side, which may be another thread,
/// keeps its own place in the samples. <see cref="Audio"/> holds a lock wherever the two meet.
/// </summary>
internal sealed class Voice
{
    /// <summary>Seconds a voice is kept after its end, in which the mixer, running a little behind, finishes it.</summary>
    private const float Grace = 0.5f;

    /// <summary>Share of the way to a new gain covered per sample: about 5 ms, which hides every click.</summary>
    private const float GainEasing = 0.005f;
    private const float Inaudible = 0.0005f;
    private const float WidestPan = 0.7f;

    private SoundClip clip = null!;
    private float volume;
    private float pitch;

    private float played;
    private float overFor;
    private bool stopped;

    private Vector2 wantedGain;
    private Vector2 gain;
    private float rate;
    private bool looping;
    private bool held;
    private double cursor;

    public SoundClip Clip => clip;

    /// <summary>The source it follows; without one it stays at <see cref="Position"/>, or plays flat.</summary>
    public SoundSource? Source { get; private set; }
    public Vector3? Position { get; private set; }
    public bool MayLoop { get; private set; }

    /// <summary>A new playing, in a voice that has none, fresh or handed back by the mixer.</summary>
    public Voice Begin(SoundClip clip, float volume, float pitch, SoundSource? source, Vector3? position, bool mayLoop)
    {
        (this.clip, this.volume, this.pitch) = (clip, volume, pitch);
        (Source, Position, MayLoop) = (source, position, mayLoop);
        (played, overFor, stopped, wantedGain, gain, rate, looping, held, cursor) = (
            0,
            0,
            false,
            default,
            default,
            0,
            false,
            false,
            0
        );
        (Crowded, Age) = (false, 0);
        return this;
    }

    /// <summary>Keeps time but is not heard, because enough copies of its clip began together.</summary>
    public bool Crowded { get; set; }
    public float Age { get; private set; }
    public bool IsOver => stopped || (!looping && played >= clip.Length);
    public bool CanBeDropped => overFor > Grace;

    public void Stop() => stopped = !IsOver || stopped;

    public void Advance(float seconds, Transform? ears)
    {
        Age += seconds;
        if (IsOver)
        {
            overFor += seconds;
            wantedGain = stopped ? Vector2.Zero : wantedGain;
            return;
        }
        held = Audio.Paused || Source is { IsPaused: true };
        looping = MayLoop && Source is { Loop: true };
        rate = MathF.Max(0.01f, pitch * (Source?.Pitch ?? 1f));
        played += held ? 0f : seconds * rate;
        played = looping ? played % clip.Length : played;
        wantedGain = held || Crowded ? Vector2.Zero : Loudness() * Placement(ears);
    }

    private float Loudness() =>
        Audio.Volume
        * volume
        * (
            Source == null ? SoundGroup.Effects.Volume
            : Source.Mute ? 0f
            : Source.Volume * Source.Group.Volume
        );

    /// <summary>The left and right gain that distance and direction give.</summary>
    private Vector2 Placement(Transform? ears)
    {
        var position = Source is { Positional: true } ? Source.Transform.Position : Position;
        if (ears == null || position == null)
        {
            return Vector2.One;
        }
        var near = Source?.NearDistance ?? Audio.DefaultNearDistance;
        var far = Source?.FarDistance ?? Audio.DefaultFarDistance;
        var offset = position.Value - ears.Position;
        var distance = MathF.Max(offset.Length(), near);
        var falloff = near / distance * (1f - Maths.InverseLerp(near, far, distance));
        var pan = WidestPan * Vector3.Dot(offset, ears.Right) / distance;
        var placement = falloff * new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
        return float.IsFinite(placement.X + placement.Y) ? placement : Vector2.Zero;
    }

    /// <summary>Adds the next stretch of this voice to interleaved left and right samples.</summary>
    public void MixInto(Span<float> stereo, bool waitForSamples = false)
    {
        var silent = gain.X + gain.Y + wantedGain.X + wantedGain.Y < Inaudible;
        if (silent)
        {
            cursor += held ? 0 : rate * (stereo.Length / 2);
            return;
        }
        if ((waitForSamples ? clip.Samples : clip.SamplesIfReady()) is not { } samples)
        {
            return;
        }
        // A fresh voice starts at full strength: easing in would blunt every impact.
        gain = cursor == 0 ? wantedGain : gain;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (cursor >= samples.Length)
            {
                if (!looping)
                {
                    return;
                }
                cursor %= samples.Length;
            }
            var index = (int)cursor;
            var next = index + 1 < samples.Length ? samples[index + 1] : samples[0];
            var sample = float.Lerp(samples[index], next, (float)(cursor - index));
            gain += (wantedGain - gain) * GainEasing;
            stereo[i] += sample * gain.X;
            stereo[i + 1] += sample * gain.Y;
            cursor += rate;
        }
    }
}
