namespace Zelk.ZelkCharacterController;

// Starting the giant's own moves. What they do to the city is up to the powers that their clips call.
public partial class ZelkThirdPersonController
{
    /// <summary>Seconds for which a roar shuts out the clap smash, and the other way round.</summary>
    private const float PowerTime = 3f;

    /// <summary>Seconds of a jump's lift before it can become a dive.</summary>
    private const float EarliestDive = 1f;

    public bool HoldsVehicle => PickThrowVahicles.Existing is { isPicked: true };
    public bool HoldsStone => PickThrowVahicles.Existing is { isStone: true };
    public bool HoldsPerson => EnemyHitBoxManager.Existing is { npcInHand: true };

    public bool CanRoar => !isSmash && !HoldsVehicle && !HoldsStone;
    public bool CanClap => !isRoaring && !HoldsVehicle && !HoldsStone;

    public void RoarAttack(int AttackID)
    {
        if (!CanRoar)
        {
            return;
        }

        isRoaring = true;
        animator.SetInt(ZelkAnimatorParameters.AttackID, AttackID);
        animator.SetTrigger(ZelkAnimatorParameters.StrongAttack);
        CallOnce(nameof(RoarFalse), PowerTime);
    }

    /// <summary>The clap smash, which sits on the strafe button.</summary>
    public virtual void Strafe()
    {
        if (!CanClap)
        {
            return;
        }

        isSmash = true;
        UiManager.Existing?.OnClapButton();
        animator.Play("gorrak_AirPunch_Fatality01");
        CallOnce(nameof(SmashFalse), PowerTime);
    }

    public void RoarFalse() => isRoaring = false;

    public void SmashFalse() => isSmash = false;

    public virtual void PickUPNPC() => EnemyHitBoxManager.Existing?.GrabNpc();

    public void GroundSnap() => groundSnap |= jumpTimeCounter > EarliestDive;
}
