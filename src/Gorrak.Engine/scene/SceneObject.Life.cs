namespace Gorrak.Engine;

public sealed partial class SceneObject
{
    /// <summary>Lists to gather a dying tree's components in, kept so that a destruction allocates none.</summary>
    private static readonly Stack<List<Component>> departures = [];

    private bool dying;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are switched on and its construction is over.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool UnderConstruction { get; set; }

    /// <summary>Counts the times it was switched off; a routine from before the last one has stopped.</summary>
    internal int Deactivations { get; private set; }

    private bool ShouldBeActive =>
        ActiveSelf && !UnderConstruction && !dying && (Transform.Parent?.Object.ActiveInHierarchy ?? true);

    public void SetActive(bool active)
    {
        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Destroys it and its descendants at the end of the frame in which the delay (game time) runs out.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    internal void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }
        var batch = ActivationBatch.Rent();
        CollectActivityChanges(batch);
        batch.Apply();
    }

    internal void CollectActivityChanges(ActivationBatch batch)
    {
        if (ActiveInHierarchy == ShouldBeActive)
        {
            return;
        }
        ActiveInHierarchy = !ActiveInHierarchy;
        if (!ActiveInHierarchy)
        {
            Deactivations++;
        }
        foreach (var component in components)
        {
            batch.Add(component);
        }
        foreach (var child in Transform.children)
        {
            child.Object.CollectActivityChanges(batch);
        }
    }

    /// <summary>Destroys it without waiting for the end of the frame, to make way for what must not meet it.</summary>
    public void DestroyNow()
    {
        if (dying)
        {
            return;
        }
        dying = true;
        RefreshActivity();

        // Everything says goodbye before anything is gone, so the hooks still find their neighbours. A hook may
        // destroy something else at once, so the list it is read from is taken afresh for each nesting.
        var leaving = departures.Count > 0 ? departures.Pop() : [];
        GetAllInChildren(leaving, includeInactive: true);
        foreach (var component in leaving)
        {
            component.Retire();
        }
        leaving.Clear();
        departures.Push(leaving);
        Transform.Detach();
        MarkDestroyed();
    }

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    private void MarkDestroyed()
    {
        dying = IsDestroyed = true;
        count.Value--;
        foreach (var component in components)
        {
            component.IsDestroyed = true;
        }
        components = [];
        foreach (var child in Transform.children)
        {
            child.Object.MarkDestroyed();
        }
    }
}
