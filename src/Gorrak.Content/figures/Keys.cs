namespace Gorrak.Content;

/// <summary>How a move from one key pose to the next spends its time.</summary>
public enum Pace
{
    /// <summary>From rest to rest.</summary>
    Smooth,

    /// <summary>At one speed, to pass through a key without stopping.</summary>
    Steady,

    /// <summary>Ever faster, as into a blow.</summary>
    Strike,

    /// <summary>Fast at first and dying away, as after one.</summary>
    Settle,
}

/// <summary>
/// Writes a clip as key poses, each reached some seconds after the last:
/// <c>new Keys(skeleton, stand).To(windUp, 0.2f).To(hit, 0.1f, Pace.Strike).Event("Hit").To(stand, 0.4f).Once("Punch")</c>.
/// </summary>
public sealed class Keys(Skeleton skeleton, Pose start)
{
    private readonly List<(Pose Pose, float Time, Pace Pace)> keys = [(start, 0, Pace.Steady)];
    private readonly List<ClipEvent> events = [];

    /// <summary>The length so far.</summary>
    public float Seconds => keys[^1].Time;

    public Keys To(Pose pose, float seconds, Pace pace = Pace.Smooth)
    {
        keys.Add((pose, Seconds + seconds, pace));
        return this;
    }

    public Keys Hold(float seconds) => To(keys[^1].Pose, seconds);

    /// <summary>Goes back and forth between two poses, for a tremble or a wave. <paramref name="seconds"/> is one way.</summary>
    public Keys Between(Pose first, Pose second, int times, float seconds)
    {
        for (int i = 0; i < times; i++)
        {
            To(first, seconds).To(second, seconds);
        }
        return this;
    }

    /// <summary>Calls a method by name at the moment of the last key.</summary>
    public Keys Event(string method, object? argument = null)
    {
        events.Add(new(Seconds, method, argument));
        return this;
    }

    /// <summary>The same keys with left for right, in the names of events too.</summary>
    public Keys Mirrored()
    {
        var mirrored = new Keys(skeleton, keys[0].Pose.Mirrored());
        mirrored.keys.AddRange(keys.Skip(1).Select(key => key with { Pose = key.Pose.Mirrored() }));
        mirrored.events.AddRange(events.Select(e => e with { Method = SwapSides(e.Method) }));
        return mirrored;

        static string SwapSides(string name) =>
            name.Contains("Left") ? name.Replace("Left", "Right") : name.Replace("Right", "Left");
    }

    public Clip Once(string name) => Bake(name, loops: false, ambient: false);

    /// <summary>A looping clip: end on the first pose. A single pose is held. See <see cref="Clip.Ambient"/> for idles.</summary>
    public Clip Loop(string name, bool ambient = false) => Bake(name, loops: true, ambient);

    private Clip Bake(string name, bool loops, bool ambient)
    {
        if (keys.Count == 1)
        {
            Hold(1);
        }
        var timed = events.Select(e => e with { Time = e.Time / Seconds });
        return Baker.Bake(name, skeleton, Seconds, Around, loops, ambient, timed);
    }

    private (Pose From, Pose To, float Share) Around(float phase)
    {
        float time = phase * Seconds;
        int next = keys.FindIndex(1, key => key.Time >= time);
        float t = Maths.InverseLerp(keys[next - 1].Time, keys[next].Time, time);
        float share = keys[next].Pace switch
        {
            Pace.Smooth => t * t * (3 - 2 * t),
            Pace.Strike => t * t,
            Pace.Settle => t * (2 - t),
            _ => t,
        };
        return (keys[next - 1].Pose, keys[next].Pose, share);
    }
}
