/*
 * Gives code that fits hands to a firearm one view of a character: its arm solvers, the
 * adjustments in force and the stance they depend on. vWeaponIKAdjust reads IsCrouching and
 * IsAiming through it to name the default stance.
 */
using Zelk.IK;
using Zelk.vShooter;

namespace Zelk;

public delegate void IKUpdateEvent();

/// <summary>A character whose hands are fitted to a firearm.</summary>
public interface vIShooterIKController
{
    event IKUpdateEvent? onStartUpdateIK;
    event IKUpdateEvent? onFinishUpdateIK;

    SceneObject Object { get; }
    /// <summary>
    /// Either solver may be null, so check before using it.
    /// </summary>
    vIKSolver? LeftIK { get; }
    vIKSolver? RightIK { get; }
    vWeaponIKAdjustList? WeaponIKAdjustList { get; set; }
    vWeaponIKAdjust? CurrentWeaponIK { get; }
    IKAdjust? CurrentIKAdjust { get; }
    bool LockAiming { get; set; }
    bool LockHipFireAiming { get; set; }
    vShooterWeapon? CurrentActiveWeapon { get; }
    bool EditingIKGlobalOffset { get; set; }
    bool IsAiming { get; }
    bool IsCrouching { get; set; }
    bool IsLeftWeapon { get; }
    Vector3 AimPosition { get; }
    string? CurrentIKAdjustState { get; }
    string? CurrentIKAdjustStateWithTag { get; }
    bool IsUsingCustomIKAdjust { get; }
    bool IsIgnoreIK { get; }
    bool IsSupportHandIKEnabled { get; }
    string? CustomIKAdjustState { get; }

    void UpdateWeaponIK();
    void SetCustomIKAdjustState(string? value);
    void ResetCustomIKAdjustState();
}
