namespace Gorrak.Engine;

/// <summary>The objects and components waiting for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly PerRun<List<(IDestructible Thing, double Due)>> waiting = new(() => []);

    public static void Schedule(IDestructible thing, float delay) => waiting.Value.Add((thing, Clock.DueIn(delay)));

    public static void DestroyDue()
    {
        var list = waiting.Value;
        int kept = 0;
        // By index, since what is destroyed may schedule more.
        for (int i = 0; i < list.Count; i++)
        {
            var (thing, due) = list[i];
            if (thing.IsDestroyed)
            {
                continue;
            }
            if (!Clock.HasReached(due))
            {
                list[kept++] = list[i];
            }
            else if (thing is SceneObject sceneObject)
            {
                sceneObject.DestroyNow();
            }
            else
            {
                ((Component)thing).DestroyNow();
            }
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}
