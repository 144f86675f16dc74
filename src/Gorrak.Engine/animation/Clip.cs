namespace Gorrak.Engine;

/// <summary>
/// Evenly spaced poses with the root's travel and the events on the way. Times are normalized: 0 is the first
/// frame and 1 the last, which in a looping clip repeats the first.
/// </summary>
public sealed class Clip : Motion
{
    private readonly BonePose[] frames;
    private readonly RootStep[] path;

    /// <param name="path">For each frame, how far the root has come since the start.</param>
    public Clip(string name, float seconds, BonePose[] frames, RootStep[]? path = null)
    {
        if (frames.Length < 2 || seconds <= 0 || (path is not null && path.Length != frames.Length))
        {
            throw new ArgumentException($"Clip '{name}' needs a length, two frames or more and a root step for each.");
        }
        Name = name;
        Seconds = seconds;
        this.frames = frames;
        this.path = path is not null && Array.Exists(path, step => step != default) ? path : [];
        KeepNeighboursClose();
    }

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
        if (path.Length == 0)
        {
            return default;
        }
        RootStep start = RootAt(from),
            end = RootAt(to);
        float laps = Loops ? MathF.Floor(to) - MathF.Floor(from) : 0;
        var shift = end.Shift - start.Shift + path[^1].Shift * laps;
        return new(Rot.Euler(0, -start.Turn, 0) * shift, end.Turn - start.Turn + path[^1].Turn * laps);
    }

    internal void Accumulate(float time, float weight, BonePose sum)
    {
        var (frame, between) = Find(time);
        sum.Accumulate(frames[frame], frames[frame + 1], between, weight);
    }

    internal override void Weigh(Animator animator, float weight, List<WeightedClip> into) =>
        into.Add(new(this, weight));

    private RootStep RootAt(float time)
    {
        var (frame, between) = Find(time);
        return path[frame] * (1 - between) + path[frame + 1] * between;
    }

    private (int Frame, float Between) Find(float time)
    {
        float place = (Loops ? time - MathF.Floor(time) : Math.Clamp(time, 0, 1)) * (frames.Length - 1);
        int frame = Math.Min((int)place, frames.Length - 2);
        return (frame, place - frame);
    }

    // Sampling interpolates without checking signs, so they are settled once, here.
    private void KeepNeighboursClose()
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
