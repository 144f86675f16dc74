/*
 * Chooses a layer's state, fades between states and mixes their poses and root travel. Advance
 * goes to the pending request or else the first open transition, shares out the weights, notifies
 * behaviours and removes what the newest playback has covered. Travel and Overlay then read the
 * weights and times that Advance left, so they belong after it. The stack holds the oldest
 * playback at index 0, and its objects are reused by swapping instead of being made anew.
 */
namespace Gorrak.Engine;

/// <summary>
/// Runs one layer for one animator. Playbacks are stacked, each fading in over those before it. Only the current and
/// the next state are entered; older ones were cut short and merely lend their pose until they are covered.
/// </summary>
internal sealed class LayerPlayer
{
    private const int MostPlaybacks = 4;

    private readonly Animator animator;
    private readonly int index;
    private readonly Playback?[] stack = new Playback?[MostPlaybacks];
    private int count;
    private bool started;
    private (AnimatorState State, float Fade, float Time)? request;

    public LayerPlayer(Animator animator, int index)
    {
        this.animator = animator;
        this.index = index;
        Layer = animator.Controller.Layers[index];
        Weight = Layer.InitialWeight;
        Behaviours = [.. Layer.States.Select(state => state.Behaviours.Select(create => create()).ToArray())];
        // Made with the animator, so that a pooled character, put back as it was made, finds them in every life.
        for (int i = 0; i < MostPlaybacks; i++)
        {
            stack[i] = new Playback();
        }
        if (Layer.States.Count > 0)
        {
            Push(Layer.States[0], 0, 0);
        }
    }

    private enum Notice
    {
        Enter,
        Update,
        Exit,
    }

    public AnimatorLayer Layer { get; }
    public float Weight { get; set; }

    /// <summary>This animator's behaviours, by state index.</summary>
    public StateBehaviour[][] Behaviours { get; }

    /// <summary>
    /// Once the playback under the newest has exited, the newest is current even while its bones
    /// still fade in. That is how a softened or restarted state is current at once.
    /// </summary>
    public Playback? Current => count == 0 ? null : stack[Next is null ? count - 1 : count - 2];
    public Playback? Next => count > 1 && stack[count - 2]!.IsEntered ? Newest : null;

    private Playback Newest => stack[count - 1]!;

    public bool IsHeadingFor(AnimatorState state) => (request?.State ?? Newest.State) == state;

    /// <summary>
    /// Only stores the request, so a behaviour may call it in the middle of a pass. A later call
    /// before the next Advance replaces it.
    /// </summary>
    public void Request(AnimatorState state, float fade, float time) => request = (state, fade, time);

    public void Advance(float delta)
    {
        if (count == 0)
        {
            return;
        }
        // The constructor pushes the first state without notifying, so its Enter comes here, on
        // the first Advance.
        if (!started)
        {
            started = true;
            Notify(Newest, Notice.Enter);
        }
        if (request is var (state, fade, time))
        {
            // Cleared before Go, because an Exit or Enter called there may make a new request that
            // must survive until the next Advance.
            request = null;
            Go(state, fade, time);
        }
        else if (FindOpenTransition() is { } transition)
        {
            animator.Consume(transition.Triggers);
            Go(transition.To, transition.Fade, 0);
        }

        // From the newest down, each takes its fade's share of what is still uncovered and the
        // oldest takes the rest, so the weights add up to 1. With two newer fades of 0.5 they are
        // 0.5, 0.25 and 0.25.
        float uncovered = 1;
        for (int i = count - 1; i >= 0; i--)
        {
            var playback = stack[i]!;
            playback.Advance(animator, delta);
            playback.Weight = i == 0 ? uncovered : uncovered * playback.Fade;
            uncovered -= playback.Weight;
        }
        for (int i = Math.Max(count - 2, 0); i < count; i++)
        {
            Notify(stack[i]!, Notice.Update);
            if (Weight > 0 && stack[i]!.IsEntered)
            {
                stack[i]!.RaiseEvents(animator);
            }
        }
        if (count > 1 && Newest.Fade >= 1)
        {
            Notify(stack[count - 2]!, Notice.Exit);
            DropOldest(count - 1);
        }
    }

    /// <summary>Lays this layer's root motion over that of the layers below.</summary>
    public RootStep Travel(RootStep below)
    {
        if (Layer.Additive || !Layer.Mask.Contains(Bone.Hips))
        {
            return below;
        }
        var result = below;
        for (int i = 0; i < count; i++)
        {
            if (stack[i] is { IsEmpty: false } playback)
            {
                // Moves from the travel below toward this playback's by its share. An empty
                // playback is skipped, which leaves its share to the layers below.
                result += (playback.LastTravel() + below * -1) * (playback.Weight * Weight);
            }
        }
        return result;
    }

    public void Overlay(BonePose pose, BonePose scratch, float ambientSeconds)
    {
        if (Weight <= 0 || count == 0 || (count == 1 && Newest.IsEmpty))
        {
            return;
        }
        scratch.Clear();
        float total = 0;
        for (int i = 0; i < count; i++)
        {
            total += stack[i]!.Accumulate(stack[i]!.Time, stack[i]!.Weight, ambientSeconds, scratch);
        }
        // Normalize divides the hips' shift by the total, so a total near zero must not get there.
        if (total > 1e-4f)
        {
            scratch.Normalize(total);
            pose.Overlay(scratch, index == 0 ? 1 : total * Weight, Layer.Mask, Layer.Additive);
        }
    }

    private Transition? FindOpenTransition()
    {
        var from = Newest;
        foreach (var transition in Layer.AnyStateTransitions)
        {
            // Without a trigger to consume, a transition into the same state would restart it on
            // every step that its conditions hold.
            if (
                (transition.To != from.State || transition.Triggers.Length > 0)
                && transition.IsOpen(from, animator.Values)
            )
            {
                return transition;
            }
        }
        foreach (var transition in from.State.Transitions)
        {
            if ((Next is null || transition.Interrupts) && transition.IsOpen(from, animator.Values))
            {
                return transition;
            }
        }
        return null;
    }

    private void Go(AnimatorState state, float fade, float time)
    {
        if (Next is not null)
        {
            Notify(Current!, Notice.Exit);
        }
        // Behaviours belong to the state, so a state that fades into itself must end before it begins again.
        bool restarts = Newest.State == state;
        // Tested before Softening replaces the fade: a jump without a fade ends the old state now,
        // even if its pose lingers.
        if (fade <= 0 || restarts)
        {
            Notify(Newest, Notice.Exit);
        }
        fade = fade > 0 ? fade : state.Softening;
        // Frees a slot for Push: a full stack of 4 loses its oldest playback, and a jump with no
        // softening empties it.
        DropOldest(fade <= 0 ? count : Math.Max(count + 1 - MostPlaybacks, 0));
        Push(state, time, fade);
        Notify(Newest, Notice.Enter);
    }

    private void Push(AnimatorState state, float time, float fade)
    {
        var playback = stack[count++] ??= new Playback();
        playback.Begin(animator, state, time, fade);
        playback.Weight = count == 1 ? 1 : 0;
    }

    /// <summary>
    /// Swaps keep the dropped playbacks in the slots above count for reuse: A B C D with one
    /// dropped becomes B C D A, and count 3.
    /// </summary>
    private void DropOldest(int dropped)
    {
        for (int i = dropped; i < count; i++)
        {
            (stack[i - dropped], stack[i]) = (stack[i], stack[i - dropped]);
        }
        count -= dropped;
    }

    private void Notify(Playback playback, Notice notice)
    {
        if (notice != Notice.Enter && !playback.IsEntered)
        {
            return;
        }
        // Set before the calls, so Current and Next already show the change to the behaviours.
        // Exceptions are caught for each behaviour, so one that fails does not keep the others
        // from their notice.
        playback.IsEntered = notice != Notice.Exit;
        foreach (var behaviour in Behaviours[playback.State.Index])
        {
            try
            {
                switch (notice)
                {
                    case Notice.Enter:
                        behaviour.Enter(animator, playback.Info, index);
                        break;
                    case Notice.Update:
                        behaviour.Update(animator, playback.Info, index);
                        break;
                    default:
                        behaviour.Exit(animator, playback.Info, index);
                        break;
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{animator.Name}, state {playback.State.FullPath}");
            }
        }
    }
}
