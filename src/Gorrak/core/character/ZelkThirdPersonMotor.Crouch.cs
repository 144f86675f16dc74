/*
 * Fits the capsule to the character's stance and decides when he may stand up again. Trigger areas
 * tagged for it set autoCrouch and inCrouchArea; leaving one clears only inCrouchArea. AutoCrouch
 * then keeps him down until CanExitCrouch finds headroom, and only there is autoCrouch released.
 * ControlCapsuleHeight turns the resulting flags into the collider's size.
 */
namespace Zelk.ZelkCharacterController;

// Crouching, and the capsule that shrinks for it and for a roll.
public partial class ZelkThirdPersonMotor
{
    private const string AutoCrouchTag = "AutoCrouch";

    /// <summary>The capsule's height is divided by these.</summary>
    public float crouchHeightReduction = 2f,
        rollHeightReduction = 1.6f;

    /// <summary>The capsule's radius is multiplied by these.</summary>
    public float crouchColliderRadius = 1.5f,
        rollColliderRadius = 1.5f;

    /// <summary>What counts as a ceiling, and how far up to feel for one.</summary>
    public LayerMask autoCrouchLayer = LayerMask.Of(Layers.Default);
    /// <summary>
    /// A fixed length that doesn't follow colliderHeight, so a taller character needs a larger
    /// value.
    /// </summary>
    public float crouchHeadDetect = 0.95f;

    /// <summary>The capsule of the standing character.</summary>
    public Vector3 colliderCenter;
    public float colliderRadius,
        colliderHeight;

    public Vector3 colliderCenterDefault { get; set; }
    public float colliderRadiusDefault { get; set; }
    public float colliderHeightDefault { get; set; }
    public bool inCrouchArea { get; set; }
    public bool autoCrouch { get; set; }

    /// <summary>
    /// Restores only the standing measures; the collider itself changes at the next
    /// ControlCapsuleHeight.
    /// </summary>
    public void ResetCapsule() =>
        (colliderCenter, colliderRadius, colliderHeight) = (
            colliderCenterDefault,
            colliderRadiusDefault,
            colliderHeightDefault
        );

    public virtual void ControlCapsuleHeight()
    {
        (float shorter, float wider) =
            isRolling ? (rollHeightReduction, rollColliderRadius)
            : isCrouching ? (crouchHeightReduction, crouchColliderRadius)
            : (1f, 1f);
        // Centre and height shrink by the same divisor, which keeps the feet in place: height 1.8
        // centred at 0.9 becomes 0.9 centred at 0.45. Working from the standing measures keeps
        // repeated calls from shrinking it further.
        _capsuleCollider.Centre = colliderCenter / shorter;
        _capsuleCollider.Height = colliderHeight / shorter;
        _capsuleCollider.Radius = colliderRadius * wider;
    }

    public virtual void UseAutoCrouch(bool value) => autoCrouch = value;

    public virtual void AutoCrouch()
    {
        if (!autoCrouch)
        {
            return;
        }

        // Must come before the test, since CanExitCrouch answers true at once for one who isn't
        // crouching.
        isCrouching = true;
        if (!inCrouchArea && CanExitCrouch())
        {
            autoCrouch = false;
            isCrouching = false;
        }
    }

    public virtual bool CanExitCrouch()
    {
        if (!isCrouching)
        {
            return true;
        }

        // With height 2, radius 0.3 and a crouched radius of 0.45, the sphere starts at 0.7,
        // travels 0.92 and tops out near 2.03, about standing height. Triggers are left out, so
        // the crouch area isn't taken for a ceiling.
        Vector3 from = Transform.Position + Vec.Up * (colliderHeight * 0.5f - colliderRadius);
        float reach = crouchHeadDetect - colliderRadius * 0.1f;
        return !Physics.SphereCast(
            from,
            _capsuleCollider.Radius * 0.9f,
            Vec.Up,
            out _,
            reach,
            autoCrouchLayer,
            triggers: false
        );
    }

    public virtual void CheckForAutoCrouch(Collider other)
    {
        if (other.Tag == AutoCrouchTag)
        {
            autoCrouch = inCrouchArea = true;
        }
    }

    public virtual void AutoCrouchExit(Collider other)
    {
        if (other.Tag == AutoCrouchTag)
        {
            inCrouchArea = false;
        }
    }
}
