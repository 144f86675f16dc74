namespace Gorrak.Engine;

/// <summary>A scene on its way in. While activation is held back, progress stops at 0.9.</summary>
public sealed class SceneLoad
{
    public const float BuiltProgress = 0.9f;

    private readonly SceneDefinition definition;
    private readonly bool inBackground;
    private IEnumerator<float>? slices;

    internal SceneLoad(SceneDefinition definition, int index, bool additive, bool inBackground)
    {
        this.definition = definition;
        this.inBackground = inBackground;
        Additive = additive;
        Construction = new Construction(new Scene(definition.Name, index));
    }

    public float Progress { get; private set; }
    public bool AllowActivation { get; set; } = true;
    public bool IsDone { get; private set; }
    public Scene Scene => Construction.Scene;

    internal bool Additive { get; }
    internal bool InBackground => inBackground;
    internal bool IsBuilt { get; private set; }
    internal Construction Construction { get; }

    /// <summary>Builds one slice in the background, else all that is left.</summary>
    internal void Build()
    {
        Construction.Current = Construction;
        Construction.Awaited = null;
        try
        {
            slices ??= definition.BeginBuilding();
            do
            {
                IsBuilt = !slices.MoveNext();
            } while (!IsBuilt && !inBackground);
        }
        catch (Exception exception)
        {
            // Half a scene is still better than a loading bar that never ends.
            Log.Exception(exception, $"building scene {definition.Name}");
            IsBuilt = true;
        }
        finally
        {
            Construction.Current = null;
        }
        Progress = IsBuilt ? BuiltProgress : Maths.Clamp(slices!.Current * BuiltProgress, Progress, BuiltProgress);
    }

    internal void MarkDone() => (Progress, IsDone) = (1, true);
}
