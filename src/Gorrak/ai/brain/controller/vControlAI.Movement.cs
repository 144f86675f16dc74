namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAI
{
    /// <summary>Seconds for which a facing asked for by a command holds.</summary>
    private const float FacingTime = 2;

    /// <summary>Degrees off a direction that are not worth turning for.</summary>
    private const float FacingTolerance = 20;
    private const float IdleStoppingDistance = 1;

    /// <summary>How quickly, per second, the input follows the path.</summary>
    public float aceleration = 8;

    /// <summary>Metres short of the destination at which to stop; each pace adds its own.</summary>
    public float _stopingDistance = 0.2f;
    public float _walkingStopingDistance;
    public float _runningStopingDistance = 0.1f;
    public float _sprintingStopingDistance = 0.15f;

    public virtual Vector3 destination { get; protected set; }
    public virtual Vector3 targetDestination => destination;
    public virtual bool isMoving => input.LengthSquared() > DeadZone;
    public virtual Vector3 desiredVelocity => navMeshAgent?.DesiredVelocity ?? Vector3.Zero;
    public virtual float remainingDistanceWithoutAgent => Vector3.Distance(Transform.Position, destination);

    /// <summary>Until the agent has planned a path it knows no distance, and a fresh order must not read as arrival.</summary>
    public virtual float remainingDistance =>
        ActiveAgent is { HasPath: true } agent ? agent.RemainingDistance : remainingDistanceWithoutAgent;

    public virtual bool isInDestination =>
        remainingDistance <= stopingDistance || (ActiveAgent is { HasPath: true } agent && HasHalted(agent));

    /// <summary>Reads with the pace's share added; writing sets the share common to all paces.</summary>
    public virtual float stopingDistance
    {
        get => stopingDistanceRelativeToSpeed + _stopingDistance;
        set => _stopingDistance = value;
    }

    protected virtual float stopingDistanceRelativeToSpeed =>
        movementSpeed switch
        {
            vAIMovementSpeed.Idle => IdleStoppingDistance,
            vAIMovementSpeed.Running => _runningStopingDistance,
            vAIMovementSpeed.Sprinting => _sprintingStopingDistance,
            _ => _walkingStopingDistance,
        };

    /// <summary>Full pace until the last metre before the stopping distance, then fading to nothing.</summary>
    private float Approach => Maths.Clamp01(remainingDistanceWithoutAgent - stopingDistance);

    public virtual void MoveTo(Vector3 destination, vAIMovementSpeed speed = vAIMovementSpeed.Walking)
    {
        if (isStrafing)
        {
            updatePathTime = 0;
        }
        SetFreeLocomotion();
        HeadFor(destination, speed);
        Face(Transform.Forward, seconds: 0);
    }

    public virtual void StrafeMoveTo(
        Vector3 destination,
        Vector3 forwardDirection,
        vAIMovementSpeed speed = vAIMovementSpeed.Walking
    )
    {
        StrafeMoveTo(destination, speed);
        Face(forwardDirection, FacingTime);
    }

    public virtual void StrafeMoveTo(Vector3 destination, vAIMovementSpeed speed = vAIMovementSpeed.Walking)
    {
        SetStrafeLocomotion();
        HeadFor(destination, speed);
    }

    public virtual void RotateTo(Vector3 direction)
    {
        if (Vec.Angle(Transform.Forward, direction) > FacingTolerance)
        {
            Face(direction.Flat(), FacingTime);
        }
    }

    public virtual void SetSpeed(vAIMovementSpeed speed)
    {
        if (speed != currentSpeed && speed == vAIMovementSpeed.Idle)
        {
            Stop();
        }
        currentSpeed = speed;
    }

    public override void Stop()
    {
        base.Stop();
        if (ActiveAgent is { IsOnMesh: true, IsStopped: false } agent)
        {
            agent.IsStopped = true;
            destination = Transform.Position;
            ForceUpdatePath(1);
            agent.ClearPath();
        }
    }

    /// <summary>Faces a direction for a while, whichever way the character moves.</summary>
    protected void Face(Vector3 direction, float seconds)
    {
        temporaryDirection = direction;
        temporaryDirectionTime = seconds;
    }

    protected virtual void CalcMovementDirection()
    {
        if (isDead || isJumping)
        {
            return;
        }
        if (Agent is not null)
        {
            ControlNavMeshAgent();
            UpdateAgentPath();
        }
        Vector3 local = Transform.ToLocalDirection(WayToGo());
        if (local.Length() <= DeadZone)
        {
            input = Vector3.Zero;
        }
        else if (temporaryDirectionTime > 0 || isStrafing)
        {
            SetMovementInput(local, temporaryDirectionTime > 0 ? temporaryDirection : Transform.Forward, aceleration);
        }
        else
        {
            SetMovementInput(local, aceleration);
        }
        if (!isGrounded || isJumping || isRolling)
        {
            navMeshAgent?.Enabled = false;
        }
    }

    private Vector3 WayToGo()
    {
        if (ActiveAgent is { CurrentLink: { } link })
        {
            return (link.End - Transform.Position).Normalized();
        }
        if (
            ActiveAgent is { } agent
            && (agent.HasPath || remainingDistanceWithoutAgent <= agent.StoppingDistance + _capsuleCollider.Radius)
        )
        {
            return isInDestination ? Vector3.Zero : desiredVelocity;
        }
        return (destination - Transform.Position).Normalized() * Approach;
    }

    private void HeadFor(Vector3 point, vAIMovementSpeed speed)
    {
        navMeshAgent?.IsStopped = false;
        SetSpeed(speed);
        destination = point;
    }

    /// <summary>An agent that is only just gathering speed is slow, but has not arrived.</summary>
    private bool HasHalted(NavigationAgent agent) =>
        agent.DesiredVelocity.Length() < DeadZone && (maxSpeed == 0 || agent.Speed > 2 * DeadZone);
}
