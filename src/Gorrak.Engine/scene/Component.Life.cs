namespace Gorrak.Engine;

public abstract partial class Component
{
    private enum Stage
    {
        Asleep,
        Waking,
        Awake,
        Retired,
    }

    private Stage stage;

    /// <summary>True between <see cref="WhenEnabled"/> and <see cref="WhenDisabled"/>.</summary>
    internal bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each per-frame hook list that holds it.</summary>
    internal int ListedIn { get; set; }

    internal void AttachTo(SceneObject owner)
    {
        if (Object is not null)
        {
            throw new InvalidOperationException($"{this} can't also be added to {owner.Path}.");
        }
        Object = owner;
        Transform = owner.Transform;
    }

    /// <summary>Runs whichever hooks bring it in line with its own switch and its object's.</summary>
    internal void FollowObject()
    {
        if (stage == Stage.Asleep && Object.ActiveInHierarchy)
        {
            stage = Stage.Waking;
            Hooks.Run(this, static c => c.Wake());
            stage = Stage.Awake;
        }

        bool shouldRun = stage == Stage.Awake && enabled && Object.ActiveInHierarchy;
        if (shouldRun == IsRunning)
        {
            return;
        }
        IsRunning = shouldRun;
        if (shouldRun)
        {
            FrameHooks.Enlist(this);
            Hooks.Run(this, static c => c.WhenEnabled());
        }
        else
        {
            Hooks.Run(this, static c => c.WhenDisabled());
        }
    }

    /// <summary>Asleep again as its recipe left it, in a pooled tree that is being used again.</summary>
    internal void Renew(bool enabled)
    {
        (stage, IsRunning, HasStarted, IsDestroyed, this.enabled) = (Stage.Asleep, false, false, false, enabled);
    }

    internal void Retire()
    {
        bool woke = stage == Stage.Awake;
        stage = Stage.Retired;
        FollowObject();
        if (woke)
        {
            Hooks.Run(this, static c => c.WhenDestroyed());
        }
    }

    /// <summary>Destroys it without waiting for the end of the frame, to make way for what must not meet it.</summary>
    public void DestroyNow()
    {
        Retire();
        IsDestroyed = true;
        Object.Remove(this);
    }
}
