namespace Gorrak.Engine;

/// <summary>The objects that a template or a scene's builder has made so far. They all wake when it finishes.</summary>
internal sealed class Construction(Scene scene)
{
    private static readonly PerRun<Construction?> current = new();

    private readonly List<SceneObject> objects = [];

    /// <summary>Where new objects go while builder code is running; null during play.</summary>
    public static Construction? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    public Scene Scene => scene;

    /// <summary>In the order made.</summary>
    public IReadOnlyList<SceneObject> Made => objects;

    public void Hold(SceneObject made)
    {
        made.UnderConstruction = true;
        objects.Add(made);
    }

    /// <summary>What the next slice of a scene's builder waits for, done on another core; null when nothing.</summary>
    public Task? Awaited { get; set; }

    public void Finish() => Collect().Apply();

    /// <summary>Wakes what was made, pausing between its components' hooks.</summary>
    public IEnumerable<Scenes.Pause> FinishInPieces()
    {
        foreach (var _ in Collect().ApplyInPieces())
        {
            yield return Scenes.Pause.Slice;
        }
    }

    private ActivationBatch Collect()
    {
        foreach (var made in objects)
        {
            made.UnderConstruction = false;
        }
        var batch = ActivationBatch.Rent();
        foreach (var made in objects)
        {
            made.CollectActivityChanges(batch);
        }
        return batch;
    }

    public void Abandon()
    {
        foreach (var made in objects)
        {
            made.DestroyNow();
        }
    }
}
