/*
 * Checks the frame loop: the order of its stages, how physics steps follow game time, and the life
 * of routines and delayed calls. A Probe writes a word into the shared list from each hook that
 * runs, and the tests compare or count those words. Many tests clear the list after setting up,
 * because objects wake, and routines run up to their first wait, before any frame is stepped.
 */
namespace Gorrak.Tests.Engine;

public class FrameTests : Scenario
{
    private readonly List<string> calls = [];

    [Fact]
    public void StagesRunInOrder()
    {
        var probe = new SceneObject("Probe").Add(new Probe(calls));
        probe.CallAfter(nameof(Probe.Ring), 0);
        probe.StartRoutine(probe.Repeat(Wait.EndOfFrame, "end"));
        probe.StartRoutine(probe.Repeat(Wait.NextFrame, "routine"));
        // Destruction waits for the end of the frame, so the object still goes through every
        // stage, and "off" and "gone" come last.
        probe.Object.Destroy();
        calls.Clear();

        GameLoop.Step(draw: () => calls.Add("draw"));

        Assert.Equal("start step frame call routine late draw end off gone", string.Join(' ', calls));
    }

    /// <summary>
    /// A step covers a sixtieth of a second, so a frame of a thirtieth takes two. Frames of 0.0175
    /// still get one each, though their exact sum of 10.5 seconds would make 630. Five seconds at
    /// once would need 300 and get 6. At a scale of 0.005, 400 frames are a thirtieth of a second
    /// of game time: two steps.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 1, 600, 600)]
    [InlineData(0.0175f, 1, 600, 600)]
    [InlineData(1f / 30, 1, 10, 20)]
    [InlineData(5f, 1, 1, 6)]
    [InlineData(1f / 60, 0.005f, 400, 2)]
    [InlineData(1f / 60, 0, 100, 0)]
    public void PhysicsKeepsPaceWithGameTimeButCatchesUpOnlySoFar(float frame, float scale, int frames, int steps)
    {
        new SceneObject("Probe").Add(
            new Probe(calls) { DuringStep = () => Assert.Equal(Clock.FixedDelta, Clock.Delta) }
        );
        Clock.Scale = scale;

        for (int i = 0; i < frames; i++)
        {
            GameLoop.Step(frame);
        }

        Assert.Equal(steps, calls.Count(call => call == "step"));
    }

    [Fact]
    public void ARoutineRunsAtOnceAndStopsWithItsObjectNotItsComponent()
    {
        var probe = new SceneObject("Probe").Add(new Probe(calls));
        var routine = probe.StartRoutine(probe.Repeat(Wait.Seconds(1), "tick"));
        Assert.Contains("tick", calls);

        probe.Enabled = false;
        Play(2);
        // Ticks at 0, 1 and 2 seconds: the first came at the start, and disabling the component
        // stopped none of the others.
        Assert.Equal(3, calls.Count(call => call == "tick"));

        probe.Object.SetActive(false);
        // Switching the object back on must not revive the routine, so the count stays at 3.
        probe.Object.SetActive(true);
        Play(2);
        Assert.Equal(3, calls.Count(call => call == "tick"));
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ASpentRoutineStartsAgainAsANewOneAndOneNotYetLetGoOfIsLeftAlone()
    {
        var probe = new SceneObject("Probe").Add(new Probe(calls));
        List<string> notes = [];
        IEnumerator<Wait> Twice(string note)
        {
            notes.Add(note);
            yield return Wait.Seconds(0.5f);
            notes.Add(note);
        }

        var first = probe.StartRoutine(Twice("a"));
        // Stopped, but still among those under way until the engine next goes through them.
        first.Stop();
        // The second argument offers an old routine for reuse. The first is stopped but not yet
        // let go of, so a new one has to be made.
        var second = probe.StartRoutine(Twice("b"), first);
        Assert.NotSame(first, second);
        Play(1);
        Assert.True(first.IsSpent && second.IsSpent);

        var again = probe.StartRoutine(Twice("c"), second);
        Assert.Same(second, again);
        Assert.True(again.IsRunning);
        Play(0.2f);
        // "a" is there once, as it was stopped before its second note, and "c" has run only up to
        // its wait of half a second.
        Assert.Equal(["a", "b", "b", "c"], notes);
        Play(0.5f);
        Assert.Equal(["a", "b", "b", "c", "c"], notes);

        // One whose object went out keeps stopped, and starts again only once it is let go of and the object is back.
        probe.Object.SetActive(false);
        probe.Object.SetActive(true);
        // Lets the engine go through its routines and drop the stopped one; only then can it be
        // used again.
        Play(0.1f);
        var anew = probe.StartRoutine(Twice("d"), again);
        Assert.Same(again, anew);
        Assert.True(anew.IsRunning);
    }

    [Fact]
    public void OnlyRealTimeWaitsGoOnWhileTheGameIsStopped()
    {
        // Disabled, so that its frame hooks add nothing to the list; its routines and delayed
        // calls are not held back by that.
        var probe = new SceneObject("Probe").Add(new Probe(calls) { Enabled = false });
        probe.StartRoutine(probe.Repeat(Wait.Seconds(1), "game"));
        probe.StartRoutine(probe.Repeat(Wait.RealSeconds(1), "real"));
        probe.CallAfter(nameof(Probe.Ring), 1);
        calls.Clear();

        Clock.Scale = 0;
        Play(2);

        // At one and two real seconds. The delayed call counts game time, as the other routine
        // does, so neither comes.
        Assert.Equal(["real", "real"], calls);
    }

    [Fact]
    public void DelayedCallsFireOnInactiveObjectsUntilCancelledOrDestroyed()
    {
        var sleeper = new SceneObject("Sleeper");
        sleeper.SetActive(false);
        var probe = sleeper.Add(new Probe(calls));

        probe.CallRepeating(nameof(Probe.Ring), 1, 0.5f);
        Play(2);
        // At 1, 1.5 and 2 seconds.
        Assert.Equal(["call", "call", "call"], calls);
        Assert.True(probe.IsCallPending(nameof(Probe.Ring)));

        probe.CancelCall(nameof(Probe.Ring));
        Assert.False(probe.IsCallPending(nameof(Probe.Ring)));
        probe.CallAfter(nameof(Probe.Ring), 1);
        // Destroyed at half a second, before the call due at one second, which must then never
        // come.
        sleeper.Destroy(0.5f);
        Play(2);
        Assert.Equal(3, calls.Count);
    }
}
