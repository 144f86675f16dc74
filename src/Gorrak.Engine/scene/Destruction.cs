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
            var transform = list[i].Thing switch
            {
                SceneObject sceneObject => sceneObject.Transform,
                Component component => component.Transform,
                _ => null,
            };
            if (transform?.IsInside(root.Transform) == true)
            {
                list[i] = (Nothing.Instance, list[i].Due);
            }
        }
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
