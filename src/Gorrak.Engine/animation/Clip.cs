namespace Gorrak.Engine;

/// <summary>
/// Evenly spaced poses with the root's travel and the events on the way. Times are normalized: 0 is the first
/// frame and 1 the last, which in a looping clip repeats the first.
/// </summary>
public sealed class Clip : Motion
{
    private readonly Lock baking = new();
    private Func<(BonePose[] Frames, RootStep[] Path)>? pose;
    private Poses? poses;

    /// <param name="path">For each frame, how far the root has come since the start.</param>
    public Clip(string name, float seconds, BonePose[] frames, RootStep[]? path = null)
        : this(name, seconds) => poses = Settle(frames, path);

    /// <summary>
    /// A clip whose poses are worked out the first time that it is sampled, or before on another core by
    /// <see cref="Bake"/>: a figure has dozens of clips, and a level need not wait for the ones that nobody plays yet.
    /// </summary>
    public Clip(string name, float seconds, Func<(BonePose[] Frames, RootStep[] Path)> pose)
        : this(name, seconds) => this.pose = pose;

    private Clip(string name, float seconds)
    {
        if (seconds <= 0)
        {
            throw new ArgumentException($"Clip '{name}' needs a length.");
        }
        Name = name;
        Seconds = seconds;
    }

    private sealed record Poses(BonePose[] Frames, RootStep[] Path);

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; init; }

    /// <summary>
    /// In a blend the clip runs on its own clock and leaves the pace to the others,
    /// so that a slow idle does not drag on the walk it is mixed with.
    /// </summary>
    public bool Ambient { get; init; }

    public ClipEvent[] Events { get; init; } = [];

    public override IEnumerable<Clip> Clips => [this];

    public bool IsBaked => Volatile.Read(ref poses) is not null;

    /// <summary>Works out the poses unless that is done. The same poses on any thread, so play is the same.</summary>
    public void Bake() => _ = Posed;

    private Poses Posed => Volatile.Read(ref poses) ?? BakeNow();

    /// <summary>Writes the pose at a time into <paramref name="pose"/>.</summary>
    public void Sample(float time, BonePose pose)
    {
        pose.Clear();
        Accumulate(time, 1, pose);
        pose.Normalize(1);
    }

    /// <summary>The root's travel between two times, seen from where it stood at the first.</summary>
    public RootStep Travel(float from, float to)
    {
        var (frames, path) = Posed;
        if (path.Length == 0)
        {
            return default;
        }
        RootStep start = RootAt(frames, path, from),
            end = RootAt(frames, path, to);
        float laps = Loops ? MathF.Floor(to) - MathF.Floor(from) : 0;
        var shift = end.Shift - start.Shift + path[^1].Shift * laps;
        return new(Rot.Euler(0, -start.Turn, 0) * shift, end.Turn - start.Turn + path[^1].Turn * laps);
    }

    internal void Accumulate(float time, float weight, BonePose sum)
    {
        BonePose[] frames = Posed.Frames;
        var (frame, between) = Find(frames, time);
        sum.Accumulate(frames[frame], frames[frame + 1], between, weight);
    }

    internal override void Weigh(Animator animator, float weight, List<WeightedClip> into) =>
        into.Add(new(this, weight));

    private RootStep RootAt(BonePose[] frames, RootStep[] path, float time)
    {
        var (frame, between) = Find(frames, time);
        return path[frame] * (1 - between) + path[frame + 1] * between;
    }

    private (int Frame, float Between) Find(BonePose[] frames, float time)
    {
        float place = (Loops ? time - MathF.Floor(time) : Math.Clamp(time, 0, 1)) * (frames.Length - 1);
        int frame = Math.Min((int)place, frames.Length - 2);
        return (frame, place - frame);
    }

    private Poses BakeNow()
    {
        lock (baking)
        {
            if (poses is null)
            {
                var (frames, path) = pose!();
                Volatile.Write(ref poses, Settle(frames, path));
                pose = null;
            }
            return poses;
        }
    }

    private Poses Settle(BonePose[] frames, RootStep[]? path)
    {
        if (frames.Length < 2 || (path is not null && path.Length != frames.Length))
        {
            throw new ArgumentException($"Clip '{Name}' needs two frames or more and a root step for each.");
        }
        KeepNeighboursClose(frames);
        return new(frames, path is not null && Array.Exists(path, step => step != default) ? path : []);
    }

    // Sampling interpolates without checking signs, so they are settled once, here.
    private static void KeepNeighboursClose(BonePose[] frames)
    {
        for (int frame = 1; frame < frames.Length; frame++)
        {
            for (int bone = 0; bone < Skeleton.BoneCount; bone++)
            {
                ref var rotation = ref frames[frame].Rotations[bone];
                if (Quaternion.Dot(rotation, frames[frame - 1].Rotations[bone]) < 0)
                {
                    rotation = -rotation;
                }
            }
        }
    }
}

/// <summary>Travel of a figure's root: a shift in leg lengths and a turn about the vertical in degrees.</summary>
public readonly record struct RootStep(Vector3 Shift, float Turn = 0)
{
    public static RootStep operator +(RootStep a, RootStep b) => new(a.Shift + b.Shift, a.Turn + b.Turn);

    public static RootStep operator *(RootStep step, float factor) => new(step.Shift * factor, step.Turn * factor);
}
