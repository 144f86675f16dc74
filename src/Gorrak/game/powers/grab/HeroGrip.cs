using Zelk;
using Zelk.ZelkCharacterController;

/// <summary>
/// What the HUD's grab buttons press: each grabs with empty hands and throws with full ones, as soon as the hero is free
/// to. It also sees to it that a move which was cut short leaves him neither frozen nor stuck with a load.
/// </summary>
public class HeroGrip : SimpleSingleton<HeroGrip>
{
    /// <summary>Seconds a press waits for the move before it to end.</summary>
    private const float Patience = 0.9f;

    /// <summary>Seconds a flag may be set without its move playing; the animator takes a step or two to start one.</summary>
    private const float Grace = 0.3f;

    private const string GrabState = "Grab";
    private const string ThrowState = "Gorrak_ThrowOne_Throw 0";

    /// <summary>Shown while someone is in his fist.</summary>
    public SceneObject? throwPersonButton;

    private ZelkMeleeCombatInput input = null!;
    private PickThrowVahicles loads = null!;
    private StoneManager stones = null!;
    private EnemyHitBoxManager zone = null!;
    private Wish wish;
    private float wishExpires;
    private float busyUntil;
    private float grabMissing;
    private float roarMissing;
    private float clapMissing;

    private enum Wish
    {
        None,
        Load,
        Person,
    }

    private ZelkThirdPersonController Hero => input.cc;

    private bool IsDown => Hero.isDead || Hero.ragdolled || Hero.IsAnimatorTag("Dead");

    private bool IsFree =>
        Hero is { isGrounded: true, isJumping: false, inJumpStarted: false, isRolling: false, isCrouching: false }
        && Hero is { Enabled: true, customAction: false, lockAnimMovement: false }
        && input is { lockInput: false, isRoaring: false, isPushClap: false }
        && !stones.IsLifting
        && Clock.Time >= busyUntil;

    /// <summary>A vehicle, or a stone when none is in reach.</summary>
    public void GrabOrThrow() => Want(Wish.Load);

    public void GrabOrThrowPerson() => Want(Wish.Person);

    protected override void Start()
    {
        input = Require<ZelkMeleeCombatInput>();
        loads = Require<PickThrowVahicles>();
        stones = Require<StoneManager>();
        zone = GetInChildren<EnemyHitBoxManager>()!;
    }

    protected override void Frame()
    {
        if (!Hero.Exists() || !Hero.animator.Exists())
        {
            return;
        }
        Recover();
        if (wish != Wish.None && Clock.Time <= wishExpires && !IsDown && IsFree)
        {
            Act();
        }
        Hero.animator.SetBool("IsHoldingPerson", zone.npcInHand);
        throwPersonButton.OrNone()?.SetActive(zone.npcInHand);
    }

    private void Want(Wish wanted)
    {
        wish = wanted;
        wishExpires = Clock.Time + Patience;
    }

    private void Act()
    {
        // His hands hold one thing at a time, so either button throws whatever is in them.
        if (loads.HasLoad)
        {
            Hero.animator.Play(ThrowState, normalizedTime: 0);
        }
        else if (zone.npcInHand)
        {
            zone.ThrowNPC();
        }
        else if (wish == Wish.Load)
        {
            loads.StartPickBool();
            Hero.animator.Play(GrabState, normalizedTime: 0);
        }
        else if (zone.HasAnyoneInReach)
        {
            Hero.animator.Play("GrabPerson", normalizedTime: 0);
        }
        wish = Wish.None;
        busyUntil = Clock.Time + Grace;
    }

    private void Recover()
    {
        bool handling = IsPlaying(GrabState) || IsPlaying(ThrowState);
        bool grabFailed = Outlasts(ref grabMissing, (loads.isPicked || loads.isStone) && !loads.HasLoad && !handling);
        if (grabFailed || (IsDown && loads.HasLoad))
        {
            loads.Drop();
        }
        if (IsDown && zone.npcInHand)
        {
            zone.Drop();
        }
        if (!handling)
        {
            Hero.animator.SetBool("IsCarrying", loads.HasLoad || IsLiftingAVehicle);
        }
        if (Outlasts(ref roarMissing, input.isRoaring && !IsPlaying("Roar")))
        {
            input.isRoaring = false;
        }
        if (Outlasts(ref clapMissing, input.isPushClap && !IsPlaying("gorrak_AirPunch_Fatality01")))
        {
            input.isPushClap = false;
        }
    }

    /// <summary>
    /// A vehicle in the two-handed pick-up, with no move of its own: his arms take the carry's pose over his head, or his
    /// hands would stop short of its grips, pulled up from arms that hang at his sides.
    /// </summary>
    private bool IsLiftingAVehicle =>
        loads.PickUpBox.holding && loads.vtransform.Exists() && loads.PickUpBox.obj?.Transform == loads.vtransform;

    private bool IsPlaying(string state) =>
        Hero.animator.CurrentState(Hero.fullbodyLayer).IsName(state)
        || Hero.animator.NextState(Hero.fullbodyLayer).IsName(state);

    private static bool Outlasts(ref float seconds, bool isAmiss)
    {
        seconds = isAmiss ? seconds + Clock.Delta : 0;
        return seconds > Grace;
    }
}
