/*
 * Lets a state graph drive what is seen and heard of a character: animator states, triggers and
 * sounds. The two animator actions pass their settings by name to the character's animator, and
 * the sound action draws a clip and a volume at random for each play. vPlayAnimationAction asks to
 * run only on entry, so the fade isn't started again while the state lasts.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Fades the animator into a state.</summary>
public class vPlayAnimationAction() : vStateAction(vFSMComponentExecutionType.OnStateEnter)
{
    public string _animationState = "";
    public int _layer;

    /// <summary>Seconds.</summary>
    public float crossfade = 0.2f;

    public override string categoryName => "Animator/";
    public override string defaultName => "Play Animation";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        fsmBehaviour.aiController.animator.CrossFade(_animationState, crossfade, _layer);
}

/// <summary>Sets or resets a trigger of the animator.</summary>
public class vAnimatorSetTrigger : vStateAction
{
    public string trigger = "";
    public bool reset;

    public override string categoryName => "Animator/";
    public override string defaultName => "vAnimatorSetTrigger";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (reset)
        {
            fsmBehaviour.aiController.animator.ResetTrigger(trigger);
        }
        else
        {
            fsmBehaviour.aiController.animator.SetTrigger(trigger);
        }
    }
}

/// <summary>Plays one of its sounds where the character stands.</summary>
public class vTriggerSoundAction : EnterAction
{
    public SoundClip[] clips = [];
    public float minVolume = 0.5f;
    public float maxVolume = 1;

    public override string categoryName => "Generic/";
    public override string defaultName => "Trigger Sound";

    protected override void Apply(ZelkIControlAI ai)
    {
        // With no clips there is nothing to pick from, so the action stays silent.
        if (clips.Length > 0)
        {
            // Clip and volume are drawn separately; with the default bounds the volume lies
            // between 0.5 and 1.
            Audio.Play(Chance.Cosmetic.Pick(clips), ai.Transform.Position, Chance.Cosmetic.Range(minVolume, maxVolume));
        }
    }
}
