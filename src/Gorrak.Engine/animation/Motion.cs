namespace Gorrak.Engine;

/// <summary>What a state plays: one clip, or clips blended by parameters. Immutable, so controllers may share it.</summary>
public abstract class Motion
{
    /// <summary>Every clip that can take part.</summary>
    public abstract IEnumerable<Clip> Clips { get; }

    /// <summary>Lists the clips that take part now, with weights that add up to <paramref name="weight"/>.</summary>
    internal abstract void Weigh(Animator animator, float weight, List<WeightedClip> into);
}

internal readonly record struct WeightedClip(Clip Clip, float Weight);
