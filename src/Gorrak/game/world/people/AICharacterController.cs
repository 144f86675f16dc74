namespace Zelk.AI;

/// <summary>
/// A street character: a pedestrian who wanders and flees, or a thug who chases the hero and fights him. It walks by its
/// navigation agent and picks what to do from its kind and its distance to the hero.
/// </summary>
public partial class AICharacterController : Component
{
    public enum BehaviorState
    {
        Relax,
        Idle,
        Walking,
        Running,
        Following,
        Attack,
        Defending,
        Dead,
        Hit,
    }

    /// <summary>Picks the ragdoll that the hero holds when he grabs the character.</summary>
    public enum NPCType
    {
        GreenGirl,
        SmallGirl,
        Male,
    }

    private const float MarkerDistance = 10;

    public BehaviorState State;
    public NPCType TypeNPC;

    // The character's kind is the first of these that is set. A "danda" is a baton.
    public bool gangster;
    public bool gangsterDanda;
    public bool girlRunner;
    public bool boyRunner;
    public bool attackRunnerGirl;
    public bool attackRunnerBoy;

    public SceneObject playerRef = null!;

    /// <summary>The main body; its mass scales the knock-back.</summary>
    public Body rb = null!;

    /// <summary>The bone that takes the knock-back.</summary>
    public Body rbForcePoint = null!;
    public Transform followMarker = null!;
    public SoundSource? scream;
    public ParticleEmitter? hitEffect1;
    public ParticleEmitter? hitEffect2;
    public ParticleEmitter? hitEffect3;

    public NavigationAgent Agent = null!;
    public Animator anim = null!;
    public AIHealthManager healthManager = null!;

    /// <summary>Within the hero's close-combat zone or a damage volume.</summary>
    public bool inZone;
    public bool isDead;
    public bool underAttack;

    /// <summary>Seconds since the crowd manager last moved it.</summary>
    public float positionCounter;

    private Vector3 previousPos;

    private bool IsThug => gangster || gangsterDanda;
    private bool IsRunner => !IsThug && (girlRunner || boyRunner);
    private bool IsAttackRunner => !IsThug && !IsRunner && (attackRunnerGirl || attackRunnerBoy);

    protected override void Wake()
    {
        Agent = Get<NavigationAgent>()!;
        anim = Require<Animator>();
        healthManager = Require<AIHealthManager>();
        previousPos = Transform.Position;
        FindHeroReaction();
    }

    protected override void WhenEnabled()
    {
        inZone = isDead = underAttack = false;
        Agent?.Enabled = true;
        // Someone who was grabbed comes back early, and must neither be finished off nor land a blow planned before.
        CancelCalls();
        Stiffen();
        // A fighter stands still to strike, and would come back rooted to the spot.
        if (Agent is { Speed: 0 })
        {
            SetPace(WanderPace);
        }
    }

    protected override void Frame()
    {
        // A limp body hangs on this object, and would be swung about if it went on walking and turning.
        if (!isDead && anim.Enabled)
        {
            RoationDirection();
            Behave();
        }
        positionCounter += Clock.Delta;
    }

    public void DestinationPlayer(Vector3 point) => Agent?.SetDestination(point);

    /// <summary>Puts <see cref="State"/> into effect.</summary>
    public void ChangeState()
    {
        if (isDead)
        {
            return;
        }
        switch (State)
        {
            case BehaviorState.Idle:
                anim.SetInt("R2I", 1);
                anim.SetInt("Move", 0);
                break;
            case BehaviorState.Walking:
                anim.SetInt("Move", 1);
                break;
            case BehaviorState.Running:
                anim.SetInt("Move", 2);
                break;
            case BehaviorState.Attack:
                PlayNextAttack();
                break;
            case BehaviorState.Dead:
                DeadState();
                break;
            case BehaviorState.Hit:
                HitState();
                break;
        }
    }

    public void MixedAi() { }

    private void Enter(BehaviorState state)
    {
        State = state;
        ChangeState();
    }

    private void RoationDirection()
    {
        Vector3 position = Transform.Position;
        if (Maths.Approximately(Vector3.Distance(position, previousPos), 0))
        {
            return;
        }
        Vector3 ahead = previousPos + (position - previousPos).Normalized() * MarkerDistance;
        previousPos = position;
        Face(ahead);
        followMarker.Position = ahead;
    }

    // Level, so that nobody leans back to look at a leaping giant.
    private void Face(Vector3 point)
    {
        if ((point - Transform.Position).Flat().Normalized() is var way && way != default)
        {
            Transform.Rotation = Rot.Look(way, Vec.Up);
        }
    }
}
