namespace Zelk;

/// <summary>Sets an animator trigger when its state is entered or left.</summary>
public class ZelkAnimatorSetTrigger : StateBehaviour
{
    public bool setOnEnter;
    public bool setOnExit;
    public string trigger = "";

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        if (setOnEnter)
        {
            animator.SetTrigger(trigger);
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        if (setOnExit)
        {
            animator.SetTrigger(trigger);
        }
    }
}
