namespace Gorrak.Engine;

/// <summary>
/// The game's time, in seconds. All of it, real time too, is summed from the frame lengths handed to
/// <see cref="GameLoop.Step"/>, so a run plays the same with or without a window.
/// </summary>
public static class Clock
{
    // Frame lengths are floats; without some slack sixty frames would fall just short of a second.
    private const double Slack = 1e-5;

    private sealed class State
    {
        public double Time;
        public double UnscaledTime;
        public double RealTime;
        public double Unsimulated;
        public float Delta;
        public float UnscaledDelta;
        public float FixedDelta = GameLoop.FrameLength;
        public float Scale = 1;
        public int FrameCount;
        public bool InPhysicsStep;
        public bool Suspended;
    }

    private static readonly PerRun<State> state = new(() => new State());

    public static float Time => (float)state.Value.Time;
    public static float UnscaledTime => (float)state.Value.UnscaledTime;

    /// <summary>Like <see cref="UnscaledTime"/>, but a stall counts in full.</summary>
    public static float RealTime => (float)state.Value.RealTime;

    /// <summary>The game time that this frame covers; inside a physics step, the fixed step.</summary>
    public static float Delta => InPhysicsStep ? FixedDelta : state.Value.Delta;

    public static float UnscaledDelta => InPhysicsStep ? UnscaledFixedDelta : state.Value.UnscaledDelta;

    public static float FixedDelta
    {
        get => state.Value.FixedDelta;
        set => state.Value.FixedDelta = MathF.Max(value, 0.001f);
    }

    public static float UnscaledFixedDelta => Scale > 0 ? FixedDelta / Scale : FixedDelta;

    /// <summary>How fast game time runs, from the next frame on. 0 stops it.</summary>
    public static float Scale
    {
        get => state.Value.Scale;
        set => state.Value.Scale = MathF.Max(value, 0);
    }

    /// <summary>Stops game time while something else has the screen, and leaves the game's own scale as it is.</summary>
    public static bool Suspended
    {
        get => state.Value.Suspended;
        set => state.Value.Suspended = value;
    }

    public static int FrameCount => state.Value.FrameCount;

    public static bool InPhysicsStep
    {
        get => state.Value.InPhysicsStep;
        internal set => state.Value.InPhysicsStep = value;
    }

    internal static double DueIn(float seconds) => state.Value.Time + seconds;

    internal static float SecondsUntil(double due) => (float)(due - state.Value.Time);

    internal static double RealDueIn(float seconds) => state.Value.RealTime + seconds;

    internal static bool HasReached(double due) => state.Value.Time + Slack >= due;

    internal static bool HasReallyReached(double due) => state.Value.RealTime + Slack >= due;

    internal static void BeginFrame(float realDelta, float longestFrame)
    {
        var clock = state.Value;
        clock.FrameCount++;
        clock.RealTime += realDelta;
        clock.UnscaledDelta = MathF.Min(realDelta, longestFrame);
        clock.UnscaledTime += clock.UnscaledDelta;
        clock.Delta = clock.Suspended ? 0 : clock.UnscaledDelta * clock.Scale;
        clock.Time += clock.Delta;
        clock.Unsimulated += clock.Delta;
    }

    /// <summary>Takes one fixed step out of the game time that physics has yet to cover, if there is that much.</summary>
    internal static bool TakePhysicsStep()
    {
        var clock = state.Value;
        if (clock.Unsimulated + Slack < clock.FixedDelta)
        {
            return false;
        }
        clock.Unsimulated = Math.Max(0, clock.Unsimulated - clock.FixedDelta);
        return true;
    }
}
