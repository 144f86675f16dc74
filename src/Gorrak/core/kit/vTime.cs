namespace Zelk;

/// <summary>The clock as characters see it: it keeps running in a stopped game while one animates on unscaled time.</summary>
public static class vTime
{
    private static readonly PerRun<bool> wantsUnscaledTime = new();

    public static bool useUnscaledTime
    {
        get => wantsUnscaledTime.Value;
        set => wantsUnscaledTime.Value = value;
    }

    public static bool unscaledTime => Clock.Scale <= 0f && useUnscaledTime;
    public static float deltaTime => unscaledTime ? Clock.UnscaledDelta : Clock.Delta;
    public static float fixedDeltaTime => unscaledTime ? Clock.UnscaledFixedDelta : Clock.FixedDelta;
    public static float time => unscaledTime ? Clock.UnscaledTime : Clock.Time;

    /// <summary>How far through its loop the state is that a layer plays, or is fading to.</summary>
    public static float GetNormalizedTime(this Animator animator, int layer, int digits = 2)
    {
        var state = animator.IsInTransition(layer) ? animator.NextState(layer) : animator.CurrentState(layer);
        return (float)Math.Round(state.NormalizedTime % 1f, digits);
    }
}
