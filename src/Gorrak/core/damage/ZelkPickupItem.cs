/*
 * Hides the renderers at the player's touch but destroys the object only after the clip's length,
 * because its own source plays the sound; while that plays, further touches are ignored.
 */
namespace Zelk;

/// <summary>A collectable that vanishes with a sound when the player touches it.</summary>
public class ZelkPickupItem : Component
{
    public SoundClip _audioClip = null!;

    private SoundSource _audioSource = null!;

    protected override void Start() => _audioSource = Require<SoundSource>();

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag != "Player" || _audioSource.IsPlaying)
        {
            return;
        }
        foreach (var renderer in GetAllInChildren<Renderer>())
        {
            renderer.Enabled = false;
        }
        _audioSource.PlayOneShot(_audioClip);
        Object.Destroy(_audioClip.Length);
    }
}
