/*
 * Checks tweens on one object by playing game time to a moment between start and end, where the
 * value shows which tween is writing and from where it began. The object starts at the origin with
 * scale one, and completions counts the callbacks of tweens that ran to their end.
 */
namespace Gorrak.Tests.Engine;

public class TweenTests : Scenario
{
    private readonly Transform thing;
    private int completions;

    public TweenTests() => thing = new SceneObject("Thing").Transform;

    [Fact]
    public void ADelayedTweenStartsFromTheValueItFindsThen()
    {
        thing.TweenScale(new Vector3(3), 0.5f);
        thing.TweenScale(Vector3.One, 1).After(1).With(Ease.Linear).Then(() => completions++);
        Play(1.5f);
        // Half of the second tween's way from 3 to 1. Had it taken its start when it was made, it
        // would go from 1 to 1.
        AssertNear(new Vector3(2), thing.LocalScale, 0.05f);
        Play(2);
        Assert.Equal((Vector3.One, 1), (thing.LocalScale, completions));
    }

    /// <summary>
    /// Each leg takes 0.4 seconds: an odd number ends at the target, an even one back at the start.
    /// </summary>
    [Theory]
    [InlineData(Ease.InOutBack, 5, 8)]
    [InlineData(Ease.OutBack, 2, 0)]
    public void BackAndForthEndsWhereItsLastLegDoes(Ease ease, int legs, float end)
    {
        var tween = thing.TweenPosition(Vec.Up * 8, 0.4f).With(ease).BackAndForth(legs);
        Play(0.4f * legs - 0.1f);
        Assert.True(tween.IsRunning);
        Play(0.2f);
        AssertNear(Vec.Up * end, thing.Position);
    }

    [Fact]
    public void OnlyRealTimeTweensRunInAPauseAndNoneOutlivesItsObject()
    {
        Clock.Scale = 0;
        thing.TweenPosition(Vec.Up, 0.2f).InRealTime();
        thing.TweenScale(Vector3.Zero, 0.2f).Then(() => completions++);
        Play(0.3f);
        Assert.Equal((Vec.Up, Vector3.One), (thing.Position, thing.LocalScale));

        Clock.Scale = 1;
        thing.Object.Destroy();
        Play(0.3f);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void AnEndedTweenStartsOverAsTheYoungerFromTheValueItFinds()
    {
        var grow = thing.TweenScale(new Vector3(3), 0.5f).With(Ease.Linear).Then(() => completions++);
        Assert.False(grow.Restart());
        Play(0.6f);
        thing.LocalScale = Vector3.One;
        thing.TweenScale(Vector3.Zero, 0.4f).With(Ease.Linear);
        Assert.True(grow.Restart());
        Assert.False(grow.Restart());
        // Halfway from 1 to 3, grow gives 2, while the other tween would give 0.375; the one
        // started last has the final word.
        Play(0.25f);
        AssertNear(new Vector3(2), thing.LocalScale, 0.1f);
        Play(0.35f);
        Assert.Equal((new Vector3(3), 2), (thing.LocalScale, completions));
    }
}
