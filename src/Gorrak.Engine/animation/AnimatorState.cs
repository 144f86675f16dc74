namespace Gorrak.Engine;

/// <summary>A state of a layer, described by chained calls. Of its transitions the first that holds is taken.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(AnimatorLayer layer, int index, string path, Motion? motion)
    {
        Layer = layer;
        Index = index;
        Path = path;
        Name = path[(path.LastIndexOf('.') + 1)..];
        FullPath = $"{layer.Name}.{path}";
        NameHash = NameId.Of(Name);
        PathHash = NameId.Of(FullPath);
        Motion = motion;
        Loops = motion is not null && motion.Clips.All(clip => clip.Loops);
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public string Path { get; }
    public string FullPath { get; }
    public int NameHash { get; }
    public int PathHash { get; }
    public Motion? Motion { get; }
    public bool Loops { get; }
    public float Speed { get; private set; } = 1;

    internal int Index { get; }
    internal float Softening { get; private set; }
    internal NameId? PaceParameter { get; private set; }
    internal List<string> Tags { get; } = [];
    internal List<Func<StateBehaviour>> Behaviours { get; } = [];
    internal List<Transition> Transitions { get; } = [];

    /// <summary>Adds tags that <see cref="StateInfo.HasTag"/> reports.</summary>
    public AnimatorState Tagged(params string[] tags)
    {
        Tags.AddRange(tags);
        return this;
    }

    /// <summary>Adds a behaviour. Each animator calls <paramref name="create"/> to get one of its own.</summary>
    public AnimatorState With(Func<StateBehaviour> create)
    {
        Behaviours.Add(create);
        return this;
    }

    /// <summary>When played at once, it is current at once but the bones take this long to come over, so they do not pop.</summary>
    public AnimatorState Softened(float seconds)
    {
        Softening = seconds;
        return this;
    }

    public AnimatorState AtSpeed(float speed)
    {
        Speed = speed;
        return this;
    }

    /// <summary>Multiplies its speed by a float parameter: 0 holds the pose, and below that it runs backward, without events.</summary>
    public AnimatorState PacedBy(string parameter)
    {
        PaceParameter = parameter;
        return this;
    }

    /// <summary>Leaves over <paramref name="fade"/> seconds as soon as all conditions hold, once fully faded in.</summary>
    public AnimatorState To(AnimatorState next, float fade, params When[] conditions) =>
        Add(new Transition(next, fade, null, conditions));

    /// <summary>As <see cref="To"/>, but also while this state is still fading in.</summary>
    public AnimatorState CutTo(AnimatorState next, float fade, params When[] conditions) =>
        Add(new Transition(next, fade, null, conditions) { Interrupts = true });

    /// <summary>
    /// Leaves from the normalized time <paramref name="at"/> on, when the conditions hold.
    /// A looping state tries each time it passes that point.
    /// </summary>
    public AnimatorState Then(AnimatorState next, float at = 0.9f, float fade = 0.2f, params When[] conditions) =>
        Add(new Transition(next, fade, at, conditions));

    private AnimatorState Add(Transition transition)
    {
        Transitions.Add(transition);
        return this;
    }
}
