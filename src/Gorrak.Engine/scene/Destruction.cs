namespace Gorrak.Engine;

/// <summary>The objects and components waiting for the end of a frame to be destroyed.</summary>
internal static class Destruction
{
    private static readonly PerRun<List<(IDestructible Thing, double Due)>> waiting = new(() => []);

    public static void Schedule(IDestructible thing, float delay) => waiting.Value.Add((thing, Clock.DueIn(delay)));

    /// <summary>
    /// Drops what was due for a pooled tree, or anything in it, in the life that it has just ended. It may be called
    /// from a destruction that is due, so the entries keep their places and only stand for nothing.
    /// </summary>
    public static void Forget(SceneObject root)
    {
        var list = waiting.Value;
        for (int i = 0; i < list.Count; i++)
        {
            if (IsWithin(list[i].Thing, root))
            {
                list[i] = (Nothing.Instance, list[i].Due);
            }
        }
    }

    /// <summary>
    /// The destructions that a pooled template's recipe set for its own tree, such as an effect's lifetime, with their
    /// delays, so that every life of the tree has them again.
    /// </summary>
    public static List<(IDestructible Thing, float Delay)> SetFor(SceneObject root) =>
        [
            .. waiting
                .Value.Where(entry => IsWithin(entry.Thing, root))
                .Select(entry => (entry.Thing, Clock.SecondsUntil(entry.Due))),
        ];

    private static bool IsWithin(IDestructible thing, SceneObject root)
    {
        var transform = thing switch
        {
            SceneObject sceneObject => sceneObject.Transform,
            Component component => component.Transform,
            _ => null,
        };
        return transform?.IsInside(root.Transform) == true;
    }

    private sealed class Nothing : IDestructible
    {
        public static readonly Nothing Instance = new();

        public bool IsDestroyed => true;
    }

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
