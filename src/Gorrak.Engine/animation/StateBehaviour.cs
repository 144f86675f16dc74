namespace Gorrak.Engine;

/// <summary>
/// Code attached to a state; each animator owns its own instances. A state is entered when its cross-fade begins,
/// updated on every later pass of the animator (fading in or out too), and exited when it has faded out.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void Enter(Animator animator, StateInfo state, int layer) { }

    public virtual void Update(Animator animator, StateInfo state, int layer) { }

    public virtual void Exit(Animator animator, StateInfo state, int layer) { }
}
