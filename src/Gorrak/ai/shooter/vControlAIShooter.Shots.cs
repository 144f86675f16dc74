/*
 * Decides when the soldier may fire, poses his arms and lets a queued shot go. In each frame
 * CheckCanShot first sets _canShot from two clock times, then HandleShots poses the drawn weapons
 * and calls Shot if a shot is queued. Attack only fills that queue. Shot empties it or starts
 * Reload, a routine that spans many frames and holds fire through _waitingReload until it is done.
 */
using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

// Bursts and pauses take turns while it aims. An attack only queues a shot, which leaves once the arms are posed.
public partial class vControlAIShooter
{
    // Seconds: of rest before and after a reload, and the longest wait for its animation to start.
    private const float ReloadPause = 0.5f;
    private const float ReloadPatience = 2;

    /// <summary>Seconds that a burst lasts.</summary>
    public float minTimeShooting = 2;
    public float maxTimeShooting = 5;

    /// <summary>Seconds between two bursts.</summary>
    public float minShotWaiting = 3;
    public float maxShotWaiting = 6;
    public bool doReloadWhileWaiting = true;

    /// <summary>A burst is running.</summary>
    protected bool _canShot;
    protected bool _waitingReload;
    protected bool forceCanShot;
    /// <summary>
    /// Attack adds a shot only at zero, so repeated attacks before the arms are ready still fire
    /// once.
    /// </summary>
    protected int shots;

    // When the burst ends, and when the next may start.
    private float _timeShotting;
    private float _waitingToShot;

    private bool IsLoading => IsReloading || _waitingReload;

    public override void Attack(
        bool strongAttack = false,
        int attackID = vIControlAICombat.OwnAttack,
        bool forceCanAttack = false
    )
    {
        if (ragdolled)
        {
            return;
        }
        AttackID = attackID != vIControlAICombat.OwnAttack ? attackID : shooterManager?.GetAttackID() ?? 0;
        if (currentTarget.transform is not null || (debugShoots && lockAimDebug) || forceCanAttack)
        {
            // The latest accepted attack decides: an ordinary one takes back the force of a forced
            // one still waiting.
            forceCanShot = forceCanAttack;
            if (shots == 0 && (_canShot || forceCanAttack))
            {
                shots = 1;
            }
        }
    }

    public override void InitAttackTime()
    {
        base.InitAttackTime();
        // Only the next start moves. A burst already running keeps its end time.
        PostponeBurst();
        _waitingReload = false;
    }

    public override void ResetAttackTime()
    {
        // Unlike InitAttackTime, this leaves _waitingReload alone, so a reload under way goes on
        // holding fire.
        base.ResetAttackTime();
        PostponeBurst();
    }

    protected virtual void CheckCanShot()
    {
        if (isAiming && Clock.Time > _waitingToShot && (isStrafing || debugShoots || input.Length() < DeadZone))
        {
            _timeShotting = Clock.Time + Chance.Range(minTimeShooting, maxTimeShooting);
        }
        _canShot = _timeShotting > Clock.Time;
        if (_canShot)
        {
            // Repeated in every frame of the burst, so the pause counts from its end and no new
            // burst can start within it. A burst from second 10 to 14 whose last draw is 5 lets
            // the next one start at about 19.
            PostponeBurst();
        }
    }

    protected virtual void HandleShots()
    {
        onStartUpdateIK?.Invoke();
        // While the animation forbids IK there is neither pose nor shot, and a queued shot waits.
        // The two events are raised all the same, so listeners see them in pairs.
        if (!IsIgnoreIK)
        {
            bool hasRight = ZelkAIShooterManager.IsDrawn(shooterManager?.rWeapon);
            bool hasLeft = ZelkAIShooterManager.IsDrawn(shooterManager?.lWeapon);
            if (hasRight)
            {
                PoseArms(isUsingLeftHand: false, otherHandIsFree: !hasLeft);
            }
            if (hasLeft)
            {
                PoseArms(isUsingLeftHand: true, otherHandIsFree: !hasRight);
            }
            // The shot follows the posing because its direction is read from the muzzle.
            if (shots > 0)
            {
                Shot();
            }
        }
        onFinishUpdateIK?.Invoke();
    }

    /// <summary>The shot goes where the muzzle points, wherever the target is.</summary>
    protected virtual void Shot()
    {
        if (isDead || customAction || IsLoading || shooterManager is not { CurrentWeapon: { } weapon } manager)
        {
            return;
        }
        if ((_canShot || forceCanShot) && _canAiming && IsInShotAngle && isAiming)
        {
            forceCanShot = false;
            if (!manager.weaponHasAmmo)
            {
                // The shot stays queued, so it can still leave after the reload if a burst is
                // running then.
                StartRoutine(Reload());
            }
            else if (shots > 0)
            {
                manager.Shoot(weapon.muzzle.Position + weapon.muzzle.Forward * vShooterWeaponBase.StraightAhead);
                shots--;
            }
        }
        // Between bursts a clip that is only partly empty is filled too. HandleShots comes here
        // only while a shot is queued.
        if (!_canShot && !IsLoading && doReloadWhileWaiting && weapon.ammoCount < weapon.clipSize)
        {
            StartRoutine(Reload());
        }
    }

    protected virtual IEnumerator<Wait> Reload()
    {
        _waitingReload = true;
        yield return Wait.Seconds(ReloadPause);
        if (!isDead)
        {
            shooterManager?.ReloadWeapon();
        }
        // The wait is bounded in case the animation never starts, as for a soldier who died. Fire
        // is then held for about 0.5 + 2 + 0.5 = 3 seconds in all.
        for (float left = ReloadPatience; left > 0 && !IsAnimatorTag(ReloadingTag); left -= Clock.Delta)
        {
            yield return Wait.NextFrame;
        }
        while (IsReloading)
        {
            yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(ReloadPause);
        _waitingReload = false;
    }

    private void PoseArms(bool isUsingLeftHand, bool otherHandIsFree)
    {
        UpdateIKAdjust(isUsingLeftHand);
        RotateAimArm(isUsingLeftHand);
        RotateAimHand(isUsingLeftHand);
        if (otherHandIsFree)
        {
            UpdateSupportHandIK(isUsingLeftHand);
        }
    }

    private void PostponeBurst() => _waitingToShot = Clock.Time + Chance.Range(minShotWaiting, maxShotWaiting);
}
