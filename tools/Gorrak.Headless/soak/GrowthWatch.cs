namespace Gorrak.Headless;

/// <summary>
/// Notices objects and memory that pile up, within a scene or from one visit to the next. It goes by the lowest count
/// over a stretch of time, so that a burst of wreckage which is cleared away again raises no alarm.
/// </summary>
public sealed class GrowthWatch(Action<string, string> report)
{
    private const int LooksPerStretch = 30;

    /// <summary>Room for what comes later and stays: five soldiers, the ads' objects, a load in his hands.</summary>
    private const int SpareObjects = 500;

    /// <summary>Room for sounds and meshes that are made when first needed, and kept.</summary>
    private const int SpareMegabytes = 30;

    private readonly Dictionary<string, Size> firstSizes = [];
    private Scene? scene;
    private int looks;
    private int fewest;
    private (string Scene, Size Now, Size First) latest = ("No scene yet", default, default);

    public void Look()
    {
        if (Scenes.Active != scene || Scenes.IsLoading || looks == LooksPerStretch)
        {
            (scene, looks, fewest) = (Scenes.Active, 0, int.MaxValue);
        }
        fewest = Math.Min(fewest, SceneObject.Count);
        if (++looks == LooksPerStretch)
        {
            Compare(new Size(fewest, (int)(GC.GetTotalMemory(forceFullCollection: true) >> 20)));
        }
    }

    public override string ToString() => $"{latest.Scene} has {latest.Now}; at first {latest.First}";

    private void Compare(Size now)
    {
        string name = Scenes.Active.Name;
        firstSizes.TryAdd(name, now);
        latest = (name, now, firstSizes[name]);
        if (now.Objects > latest.First.Objects + SpareObjects)
        {
            report("Objects pile up:", ToString());
        }

        // What the screens after it have cached is no leak, so only play is weighed.
        if (!MenuLayer.AnyOpen && now.Megabytes > latest.First.Megabytes + SpareMegabytes)
        {
            report("Memory piles up:", ToString());
        }
    }

    private readonly record struct Size(int Objects, int Megabytes)
    {
        public override string ToString() => $"{Objects} objects, {Megabytes} MB";
    }
}
