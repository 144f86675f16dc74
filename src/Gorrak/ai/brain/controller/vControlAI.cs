namespace Zelk.ZelkCharacterController.AI;

/// <summary>Gives an AI character its senses and its legs. The graph decides; this finds targets and paths, and feeds the motor.</summary>
public partial class vControlAI : ZelkAIMotor, ZelkIControlAI
{
    private const float DefaultMass = 50;

    /// <summary>A capsule's radius for each metre of its height.</summary>
    private const float Girth = 0.15f;

    // For the example action and decision.
    public SceneObject? myTarget;
    public bool moveToTarget;

    protected ZelkAIHeadtrack? _headtrack;

    public virtual Dictionary<Type, ZelkIAIComponent> aiComponents { get; protected set; } = [];
    public virtual Collider selfCollider => _capsuleCollider;
    public SceneObject? customTarget => myTarget;
    public bool _moveToTarget => moveToTarget;

    /// <summary>Adds whichever of body, capsule and agent the object lacks, sized to its skeleton.</summary>
    public virtual void CreatePrimaryComponents()
    {
        _ = Get<Body>() ?? Object.Add(new Body { Mass = DefaultMass, Freeze = Freeze.Rotation });
        _ = Get<CapsuleCollider>() ?? Object.Add(FitCapsule());
        _ = Get<NavigationAgent>() ?? Object.Add<NavigationAgent>();
    }

    /// <summary>Adds the parts that this kind of controller cannot do without.</summary>
    public virtual void CreateSecondaryComponents() { }

    public virtual bool HasComponent<T>()
        where T : class, ZelkIAIComponent => GetAIComponent<T>() is not null;

    public virtual T? GetAIComponent<T>()
        where T : class, ZelkIAIComponent => aiComponents.GetValueOrDefault(typeof(T)).OrNone() as T;

    public virtual void LookAround() => _headtrack?.LookAround();

    public virtual void LookTo(
        Vector3 point,
        float stayLookTime = 1,
        float offsetLookHeight = ZelkAIHeadtrack.DefaultHeight
    ) => _headtrack?.LookAtPoint(point, stayLookTime, offsetLookHeight);

    public virtual void LookToTarget(
        Transform target,
        float stayLookTime = 1,
        float offsetLookHeight = ZelkAIHeadtrack.DefaultHeight
    ) => _headtrack?.LookAtTarget(target, stayLookTime, offsetLookHeight);

    public override void EnableRagdoll()
    {
        base.EnableRagdoll();
        _headtrack?.canLook = false;
    }

    public override void ResetRagdoll()
    {
        base.ResetRagdoll();
        _headtrack?.canLook = true;
    }

    public void SetMoveToTarget_Example() => moveToTarget = !moveToTarget;

    public void MoveToTargetExample(vAIMovementSpeed speed = vAIMovementSpeed.Walking)
    {
        if (!myTarget.Exists())
        {
            Log.Info("Controller Calling 'MoveTo' but a 'myTarget' is not assigned");
            return;
        }
        MoveTo(myTarget.Transform.Position, speed);
        Log.Info("Controller Calling 'MoveTo' ");
    }

    /// <summary>Seconds between refreshes.</summary>
    protected virtual float GetUpdateTimeFromQuality(vAIUpdateQuality quality) =>
        quality switch
        {
            vAIUpdateQuality.VeryLow => 2,
            vAIUpdateQuality.Low => 1,
            vAIUpdateQuality.Medium => 0.75f,
            vAIUpdateQuality.High => 0.25f,
            _ => 0.1f,
        };

    protected override void Wake()
    {
        base.Wake();
        TakeAgent();
    }

    protected override void Start()
    {
        // Fresh at each call-out, in the summary made with him.
        receivedDamage.Forget();
        changeWaypointDistance = _changeWaypointDistance;
        selfStartPosition = customStartPosition;
        destination = lasDestination = Transform.Position;
        if (navMeshAgent is not null && isOnNavMesh)
        {
            navMeshAgent.Enabled = true;
        }
        currentTarget.InitTarget(currentTarget.transform);
        _headtrack = Get<ZelkAIHeadtrack>();
        // A pooled soldier finds the buffer made with him at his next call-out, emptied, as long as its size is his.
        if (targetsInRange.Length == maxTargetsDetection)
        {
            Array.Clear(targetsInRange);
        }
        else
        {
            targetsInRange = new Collider[maxTargetsDetection];
        }
        base.Start();
        var components = Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ZelkIAIComponent part)
            {
                aiComponents.TryAdd(part.ComponentType, part);
            }
        }
        StartRoutine(AlignDetectionPoint());
    }

    protected override void UpdateAI()
    {
        base.UpdateAI();
        CalcMovementDirection();
        HandleTarget();
        receivedDamage.Update();
    }

    private CapsuleCollider FitCapsule()
    {
        if (Get<Animator>() is not { IsHumanoid: true } figure)
        {
            return new CapsuleCollider();
        }
        float height = MathF.Round(
            2 * Vector3.Distance(figure.GetBone(Bone.LeftFoot)!.Position, figure.GetBone(Bone.Hips)!.Position),
            2
        );
        return new CapsuleCollider
        {
            Height = height,
            Centre = Vec.Up * MathF.Round(height / 2, 2),
            Radius = MathF.Round(height * Girth, 2),
        };
    }
}
