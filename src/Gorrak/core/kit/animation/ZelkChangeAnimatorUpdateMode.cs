namespace Zelk;

/// <summary>Lets a character keep animating while the game is stopped, and puts it back afterwards.</summary>
public class ZelkChangeAnimatorUpdateMode : Component
{
    public Animator? animator;
    public AnimatorTiming initialState = AnimatorTiming.PhysicsStep;

    protected override void Start() => animator ??= GetInParent<Animator>();

    public void ChangeToUnscaledTime()
    {
        if (Clock.Scale == 0f)
        {
            ChangeTo(AnimatorTiming.Unscaled);
        }
    }

    public void ChangeToAnimatePhysics() => ChangeTo(AnimatorTiming.PhysicsStep);

    public void ChangeToInitialState() => ChangeTo(initialState);

    private void ChangeTo(AnimatorTiming timing)
    {
        animator?.Timing = timing;
        vTime.useUnscaledTime = timing == AnimatorTiming.Unscaled;
    }
}
