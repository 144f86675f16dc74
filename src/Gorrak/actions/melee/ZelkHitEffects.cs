/*
 * Plays a random sound when the weapon beside it hurts, recoils or defends, and spawns a particle
 * effect on a recoil. Start subscribes to the weapon's three signals, and without a weapon nothing
 * is hooked up.
 */
namespace Zelk.vMelee;

/// <summary>The sounds and sparks of the weapon on the same object.</summary>
public class ZelkHitEffects : ZelkBehaviour
{
    public Template? audioSource;
    public SoundClip[] hitSounds = [];
    public SoundClip[] recoilSounds = [];
    public SoundClip[] defSounds = [];
    public Template?[] recoilParticles = [];

    protected override void Start()
    {
        if (Get<ZelkMeleeWeapon>() is { } weapon)
        {
            weapon.onDamageHit.Add(PlayHitEffects);
            weapon.onRecoilHit.Add(PlayRecoilEffects);
            weapon.onDefense.Add(PlayDefenseEffects);
        }
    }

    public void PlayHitEffects(vHitInfo hitInfo) => PlayOneOf(hitSounds);

    public void PlayDefenseEffects() => PlayOneOf(defSounds);

    public void PlayRecoilEffects(vHitInfo hitInfo)
    {
        PlayOneOf(recoilSounds);
        if (recoilParticles.Length > 0)
        {
            // The hit point is the hit box's own position, so this looks from the box back to the
            // weapon's origin.
            var backToWeapon = Rot.Look((Transform.Position - hitInfo.hitPoint).Flat(), Vec.Up);
            // An entry of the array may be null, and picking it spawns nothing.
            Chance.Cosmetic.Pick(recoilParticles)?.Spawn(hitInfo.hitPoint, backToWeapon);
        }
    }

    private void PlayOneOf(SoundClip[] clips)
    {
        // A missing audio source or an empty clip list means silence.
        if (audioSource != null && clips.Length > 0)
        {
            SoundObject.Play(audioSource, Transform.Position, Transform.Rotation, Chance.Cosmetic.Pick(clips));
        }
    }
}
