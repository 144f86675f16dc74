/*
 * Receives ground records from the foot triggers, keeps the latest in currentFootStep and plays it
 * through the base class, which picks the surface by the record's name. With _useTriggerEnter the
 * contact itself plays the step, unless the same foot also made the last one. Without it contacts
 * only renew the record, and the sound waits for an animation cue. Cues replay the kept record
 * under either setting.
 */
namespace Zelk;

/// <summary>
/// A character's footsteps. Triggers on its feet learn what the ground is; the step itself is played by them, or by
/// the animation's events.
/// </summary>
public class ZelkFootStep : vFootStepBase
{
    public enum AnimationType
    {
        Humanoid,
        Generic,
    }

    // The blend weights above which a clip's step counts, so that blended clips don't all sound it.
    private const float LeastWeight = 0.5f;
    /// <summary>
    /// A cue of weight 0.3 sounds the right foot but not the left.
    /// </summary>
    private const float LeastRightFootWeight = 0.15f;

    public AnimationType animationType;
    public bool debugTextureName;
    public bool _useTriggerEnter = true;
    public ZelkFootStepTrigger? leftFootTrigger;
    public ZelkFootStepTrigger? rightFootTrigger;

    /// <summary>The feet of a character that isn't humanoid.</summary>
    public List<ZelkFootStepTrigger> footStepTriggers = [];
    public SoundSource? leftFootSound;
    public SoundSource? rightFootSound;

    private Transform? currentStep;

    public float Volume { get; set; } = 1;
    public bool SpawnParticle { get; set; } = true;
    public bool SpawnStepMark { get; set; } = true;
    public FootStepObject? currentFootStep { get; private set; }

    protected override void Start() => InitFootStep();

    /// <summary>
    /// The feet are objects of their own, which would stay behind if only this component were
    /// removed.
    /// </summary>
    protected override void WhenDestroyed()
    {
        foreach (var foot in footStepTriggers.Concat([leftFootTrigger, rightFootTrigger]))
        {
            foot.OrNone()?.Object.Destroy();
        }
    }

    public virtual void InitFootStep()
    {
        if (animationType == AnimationType.Generic)
        {
            footStepTriggers.ForEach(SetUp);
        }
        else if (leftFootTrigger == null && rightFootTrigger == null)
        {
            Log.Info("Missing FootStep Sphere Trigger, please unfold the FootStep Component to create the triggers.");
        }
        else
        {
            SetUp(leftFootTrigger);
            SetUp(rightFootTrigger);
        }
    }

    private void SetUp(ZelkFootStepTrigger? foot)
    {
        foot?.trigger.IsTrigger = true;
        // Otherwise a foot brushing the character's own body would report it as ground.
        foot?.IgnoreCollidersUnder(Object);
    }

    /// <summary>
    /// Names the record after the terrain layer that weighs most under the foot, then goes on as
    /// for a mesh. A foot keeps one record while it stays on the same terrain, so the name is
    /// worked out anew for each step. An index beyond the names gives an empty name instead of an
    /// exception.
    /// </summary>
    public override void StepOnTerrain(FootStepObject step)
    {
        if (IsRepeat(step) || step.terrain is not { } terrain)
        {
            return;
        }
        step.name = terrain.TextureNames.ElementAtOrDefault(GetMainTexture(step)) ?? "";
        StepOnMesh(step);
        if (_useTriggerEnter && debugTextureName)
        {
            Log.Info(terrain.Name + " " + step.name);
        }
    }

    public override void StepOnMesh(FootStepObject step)
    {
        if (IsRepeat(step))
        {
            return;
        }
        currentStep = step.sender;
        currentFootStep = step;
        if (_useTriggerEnter)
        {
            PlayFootStepEffect();
        }
    }

    public override void PlayFootStepEffect()
    {
        if (currentFootStep is { } step)
        {
            // The settings are copied in at play time, so a change of volume also reaches a record
            // made earlier.
            step.volume = Volume;
            step.spawnParticleEffect = SpawnParticle;
            step.spawnStepMarkEffect = SpawnStepMark;
            SpawnSurfaceEffect(step);
        }
    }

    public override void PlayFootStep(ClipCue cue) => StepWith(null, cue.Weight > LeastWeight);

    public override void PlayFootStepLeft(ClipCue cue) => StepWith(leftFootTrigger, cue.Weight > LeastWeight);

    public override void PlayFootStepRight(ClipCue cue) =>
        StepWith(rightFootTrigger, cue.Weight > LeastRightFootWeight);

    public void LeftFootStep() => Stamp("Left Foot", leftFootTrigger, leftFootSound);

    public void RightFootStep() => Stamp("Right Foot", rightFootTrigger, rightFootSound);

    /// <summary>The weight of each of the terrain's layers under the foot; none when the foot is beside it.</summary>
    protected virtual float[] GetTextureMix(FootStepObject step)
    {
        if (step.terrain is not { } terrain)
        {
            return [];
        }
        // Height is left out: on flat terrain a foot is always above the collider's bounds.
        var across = (step.sender.Position - terrain.Transform.Position) / terrain.Size;
        // The position becomes a share of the terrain's size and then a cell of the weight map: 25
        // m into a 100 m terrain with a map 512 wide is 0.25, so column 128.
        return across.X.IsInSideRange(0, 1) && across.Z.IsInSideRange(0, 1)
            ? terrain.WeightsAt((int)(across.X * terrain.WeightMapWidth), (int)(across.Z * terrain.WeightMapHeight))
            : [];
    }

    protected virtual int GetMainTexture(FootStepObject step)
    {
        var mix = GetTextureMix(step);
        // Weights of 0.2, 0.7 and 0.1 give layer 1, and a tie goes to the earlier layer. A foot
        // beside the terrain has no weights and counts as layer 0.
        return mix.Length == 0 ? 0 : Array.IndexOf(mix, mix.Max());
    }

    /// <summary>
    /// When contacts play the steps, left, left, right sounds twice. Otherwise no contact is a
    /// repeat, which keeps the record current for the cues.
    /// </summary>
    private bool IsRepeat(FootStepObject step) => _useTriggerEnter && currentStep == step.sender;

    private void StepWith(ZelkFootStepTrigger? foot, bool counts)
    {
        if (counts)
        {
            // The effects appear at the sender, so the record is lent to the foot the cue names,
            // even if the other one touched the ground last. Without a foot the sender stays as it
            // is, and before any contact nothing is assigned or played.
            currentFootStep?.sender = foot?.Transform ?? currentFootStep.sender;
            PlayFootStepEffect();
        }
    }

    /// <summary>
    /// The foot steps again on its last ground and may be dropped as a repeat; its own sound plays
    /// regardless.
    /// </summary>
    private static void Stamp(string trace, ZelkFootStepTrigger? foot, SoundSource? sound)
    {
        Log.Info(trace);
        foot?.FootStepHandlerMain();
        sound?.Play();
    }
}
