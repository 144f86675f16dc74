/*
 * Turns animator parameter names into integers once, when the fields are initialised, so that
 * callers need not pass the text at each use. Nothing here checks that an animator really has such
 * a parameter; a lookup through ZelkAnimatorParameter does, and gives -1 for a missing one.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>The hashes of the animator parameters that drive a character.</summary>
public static class ZelkAnimatorParameters
{
    /// <summary>
    /// The values come from a call at run time, so these are readonly fields and not constants, and
    /// cannot serve as case labels or default arguments.
    /// </summary>
    public static readonly int InputHorizontal = NameId.Of("InputHorizontal");
    public static readonly int InputVertical = NameId.Of("InputVertical");
    public static readonly int InputMagnitude = NameId.Of("InputMagnitude");
    public static readonly int RotationMagnitude = NameId.Of("RotationMagnitude");
    public static readonly int TurnOnSpotDirection = NameId.Of("TurnOnSpotDirection");
    public static readonly int ActionState = NameId.Of("ActionState");
    public static readonly int ResetState = NameId.Of("ResetState");
    /// <summary>
    /// The text decides which parameter is meant, not the field's name, and here the two differ in
    /// their first letter. Renaming the field is harmless, while changing the string selects
    /// another parameter.
    /// </summary>
    public static readonly int IsDead = NameId.Of("isDead");
    public static readonly int IsGrounded = NameId.Of("IsGrounded");
    public static readonly int IsCrouching = NameId.Of("IsCrouching");
    public static readonly int IsStrafing = NameId.Of("IsStrafing");
    public static readonly int IsSprinting = NameId.Of("IsSprinting");
    public static readonly int IsSliding = NameId.Of("IsSliding");
    public static readonly int GroundDistance = NameId.Of("GroundDistance");
    public static readonly int GroundAngle = NameId.Of("GroundAngle");
    public static readonly int VerticalVelocity = NameId.Of("VerticalVelocity");
    public static readonly int IdleRandom = NameId.Of("IdleRandom");
    public static readonly int IdleRandomTrigger = NameId.Of("IdleRandomTrigger");
    public static readonly int AttackID = NameId.Of("AttackID");
    public static readonly int DefenseID = NameId.Of("DefenseID");
    public static readonly int IsBlocking = NameId.Of("IsBlocking");
    /// <summary>
    /// The underscore is part of the name, unlike in AttackID or RecoilID, so the spellings must
    /// not be evened out.
    /// </summary>
    public static readonly int MoveSet_ID = NameId.Of("MoveSet_ID");
    public static readonly int RecoilID = NameId.Of("RecoilID");
    public static readonly int TriggerRecoil = NameId.Of("TriggerRecoil");
    public static readonly int WeakAttack = NameId.Of("WeakAttack");
    public static readonly int StrongAttack = NameId.Of("StrongAttack");
    public static readonly int UpperBody_ID = NameId.Of("UpperBody_ID");
    public static readonly int CanAim = NameId.Of("CanAim");
    public static readonly int IsAiming = NameId.Of("IsAiming");
    public static readonly int IsHipFire = NameId.Of("IsHipFire");
    public static readonly int Shot_ID = NameId.Of("Shot_ID");
    public static readonly int PowerCharger = NameId.Of("PowerCharger");
}
