namespace Gorrak.Engine;

/// <summary>The moments at which routines go on.</summary>
internal enum RoutineStage
{
    Starting,
    PhysicsStep,
    Frame,
    EndOfFrame,
}

/// <summary>Every routine under way, in the order they were started.</summary>
internal static class Routines
{
    private static readonly PerRun<List<Routine>> running = new(() => []);

    /// <param name="spent">Started again in its place when it is spent, instead of a new one.</param>
    public static Routine Start(Component owner, IEnumerator<Wait> steps, Routine? spent = null)
    {
        var routine = spent;
        if (routine is { IsSpent: true })
        {
            routine.Restart(owner, steps);
        }
        else
        {
            routine = new Routine(owner, steps);
        }
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"{owner} can't start a routine while its object is inactive.");
            routine.Stop();
            return routine;
        }
        running.Value.Add(routine);
        routine.IsListed = true;
        routine.ResumeIfDue(RoutineStage.Starting);
        return routine;
    }

    public static void StopAll(Component owner)
    {
        foreach (var routine in running.Value)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public static void Resume(RoutineStage stage)
    {
        var list = running.Value;
        for (int i = 0, count = list.Count; i < count; i++)
        {
            list[i].ResumeIfDue(stage);
        }
        list.RemoveAll(static routine => !(routine.IsListed = routine.IsRunning));
    }
}
