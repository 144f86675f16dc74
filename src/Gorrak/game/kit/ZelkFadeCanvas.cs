namespace Zelk.Utils;

/// <summary>Fades a group of widgets in and out, in real time. A new fade takes over from one that is under way.</summary>
public class ZelkFadeCanvas : ZelkBehaviour
{
    /// <summary>The object's own, unless set.</summary>
    public UiGroup group = null!;

    /// <summary>Whole fades a second.</summary>
    public float fadeSpeed = 2f;

    /// <summary>The group answers only when fully in, and lets pointers through only when fully out.</summary>
    public bool autoControlCanvasGroup;

    /// <summary>What it does on start and whenever it is enabled.</summary>
    public bool fadeInStart,
        fadeOutStart,
        startWithAlphaZero = true,
        startWithAlphaFull;

    public readonly Signal onStartFadeIn = new(),
        onFinishFadeIn = new(),
        onStartFadeOut = new(),
        onFinishFadeOut = new();
    public readonly Signal<float> OnChangeValue = new();

    private Routine? fade;

    public bool inFade => fade is { IsRunning: true };

    protected override void Wake() => group ??= Require<UiGroup>();

    protected override void WhenEnabled() => InitilizeFadeEffect();

    protected override void Start() => InitilizeFadeEffect();

    public void FadeIn() => Begin(fadingIn: true);

    public void FadeOut() => Begin(fadingIn: false);

    public void AlphaZero() => group.Alpha = 0f;

    public void AlphaFull() => group.Alpha = 1f;

    private void InitilizeFadeEffect()
    {
        if (fadeInStart)
        {
            FadeIn();
        }

        if (fadeOutStart)
        {
            FadeOut();
        }

        if (startWithAlphaZero)
        {
            AlphaZero();
        }

        if (startWithAlphaFull)
        {
            AlphaFull();
        }
    }

    private void Begin(bool fadingIn)
    {
        StopRoutine(fade);
        fade = StartRoutine(Fade(fadingIn));
    }

    private IEnumerator<Wait> Fade(bool fadingIn)
    {
        (fadingIn ? onStartFadeIn : onStartFadeOut).Raise();
        Control(interactable: false, blocks: true);
        yield return Wait.EndOfFrame;

        float goal = fadingIn ? 1f : 0f;
        float currentValue = group.Alpha;
        while (currentValue != goal)
        {
            group.Alpha = currentValue = Maths.MoveTowards(currentValue, goal, fadeSpeed * Clock.UnscaledDelta);
            OnChangeValue.Raise(currentValue);
            yield return Wait.NextFrame;
        }

        Control(interactable: fadingIn, blocks: fadingIn);
        (fadingIn ? onFinishFadeIn : onFinishFadeOut).Raise();
    }

    private void Control(bool interactable, bool blocks)
    {
        if (autoControlCanvasGroup)
        {
            (group.Interactable, group.BlocksPointer) = (interactable, blocks);
        }
    }
}
