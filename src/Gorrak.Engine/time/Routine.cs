namespace Gorrak.Engine;

/// <summary>Work that spans frames, started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private int deactivationsAtStart;
    private IEnumerator<Wait> steps;
    private Stack<IEnumerator<Wait>>? outerSteps;
    private Wait wait;
    private double due;
    private int waitingSinceFrame;
    private bool ended;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
        deactivationsAtStart = owner.Object.Deactivations;
    }

    public bool IsRunning => !ended && !Owner.IsDestroyed && Owner.Object.Deactivations == deactivationsAtStart;

    /// <summary>Ended, and let go of by the engine: it may be started again, as a new one, with other steps.</summary>
    public bool IsSpent => !IsListed && !IsRunning;

    internal Component Owner { get; private set; }

    /// <summary>Among the routines under way, which the engine goes through.</summary>
    internal bool IsListed { get; set; }

    /// <summary>A spent routine begins anew, as a new one made now would.</summary>
    internal void Restart(Component owner, IEnumerator<Wait> steps)
    {
        (Owner, this.steps, deactivationsAtStart) = (owner, steps, owner.Object.Deactivations);
        outerSteps?.Clear();
        (wait, due, waitingSinceFrame, ended) = (default, 0, 0, false);
    }

    public void Stop() => ended = true;

    /// <summary>Goes on if what it waits for has come. An exception is logged and ends the routine.</summary>
    internal void ResumeIfDue(RoutineStage stage)
    {
        try
        {
            if (IsRunning && IsDue(stage))
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            ended = true;
            Log.Exception(exception, Owner);
        }
    }

    private bool IsDue(RoutineStage stage) =>
        stage switch
        {
            RoutineStage.Starting => true,
            RoutineStage.PhysicsStep => wait.Why == Wait.Reason.PhysicsStep,
            RoutineStage.EndOfFrame => wait.Why == Wait.Reason.EndOfFrame,
            _ when waitingSinceFrame == Clock.FrameCount => false,
            _ => wait.Why switch
            {
                Wait.Reason.NextFrame => true,
                Wait.Reason.Seconds => Clock.HasReached(due),
                Wait.Reason.RealSeconds => Clock.HasReallyReached(due),
                Wait.Reason.Condition => ((Func<bool>)wait.Subject!)(),
                Wait.Reason.OtherRoutine => !((Routine)wait.Subject!).IsRunning,
                _ => false,
            },
        };

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            if (!steps.MoveNext())
            {
                ended |= outerSteps is null || !outerSteps.TryPop(out steps!);
            }
            else if (steps.Current is { Why: Wait.Reason.InnerSteps, Subject: IEnumerator<Wait> inner })
            {
                (outerSteps ??= []).Push(steps);
                steps = inner;
            }
            else
            {
                wait = steps.Current;
                waitingSinceFrame = Clock.FrameCount;
                due = wait.Why == Wait.Reason.RealSeconds ? Clock.RealDueIn(wait.Duration) : Clock.DueIn(wait.Duration);
                return;
            }
        }
    }
}
