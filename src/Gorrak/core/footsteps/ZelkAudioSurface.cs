namespace Zelk;

/// <summary>What a step on one kind of ground sounds like and leaves behind.</summary>
public class ZelkAudioSurface
{
    // The ray that finds the ground for a step mark, in metres.
    private const float MarkRayLift = 0.25f;
    private const float MarkRayLength = 1;

    public Template? audioSource;
    public SoundGroup? audioMixerGroup;

    /// <summary>It applies to ground whose texture or material name contains one of these.</summary>
    public List<string> TextureOrMaterialNames = [];
    public List<SoundClip> audioClips = [];
    public Template? particleObject;
    public bool useStepMark;
    public Template? stepMark;

    /// <summary>The layers that take particles and marks.</summary>
    public LayerMask stepLayer;

    /// <summary>Seconds a mark stays.</summary>
    public float timeToDestroy = 5;

    private readonly ZelkFisherYatesRandom randomSource = new(cosmetic: true);

    public virtual void SpawnSurfaceEffect(FootStepObject step)
    {
        if (step.spawnSoundEffect)
        {
            PlaySound(step);
        }
        if (step.spawnParticleEffect && step.ground.Exists() && stepLayer.ContainsLayer(step.ground.Object.Layer))
        {
            SpawnParticle(step);
        }
        if (step.spawnStepMarkEffect && useStepMark)
        {
            StepMark(step);
        }
    }

    protected virtual void PlaySound(FootStepObject step)
    {
        if (audioSource != null && audioClips.Count > 0)
        {
            var clip = audioClips[randomSource.Next(audioClips.Count)];
            SoundObject.Play(
                audioSource,
                step.sender.Position,
                Quaternion.Identity,
                clip,
                step.volume,
                audioMixerGroup
            );
        }
    }

    protected virtual void SpawnParticle(FootStepObject step) =>
        particleObject?.Spawn(step.sender.Position, step.sender.Rotation, vObjectContainer.root);

    protected virtual void StepMark(FootStepObject step)
    {
        var foot = step.sender;
        if (
            stepMark != null
            && Physics.Raycast(
                foot.Position + Vec.Up * MarkRayLift,
                Vec.Down,
                out var hit,
                MarkRayLength,
                stepLayer,
                triggers: false
            )
        )
        {
            var lyingFlat = Rot.FromTo(foot.Up, hit.Normal) * foot.Rotation;
            stepMark.Spawn(hit.Point, lyingFlat, vObjectContainer.root).Destroy(timeToDestroy);
        }
    }
}
