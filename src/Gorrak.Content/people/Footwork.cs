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

    // The navigation mesh knows nothing of cars and giants, so whoever walks into one edges round it.
    protected override void CollisionStay(in Collision collision)
    {
        Vector3 outward = collision.Normal.Flat().Normalized();
        Vector3 wanted = agent.DesiredVelocity;
        if (Vector3.Dot(wanted, outward) < 0)
        {
            Vector3 along = Vector3.Cross(Vec.Up, outward);
            // Keeping to the way it is already going stops it dithering in front of a long truck.
            float side = Vector3.Dot(agent.Velocity, along) < 0 ? -1 : 1;
            agent.Velocity = along * (side * agent.Velocity.Length());
        }
    }
}
