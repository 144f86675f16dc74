namespace Gorrak.Content;

/// <summary>
/// Holds Gorrak where he stands while a move that needs both feet on the ground winds up. The motor only eases a run
/// out once the move has him, and from a sprint that carried his wind-up a body's width along the street.
/// </summary>
public sealed class FeetPlanted(float until) : StateBehaviour
{
    public override void Enter(Animator animator, StateInfo state, int layer) => Stop(animator);

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        if (state.NormalizedTime < until)
        {
            Stop(animator);
        }
    }

    private static void Stop(Animator animator)
    {
        if (animator.Object.GetInParent<Body>() is { IsKinematic: false } body)
        {
            body.Velocity = body.Velocity with { X = 0, Z = 0 };
        }
    }
}
