namespace Gorrak.Engine;

/// <summary>The calls by name that components have scheduled in game time.</summary>
internal static class DelayedCalls
{
    // A call that is over keeps its place, without an owner, until the list is next tidied.
    private readonly record struct Call(Component? Owner, string Name, double Due, float? Period);

    private static readonly PerRun<List<Call>> calls = new(() => []);

    public static void Schedule(Component owner, string name, float delay, float? period)
    {
        if (!NamedMethods.Has(owner, name))
        {
            throw new ArgumentException($"{owner} has no method {name} to call.");
        }
        calls.Value.Add(new Call(owner, name, Clock.DueIn(delay), period));
    }

    /// <summary>Cancels the owner's calls of that name, or with no name all of them.</summary>
    public static void Cancel(Component owner, string? name)
    {
        var list = calls.Value;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Owner == owner && (name is null || list[i].Name == name))
            {
                list[i] = default;
            }
        }
    }

    public static bool IsPending(Component owner, string name)
    {
        foreach (var call in calls.Value)
        {
            if (call.Owner == owner && call.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    public static void RunDue()
    {
        var list = calls.Value;
        // What these calls schedule waits for the next frame.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var call = list[i];
            if (!call.Owner.Exists() || !Clock.HasReached(call.Due))
            {
                continue;
            }
            list[i] = call.Period is { } period ? call with { Due = call.Due + period } : default;
            NamedMethods.TryCall(call.Owner, call.Name);
        }
        list.RemoveAll(static call => !call.Owner.Exists());
    }
}
