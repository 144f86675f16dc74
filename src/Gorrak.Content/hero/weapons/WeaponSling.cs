using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Hangs Gorrak's weapons on his back for as long as he needs his hands for something else.</summary>
public sealed class WeaponSling(WeaponSling.Mount right, WeaponSling.Mount left) : Component
{
    /// <summary>An equip point, and the two places between which it moves.</summary>
    public sealed record Mount(Transform Point, Transform InHand, Transform OnBack);

    private ZelkMeleeCombatInput input = null!;
    private ZelkThirdPersonController hero = null!;

    public bool IsSlung { get; private set; }

    private bool HasHandsFull => input.HandsAreFull || input.isPushClap;

    private bool IsAtWork => IsClimbing || (hero.customAction && !IsPickingUp);

    private bool IsClimbing => hero.animator.GetInt("ActionState") == GorrakController.ClimbingState;

    private bool IsPickingUp =>
        hero.animator.CurrentState(hero.baseLayer).IsName(GorrakController.PickUp)
        || hero.animator.NextState(hero.baseLayer).IsName(GorrakController.PickUp);

    protected override void Start()
    {
        input = Require<ZelkMeleeCombatInput>();
        hero = Require<ZelkThirdPersonController>();
    }

    protected override void Frame()
    {
        if (IsSlung == (HasHandsFull || IsAtWork))
        {
            return;
        }

        IsSlung = !IsSlung;
        Hang(right);
        Hang(left);

        // The arm that carried the weapon is free too, and at once.
        input.overrideWeaponMoveSetID = IsSlung;
        hero.animator.SetFloat("MoveSet_ID", input.meleeMoveSetID);
    }

    private void Hang(Mount mount) =>
        mount.Point.SetParent(IsSlung ? mount.OnBack : mount.InHand, keepWorldPose: false);
}
