using Zelk.AI;
using static Zelk.AI.AICharacterController;

namespace Gorrak.Content;

/// <summary>
/// A fighter stops where his blow reaches the giant, but the giant's elbows and fists stand out further than that, and
/// shoulder him back out of reach, where he would stand and watch for ever. So he shuffles in again, and round the
/// giant's body, which he edges along, to where he can strike.
/// </summary>
public sealed class ClosingIn(AICharacterController person) : Component
{
    /// <summary>Metres a second.</summary>
    private const float Shuffle = 1.2f;

    private bool IsFighting => person.gangster || person.gangsterDanda || person.underAttack;

    protected override void Frame()
    {
        if (!IsFighting || person is { isDead: true } or { State: BehaviorState.Hit } || !person.anim.Enabled)
        {
            return;
        }
        Vector3 hero = person.playerRef.Transform.Position;
        float distance = Vector3.Distance(Transform.Position, hero);
        if (distance is > StrikeDistance and <= CloseDistance && person.Agent.Speed == 0)
        {
            person.DestinationPlayer(hero);
            person.Agent.Speed = person.Agent.Acceleration = Shuffle;
            person.State = BehaviorState.Walking;
            person.ChangeState();
        }
    }
}
