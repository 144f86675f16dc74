/*
 * Finds the hand adjustment that fits the weapon and stance of the moment, and eases the spine and
 * head offsets into the head tracker. CurrentIKAdjust is the centre: each read compares the
 * weapon's tag and the wanted stance name with those of the last look-up, and searches the record
 * again only on a difference. A custom name overrides the default one until it is reset.
 * UpdateHeadTrack goes its own way and asks the record directly in every frame.
 */
using System.Runtime.InteropServices;
using Zelk.IK;
using Zelk.vShooter;

namespace Zelk.ZelkCharacterController.AI;

// Which of the weapon's adjustments applies now, and its share for spine and head.
public partial class vControlAIShooter
{
    /// <summary>Each weapon's stance names, made once: a soldier changes stance many times a second in a fight.</summary>
    private static readonly PerRun<Dictionary<(string Tag, string? State), string>> stanceNames = new(() => []);

    private IKAdjust? _currentIKAdjust;
    /// <summary>
    /// The tag always belongs to the category beside it. The starting pair is the one for no
    /// weapon.
    /// </summary>
    private (string? Category, string Tag) weaponTag = (null, "");
    private string? adjustedWeaponTag;

    public virtual string? CurrentIKAdjustState { get; protected set; }
    public virtual string? CurrentIKAdjustStateWithTag { get; protected set; }

    /// <summary>A stance name that takes the place of the four usual ones.</summary>
    public virtual string? CustomIKAdjustState { get; protected set; }
    public virtual bool IsUsingCustomIKAdjust => !string.IsNullOrEmpty(CustomIKAdjustState);
    public virtual vWeaponIKAdjust? CurrentWeaponIK => shooterManager?.CurrentWeaponIK;

    public virtual vWeaponIKAdjustList? WeaponIKAdjustList
    {
        get => shooterManager?.weaponIKAdjustList;
        set => shooterManager?.weaponIKAdjustList = value;
    }

    public virtual IKAdjust? CurrentIKAdjust
    {
        get
        {
            if (CurrentWeaponIK is not { } record)
            {
                return null;
            }
            // Only the tag and the stance name are compared. A record exchanged under the same two
            // goes unnoticed here, which is why UpdateWeaponIK forces a look-up.
            bool hasChanged = adjustedWeaponTag != IKWeaponTag || CurrentIKAdjustState != TargetIKAdjustState;
            if (hasChanged)
            {
                adjustedWeaponTag = IKWeaponTag;
                CurrentIKAdjustState = TargetIKAdjustState;
                CurrentIKAdjustStateWithTag = StanceName(adjustedWeaponTag, CurrentIKAdjustState);
            }
            // An empty result is not kept as an answer: the record is asked again at each read
            // until it has one.
            if (hasChanged || _currentIKAdjust is null)
            {
                LookUpAdjust(record);
            }
            return _currentIKAdjust;
        }
    }

    protected virtual string DefaultIKAdjustState => CurrentWeaponIK?.GetDefaultStateName(this) ?? "";
    protected virtual string TargetIKAdjustState => IsUsingCustomIKAdjust ? CustomIKAdjustState! : DefaultIKAdjustState;

    /// <summary>Read every frame, so the text is made only when the weapon changes.</summary>
    protected virtual string IKWeaponTag
    {
        get
        {
            string? category = CurrentActiveWeapon?.weaponCategory;
            if (category != weaponTag.Category)
            {
                // A category "Rifle" gives "Rifle@", and with a stance "Low" the full name becomes
                // "Rifle@Low".
                weaponTag = (category, category is null ? "" : category + "@");
            }
            return weaponTag.Tag;
        }
    }

    public virtual void SetCustomIKAdjustState(string? value)
    {
        // An empty name is ignored, not taken as a reset. Only ResetCustomIKAdjustState goes back
        // to the default.
        if (!string.IsNullOrEmpty(value))
        {
            CustomIKAdjustState = value;
        }
    }

    public virtual void ResetCustomIKAdjustState()
    {
        if (IsUsingCustomIKAdjust)
        {
            CustomIKAdjustState = "";
        }
    }

    public virtual void UpdateWeaponIK()
    {
        shooterManager?.UpdateWeaponIK();
        if (CurrentWeaponIK is { } record)
        {
            /// <summary>
            /// This uses the stance of the last read. If the stance has changed since, the next
            /// read of CurrentIKAdjust searches again.
            /// </summary>
            LookUpAdjust(record);
        }
    }

    protected virtual void UpdateHeadTrack()
    {
        if (_headtrack is not { } tracker)
        {
            return;
        }
        // Chosen by aiming and crouching alone, so a custom stance name is not taken into account.
        // Without a weapon or record both offsets ease back to zero.
        IKOffsetSpine? offset = CurrentActiveWeapon is { } weapon
            ? CurrentWeaponIK?.GetIKAdjust(isAiming, isCrouching, weapon.isLeftWeapon).spineOffset
            : null;
        // The clamp keeps a long frame from overshooting: a smooth of 10 gives 0.5 at 0.05
        // seconds, but 1 instead of 2 at 0.2.
        float share = Maths.Clamp01(tracker.smooth * Clock.Delta);
        tracker.offsetSpine = Vector2.Lerp(tracker.offsetSpine, offset?.spine ?? Vector2.Zero, share);
        tracker.offsetHead = Vector2.Lerp(tracker.offsetHead, offset?.head ?? Vector2.Zero, share);
    }

    private static string StanceName(string weaponTag, string? state)
    {
        // The pair is the key, so no text is built just to search. The reference points into the
        // dictionary, so the assignment below stores the new name there; nothing may be added to
        // the dictionary in between.
        ref string? name = ref CollectionsMarshal.GetValueRefOrAddDefault(stanceNames.Value, (weaponTag, state), out _);
        return name ??= weaponTag + state;
    }

    /// <summary>
    /// CurrentIKAdjustState must be up to date before this call, as it is what the record is
    /// searched by.
    /// </summary>
    private void LookUpAdjust(vWeaponIKAdjust record) =>
        _currentIKAdjust = record.GetIKAdjust(CurrentIKAdjustState, CurrentActiveWeapon is { isLeftWeapon: true });
}
