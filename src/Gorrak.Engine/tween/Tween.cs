namespace Gorrak.Engine;

/// <summary>
/// A value on its way to a goal. It starts from whatever the value is once its delay is over, goes on while its object
/// is inactive and ends silently when that is destroyed. Of two tweens on one value, the younger shows.
/// </summary>
public abstract class Tween(SceneObject owner, float seconds)
{
    private static readonly PerRun<List<Tween>> running = new(() => []);

    private readonly SceneObject owner = owner;
    private float delay;
    private Ease ease = Ease.OutQuad;
    private int legs = 1;
    private bool inRealTime;
    private Action? completed;

    private float elapsed;
    private bool hasBegun;

    // Still in the running list, if only until the end of the frame that it ended in.
    private bool isListed;

    public bool IsRunning { get; private set; } = true;

    public Tween After(float delaySeconds)
    {
        delay = delaySeconds;
        return this;
    }

    public Tween With(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Travels the way this many times, every second time backwards.</summary>
    public Tween BackAndForth(int times)
    {
        legs = Math.Max(1, times);
        return this;
    }

    /// <summary>Ignores the time scale, so it runs in a paused game.</summary>
    public Tween InRealTime()
    {
        inRealTime = true;
        return this;
    }

    public Tween Then(Action whenComplete)
    {
        completed = whenComplete;
        return this;
    }

    /// <summary>
    /// Starts an ended tween over, from the value as it is after its delay, as the younger of any on that value, just as a
    /// new one would: an effect that fires at every step can keep its few tweens instead of making new ones. False, and
    /// nothing done, while it still runs.
    /// </summary>
    public bool Restart()
    {
        if (IsRunning || isListed)
        {
            return false;
        }
        (elapsed, hasBegun, IsRunning) = (0, false, true);
        Launch();
        return true;
    }

    /// <summary>Leaves the value where it is and skips the completion.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Reads the value to start from.</summary>
    protected abstract void Begin();

    /// <summary>Writes the value at a fraction of the way, which may lie a little outside 0..1.</summary>
    protected abstract void Apply(float fraction);

    internal Tween Launch()
    {
        running.Value.Add(this);
        isListed = true;
        return this;
    }

    internal static void AdvanceAll()
    {
        var tweens = running.Value;

        // Tweens that a completion starts wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception error)
            {
                tweens[i].Stop();
                Log.Exception(error, $"a tween on {tweens[i].owner.Name}");
            }
        }
        tweens.RemoveAll(static tween => !(tween.isListed = tween.IsRunning));
    }

    private void Advance()
    {
        IsRunning &= owner.Exists();
        elapsed += inRealTime ? Clock.UnscaledDelta : Clock.Delta;
        if (!IsRunning || elapsed < delay)
        {
            return;
        }
        if (!hasBegun)
        {
            hasBegun = true;
            Begin();
        }

        var travelled = seconds > 0 ? MathF.Min((elapsed - delay) / seconds, legs) : legs;
        Apply(ease.Evaluate(Maths.PingPong(travelled, 1)));
        if (travelled >= legs)
        {
            IsRunning = false;
            completed?.Invoke();
        }
    }
}
