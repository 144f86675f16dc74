namespace Gorrak.Engine;

/// <summary>
/// Draws the hands of the figure on this object to things. A hand reaches its target, pauses there and holds on until it
/// is resumed or the target is destroyed, then drops it and eases back into the animation.
/// </summary>
public sealed class HandInteraction : Component
{
    private readonly Hand left = new(Limb.LeftHand);
    private readonly Hand right = new(Limb.RightHand);
    private Animator? animator;

    /// <summary>Seconds a hand takes to arrive, and to return.</summary>
    public float ReachTime { get; set; } = 0.15f;

    /// <summary>How far a holding hand leaves its animated place for the grip, 0 to 1.</summary>
    public float Pull { get; set; } = 1;

    public Signal<Limb, InteractionTarget> Started { get; } = new();
    public Signal<Limb, InteractionTarget> Paused { get; } = new();
    public Signal<Limb, InteractionTarget> Dropped { get; } = new();

    /// <summary>False when the hand is busy and may not be interrupted.</summary>
    public bool Begin(Limb hand, InteractionTarget target, bool interrupt)
    {
        if (TargetOf(hand) is not null && !interrupt)
        {
            return false;
        }
        Drop(Of(hand));
        Of(hand).Target = target;
        Started.Raise(hand, target);
        return true;
    }

    /// <summary>Lets go with a hand that holds, or is still reaching.</summary>
    public void Resume(Limb hand) => Drop(Of(hand));

    public void ResumeAll()
    {
        Drop(left);
        Drop(right);
    }

    public bool IsPaused(Limb hand) => Of(hand).IsPaused && Of(hand).Target.Exists();

    public InteractionTarget? TargetOf(Limb hand) => Of(hand).Target.OrNone();

    protected internal override void Wake() => animator = Get<Animator>();

    protected internal override void Frame()
    {
        Advance(left);
        Advance(right);
    }

    protected internal override void LimbGoals(int layer)
    {
        Aim(left);
        Aim(right);
    }

    private Hand Of(Limb hand) => hand == Limb.LeftHand ? left : right;

    private void Advance(Hand hand)
    {
        var target = hand.Target.OrNone();
        hand.Reach = Maths.MoveTowards(hand.Reach, target is null ? 0 : 1, Clock.Delta / ReachTime);
        if (target is not null && !hand.IsPaused && hand.Reach >= 1)
        {
            hand.IsPaused = true;
            Paused.Raise(hand.Limb, target);
        }
    }

    private void Aim(Hand hand)
    {
        if (hand.Target.Exists())
        {
            hand.Goal = Transform.ToLocalPoint(hand.Target.GripFor(hand.Limb));
        }
        if (hand.Reach > 0)
        {
            animator?.SetLimbGoal(
                hand.Limb,
                Transform.ToWorldPoint(hand.Goal),
                Pull * Maths.SmoothStep(0, 1, hand.Reach)
            );
        }
    }

    private void Drop(Hand hand)
    {
        var target = hand.Target;
        (hand.Target, hand.IsPaused) = (null, false);
        if (target.Exists())
        {
            Dropped.Raise(hand.Limb, target);
        }
    }

    private sealed class Hand(Limb limb)
    {
        public Limb Limb => limb;
        public InteractionTarget? Target { get; set; }
        public bool IsPaused { get; set; }
        public float Reach { get; set; }

        /// <summary>In the figure's own space, so that a hand that has let go doesn't follow what it threw.</summary>
        public Vector3 Goal { get; set; }
    }
}
