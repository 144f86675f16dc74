namespace Zelk.Utils;

/// <summary>Clears an animator trigger when its state is entered or left.</summary>
public class ZelkResetTrigger : StateBehaviour
{
    public bool resetOnEnter;
    public bool resetOnExit;
    public string trigger = "";

    public override void Enter(Animator animator, StateInfo state, int layer)
    {
        if (resetOnEnter)
        {
            animator.ResetTrigger(trigger);
        }
    }

    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        if (resetOnExit)
        {
            animator.ResetTrigger(trigger);
        }
    }
}
