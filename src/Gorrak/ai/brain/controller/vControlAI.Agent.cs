/*
 * Keeps a NavigationAgent in step with the character and feeds it destinations. While the
 * character moves, CalcMovementDirection calls ControlNavMeshAgent, which switches the agent on or
 * off and starts jumps across links, and then UpdateAgentPath, which hands over a changed
 * destination once a period or sooner when forced. RootMotion reports the animated velocity and
 * position back to the agent. TakeAgent has to run first, since navMeshAgent is null until then
 * and the steps here quietly do nothing without it.
 */
namespace Zelk.ZelkCharacterController.AI;

// The agent only plans: the motor moves the body, and the agent is told where the body went.
public partial class vControlAI
{
    /// <summary>The search for ground near a destination widens a metre at a time, up to this many.</summary>
    private const int WidestSearch = 9;

    /// <summary>Stopping distances between agent and body from which the two have drifted apart.</summary>
    private const float DriftFactor = 1.5f;

    /// <summary>Seconds a drifted body is given to find back before the agent starts afresh.</summary>
    private const float DriftPatience = 3;

    /// <summary>Switches the agent off together with the controller.</summary>
    public bool disableAgentOnStart = true;
    public bool useNavMeshAgent = true;
    public vAIUpdateQuality updatePathQuality = vAIUpdateQuality.Medium;

    protected NavigationAgent? navMeshAgent;

    /// <summary>The destination last handed to the agent.</summary>
    protected Vector3 lasDestination;
    /// <summary>
    /// Seconds left until the next path check. Setting it to zero, as a new target or a hit does,
    /// brings the check forward to the next step.
    /// </summary>
    protected float updatePathTime;
    private float forceUpdatePathTime;
    private float timeToResetOutDistance;
    private bool isOutOfDistance;
    private int findAgentDestinationRadius;

    public vAIUpdateQuality UpdatePathQuality
    {
        get => updatePathQuality;
        set => updatePathQuality = value;
    }

    /// <summary>
    /// A switched-off agent is not asked; ground within the capsule's radius decides instead.
    /// ControlNavMeshAgent needs that answer to know when to switch the agent back on.
    /// </summary>
    public virtual bool isOnNavMesh =>
        Agent is { } agent
        && (
            agent.Enabled
                ? agent.IsOnMesh
                : Navigation.TryFindNearest(Transform.Position, _capsuleCollider.Radius, out _, agent.Filter)
        );

    public virtual bool isOnJumpLink => Agent?.CurrentLink is { Kind: LinkKind.Jump } or { Area: NavigationArea.Jump };

    private NavigationAgent? Agent => useNavMeshAgent ? navMeshAgent.OrNone() : null;
    private NavigationAgent? ActiveAgent => Agent is { Enabled: true } agent ? agent : null;

    public virtual void ForceUpdatePath(float timeInUpdate = 1) => forceUpdatePathTime = timeInUpdate;

    public override void DisableAIController()
    {
        if (disableAgentOnStart)
        {
            navMeshAgent?.Enabled = false;
        }
        base.DisableAIController();
    }

    protected override void RemoveComponents()
    {
        base.RemoveComponents();
        if (removeComponentsAfterDie)
        {
            navMeshAgent?.Destroy();
        }
    }

    protected override void RootMotion()
    {
        // No time has passed, and the division below would give an infinite or undefined velocity.
        if (Clock.Delta == 0)
        {
            return;
        }
        if (!customAction && animator.Exists() && ActiveAgent is { } agent)
        {
            // Metres moved this frame over its seconds: 0.05 m in 0.02 s is 2.5 m/s. Half a metre
            // before the stopping distance, Approach halves that to 1.25.
            agent.Velocity = animator.DeltaPosition / Clock.Delta * Approach;
            agent.Speed = Maths.Lerp(agent.Speed, maxSpeed, aceleration * Clock.Delta);
            agent.Position = animator.RootPosition;
        }
        base.RootMotion();
    }

    protected virtual void ControlNavMeshAgent()
    {
        if (isDead || Agent is not { } agent)
        {
            return;
        }
        agent.StoppingDistance = stopingDistance;
        if (!agent.Enabled && !ragdolled && !isJumping && isGrounded && isOnNavMesh)
        {
            agent.Enabled = true;
        }
        if (isOnJumpLink && agent.CurrentLink is { } link)
        {
            Vector3 leap = link.End - Transform.Position;
            // Aims past the end of the link by the stopping distance, so a 4 m leap with 0.2 to
            // spare becomes 4.2 m.
            JumpTo(link.End + leap.Normalized() * stopingDistance);
        }
        if (isJumping || !isGrounded || ragdolled)
        {
            agent.Enabled = false;
        }
        CheckAgentDistanceFromAI();
    }

    protected virtual void UpdateAgentPath()
    {
        updatePathTime -= Clock.Delta;
        bool hasPath = Agent is { HasPath: true };
        if (updatePathTime > 0 && forceUpdatePathTime <= 0 && hasPath)
        {
            return;
        }
        forceUpdatePathTime -= Clock.Delta;
        updatePathTime = GetUpdateTimeFromQuality(updatePathQuality);
        // With a path in hand, an idle pace or an unchanged destination needs no new one. Without
        // a path the destination is handed over even when idle.
        bool isCurrent = hasPath && (movementSpeed == vAIMovementSpeed.Idle || destination == lasDestination);
        if (!isDead && !isJumping && isGrounded && !isCurrent && ActiveAgent is { IsOnMesh: true } agent)
        {
            HandOverDestination(agent);
        }
    }

    protected virtual void CheckAgentDistanceFromAI()
    {
        if (ActiveAgent is not { } agent)
        {
            return;
        }
        // At a stopping distance of 0.2, a drift beyond 0.3 starts the countdown. Coming back
        // early does not cancel it; the drift at its end decides.
        float drift = Vector3.Distance(agent.Position, Transform.Position);
        if (!isOutOfDistance && drift > DriftFactor * stopingDistance)
        {
            isOutOfDistance = true;
            timeToResetOutDistance = DriftPatience;
        }
        if (isOutOfDistance && (timeToResetOutDistance -= Clock.Delta) <= 0)
        {
            isOutOfDistance = false;
            // Switching off is half of the restart: ControlNavMeshAgent switches the agent on
            // again in a later step, once the body is on the ground and near the mesh.
            agent.Enabled = drift <= stopingDistance;
        }
    }

    private void TakeAgent()
    {
        navMeshAgent = Get<NavigationAgent>();
        navMeshAgent?.MovesObject = false;
        navMeshAgent?.TurnsObject = false;
    }

    private void HandOverDestination(NavigationAgent agent)
    {
        float radius = _capsuleCollider.Radius + findAgentDestinationRadius;
        bool found = Navigation.TryFindNearest(destination, radius, out Vector3 point, agent.Filter);
        if (Vector3.Distance(point, agent.Destination) <= stopingDistance)
        {
            return;
        }
        if (found)
        {
            agent.Destination = point;
            // Keeps the destination as ordered, not the point found on the mesh, because
            // UpdateAgentPath compares it with the order. Storing the point would make an
            // unchanged order look new.
            lasDestination = destination;
        }
        else
        {
            // Each failure widens the next try by a metre, and after nine it starts again from
            // zero. A success leaves the radius as it is.
            findAgentDestinationRadius = (findAgentDestinationRadius + 1) % (WidestSearch + 1);
        }
    }
}
