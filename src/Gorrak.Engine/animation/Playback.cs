namespace Gorrak.Engine;

/// <summary>One state being played on a layer: its clock, its fade and the clips that it mixes just now.</summary>
internal sealed class Playback
{
    private readonly List<WeightedClip> mix = new(4);
    private float previousTime;
    private float fadeSeconds;
    private float age;
    private float seconds;

    public AnimatorState State { get; private set; } = null!;
    public float Time { get; private set; }

    /// <summary>Its share of the layer, set by the layer.</summary>
    public float Weight { get; set; }

    /// <summary>How far it has covered the states before it, 0 to 1.</summary>
    public float Fade => age >= fadeSeconds ? 1 : age / fadeSeconds;

    /// <summary>Its behaviours were told of the entry and not yet of the exit.</summary>
    public bool IsEntered { get; set; }

    public bool IsEmpty => mix.Count == 0;
    public StateInfo Info => new(State, Time, seconds);

    public void Begin(Animator animator, AnimatorState state, float time, float fade)
    {
        State = state;
        Time = previousTime = time;
        fadeSeconds = fade;
        age = 0;
        Mix(animator);
    }

    public void Advance(Animator animator, float delta)
    {
        Mix(animator);
        previousTime = Time;
        float pace = State.PaceParameter is { } parameter ? animator.GetFloat(parameter) : 1;
        Time += delta * State.Speed * pace / seconds;
        age += MathF.Abs(delta);
    }

    public bool HasReached(float time) =>
        State.Loops && time < 1 ? MathF.Floor(Time - time) > MathF.Floor(previousTime - time) : Time >= time;

    public RootStep LastTravel() => Travel(previousTime, Time);

    public RootStep Travel(float from, float to)
    {
        RootStep sum = default;
        foreach (var (clip, weight) in mix)
        {
            sum += clip.Travel(from, to) * weight;
        }
        return sum;
    }

    /// <summary>Adds its pose at a time to a sum, and returns the weight added.</summary>
    public float Accumulate(float time, float weight, float ambientSeconds, BonePose sum)
    {
        float added = 0;
        foreach (var (clip, share) in mix)
        {
            clip.Accumulate(clip.Ambient ? ambientSeconds / clip.Seconds : time, weight * share, sum);
            added += weight * share;
        }
        return added;
    }

    /// <summary>Raises the events passed in the last advance. In a blend only the strongest clip speaks, so a step sounds once.</summary>
    public void RaiseEvents(Animator animator)
    {
        WeightedClip strongest = default;
        foreach (var candidate in mix)
        {
            strongest = candidate.Weight > strongest.Weight ? candidate : strongest;
        }
        foreach (var clipEvent in strongest.Clip?.Events ?? [])
        {
            float due = clipEvent.Time + (State.Loops ? MathF.Ceiling(previousTime - clipEvent.Time) : 0);
            if (previousTime <= due && due < Time)
            {
                animator.Raise(clipEvent, strongest.Weight * Weight);
            }
        }
    }

    private void Mix(Animator animator)
    {
        mix.Clear();
        State.Motion?.Weigh(animator, 1, mix);
        float length = 0;
        float paced = 0;
        foreach (var (clip, weight) in mix)
        {
            if (!clip.Ambient)
            {
                length += clip.Seconds * weight;
                paced += weight;
            }
        }
        seconds = paced > 0 ? length / paced : 1;
    }
}
