namespace Gorrak.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    internal enum Reason
    {
        NextFrame,
        Seconds,
        RealSeconds,
        EndOfFrame,
        PhysicsStep,
        Condition,
        OtherRoutine,
        InnerSteps,
    }

    private Wait(Reason why, float duration = 0, object? subject = null) =>
        (Why, Duration, Subject) = (why, duration, subject);

    public static Wait NextFrame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(Reason.EndOfFrame);

    /// <summary>Until the end of the next physics step.</summary>
    public static Wait PhysicsStep => new(Reason.PhysicsStep);

    internal Reason Why { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(Reason.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(Reason.RealSeconds, seconds);

    /// <summary>Until the first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Reason.Condition, subject: condition);

    /// <summary>Until another routine has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new(Reason.OtherRoutine, subject: routine);

    /// <summary>Runs further steps as a part of this routine, starting at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(Reason.InnerSteps, subject: steps);
}
