namespace Gorrak.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. The engine calls its hooks; an exception in one is logged with
/// the object and the game goes on.
/// </summary>
public abstract partial class Component : ComponentLookup, IDestructible
{
    /// <summary>The <see cref="Order"/> of bodies, animators and the like, which are ready before the game wakes.</summary>
    public const int EngineOrder = -1000;

    private bool enabled = true;

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform { get; private set; } = null!;
    public string Name => Object.Name;
    public string Tag => Object.Tag;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Lower orders wake first and run first in each stage of a frame.</summary>
    public virtual int Order => 0;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (stage == Stage.Awake)
            {
                FollowObject();
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && stage != Stage.Retired && Object.ActiveInHierarchy;

    private protected override SceneObject Holder => Object;

    /// <summary>Removes this component alone at the end of the frame in which the delay (game time) runs out.</summary>
    public void Destroy(float delay = 0) => Destruction.Schedule(this, delay);

    public override string ToString() => $"{GetType().Name} on {Object?.Path}";

    /// <summary>
    /// In a pooled tree that is used again, put back as its recipe left it and not yet awake: draws again whatever luck
    /// a fresh one draws as it is built, so that it is no copy of its last life and the run's luck moves on as for a
    /// fresh one.
    /// </summary>
    protected internal virtual void Reborn() { }

    /// <summary>Once, when the object first becomes active, even if this component is disabled.</summary>
    protected internal virtual void Wake() { }

    /// <summary>Each time it becomes both enabled and active, the first time straight after <see cref="Wake"/>.</summary>
    protected internal virtual void WhenEnabled() { }

    /// <summary>Once, at the beginning of the first frame that finds it enabled.</summary>
    protected internal virtual void Start() { }

    protected internal virtual void PhysicsStep() { }

    protected internal virtual void Frame() { }

    /// <summary>After every <see cref="Frame"/> and after the animators have posed their bones.</summary>
    protected internal virtual void LateFrame() { }

    /// <summary>Each time it stops being both enabled and active, also just before it is destroyed.</summary>
    protected internal virtual void WhenDisabled() { }

    /// <summary>Once, as it is destroyed, if it ever woke.</summary>
    protected internal virtual void WhenDestroyed() { }

    protected internal virtual void ApplicationPause(bool paused) { }

    internal virtual void LayerChanged() { }

    /// <summary>The object, or one of its ancestors, has a new parent.</summary>
    internal virtual void AncestryChanged() { }
}
