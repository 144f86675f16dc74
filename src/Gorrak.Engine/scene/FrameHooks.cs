using System.Diagnostics;

namespace Gorrak.Engine;

/// <summary>Keeps, for each hook that runs every frame or step, the running components that override it.</summary>
internal sealed class FrameHooks
{
    private static readonly PerRun<FrameHooks> current = new(() => new FrameHooks());

    private readonly List<Component> awaitingStart = [];
    private int nextStart;
    private readonly HookList physicsStep = new(1, nameof(Component.PhysicsStep), static c => c.PhysicsStep());
    private readonly HookList frame = new(2, nameof(Component.Frame), static c => c.Frame());
    private readonly HookList lateFrame = new(4, nameof(Component.LateFrame), static c => c.LateFrame());

    public static void Enlist(Component component)
    {
        var hooks = current.Value;
        if (!component.HasStarted)
        {
            hooks.awaitingStart.Add(component);
            return;
        }
        hooks.physicsStep.Offer(component);
        hooks.frame.Offer(component);
        hooks.lateFrame.Offer(component);
    }

    /// <summary>
    /// Takes a component of a tree that goes back to its pool off every list, so that it comes back in its turn as a
    /// newcomer, as a fresh one would, and not in its old place.
    /// </summary>
    public static void Withdraw(Component component)
    {
        var hooks = current.Value;
        int waitingAt = hooks.awaitingStart.IndexOf(component);
        if (waitingAt >= 0)
        {
            // Taken from before the next in line, it would make that one miss its Start.
            hooks.awaitingStart.RemoveAt(waitingAt);
            if (waitingAt < hooks.nextStart)
            {
                hooks.nextStart--;
            }
        }
        if (component.ListedIn != 0)
        {
            hooks.physicsStep.Withdraw(component);
            hooks.frame.Withdraw(component);
            hooks.lateFrame.Withdraw(component);
        }
    }

    /// <summary>
    /// Starts those waiting, in the order they came. With a deadline (a timestamp), stops after the Start that reaches
    /// it and gives false: the rest start at the next call, before anything else of theirs runs.
    /// </summary>
    public static bool RunPendingStarts(long deadline = long.MaxValue)
    {
        var hooks = current.Value;
        var waiting = hooks.awaitingStart;
        // By index, since what a Start spawns starts in the same frame.
        while (hooks.nextStart < waiting.Count)
        {
            var component = waiting[hooks.nextStart++];
            if (component.IsRunning && !component.HasStarted)
            {
                component.HasStarted = true;
                Enlist(component);
                Hooks.Run(component, static c => c.Start());
                if (hooks.nextStart < waiting.Count && Stopwatch.GetTimestamp() >= deadline)
                {
                    return false;
                }
            }
        }
        waiting.Clear();
        hooks.nextStart = 0;
        return true;
    }

    public static void RunPhysicsStep() => current.Value.physicsStep.Run();

    public static void RunFrame() => current.Value.frame.Run();

    public static void RunLateFrame() => current.Value.lateFrame.Run();

    private sealed class HookList(int bit, string hookName, Action<Component> hook)
    {
        private readonly List<Component> members = [];
        private readonly List<Component> newcomers = [];

        public void Offer(Component component)
        {
            if ((component.ListedIn & bit) == 0 && Hooks.Overrides(component, hookName))
            {
                component.ListedIn |= bit;
                newcomers.Add(component);
            }
        }

        public void Withdraw(Component component)
        {
            if ((component.ListedIn & bit) != 0)
            {
                component.ListedIn &= ~bit;
                members.Remove(component);
                newcomers.Remove(component);
            }
        }

        public void Run()
        {
            AdmitNewcomers();
            int kept = 0;
            for (int i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (component.IsRunning)
                {
                    members[kept++] = component;
                    Hooks.Run(component, hook);
                }
                else
                {
                    component.ListedIn &= ~bit;
                }
            }
            members.RemoveRange(kept, members.Count - kept);
        }

        private void AdmitNewcomers()
        {
            foreach (var component in newcomers)
            {
                int place = members.Count;
                while (place > 0 && members[place - 1].Order > component.Order)
                {
                    place--;
                }
                members.Insert(place, component);
            }
            newcomers.Clear();
        }
    }
}
