namespace Zelk.ZelkCharacterController.AI;

/// <summary>
/// Takes a fighter into cover: reserves a point that shields it from a threat, walks it there and keeps it there for a
/// while. It may be asked every frame.
/// </summary>
public partial class ZelkAICover : ZelkBehaviour, ZelkIAIComponent
{
    /// <summary>Metres between the threat and a point worth taking.</summary>
    public float minDistanceOfThreat = 5;
    public float maxDistanceOfThreat = 50;

    /// <summary>The least and most seconds to stay in one cover.</summary>
    public Vector2 timeToChangeCover = new(2, 10);

    public bool changeCoverByDamage = true;

    /// <summary>Changes cover when the measure has reached <see cref="valueToCompare"/>; otherwise while it is below.</summary>
    public bool greaterValue = true;

    /// <summary>Measures the damage taken lately; otherwise the number of hits.</summary>
    public bool massiveValue = true;
    public int valueToCompare = 100;

    /// <summary>The least and most seconds before damage can cause another change.</summary>
    public Vector2 timeToChangeByDamge = new(0, 2);
    public Transform? targetTest;

    public ZelkAICoverPoint? coverPoint;
    protected vIControlAICombat controller = null!;
    protected Vector3 threatdir;
    protected Vector3 threatPos;

    /// <summary>The game time until which the present cover holds.</summary>
    protected float _timeInCover;
    private float _timeToChangeByDamage;

    public virtual Type ComponentType => typeof(ZelkAICover);

    public virtual void GetCoverFromTargetThreat(vAIMovementSpeed speed = vAIMovementSpeed.Running)
    {
        if (!controller.Exists())
        {
            return;
        }
        getCoverSpeed = speed;
        if (controller.currentTarget is not { isLost: false, transform: { } target })
        {
            GetCoverFromRandomThreat(vAIMovementSpeed.Running);
            return;
        }
        CheckController();
        SetThreat(target.Position);
        GetCoverOfTarget();
    }

    /// <summary>Hides from something imagined ahead, which stays where it is while the cover is held.</summary>
    public virtual void GetCoverFromRandomThreat(vAIMovementSpeed speed = vAIMovementSpeed.Running)
    {
        if (!controller.Exists())
        {
            return;
        }
        getCoverSpeed = speed;
        CheckController();
        if (!coverPoint.Exists())
        {
            Vector3 ahead = Transform.Forward * Chance.Range(minDistanceOfThreat, maxDistanceOfThreat);
            threatPos =
                Transform.Position + (ahead + Chance.InsideUnitSphere * Chance.Range(0, minDistanceOfThreat)).Flat();
        }
        SetThreat(threatPos);
        GetCover();
    }

    public void GetCoverTest()
    {
        SetThreat(
            targetTest.OrNone()?.Position
                ?? Transform.Position
                    + (Chance.InsideUnitSphere * Chance.Range(minDistanceOfThreat, maxDistanceOfThreat)).Flat()
        );
        GetCover(forceGet: true);
    }

    public void OnExitCover()
    {
        RemoveCoverPoint();
        controller.OrNone()?.isCrouching = false;
    }

    public virtual void RemoveCoverPoint()
    {
        coverPoint?.isOccuped = false;
        coverPoint = null;
    }

    // Made with it, as the answer it binds to its man at every call-out, so that a call-out makes no new one.
    private readonly Action<SceneObject> removeCoverOnDead;

    public ZelkAICover() => removeCoverOnDead = RemoveCoverOnDead;

    protected override void Start()
    {
        controller = Get<vIControlAICombat>()!;
        controller?.onDead.Add(removeCoverOnDead);
    }

    /// <summary>One who is taken away alive must not keep his place reserved.</summary>
    protected override void WhenDestroyed() => RemoveCoverPoint();

    protected virtual void RemoveCoverOnDead(SceneObject dead) => RemoveCoverPoint();

    protected virtual void CheckController()
    {
        if (ChangeCoverByDamage() && (isGointToCoverPoint || _timeToChangeByDamage < Clock.Time))
        {
            _timeInCover = isGointToCoverPoint ? _timeInCover : 0;
            _timeToChangeByDamage = SomeTimeFromNow(timeToChangeByDamge);
        }
        if (controller.ragdolled)
        {
            OnExitCover();
        }
    }

    protected virtual bool ChangeCoverByDamage() =>
        changeCoverByDamage
        && controller.receivedDamage is { } lately
        && (massiveValue ? lately.massiveValue : lately.massiveCount) >= valueToCompare == greaterValue;

    private void SetThreat(Vector3 position) => (threatPos, threatdir) = (position, position - Transform.Position);

    private static float SomeTimeFromNow(Vector2 range) => Clock.Time + Chance.Range(range.X, range.Y);
}
