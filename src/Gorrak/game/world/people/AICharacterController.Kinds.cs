/*
 * Chooses each frame what a living, upright character does, according to its kind. Frame calls
 * Behave, which sends thugs to Hunt, runners to WanderOrFlee and attack runners to
 * WanderOrFightBack; a character of no kind does nothing. The flag underAttack, set by a graded
 * hit, switches the last two from wandering to fleeing or hunting. Movement goes through the
 * agent's destination and pace, while Enter keeps the animation in step.
 */
namespace Zelk.AI;

// What each kind of character does in a frame. Distances are metres, paces metres a second.
public partial class AICharacterController
{
    private const float WatchDistance = 20;
    private const float ChaseDistance = 15;
    private const float StalkDistance = 7;
    public const float CloseDistance = 3;
    public const float StrikeDistance = 1.5f;

    /// <summary>This near to its waypoint, a wanderer picks the next.</summary>
    private const float ArrivalDistance = 3;

    private const float WanderPace = 2;
    private const float AngryPace = 2;
    private const float ThugPace = 3;
    private const float FleePace = 5;
    private const float PanicSeconds = 3;

    private float HeroDistance => Vector3.Distance(Transform.Position, playerRef.Transform.Position);

    public void BackToNormal() => underAttack = false;

    private void Behave()
    {
        if (IsThug)
        {
            Hunt(ThugPace);
        }
        else if (IsRunner)
        {
            WanderOrFlee();
        }
        else if (IsAttackRunner)
        {
            WanderOrFightBack();
        }
    }

    private void Hunt(float pace)
    {
        if (State == BehaviorState.Hit)
        {
            return;
        }
        // Between 1.5 and 3 metres no case applies, so an approaching character keeps its last
        // goal and pace, and one that stopped to strike stays put until the hero is more than 3
        // metres away. From 20 metres on nothing changes either.
        switch (HeroDistance)
        {
            case >= ChaseDistance and < WatchDistance:
                // The marker lies ahead on the path last walked, so it looks that way while it
                // waits.
                Face(followMarker.Position);
                Enter(BehaviorState.Idle);
                SetPace(0);
                break;
            case > CloseDistance and < ChaseDistance and var distance:
                DestinationPlayer(playerRef.Transform.Position);
                SetPace(pace);
                Enter(distance < StalkDistance ? BehaviorState.Walking : BehaviorState.Running);
                break;
            case <= StrikeDistance:
                Face(playerRef.Transform.Position);
                WaitToStrike();
                SetPace(0);
                // SetPace changes only the limits, so the speed it still has is cleared here.
                Agent.Velocity = default;
                break;
        }
    }

    private void WanderOrFightBack()
    {
        if (underAttack)
        {
            Hunt(AngryPace);
            // Hunt has no case this far out, so giving up is decided here.
            if (State != BehaviorState.Hit && HeroDistance > WatchDistance)
            {
                underAttack = false;
                // Giving up comes after standing and watching, which would leave it rooted for good.
                SetPace(WanderPace);
            }
            return;
        }
        Enter(BehaviorState.Walking);
        if (Agent.RemainingDistance < ArrivalDistance)
        {
            HeadForWaypoint();
        }
    }

    private void WanderOrFlee()
    {
        if (underAttack)
        {
            Run();
            CallOnce(nameof(BackToNormal), PanicSeconds);
            return;
        }
        Enter(BehaviorState.Walking);
        // The pace drops only here, so a runner who has calmed down keeps its fleeing speed until
        // it nears its waypoint.
        if (Agent.Enabled && Agent.RemainingDistance < ArrivalDistance)
        {
            SetPace(WanderPace);
            HeadForWaypoint();
        }
    }

    private void Run()
    {
        // Called every frame of the panic, but only the first call finds a slower pace. Without
        // this check a new waypoint would be drawn each frame.
        if (Agent.Speed < FleePace)
        {
            HeadForWaypoint();
            Enter(BehaviorState.Running);
            SetPace(FleePace);
        }
    }

    /// <summary>
    /// With no waypoint near the hero, the goal is the zero vector.
    /// </summary>
    private void HeadForWaypoint() => DestinationPlayer(NPCManager.Instance.AssignNewDestination());

    /// <summary>
    /// A speed of 0 is also the sign by which WhenEnabled knows a fighter that stopped to strike.
    /// </summary>
    private void SetPace(float pace) => Agent.Speed = Agent.Acceleration = pace;
}
