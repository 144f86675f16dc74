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

    public void Finish()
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
        batch.Apply();
    }

    public void Abandon()
    {
        foreach (var made in objects)
        {
            made.DestroyNow();
        }
    }
}
