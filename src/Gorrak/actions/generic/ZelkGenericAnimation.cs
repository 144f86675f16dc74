namespace Zelk.ZelkCharacterController.vActions;

/// <summary>On the player: plays one state of the base layer at the press of a button, and reports its end.</summary>
public class ZelkGenericAnimation : ZelkBehaviour
{
    private const float Fade = 0.1f;

    public GenericInput actionInput = new("L", "A", "A");
    public string animationClip = "";

    /// <summary>The normalized time at which the end is reported.</summary>
    public float animationEnd = 0.8f;
    public readonly Signal OnPlayAnimation = new();
    public readonly Signal OnEndAnimation = new();

    public bool isPlaying,
        triggerOnce;
    protected ZelkThirdPersonInput tpInput = null!;

    protected override void Start() => tpInput = Require<ZelkThirdPersonInput>();

    protected override void LateFrame()
    {
        TriggerAnimation();
        AnimationBehaviour();
    }

    protected virtual void TriggerAnimation()
    {
        if (actionInput.GetButtonDown() && !isPlaying && !tpInput.cc.customAction && animationClip != "")
        {
            PlayAnimation();
        }
    }

    public virtual void PlayAnimation()
    {
        triggerOnce = true;
        OnPlayAnimation.Raise();
        tpInput.animator.CrossFade(animationClip, Fade);
    }

    protected virtual void AnimationBehaviour()
    {
        isPlaying = tpInput.cc.baseLayerInfo.IsName(animationClip);
        if (isPlaying && triggerOnce && tpInput.animator.CurrentState(0).NormalizedTime >= animationEnd)
        {
            triggerOnce = false;
            OnEndAnimation.Raise();
        }
    }
}
