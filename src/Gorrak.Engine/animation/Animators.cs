namespace Gorrak.Engine;

/// <summary>The enabled animators of the run, advanced by the game loop in the order they were enabled.</summary>
internal static class Animators
{
    private static readonly PerRun<List<Animator?>> enabled = new(() => []);

    /// <summary>Where the main camera is, window or no window. Figures far from it are posed less often.</summary>
    public static Vector3? Viewer => Camera.Main?.Transform.Position;

    public static void Add(Animator animator) => enabled.Value.Add(animator);

    // Only marks the place: the list may be in the middle of a pass.
    public static void Remove(Animator animator)
    {
        if (enabled.Value.IndexOf(animator) is >= 0 and var index)
        {
            enabled.Value[index] = null;
        }
    }

    public static void PhysicsStep() => Advance(inPhysicsStep: true);

    public static void Frame()
    {
        Advance(inPhysicsStep: false);
        enabled.Value.RemoveAll(static animator => animator is null);
    }

    private static void Advance(bool inPhysicsStep)
    {
        var animators = enabled.Value;
        for (int i = 0, count = animators.Count; i < count; i++)
        {
            if (animators[i] is { } animator && animator.Timing == AnimatorTiming.PhysicsStep == inPhysicsStep)
            {
                float delta = animator.Timing == AnimatorTiming.Unscaled ? Clock.UnscaledDelta : Clock.Delta;
                Hooks.Run(animator, delta, static (a, seconds) => ((Animator)a).Advance(seconds));
            }
        }
    }
}
