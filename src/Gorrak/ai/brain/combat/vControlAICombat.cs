/*
 * Holds the combat state that the FSM actions read and steer, and is the base that vControlAIMelee
 * builds on. Start looks up the animator parameters; after that HandleTarget renews the strafing
 * side, while UpdateAnimator lets a due guard fall and sends the flags. FindTarget holds back the
 * search during close combat. The attack and block parts of the class share its fields and
 * SendFlag.
 */
using Zelk.vEventSystems;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>What every fighting AI shares: attacks in bursts, blocks by chance, and footwork that changes sides.</summary>
public partial class vControlAICombat : vControlAI, vIControlAICombat, ZelkIAttackListener
{
    // A draw from 0 to 99 picks the side: up to the first bound left, from the second right, between them none.
    private const int LeftUpTo = 30;
    /// <summary>
    /// Draws 0 to 30 give left, 31 to 69 none and 70 to 99 right. When always strafing, 0 to 50
    /// give left and the rest right.
    /// </summary>
    private const int RightFrom = 70;
    private const int LeftUpToWhenAlwaysStrafing = 50;

    public float _minDistanceOfTheTarget = 2;

    /// <summary>Within this range of its target the fighter looks for no other.</summary>
    public float _combatDistance = 4;
    public bool _strafeCombatMovement = true;

    /// <summary>Never stands still between two sides.</summary>
    public bool _alwaysStrafe;
    public float _minTimeToChangeStrafeSide = 1;
    public float _maxTimeToChangeStrafeSide = 4;

    protected ZelkAnimatorParameter? isBlockingHash;
    protected ZelkAnimatorParameter? isAimingHash;
    /// <summary>
    /// A countdown, not a clock time. It starts at zero, so the first update with strafing on draws
    /// a side at once and replaces the one set in Start.
    /// </summary>
    private float _timeToChangeStrafeSide;

    public virtual float combatRange => _combatDistance;
    public virtual float minDistanceOfTheTarget => _minDistanceOfTheTarget;
    public virtual bool strafeCombatMovement => _strafeCombatMovement;
    public virtual int strafeCombatSide { get; protected set; }
    public virtual bool isInCombat { get; set; }
    public virtual bool isAiming { get; protected set; }
    public virtual bool isArmed => false;

    /// <summary>Only a shooter aims.</summary>
    public virtual void AimTo(Vector3 point, float stayLookTime = 1, object? sender = null) { }

    /// <summary>Only a shooter aims.</summary>
    public virtual void AimToTarget(float stayLookTime = 1, object? sender = null) { }

    public override void FindTarget(bool checkForObstacles)
    {
        if (ragdolled)
        {
            return;
        }
        // With a combatRange of 4, a target at 3 whose position is known keeps the fighter's
        // attention; at 5 the base search runs, unless an attack is being played.
        if ((targetDistance <= combatRange && _hasPositionOfTheTarget) || isAttacking)
        {
            TakeSearchTurn();
        }
        else
        {
            base.FindTarget(checkForObstacles);
        }
    }

    protected override void Start()
    {
        base.Start();
        isBlockingHash = ZelkAnimatorParameter.Of(animator, "IsBlocking");
        isAimingHash = ZelkAnimatorParameter.Of(animator, "IsAiming");
        strafeCombatSide = 1;
    }

    protected override void UpdateAnimator()
    {
        base.UpdateAnimator();
        UpdateCombatAnimator();
    }

    protected virtual void UpdateCombatAnimator()
    {
        // Runs first, so that the flags sent below already show a guard that has just run out.
        EndBlockWhenDue();
        SendFlag(isBlockingHash, isBlocking);
        SendFlag(isAimingHash, isAiming);
    }

    protected override void HandleTarget()
    {
        base.HandleTarget();
        UpdateStrafeCombateMovementSide();
    }

    protected virtual void UpdateStrafeCombateMovementSide()
    {
        // With strafing off, both the side and the countdown stay as they are.
        if (!_strafeCombatMovement)
        {
            return;
        }
        if (_timeToChangeStrafeSide > 0)
        {
            _timeToChangeStrafeSide -= Clock.Delta;
            return;
        }
        int draw = Chance.Range(0, 100);
        // The left bound is tested first, so with _alwaysStrafe every draw above 50 falls through
        // to the right and 0 can't come up.
        strafeCombatSide =
            draw <= (_alwaysStrafe ? LeftUpToWhenAlwaysStrafing : LeftUpTo) ? -1
            : _alwaysStrafe || draw >= RightFrom ? 1
            : 0;
        _timeToChangeStrafeSide = Chance.Range(_minTimeToChangeStrafeSide, _maxTimeToChangeStrafeSide);
    }

    private void SendFlag(ZelkAnimatorParameter? parameter, bool value)
    {
        // The parameters are null until Start has run, and isBlocking may be set before that; such
        // a flag is skipped here and sent by a later update.
        if (parameter is { isValid: true })
        {
            animator.SetBool(parameter, value);
        }
    }
}
