namespace Gorrak.Content;

/// <summary>Keeps a street character's feet in step with its agent, and the agent still while the feet are busy.</summary>
public sealed class Footwork(Animator animator, NavigationAgent agent) : Component
{
    private const float PaceDamping = 0.08f;

    private static readonly NameId Pace = StreetController.Pace;

    // Short legs must go through a faster gait to cover the same ground.
    private readonly float effort = Proportions.Person.LegLength / animator.Rig!.Skeleton.LegLength;

    protected override void Frame()
    {
        agent.IsStopped = animator.CurrentState(0).HasTag(StreetController.Rooted);
        if (agent.IsStopped)
        {
            agent.Velocity = default;
        }
        animator.SetFloat(Pace, agent.Velocity.Length() * effort, PaceDamping, Clock.Delta);
    }
}
