/*
 * Turns the player's buttons into moves of the controller, each behind a test of whether the move
 * is allowed now. InputHandle is the way in: lockInput or a ragdoll skips it whole, and otherwise
 * the handlers run in a fixed order. That order matters, since MoveInput refreshes cc.input before
 * the stone and roll tests read it, and a clap begun in StrafeInput already bars a jump or roll in
 * the same frame. The tests are virtual, so a subclass can change when a move is allowed without
 * touching how its button is read.
 */
using Zelk.vMelee;

namespace Zelk.ZelkCharacterController;

// The buttons, and when each move is allowed.
public partial class ZelkThirdPersonInput
{
    public Key toggleWalk = Key.CapsLock;
    public GenericInput horizontalInput = new("Horizontal", "LeftAnalogHorizontal", "Horizontal");
    public GenericInput verticallInput = new("Vertical", "LeftAnalogVertical", "Vertical");
    public GenericInput sprintInput = new("LeftShift", "LeftStickClick", "LeftStickClick");
    public GenericInput jumpInput = new("Space", "X", "X");
    public GenericInput rollInput = new("Q", "B", "B");

    /// <summary>Picks up a stone; the hero crouches by himself.</summary>
    public GenericInput crouchInput = new("C", "Y", "Y");

    /// <summary>The clap smash.</summary>
    public GenericInput strafeInput = new("Tab", "RightStickClick", "RightStickClick");

    public bool lockInput;
    public bool lockMoveInput;

    /// <summary>Each freezes the move input until the power's own clip clears it.</summary>
    public bool isRoaring { get; set; }
    public bool isPushClap { get; set; }

    public ZelkMeleeManager? meleeManager
    {
        // Looked up again whenever the stored one is missing or destroyed. It is null on an object
        // without one, and StoneCondition then fails.
        get => field = field.OrNone() ?? Get<ZelkMeleeManager>();
        set;
    }

    public bool HandsAreFull => cc.HoldsVehicle || cc.HoldsStone || cc.HoldsPerson;

    /// <summary>His hands are empty and he is in the middle of no other move.</summary>
    public virtual bool IsFreeToClimb =>
        Enabled
        && !lockInput
        && !IsUsingPower
        && !HandsAreFull
        && cc is { IsDown: false, customAction: false, lockAnimMovement: false, isRolling: false, groundSnap: false };

    protected bool IsUsingPower => isRoaring || isPushClap;

    public virtual void SetLockBasicInput(bool value) => lockInput = value;

    /// <summary>
    /// Does the same as the basic lock here; a subclass with more input can override it to lock
    /// that too.
    /// </summary>
    public virtual void SetLockAllInput(bool value) => SetLockBasicInput(value);

    public virtual void SetWalkByDefault(bool value) =>
        cc.freeSpeed.walkByDefault = cc.strafeSpeed.walkByDefault = value;

    public virtual void SetStrafeLocomotion(bool value) => cc.lockInStrafe = cc.isStrafing = value;

    public virtual void InputHandle()
    {
        if (lockInput || cc.ragdolled)
        {
            return;
        }

        MoveInput();
        SprintInput();
        CrouchInput();
        StrafeInput();
        JumpInput();
        RollInput();
    }

    public virtual void MoveInput()
    {
        // While locked, cc.input is not zeroed but left as it is, so code that wants the hero to
        // stop must clear it.
        if (!lockMoveInput && !IsUsingPower)
        {
            cc.input = new Vector3(horizontalInput.GetAxisRaw(), 0f, verticallInput.GetAxisRaw());
        }

        // Outside the lock above, so walking can be toggled while movement is frozen.
        if (Input.WasPressed(toggleWalk))
        {
            cc.alwaysWalkByDefault = !cc.alwaysWalkByDefault;
        }

        cc.ControlKeepDirection();
    }

    public virtual void SprintInput()
    {
        // With the input switched off Sprint is not called at all, which differs from calling it
        // with false.
        if (sprintInput.useInput)
        {
            cc.Sprint(ReadSprintButton());
        }
    }

    public virtual void CrouchInput()
    {
        cc.AutoCrouch();
        // The button is read first, here and in the handlers below, because an axis used as a
        // button remembers its state only when read. With the conditions first, a trigger held
        // through a refusal would fire as a new press once they allowed the move.
        if (crouchInput.GetButtonDown() && StoneCondition() && !IsUsingPower)
        {
            StoneManager.Existing?.PlayStonePickAnimation();
        }
    }

    public virtual void StrafeInput()
    {
        // Only a clap that really plays may freeze him, for only its clip thaws him again.
        if (strafeInput.GetButtonDown() && cc.CanClap && !cc.isSprinting && !cc.isJumping && !cc.isInAirborne)
        {
            isPushClap = true;
            cc.Strafe();
        }
    }

    public virtual void JumpInput()
    {
        if (jumpInput.GetButtonDown() && JumpConditions())
        {
            cc.Jump(consumeStamina: true);
        }
    }

    public virtual void RollInput()
    {
        if (rollInput.GetButtonDown() && RollConditions())
        {
            cc.Roll();
        }
    }

    /// <summary>
    /// MoveInput has set cc.input earlier in the frame, so this asks that he stand still now, with
    /// no blend running on the base layer.
    /// </summary>
    public virtual bool StoneCondition() =>
        cc.input == Vector3.Zero && meleeManager.Exists() && IsOnHisFeet && !animator.IsInTransition(cc.baseLayer);

    /// <summary>
    /// Stamina exactly equal to the cost is enough for a jump, while a roll needs more than its
    /// cost.
    /// </summary>
    public virtual bool JumpConditions() =>
        IsOnHisFeet
        && !IsUsingPower
        && !cc.inJumpStarted
        && cc.GroundAngle() < cc.slopeLimit
        && cc.currentStamina >= cc.jumpStamina;

    /// <summary>
    /// Does not use IsOnHisFeet, for a roll may start from a crouch, or out of another roll when
    /// canRollAgain is set. It needs a direction, so it is refused while the stick is at rest.
    /// </summary>
    public virtual bool RollConditions() =>
        (!cc.isRolling || cc.canRollAgain)
        && cc is { isGrounded: true, customAction: false, isJumping: false, isSliding: false }
        && cc.input != Vector3.Zero
        && cc.currentStamina > cc.rollStamina
        && !IsUsingPower;

    protected bool IsOnHisFeet =>
        cc is { isGrounded: true, customAction: false, isJumping: false, isCrouching: false, isRolling: false };

    /// <summary>
    /// Continuous sprint passes on only the frame of the press; otherwise the value stays true for
    /// as long as the button is held.
    /// </summary>
    protected bool ReadSprintButton() => cc.useContinuousSprint ? sprintInput.GetButtonDown() : sprintInput.GetButton();
}
