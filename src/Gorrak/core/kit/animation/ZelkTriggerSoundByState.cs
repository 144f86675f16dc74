namespace Zelk;

/// <summary>Plays one of its sounds at a point in each loop of its state.</summary>
public class ZelkTriggerSoundByState : StateBehaviour
{
    public Template? audioSource;
    public List<SoundClip> sounds = [];

    /// <summary>Normalized time within a loop.</summary>
    public float triggerTime;

    private readonly ZelkFisherYatesRandom _random = new(cosmetic: true);
    private bool isTrigger;

    public override void Enter(Animator animator, StateInfo state, int layer) => isTrigger = false;

    public override void Update(Animator animator, StateInfo state, int layer)
    {
        // A state that doesn't loop rests on its last pose, and must not sound again while it does.
        var time = state.Loops ? state.NormalizedTime % 1f : state.NormalizedTime;
        var isDue = time >= triggerTime;
        if (isDue && !isTrigger && sounds.Count > 0)
        {
            var clip = sounds[_random.Next(sounds.Count)];
            SoundObject.Play(audioSource ?? SoundObject.Plain, animator.Transform.Position, Quaternion.Identity, clip);
        }
        isTrigger = isDue;
    }
}
