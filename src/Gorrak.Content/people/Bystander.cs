using Zelk.AI;

namespace Gorrak.Content;

/// <summary>
/// What happens to a street character short of being struck by a power: the giant barges into it, something heavy flies
/// into it, or it sees a neighbour knocked down.
/// </summary>
public sealed class Bystander(AICharacterController person) : Component
{
    // Metres a second.
    private const float NudgeSpeed = 1.5f;
    private const float BargeSpeed = 6;
    private const float TrampleSpeed = 13;

    private const float SecondsBetweenBumps = 0.6f;
    private const float AlarmReach = 22;

    /// <summary>A hit of this strength does no harm, but whoever takes it flees or turns on the hero.</summary>
    private const int Fright = 0;

    private static readonly LayerMask People = LayerMask.Of(Layers.Enemy);

    private readonly List<Collider> near = [];
    private float nextBump;

    public void AlarmNeighbours()
    {
        Physics.OverlapSphere(Transform.Position, AlarmReach, near, People, triggers: false);
        foreach (var collider in near)
        {
            if (
                collider.Get<AICharacterController>() is
                { gangster: false, gangsterDanda: false, underAttack: false, isDead: false } other
            )
            {
                other.AiUnderAttack(Fright);
            }
        }
    }

    protected override void CollisionEnter(in Collision collision) =>
        Bump(collision.OtherVelocity.Length(), byHero: collision.Object == person.playerRef);

    /// <summary>The giant's body, coming on at this speed, has stepped it out of his way.</summary>
    public void Shouldered(float speed) => Bump(speed, byHero: true);

    private void Bump(float speed, bool byHero)
    {
        if (
            speed < (byHero ? NudgeSpeed : TrampleSpeed)
            || Clock.Time < nextBump
            || person.isDead
            || !person.anim.Enabled
        )
        {
            return;
        }
        nextBump = Clock.Time + SecondsBetweenBumps;
        person.AiUnderAttack(
            speed switch
            {
                >= TrampleSpeed => 4,
                >= BargeSpeed => person.hitCount >= 3 ? 3 : 2,
                _ => 1,
            }
        );
    }
}
