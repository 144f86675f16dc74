/*
 * Shows the motor's live state as rich text and draws probe lines, both only while debugWindow is
 * on. DebugInfo reads the fields and formats them, with BoolToRichText colouring the flags, and
 * changes nothing in the motor.
 */
namespace Zelk.ZelkCharacterController;

// The debug panel's text and the probes' lines.
public partial class ZelkThirdPersonMotor
{
    /// <summary>
    /// Gates the text and the lines together, so DebugInfo and DrawProbe can be called at any time
    /// and do nothing visible while it is off.
    /// </summary>
    public bool debugWindow;

    /// <summary>
    /// The extra text lands on the last line, after the motor's own values. The collider and the
    /// body must exist once the window is on, as their settings are read directly.
    /// </summary>
    public virtual string DebugInfo(string additionalText = "")
    {
        if (!debugWindow)
        {
            return "";
        }

        // Unscaled time keeps slow motion from distorting the rate: a delta of 0.02 gives 50. A
        // delta of zero gives 0 instead of infinity.
        float frameRate = Clock.UnscaledDelta > 0f ? 1f / Clock.UnscaledDelta : 0f;
        return " \nFPS "
            + frameRate.ToString("#,##0 fps")
            + "\n"
            + $"""
                Health = {currentHealth:0.0}
                Input Vertical = {inputSmooth.Z:0.0}
                Input Horizontal = {inputSmooth.X:0.0}
                Input Magnitude = {inputMagnitude:0.0}
                Rotation Magnitude = {rotationMagnitude:0.0}
                Vertical Velocity = {verticalVelocity:0.00}
                Current MoveSpeed = {moveSpeed:0.00}
                Ground Distance = {groundDistance:0.00}
                Ground Angle = {GroundAngleFromDirection():0.00}
                Is Grounded = {BoolToRichText(isGrounded)}
                Is Strafing = {BoolToRichText(isStrafing)}
                Is Trigger = {BoolToRichText(_capsuleCollider.IsTrigger)}
                Use Gravity = {BoolToRichText(_rigidbody.UseGravity)}
                Is Kinematic = {BoolToRichText(_rigidbody.IsKinematic)}
                Lock Movement = {BoolToRichText(lockMovement)}
                Lock AnimMov = {BoolToRichText(lockAnimMovement)}
                Lock Rotation = {BoolToRichText(lockRotation)}
                Lock AnimRot = {BoolToRichText(lockAnimRotation)}
                --- Actions Bools ---
                Is Sliding = {BoolToRichText(isSliding)}
                Is Sprinting = {BoolToRichText(isSprinting)}
                Is Crouching = {BoolToRichText(isCrouching)}
                Is Rolling = {BoolToRichText(isRolling)}
                Is Jumping = {BoolToRichText(isJumping)}
                Is Airborne = {BoolToRichText(isInAirborne)}
                Is Ragdolled = {BoolToRichText(ragdolled)}
                CustomAction = {BoolToRichText(customAction)}
                {additionalText}
                """;
    }

    /// <summary>
    /// The colour tags only work where the label renders rich text; elsewhere they show up as plain
    /// characters.
    /// </summary>
    public virtual string BoolToRichText(bool value) =>
        value ? "<color=yellow> True </color>" : "<color=red> False </color>";

    private void DrawProbe(Vector3 from, Vector3 to, Colour colour)
    {
        if (debugWindow)
        {
            DebugLines.Draw(from, to, colour, 0.01f);
        }
    }
}
