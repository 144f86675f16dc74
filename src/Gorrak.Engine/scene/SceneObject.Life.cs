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

    /// <summary>On the root of a pooled template's tree: how to put it back as its recipe left it.</summary>
    internal Renewal? Renewal { get; set; }

    /// <summary>While it is being destroyed: whether its pooled tree takes it back whole, to be used again.</summary>
    internal bool GoesBackToPool()
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Object.Renewal is { } renewal)
            {
                return renewal.Holds(this) && renewal.IsWhole();
            }
        }
        return false;
    }

    /// <summary>Whether a pooled tree holds it, whole or not.</summary>
    internal bool IsInPooledTree() => PooledTree() is not null;

    /// <summary>Whether it is back in play or waits in its pool for its next life, after a destruction.</summary>
    internal bool LivesOnInPool() => !IsDestroyed || PooledTree()?.IsWaiting == true;

    private Renewal? PooledTree()
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.Object.Renewal is { } renewal)
            {
                return renewal.Holds(this) ? renewal : null;
            }
        }
        return null;
    }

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
        if (Renewal?.IsWhole() == true)
        {
            Renewal.Retire();
        }
        else
        {
            MarkDestroyed();
        }
    }

    /// <summary>Set aside by <see cref="PutAside"/> and not yet brought back.</summary>
    public bool IsAside { get; private set; }

    /// <summary>
    /// Takes an empty object out of play at once, as a destruction would, but keeps it to be brought back by
    /// <see cref="BringBack"/>: a holder that a pooled character makes in each of its lives is then made only once.
    /// </summary>
    public void PutAside()
    {
        if (components.Length > 0 || Transform.children.Count > 0)
        {
            throw new InvalidOperationException($"{Path} holds something; only an empty object can be put aside.");
        }
        if (IsDestroyed)
        {
            return;
        }
        Destruction.Forget(this);
        Transform.Detach();
        MarkDestroyed();
        IsAside = true;
    }

    /// <summary>Back in play in the active scene, where and as a new object with its name would be.</summary>
    public void BringBack()
    {
        if (!IsAside)
        {
            throw new InvalidOperationException($"{Path} was not put aside.");
        }
        (IsAside, IsDestroyed, dying, ActiveSelf, Tag, layer) = (false, false, false, true, Untagged, 0);
        count.Value++;
        Transform.Attach(null, Scenes.Active);
        Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        Transform.LocalScale = Vector3.One;
        ActiveInHierarchy = ShouldBeActive;
    }

    /// <summary>Out of its scene and counted as destroyed, asleep, for its pool; it never woke.</summary>
    internal void PutAway()
    {
        Transform.Detach();
        MarkDestroyed(keepComponents: true);
    }

    /// <summary>One object of a pooled tree, back from its pool: alive, switched as its recipe left it, not yet awake.</summary>
    internal void Renew(bool activeSelf, Component[] recipeComponents)
    {
        (IsDestroyed, dying, UnderConstruction, ActiveSelf) = (false, false, false, activeSelf);
        components = recipeComponents;
        count.Value++;
    }

    /// <summary>Something that a life hung on a pooled tree goes with it for good; its hooks have run already.</summary>
    internal void LetGo()
    {
        if (IsDestroyed)
        {
            return;
        }
        dying = IsDestroyed = true;
        count.Value--;
        foreach (var component in components)
        {
            component.IsDestroyed = true;
        }
        components = [];
    }

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);

    /// <param name="keepComponents">For a pooled tree, which keeps them to be used again.</param>
    private void MarkDestroyed(bool keepComponents = false)
    {
        dying = IsDestroyed = true;
        count.Value--;
        foreach (var component in components)
        {
            component.IsDestroyed = true;
        }
        if (!keepComponents)
        {
            components = [];
        }
        foreach (var child in Transform.children)
        {
            child.Object.MarkDestroyed(keepComponents);
        }
    }
}
