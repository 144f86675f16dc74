namespace Gorrak.Content;

/// <summary>Samples poses into the frames of a clip.</summary>
public static class Baker
{
    private const float FramesPerSecond = 50;

    /// <summary>A looping clip from a function of its phase, 0 to 1.</summary>
    public static Clip Cycle(
        string name,
        Skeleton skeleton,
        float seconds,
        Func<float, Pose> poseAt,
        bool ambient = false,
        params ClipEvent[] events
    ) => Bake(name, skeleton, seconds, phase => Still(poseAt(phase)), loops: true, ambient, events);

    /// <summary>A sine wave over a phase, from -1 to 1.</summary>
    public static float Wave(float phase) => MathF.Sin(phase * MathF.Tau);

    internal static Clip Bake(
        string name,
        Skeleton skeleton,
        float seconds,
        Func<float, (Pose From, Pose To, float Share)> around,
        bool loops,
        bool ambient,
        IEnumerable<ClipEvent> events
    )
    {
        int count = Math.Max((int)(seconds * FramesPerSecond), 1) + 1;
        return new Clip(name, seconds, () => Pose(skeleton, count, around))
        {
            Loops = loops,
            Ambient = ambient,
            Events = [.. events],
        };
    }

    private static (BonePose[], RootStep[]) Pose(
        Skeleton skeleton,
        int count,
        Func<float, (Pose From, Pose To, float Share)> around
    )
    {
        var frames = new BonePose[count];
        var path = new RootStep[count];
        // Each frame is posed on its own, so the frames of one clip are shared out among the cores: a figure's clips are
        // most of the time that a level takes to build.
        Parallel.For(
            0,
            count,
            i =>
            {
                var (from, to, share) = around(i / (count - 1f));
                frames[i] = Poser.Solve(skeleton, from, to, share);
                path[i] = new(
                    Vector3.Lerp(from.Travel, to.Travel, share) / skeleton.LegLength,
                    float.Lerp(from.Turn, to.Turn, share)
                );
            }
        );
        return (frames, path);
    }

    private static (Pose, Pose, float) Still(Pose pose) => (pose, pose, 0);
}
