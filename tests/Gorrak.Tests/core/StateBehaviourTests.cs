using Zelk;
using Zelk.vEventSystems;

namespace Gorrak.Tests;

public class StateBehaviourTests : Scenario
{
    /// <summary>An animator that loops a state of one second, "Busy", and has another to leave it for, "Idle".</summary>
    internal static Animator Looping(SceneObject owner, Func<StateBehaviour> behaviour)
    {
        var controller = new AnimatorController("Test").Bools("Armed", "FlipAnimation").Ints("Pick");
        var layer = controller.AddLayer("Base Layer");
        var second = new Clip("Second", 1, [new BonePose(), new BonePose()]) { Loops = true };
        layer.State("Idle", second);
        layer.State("Busy", second).With(behaviour);
        var animator = owner.Add(new Animator(controller));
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
        int objects = SceneObject.Count;
        for (int loop = 0; loop < 2; loop++)
        {
            Play(0.6f);
            Assert.Equal(objects + 1, SceneObject.Count);
            Play(0.4f);
            Assert.Equal(objects, SceneObject.Count);
        }
    }
}
