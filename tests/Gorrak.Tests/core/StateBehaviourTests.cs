/*
 * Runs state behaviours on an animator and checks what they leave behind: tags, named events,
 * sounds, parameter values and the flow of time. Looping builds the two-state controller that the
 * tests share and starts it in "Busy", the state that carries the behaviour; Tagged adds a
 * listener for tags, and AfterEachPlaying goes in and out of the state and reads a parameter. Time
 * moves on only as a test calls Step or Play, so one that switches to "Idle" steps a frame before
 * it asserts what the exit did.
 */
using Zelk;
using Zelk.vEventSystems;
using Zelk.vMelee;

namespace Gorrak.Tests.Core;

public class StateBehaviourTests : Scenario
{
    /// <summary>An animator that loops a state of one second, "Busy", and has another to leave it for, "Idle".</summary>
    internal static Animator Looping(SceneObject owner, Func<StateBehaviour> behaviour)
    {
        var controller = new AnimatorController("Test")
            .Bools("Armed", "FlipAnimation")
            .Ints("Pick", "RandomAttack")
            .Floats("Level")
            .Triggers("Done");
        var layer = controller.AddLayer("Base Layer");
        // The clip lasts one second, so normalized time equals seconds played: 0.5 is half a
        // second in, and 3.1 is a tenth into the fourth loop. The numbers in the tests rest on
        // that.
        var second = new Clip("Second", 1, [new BonePose(), new BonePose()]) { Loops = true };
        layer.State("Idle", second);
        layer.State("Busy", second).With(behaviour);
        var animator = owner.Add(new Animator(controller));
        // "Idle" is added first, so the state with the behaviour has to be asked for by name.
        animator.Play("Busy");
        return animator;
    }

    private static (Animator, vAnimatorStateInfos) Tagged(Func<StateBehaviour> behaviour)
    {
        var animator = Looping(new SceneObject("Actor"), behaviour);
        var tags = new vAnimatorStateInfos(animator);
        tags.RegisterListener();
        return (animator, tags);
    }

    /// <summary>
    /// A fade into the state's own self overlaps two playings, and the old one's exit may follow
    /// the new one's entry. The second half second outlasts the fade of 0.2, so the tag asserted
    /// there must have survived that exit.
    /// </summary>
    [Fact]
    public void ATagOutlastsAFadeIntoItsOwnState()
    {
        var (animator, tags) = Tagged(() => new ZelkAnimatorTag());
        Play(0.5f);
        animator.CrossFade("Busy", 0.2f);
        Play(0.5f);
        Assert.True(tags.HasTag("CustomAction"));
        animator.Play("Idle");
        Step();
        Assert.False(tags.HasAnyTag("CustomAction"));
    }

    /// <summary>
    /// The samples fall at 0.1, 0.35, 0.6 and 0.85 of each loop. With the window from 0.2 to 0.8
    /// only the middle two lie inside, which gives "-##-" a loop; with an end at 1 the sample at
    /// 0.85 counts too, which gives "-###".
    /// </summary>
    [Theory]
    [InlineData(0.8f, "-##--##--##-")]
    [InlineData(1f, "-###-###-###")]
    public void AWindowedTagComesOnceInEveryLoopAndNeverSticks(float until, string expected)
    {
        var (animator, tags) = Tagged(() =>
            new ZelkAnimatorTagAdvanced { tags = [new("Open") { normalizedTime = new(0.2f, until) }] }
        );
        Play(0.1f);
        string seen = "";
        foreach (char _ in expected)
        {
            seen += tags.HasTag("Open") ? '#' : '-';
            Play(0.25f);
        }
        Assert.Equal(expected, seen);

        // Twelve samples end at 3.1 seconds, so this stops at 3.5, inside the window: the state is
        // left while the tag is on, and the exit has to take it off.
        Play(0.4f);
        animator.Play("Idle");
        Step();
        Assert.False(tags.HasTag("Open"));
    }

    [Fact]
    public void AParameterTagFollowsItsCondition()
    {
        var (animator, tags) = Tagged(() =>
            new ZelkAnimatorTagByParamenter { paramenterName = "Armed", boolValue = true }
        );
        // Off, on and off again, all within one playing: the tag must come and go with the
        // parameter, with no entry or exit to prompt it.
        foreach (bool armed in new[] { false, true, false })
        {
            animator.SetBool("Armed", armed);
            Step(2);
            Assert.Equal(armed, tags.HasTag("CustomAction"));
        }
    }

    [Fact]
    public void ANamedEventReachesItsReceiverOnceALoop()
    {
        var actor = new SceneObject("Actor");
        Looping(
            actor,
            () => new ZelkAnimatorEvent { eventTriggers = [new() { eventName = "Beat", normalizedTime = 0.5f }] }
        );
        int beats = 0;
        var receiver = actor.Add(
            new ZelkAnimatorEventReceiver
            {
                animatorEvents = [new() { eventName = "Beat", onTriggerEvent = { _ => beats++ } }],
            }
        );
        // Registered before any time passes, so the first beat at 0.5 is heard. Three seconds hold
        // the beats at 0.5, 1.5 and 2.5; the one at 3.5 falls after the receiver is disabled and
        // must not count.
        receiver.RegisterEvents();
        Play(3);
        receiver.Enabled = false;
        Play(1);
        Assert.Equal(3, beats);
    }

    [Fact]
    public void AStateSoundsOnceALoopAndLeavesNoObjectBehind()
    {
        var clip = new SoundClip("Beat", 0.2f, _ => { });
        Looping(new SceneObject("Actor"), () => new ZelkTriggerSoundByState { sounds = [clip], triggerTime = 0.5f });
        // Counted after the actor is made, so that a difference can only come from the sound. It
        // starts at 0.5 and lasts 0.2 seconds: at 0.6 there is one object more, and by the end of
        // the loop it must be gone.
        int objects = SceneObject.Count;
        for (int loop = 0; loop < 2; loop++)
        {
            Play(0.6f);
            Assert.Equal(objects + 1, SceneObject.Count);
            Play(0.4f);
            Assert.Equal(objects, SceneObject.Count);
        }
    }

    [Fact]
    public void RandomParametersCoverTheirRangeAndNoMore()
    {
        var ints = new ZelkAnimatorSetInt
        {
            animatorParameter = "Pick",
            setOnEnter = true,
            randomEnter = true,
            enterValue = 1,
            maxEnterValue = 3,
        };
        // Only the exit is switched on, so the 7 meant for entering must never show. Between 0.4
        // and 0.5, rounding leaves just the two ends, and the random inversion gives each of them
        // either sign.
        var floats = new ZelkAnimatorSetFloat
        {
            animatorParameter = "Level",
            setOnExit = true,
            randomExit = true,
            enterValue = 7,
            exitValue = 0.4f,
            maxExitValue = 0.5f,
            roundValue = true,
            randomInvert = true,
        };

        // Three playings have to give three different numbers, with the maximum of 3 among them.
        // The attack count below is exclusive instead: 2 gives 0 and 1.
        Assert.Equal([1, 2, 3], AfterEachPlaying(ints, "Pick", 3).Order());
        Assert.Equal([-0.5f, -0.4f, 0.4f, 0.5f], AfterEachPlaying(floats, "Level", 40).Distinct().Order());
        Assert.Equal(
            [0, 1],
            AfterEachPlaying(new ZelkRandomAttackBehaviour { attackCount = 2 }, "RandomAttack", 20).Distinct().Order()
        );
    }

    [Fact]
    public void ACountCarriesOverBetweenPlayingsAndATriggerWaitsForTheExit()
    {
        var countdown = new ZelkAnimatorIncreaseDecreaseValue
        {
            targetFloat = "Level",
            decrease = true,
            speed = 60,
        };
        float[] counts = AfterEachPlaying(countdown, "Level", 2);
        Assert.True(counts[0] < 0);
        // Both playings share one animator and one behaviour, and entering again must not reset
        // the value: if the first leaves -3, the second has to leave -6.
        Assert.Equal(2 * counts[0], counts[1], 0.01f);

        var animator = Looping(
            new SceneObject("Actor"),
            () => new ZelkAnimatorSetTrigger { trigger = "Done", setOnExit = true }
        );
        Step(2);
        Assert.False(animator.GetBool("Done"));
        animator.Play("Idle");
        Step();
        // No transition in this controller uses "Done", so once set it stays up to be read.
        Assert.True(animator.GetBool("Done"));
    }

    [Fact]
    public void OnlyAStoppedGameLetsAnAnimatorRunOnUnscaledTime()
    {
        var animator = Looping(new SceneObject("Actor"), () => new ZelkAnimatorTag());
        var mode = animator.Object.Child("Switch").Add<ZelkChangeAnimatorUpdateMode>();
        Step();
        // The game still runs here, so this call must do nothing, even after the clock is stopped.
        // Only the call made while the scale is 0 takes effect.
        mode.ChangeToUnscaledTime();
        Clock.Scale = 0;
        Assert.Equal((0, 0), SecondsPassingInOne());
        mode.ChangeToUnscaledTime();
        Assert.Equal((1, 1), SecondsPassingInOne());
        mode.ChangeToInitialState();
        Assert.Equal((0, 0), SecondsPassingInOne());

        (double Animation, double Character) SecondsPassingInOne()
        {
            var (played, time) = (animator.CurrentState(0).NormalizedTime, vTime.time);
            Play(1);
            return (Math.Round(animator.CurrentState(0).NormalizedTime - played), Math.Round(vTime.time - time));
        }
    }

    /// <summary>Enters and leaves a state with that behaviour, and reads a parameter each time.</summary>
    private float[] AfterEachPlaying(StateBehaviour behaviour, string parameter, int playings)
    {
        var animator = Looping(new SceneObject("Actor"), () => behaviour);
        var values = new float[playings];
        for (int i = 0; i < playings; i++)
        {
            animator.Play("Busy");
            Step(3);
            animator.Play("Idle");
            Step();
            // Read after the exit, so it shows a value set on entering as well as one set on
            // leaving.
            values[i] = animator.GetFloat(parameter);
        }
        return values;
    }
}
