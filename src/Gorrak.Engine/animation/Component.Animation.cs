namespace Gorrak.Engine;

public abstract partial class Component
{
    /// <summary>
    /// The animator on this object has worked out its root motion. Overriding this takes over moving the object:
    /// see <see cref="Animator.RootPosition"/> and <see cref="Animator.DeltaPosition"/>.
    /// </summary>
    protected internal virtual void RootMotion() { }

    /// <summary>The animator on this object has posed the bones and takes goals: see <see cref="Animator.SetLimbGoal"/>.</summary>
    protected internal virtual void LimbGoals(int layer) { }
}
