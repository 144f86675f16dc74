namespace Gorrak.Engine;

/// <summary>Work that spans frames, started with <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly int deactivationsAtStart;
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

    internal Component Owner { get; }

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
