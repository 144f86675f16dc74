namespace Zelk.ZelkCharacterController;

/// <summary>
/// Answers a character's request to fall: hands its bones to physics, keeps the character on its hips while it lies,
/// and stands it up again once it has come to rest alive.
/// </summary>
public partial class vRagdoll : ZelkBehaviour
{
    public enum RagdollState
    {
        animated,
        ragdolled,
        blendToAnim,
    }

    private const float LeastSecondsDown = 2;
    private const float SecondsToGetUp = 1.1f;
    private const float RestingSpeed = 0.1f;
    private const float DeadRestingSpeed = 0.0001f;
    private const float SecondsBetweenSounds = 0.2f;
    private const float LeastAudibleSpeed = 1;
    private const float VolumePerSpeed = 0.05f;

    public bool startRagdolled;
    public float debugTimeToStayRagdolled;
    public LayerMask groundLayer = LayerMask.Of(Layers.Default);
    public bool keepRagdolled;
    public bool removePhysicsAfterDie;

    /// <summary>While animated, the bones' colliders are off instead of being triggers.</summary>
    public bool disableColliders;
    public SoundSource? collisionSource;
    public SoundClip? collisionClip;
    public List<string> ignoreTags = ["Weapon", "Ignore Ragdoll"];

    /// <summary>The shares of the character's velocity that the bones start with.</summary>
    public float horizontalMultiplier = 1;
    public float verticalMultiplier = 0.5f;

    private Animator? animator;
    private Body? _parentRigb;
    private bool _ignoreGetUpAnimation;
    private bool inStabilize;
    private bool inApplyCollisionSound;
    private Routine? settling;
    private Routine? gettingUp;

    public bool ignoreGetUpAnimation
    {
        get => _ignoreGetUpAnimation;
        set => _ignoreGetUpAnimation = value;
    }

    public ZelkICharacter? iChar { get; private set; }
    public RagdollState state { get; private set; }

    /// <summary>True from the fall until the character begins to get up.</summary>
    public bool isActive { get; private set; }

    private bool IsDead => iChar is { isDead: true };
    private bool IsAnimating => animator.OrNone() is { IsActiveAndEnabled: true };

    // Made with it, as the answer it binds to its character at every call-out, so that a call-out makes no new one.
    private readonly Action<ZelkDamage?> activateRagdoll;

    public vRagdoll() => activateRagdoll = ActivateRagdoll;

    protected override void Start()
    {
        _parentRigb = Get<Body>();
        iChar = Get<ZelkICharacter>();
        iChar?.onActiveRagdoll.Add(activateRagdoll);
        collisionSource ??= Object.Child("ragdollAudioSource").Add<SoundSource>();
        LoadBodyPart();
        CreateRagdollContainer();
        if (startRagdolled)
        {
            CallAfter(nameof(ActivateRagdoll), 0.1f);
        }
    }

    public void ActivateRagdoll() => ActivateRagdoll(null);

    public void ActivateRagdoll(ZelkDamage? damage)
    {
        if (!Answers(damage))
        {
            return;
        }
        if (damage is { senselessTime: > 0 })
        {
            KeepRagdolled(damage.senselessTime);
        }
        inApplyCollisionSound = isActive = inStabilize = true;
        // Off whatever carries it, so the lying body isn't dragged along; the city's fixed scenery carries nothing.
        if (Transform.Parent is { Object.IsStatic: false })
        {
            Transform.SetParent(null);
        }
        StopEpisodeRoutines();
        ragdolled = true;
        iChar?.EnableRagdoll();
        settling = StartRoutine(RagdollStabilizer(LeastSecondsDown));
        HangHipsInContainer();
        CallAfter(nameof(ResetCollisionSound), SecondsBetweenSounds);
    }

    public void ActivateRagdoll(ZelkDamage? damage, float timeToStayRagdolled)
    {
        if (Answers(damage))
        {
            ActivateRagdoll(damage);
            KeepRagdolled(timeToStayRagdolled);
        }
    }

    public void ActivateRagdollWithDelayToGetUp() => ActivateRagdoll(null, debugTimeToStayRagdolled);

    public void KeepRagdolled(float time)
    {
        keepRagdolled |= time > 0;
        CancelCall(nameof(ResetStayRagdolled));
        CallAfter(nameof(ResetStayRagdolled), time);
    }

    public void ResetStayRagdolled() => keepRagdolled = false;

    /// <summary>Ends the fall at once, without getting up.</summary>
    public void RestoreRagdoll()
    {
        if (!isActive)
        {
            return;
        }
        StopEpisodeRoutines();
        ChangeToHipsParent();
        iChar?.ResetRagdoll();
        isActive = inStabilize = false;
        state = RagdollState.animated;
        GiveBonesToAnimator();
    }

    public void OnRagdollCollisionEnter(in vRagdollCollision collision)
    {
        if (
            inApplyCollisionSound
            || collision.impactForce <= LeastAudibleSpeed
            || collisionSource.OrNone() is not { } source
        )
        {
            return;
        }
        source.Clip = collisionClip;
        source.Volume = Maths.Clamp01(collision.impactForce * VolumePerSpeed);
        if (!source.IsPlaying)
        {
            inApplyCollisionSound = true;
            source.Play();
            CallAfter(nameof(ResetCollisionSound), SecondsBetweenSounds);
        }
    }

    public void ResetCollisionSound() => inApplyCollisionSound = false;

    protected override void PhysicsStep()
    {
        updateBehaviour = true;
        if (!isActive)
        {
            return;
        }
        HangHipsInContainer();
        if (!inStabilize && !keepRagdolled && !IsDead)
        {
            ragdolled = false;
            gettingUp = StartRoutine(ResetPlayer(SecondsToGetUp));
        }
        else if (!IsAnimating)
        {
            Transform.Position = characterHips.Position;
        }
    }

    private bool Answers(ZelkDamage? damage) =>
        !isActive && damage is null or { activeRagdoll: true } && characterHips.Exists();

    private IEnumerator<Wait> RagdollStabilizer(float delay)
    {
        yield return Wait.Seconds(delay);
        float speed = float.PositiveInfinity;
        while (speed > (IsDead ? DeadRestingSpeed : RestingSpeed) && !IsAnimating)
        {
            speed = characterChest.GetInParent<Body>()?.Velocity.Length() ?? 0;
            yield return Wait.EndOfFrame;
        }
        if (IsDead)
        {
            yield return Wait.EndOfFrame;
            DestroyComponents();
        }
        inStabilize = false;
    }

    private IEnumerator<Wait> ResetPlayer(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        iChar?.ResetRagdoll();
    }

    // What is left of an earlier fall must not end the next one early.
    private void StopEpisodeRoutines()
    {
        StopRoutine(settling);
        StopRoutine(gettingUp);
    }
}
