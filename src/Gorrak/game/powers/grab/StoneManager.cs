/*
 * Runs a stone from the ground to the throw on timers, with PickUpBox doing the lifting.
 * PickThrowStone spawns the stone and starts StonePick, which hands it to PickUpBox in two short
 * steps and schedules ThrowVahicle. That aims and lets go through DropBoth, about 1.1 seconds
 * after the spawn. IsLifting spans this time and keeps PlayStonePickAnimation from starting
 * another.
 */
using Zelk;

/// <summary>The stone that the hero tears out of the road with both hands and hurls, all in one move.</summary>
public class StoneManager : SimpleSingleton<StoneManager>
{
    private const float TurnSeconds = 0.25f;
    private const float GripSeconds = 0.05f;
    private const float HoldSeconds = 1;
    private const float Lifetime = 5;

    /// <summary>It needs a body, an interaction target, and its grips under its first child.</summary>
    public Template stoneTemplate = null!;
    public PickUpBox PickUpBox = null!;

    /// <summary>Where the stone appears.</summary>
    public Transform rockTransform = null!;

    /// <summary>Where the hands carry it.</summary>
    public Transform stoneLocalPivots = null!;
    public Template? stoneGroundEffect;
    public Transform grountEffectTransform = null!;
    public SoundSource stonePickUpSound = null!;
    public SoundSource stoneThrowSound = null!;

    public SceneObject? stone;
    private Animator anim = null!;

    /// <summary>A stone is out of the ground and not yet thrown.</summary>
    public bool IsLifting { get; private set; }

    protected override void Start() => anim = Require<Animator>();

    public void PlayStonePickAnimation()
    {
        // A missing PickThrowVahicles matches neither pattern, so it does not block the stone; one
        // that is grabbing or holding something does.
        if (!IsLifting && PickThrowVahicles.Existing is not ({ isPicked: true } or { isStone: true }))
        {
            anim.Play("PickStone");
            AimManager.Existing?.TurnToLock(Transform, TurnSeconds);
        }
    }

    public void PickThrowStone()
    {
        IsLifting = true;
        stonePickUpSound.Play();
        stone = stoneTemplate.Spawn(rockTransform.Position, rockTransform.Rotation);
        stoneGroundEffect?.Spawn(grountEffectTransform.Position, Quaternion.Identity).Destroy(Lifetime);
        StartRoutine(StonePick(stone));
    }

    public void ThrowVahicle()
    {
        IsLifting = false;
        if (stone.OrNone()?.Get<Body>() is { } body)
        {
            // Must be set before DropBoth, which reads it to work out the impulse.
            PickUpBox.throwDirection = AimManager.Instance.ThrowPoint(body);
            AimManager.Instance.TurnToLock(Transform, TurnSeconds);
        }
        PickUpBox.DropBoth();
    }

    public void StoneThrow()
    {
        stoneThrowSound.Play();
        stone.OrNone()?.Transform.SetParent(null);
        if (stone.OrNone()?.Get<Body>() is { } body)
        {
            // This push leaves out ThrowStrength, so it adds a speed of 1 where DropBoth adds 10
            // for a direction of length 1.
            body.AddForce(Transform.Forward * body.Mass, ForceKind.Impulse);
        }
        Log.Info("StoneThrow");
    }

    public void StoneAppear() => Log.Info(nameof(StoneAppear));

    public void StoneActionGroundParticles() => Log.Info(nameof(StoneActionGroundParticles));

    private IEnumerator<Wait> StonePick(SceneObject rock)
    {
        yield return Wait.Seconds(GripSeconds);
        // The target has to be in place before PickUPButton, which does nothing without one.
        PickUpBox.obj = rock.Get<InteractionTarget>();
        PickUpBox.pivot = rock.Transform.Children[0];
        yield return Wait.Seconds(GripSeconds);
        PickUpBox.holdPoint = stoneLocalPivots;
        PickUpBox.PickUPButton();
        CallOnce(nameof(ThrowVahicle), HoldSeconds);
        // Counted from the start of the lift, so the stone lasts about 4 seconds after the throw.
        rock.Destroy(Lifetime);
    }
}
