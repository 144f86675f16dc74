namespace Gorrak.Content;

/// <summary>
/// Raises a clip event of its state even when the state is cut off before it. For events that clear a flag which
/// would otherwise hold Gorrak frozen, or with his hands full, for good.
/// </summary>
public sealed class SureEvent(string method) : StateBehaviour
{
    public override void Exit(Animator animator, StateInfo state, int layer)
    {
        var due = Array.Find(((Clip)state.State!.Motion!).Events, clipEvent => clipEvent.Method == method)!;
        if (state.NormalizedTime <= due.Time && !animator.GetBool("isDead"))
        {
            animator.Object.Send(method);
        }
    }
}
