/*
 * Drives an animator through fades, layers, root motion, target matching, pauses and clip events,
 * and compares bones, positions and notices with worked-out values. Each test fills the shared
 * controller with layers and states first and only then calls Spawn, which puts an animator with a
 * person's rig on a new object. Watcher notes the entry and exit of states in one list, in the
 * order they come. Listener receives what the animator calls on components: steps, strikes, root
 * motion and limb goals.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Engine;

public class AnimatorTests : Scenario
{
    private static readonly Skeleton Person = Proportions.Person;
    private static readonly Clip Still = new Keys(Person, new Pose()).Loop("Still");
    /// <summary>
    /// Held for one second, so that normalized time in this clip equals seconds played.
    /// </summary>
    private static readonly Clip Wave = new Keys(Person, new Pose { RightArm = Arm.Swing(90) }).Hold(1).Once("Wave");
    /// <summary>
    /// Both feet call the same method by name, Tread on the Listener, so a test gets the steps of
    /// left and right in one list.
    /// </summary>
    private static readonly Gait Walk = new(Person) { StepEvents = ("Tread", "Tread") };

    private readonly AnimatorController controller = new AnimatorController("Test")
        .Floats("Speed")
        .Bools("Down")
        .Triggers("Go");
    /// <summary>
    /// Every Watcher of a test writes here, which is what shows the order between states. The test
    /// framework makes a new instance of the class for each test, so the list and the controller
    /// start empty.
    /// </summary>
    private readonly List<string> notices = [];

    [Fact]
    public void CrossFadesTellEachStateOnceEvenWhenCutShort()
    {
        var layer = controller.AddLayer("Base");
        var idle = Watched(layer.State("Idle", Still));
        var wave = Watched(layer.State("Moves.Wave", Wave)).Tagged("Busy").Then(idle, 0.5f, 0.1f);
        idle.To(wave, 0.2f, When.On("Go"));
        layer.FromAny(Watched(layer.State("Down", Still)), 0.1f, When.On("Down"));
        var animator = Spawn();

        animator.SetTrigger("Go");
        Play(0.1f);
        // The trigger is spent when the fade begins, not when it ends: at 0.1 of 0.2 seconds the
        // current state is still "Idle" and "Wave" is only the next one.
        Assert.False(animator.GetBool("Go"));
        Assert.True(animator.CurrentState(0).IsName("Idle") && animator.NextState(0).HasTag("Busy"));
        Play(0.2f);
        // A state answers to its last name, to its path within the layer and to its path with the
        // layer's name in front.
        Assert.All(
            ["Wave", "Moves.Wave", "Base.Moves.Wave"],
            name => Assert.True(animator.CurrentState(0).IsName(name))
        );
        PlayUntil(() => animator.IsInTransition(0), 0.3f);
        // Set in the middle of the fade from "Wave" back to "Idle", so that a third state comes in
        // before the second has arrived.
        animator.SetBool("Down", true);
        Play(0.5f);

        // Each entry is noted as a fade begins and the matching exit as it ends or is cut. The cut
        // drops "Wave" at once, while "Idle", not yet fully in, still gets its exit. "Down" stays
        // set for half a second but is entered once: it must not keep moving to itself.
        Assert.Equal("+Idle +Wave -Idle +Idle -Wave +Down -Idle", string.Join(' ', notices));
    }

    [Fact]
    public void OneTriggerMovesEveryLayerAndAMaskLimitsThePose()
    {
        // Both layers wait for the same trigger, so it may be spent only after each of them has
        // looked at it.
        foreach (var layer in new[] { controller.AddLayer("Base"), controller.AddLayer("Arm", BoneMask.RightArm) })
        {
            layer
                .State("Empty")
                .To(layer.State("Busy", layer.Name == "Base" ? Walk.Bake("Walk") : Wave), 0.1f, When.On("Go"));
        }
        var animator = Spawn();
        animator.AppliesRootMotion = true;
        animator.SetTrigger("Go");
        Play(1);

        // The walk on the base layer moves this arm as well; the masked layer above has to win
        // there and leave the legs and the travel alone.
        Assert.Equal(90, Rot.Angle(Quaternion.Identity, animator.GetBone(Bone.RightUpperArm)!.LocalRotation), 0.5f);
        // One second at walking speed, less what is lost during the fade of 0.1 seconds from a
        // state that stands still.
        Assert.InRange(animator.Transform.Position.Z, Walk.Speed * 0.9f, Walk.Speed);
    }

    /// <summary>
    /// Half idle halves the travel, from 1.4 to 0.7 a second, and the weight of each step, from 1
    /// to 0.5. The headings turn the same walk sideways and backwards.
    /// </summary>
    [Theory]
    [InlineData(0, 1.4f, 0)]
    [InlineData(0.5f, 0.7f, 0)]
    [InlineData(0, 1.4f, 90)]
    [InlineData(0, 1.4f, 180)]
    public void APlantedFootKeepsStillWhileTheRootTravelsAndEachStepSoundsOnce(
        float idleShare,
        float speed,
        float heading
    )
    {
        var idle = new Keys(Person, new Pose()).Hold(5).Loop("Idle", ambient: true);
        var walk = (Walk with { Heading = heading, Push = 0 }).Bake("Walk");
        // The parameter is the share of idle, not a speed: 0 is the walk alone and 1 is standing
        // still.
        controller.AddLayer("Base").State("Move", BlendTree.Line("Speed", (0, walk), (1, idle)));
        var animator = Spawn();
        var listener = animator.Object.Add(new Listener(animator));
        animator.SetFloat("Speed", idleShare);

        Play(1.1f);
        var planted = animator.GetBone(Bone.LeftFoot)!.Position;
        // In this time the root moves up to 0.49 (0.35 seconds at 1.4), yet the planted foot may
        // stray by no more than 0.03.
        Play(0.35f);
        AssertNear(planted, animator.GetBone(Bone.LeftFoot)!.Position, 0.03f);
        Play(0.55f);
        // The three stretches of play add up to two seconds, hence twice the speed along the
        // heading.
        AssertNear(Rot.Euler(0, heading, 0) * Vec.Forward * speed * 2, animator.Transform.Position, 0.05f);
        Assert.Equal(Enumerable.Repeat(1 - idleShare, 4), listener.StepWeights);
    }

    [Fact]
    public void TargetMatchingAndLimbGoalsBringAHandToItsMark()
    {
        controller.AddLayer("Base").State("Wave", Wave);
        var animator = Spawn();
        var listener = animator.Object.Add(new Listener(animator));
        var hand = animator.GetBone(Bone.RightHand)!;
        var ledge = new Vector3(2, 3, 1);

        // The mark is far beyond arm's reach, so the whole figure has to move, which it does
        // through the Listener's RootMotion. The match runs from 0.1 to 0.4 of a one-second clip
        // and is over within the half second allowed.
        animator.MatchTarget(ledge, Quaternion.Identity, BodyTarget.RightHand, Vector3.One, 1, 0.1f, 0.4f);
        PlayUntil(() => !animator.IsMatchingTarget, 0.5f);
        AssertNear(ledge, hand.Position, 0.01f);

        // A third of a unit from where the hand is now, near enough for the arm alone to reach it
        // in a single frame.
        listener.Goal = ledge + new Vector3(0.1f, 0.2f, -0.25f);
        Step();
        AssertNear(listener.Goal.Value, hand.Position, 0.01f);
    }

    [Fact]
    public void APauseHoldsAllButUnscaledAnimatorsAndADisabledOneLeavesTheBones()
    {
        controller.AddLayer("Base").State("Wave", Wave);
        // One animator for each timing, in the order of the enum's values, which the expected
        // numbers below follow: only the last one goes on for the 0.25 seconds of the pause.
        Animator[] animators = [.. Enum.GetValues<AnimatorTiming>().Select(Spawn)];
        Play(0.5f);
        Clock.Scale = 0;
        animators[0].Enabled = false;
        // Turned by hand after the animator is disabled; one that still wrote its pose would undo
        // the 40 degrees.
        animators[0].GetBone(Bone.Head)!.LocalEuler = new(40, 0, 0);
        Play(0.25f);

        Assert.Equal([0.5, 0.5, 0.75], animators.Select(a => Math.Round(a.CurrentState(0).NormalizedTime, 2)));
        Assert.Equal(40, animators[0].GetBone(Bone.Head)!.LocalEuler.X, 0.1f);
    }

    /// <summary>
    /// A blow that the figure strikes for the first time in a rampage calls its components by name as every earlier
    /// call did: the methods of each of their classes were looked up as the animator met them, not at the blow.
    /// </summary>
    [Fact]
    public void AClipsFirstCallLeavesNoGarbage()
    {
        var strike = new Clip("Strike", 0.5f, [new BonePose(), new BonePose()])
        {
            Events = [new ClipEvent(0.5f, nameof(Listener.Strike))],
        };
        var layer = controller.AddLayer("Base");
        layer.State("Idle", Still).To(layer.State("Strike", strike), 0, When.On("Go"));
        var animator = Spawn();
        var listener = animator.Object.Add(new Listener(animator));
        // Uses up what the first frames allocate, without the strike being called yet.
        Play(0.2f);

        animator.SetTrigger("Go");
        // Counts the current thread only, so tests that run beside this one do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this the zero below would prove nothing, as a call that never came allocates
        // nothing either.
        Assert.Equal(1, listener.Strikes);
        Assert.Equal(0, bytes);
    }

    private Animator Spawn(AnimatorTiming timing = AnimatorTiming.Frame)
    {
        var figure = new SceneObject("Figure");
        return figure.Add(new Animator(controller, new Rig(figure, Person)) { Timing = timing });
    }

    private AnimatorState Watched(AnimatorState state) => state.With(() => new Watcher(notices));

    private sealed class Watcher(List<string> notices) : StateBehaviour
    {
        public override void Enter(Animator animator, StateInfo state, int layer) =>
            notices.Add($"+{state.State!.Name}");

        public override void Exit(Animator animator, StateInfo state, int layer) =>
            notices.Add($"-{state.State!.Name}");
    }

    private sealed class Listener(Animator animator) : Component
    {
        public List<float> StepWeights { get; } = [];
        public Vector3? Goal { get; set; }

        public int Strikes { get; private set; }

        public void Tread(ClipCue cue) => StepWeights.Add(cue.Weight);

        public void Strike() => Strikes++;

        /// <summary>
        /// Copies the root's position itself, so a figure with a Listener travels without
        /// AppliesRootMotion being set.
        /// </summary>
        protected override void RootMotion() => Transform.Position = animator.RootPosition;

        /// <summary>
        /// With no goal the weight is 0, so that the default position does not pull the hand to the
        /// origin.
        /// </summary>
        protected override void LimbGoals(int layer) =>
            animator.SetLimbGoal(Limb.RightHand, Goal ?? default, Goal is null ? 0 : 1);
    }
}
