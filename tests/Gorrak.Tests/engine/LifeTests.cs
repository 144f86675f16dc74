/*
 * Tests how objects, templates, runs and scenes begin and end, and in which order their hooks run.
 * Probes note each hook in the shared list, and most tests compare that list with an exact order.
 * The longer ones change scenes twice, once with the arriving frame run whole and once spread over
 * several draws, and require the same hooks in the same order. Slow hooks made with Stall force
 * the spread frame to break off at known places.
 */
using System.Diagnostics;

namespace Gorrak.Tests.Engine;

public class LifeTests : Scenario
{
    /// <summary>
    /// Starts every run at 7, whatever the run before has made of it.
    /// </summary>
    private static readonly PerRun<int> Counter = new(() => 7);

    private readonly List<string> calls = [];

    [Fact]
    public void ATemplateWakesOnlyWhenItIsWholeAndInPlace()
    {
        var inner = new Template("Inner", root => root.Add(new Probe(calls, "inner ")));
        Vector3 wokeAt = default;
        var outer = new Template(
            "Outer",
            root =>
            {
                // Looks for the arm that is added only on the next line: it is found because
                // waking waits until the builder is through.
                root.Add(new Probe(calls) { DuringWake = () => wokeAt = root.Transform.Find("Arm")!.Position });
                inner.Spawn(root.Child("Arm", Vec.Forward).Transform);
                // Even the inner template, spawned whole in here, must sleep until the outer one
                // is finished.
                Assert.Empty(calls);
            }
        );

        outer.Spawn(new Vector3(5, 0, 0), Rot.Euler(0, 90, 0));

        Assert.Equal(["wake", "on", "inner wake", "inner on"], calls);
        // A quarter turn about the vertical axis takes forward, (0, 0, 1), to (1, 0, 0); added to
        // the position (5, 0, 0) that puts the arm at 6.
        AssertNear(new Vector3(6, 0, 0), wokeAt);
    }

    [Fact]
    public void ADestroyedThingLastsTheFrameAndThenCountsAsNoneEverywhere()
    {
        var parent = new SceneObject("Parent");
        var probe = parent.Child("Child").Add(new Probe(calls));
        // Held as a plain object, so that Exists has to find out for itself that this is something
        // that can be destroyed.
        object behindAnInterface = probe;
        Signal signal = [probe.Ring];

        parent.Destroy();
        Assert.True(behindAnInterface.Exists());
        Step();
        // The signal still holds a method of the destroyed probe. It must skip it: a "call" would
        // follow "off" and "gone" at the end of the list.
        signal.Raise();

        Assert.False(behindAnInterface.Exists() || probe.Transform.Exists());
        Assert.Null(SceneObject.Find("Child"));
        Assert.Equal(0, SceneObject.Count);
        Assert.Equal(["off", "gone"], calls[^2..]);
    }

    [Fact]
    public void AnObjectPutAsideIsGoneUntilItIsBroughtBackAsANewOne()
    {
        // Tag, layer and pose all differ from their defaults, so that a value left over from this
        // life would show after the return.
        var holder = new SceneObject("Holder") { Tag = "Enemy", Layer = 3 };
        holder.Transform.SetPose(new Vector3(4, 5, 6), Rot.Euler(0, 90, 0));
        // Due in a second, and still pending when the object is put aside.
        holder.Destroy(1);

        holder.PutAside();
        Assert.True(holder.IsDestroyed);
        Assert.False(holder.Exists());
        Assert.Equal(0, SceneObject.Count);
        Assert.DoesNotContain(holder.Transform, Scenes.Active.Roots);

        holder.BringBack();
        // Its destruction, due while it was aside, stood for its last life.
        Play(2);
        Assert.True(holder.Exists() && holder.ActiveInHierarchy);
        Assert.Equal(1, SceneObject.Count);
        Assert.Same(holder, SceneObject.Find("Holder"));
        Assert.Equal((Vector3.Zero, SceneObject.Untagged, 0), (holder.Transform.Position, holder.Tag, holder.Layer));

        holder.Child("Limb");
        // An object with a child may not be put aside, and one that never was may not be brought
        // back.
        Assert.Throws<InvalidOperationException>(holder.PutAside);
        Assert.Throws<InvalidOperationException>(new SceneObject("Never aside").BringBack);
    }

    [Fact]
    public void AnExceptionIsLoggedWithItsObjectAndTheOthersGoOn()
    {
        ExpectErrors();
        // Writes into a list of its own, so that a "frame" found in the shared one can only be the
        // bystander's.
        new SceneObject("Culprit").Add(new Probe([]) { DuringFrame = () => throw new InvalidOperationException() });
        new SceneObject("Bystander").Add(new Probe(calls));

        Step();

        Assert.Contains("Culprit", Assert.Single(Log.Errors));
        Assert.Contains("frame", calls);
    }

    [Fact]
    public void ANewRunPutsEverythingBack()
    {
        // The first number drawn in this run. The new run begins with the same options and so must
        // draw the same one first.
        float firstDraw = Chance.Value;
        Counter.Value++;
        Clock.Scale = 0;
        // Survives a change of scene, but must not survive a new run.
        new SceneObject("Kept").KeepAcrossScenes();

        Run.Begin(Run.Options);

        Assert.Equal((7, 1f, 0, firstDraw), (Counter.Value, Clock.Scale, SceneObject.Count, Chance.Value));
    }

    [Fact]
    public void ABackgroundLoadBuildsASliceAFrameAndWaitsAsleepUntilLetIn()
    {
        _ = new SceneObject("Old");
        new SceneObject("Kept").KeepAcrossScenes();
        Scenes.Register(new SceneDefinition("Sliced", Build));
        var load = Scenes.LoadInBackground("Sliced");
        load.AllowActivation = false;

        Step();
        // Building fills the first 0.9 of the progress, so the scene's own 0.5 reads as 0.45.
        Assert.Equal(0.45f, load.Progress, 3);
        Step(10);
        // Stays at 0.9 while activation is held back: the scene is built, but its object neither
        // wakes nor can be found.
        Assert.Equal(0.9f, load.Progress);
        Assert.Empty(calls);
        Assert.Null(SceneObject.Find("New"));

        load.AllowActivation = true;
        Step();
        Assert.True(load.IsDone);
        // The old scene's object has gone, the kept one has stayed and the new one has arrived.
        Assert.Equal(["Kept", "New"], SceneObject.FindAllWithTag(SceneObject.Untagged).Select(found => found.Name));

        IEnumerable<float> Build()
        {
            new SceneObject("New").Add(new Probe(calls));
            yield return 0.5f;
        }
    }

    [Fact]
    public void TheFrameThatASceneArrivesInIsSpreadOverDrawsButPlaysAsOneFrame()
    {
        string whole = Arrive(spread: false);
        string inView = Arrive(spread: true);
        var cover = new SceneObject("Cover").Add(new Canvas { HidesWorld = true });
        cover.Object.KeepAcrossScenes();
        string covered = Arrive(spread: true);

        // A world in view is left as last drawn until the frame is over: its newcomers have not all started.
        Assert.Equal(whole, inView);
        // With the draws taken out, the order of hooks must be the same: spreading a frame may not
        // change how the game plays.
        Assert.Equal(
            whole.Replace(" draw", "", StringComparison.Ordinal),
            covered.Replace(" draw", "", StringComparison.Ordinal)
        );
        // Behind a screen, each of the three slow starts ends a slice; the physics step, the frame hooks and the rest of
        // the frame get calls of their own.
        Assert.Equal(
            $"{All("wake on")} draw start draw start draw start draw {All("step")} draw {All("frame")} draw {All("late")} draw"
                + $" {All("step")} {All("frame")} {All("late")} draw",
            covered
        );

        static string All(string hooks) => string.Join(' ', Enumerable.Repeat(hooks, 3));

        string Arrive(bool spread)
        {
            // Marks the notes of this arrival alone. Probes of an earlier scene may still write
            // into the list, and the filter below drops them by their other number.
            string label = $"{Scenes.Definitions.Count} ";
            Scenes.Register(new SceneDefinition($"Arrival{Scenes.Definitions.Count}", () => Build(label)));
            Scenes.LoadInBackground(Scenes.Definitions.Count - 1);
            calls.Clear();
            long frame = Clock.FrameCount;
            // Runs three frames: the one that builds, the one the scene arrives in and an ordinary
            // one after it. A spread frame takes several calls, and the loop must not stop halfway
            // through it.
            do
            {
                GameLoop.Step(draw: () => calls.Add("draw"), spreadArrivals: spread);
            } while (GameLoop.IsMidFrame || Clock.FrameCount < frame + 3);

            // The first frame built the scene, which came in at the beginning of the second.
            return string.Join(
                ' ',
                calls
                    .SkipWhile(call => !call.StartsWith(label, StringComparison.Ordinal))
                    .Where(call => call == "draw" || call.StartsWith(label, StringComparison.Ordinal))
                    .Select(call => call.Replace(label, "", StringComparison.Ordinal))
            );
        }

        IEnumerable<float> Build(string label)
        {
            for (int i = 0; i < 3; i++)
            {
                // Longer than a slice of starts may take, on any machine.
                new SceneObject("Slow").Add(
                    new Probe(calls, label) { DuringStart = () => Stall(TimeSpan.FromMilliseconds(30)) }
                );
            }
            yield return 0.5f;
        }
    }

    [Fact]
    public void BehindAScreenTheFarewellsWakesAndAWaitForABakeOfASceneChangeAreDrawnBetweenButPlayAsOneFrame()
    {
        var cover = new SceneObject("Cover").Add(new Canvas { HidesWorld = true });
        cover.Object.KeepAcrossScenes();
        var (whole, _) = Change(spread: false);
        var (covered, framesDrawn) = Change(spread: true);

        // Apart from the draws, both changes of scene must have called the same hooks in the same
        // order.
        Assert.Equal(Hooks(whole), Hooks(covered));
        // The bake is waited for with the screen drawn, and the slice that needs it runs once it is done; each slow
        // farewell of the old scene and each slow wake of the new ends a slice; and the game saw a single frame.
        Assert.StartsWith(
            "draw draw last made old off old gone draw old off old gone draw old off old gone draw"
                + " new wake new on draw new wake new on draw new wake new on draw last wake last on draw new start",
            covered
        );
        // However many pictures were drawn in the middle of the frame, the frame count stood
        // still.
        Assert.Single(framesDrawn);

        (string Calls, HashSet<long> FramesDrawn) Change(bool spread)
        {
            Scenes.Register(new SceneDefinition($"Old{Scenes.Definitions.Count}", BuildOld));
            Scenes.Load(Scenes.Definitions.Count - 1);
            Step();
            var bake = new TaskCompletionSource();
            // The draw below completes the bake only in the middle of a frame. A frame run whole
            // has no such moment, so here the bake is done beforehand.
            if (!spread)
            {
                bake.SetResult();
            }
            Scenes.Register(new SceneDefinition($"New{Scenes.Definitions.Count}", () => BuildNew(bake.Task)));
            var load = Scenes.LoadInBackground(Scenes.Definitions.Count - 1);
            Step();
            calls.Clear();
            // The frame counts seen by draws made in the middle of a frame; a set, so repeats of
            // one frame count once.
            var framesDrawn = new HashSet<long>();
            do
            {
                GameLoop.Step(
                    draw: () =>
                    {
                        calls.Add("draw");
                        if (GameLoop.IsMidFrame)
                        {
                            framesDrawn.Add(Clock.FrameCount);
                        }
                        // Done on another core after a couple of pictures.
                        if (framesDrawn.Count > 0 && calls.Count == 2)
                        {
                            bake.TrySetResult();
                        }
                    },
                    spreadArrivals: spread
                );
            } while (GameLoop.IsMidFrame || !load.IsDone);
            return (string.Join(' ', calls), framesDrawn);
        }

        static string Hooks(string calls) => string.Join(' ', calls.Split(' ').Where(call => call != "draw"));

        IEnumerable<float> BuildOld()
        {
            for (int i = 0; i < 3; i++)
            {
                new SceneObject("Slow to go").Add(
                    new Probe(calls, "old ") { DuringGone = () => Stall(TimeSpan.FromMilliseconds(30)) }
                );
            }
            // Makes this an iterator that yields nothing: the whole scene is built in a single
            // slice.
            yield break;
        }

        IEnumerable<float> BuildNew(Task bake)
        {
            for (int i = 0; i < 3; i++)
            {
                new SceneObject("Slow to wake").Add(
                    new Probe(calls, "new ") { DuringWake = () => Stall(TimeSpan.FromMilliseconds(30)) }
                );
            }
            // Has to be called before the yield, as it holds back the slice that comes after it.
            Scenes.NextSliceAwaits(bake);
            yield return 0.5f;
            // Throws if the loader goes on too early, so that the rule is checked where it matters
            // and not only by the order of notes.
            if (!bake.IsCompleted)
            {
                throw new InvalidOperationException("The slice that needs the bake ran before it was done.");
            }
            calls.Add("last made");
            new SceneObject("Last").Add(new Probe(calls, "last "));
        }
    }

    private static void Stall(TimeSpan time)
    {
        // Converts the time to the stopwatch's ticks: at ten million a second, 30 milliseconds are
        // 300,000. Spinning until then keeps the thread busy for at least that long.
        long until = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(100);
        }
    }

    [Fact]
    public void AnOverlaySceneComesAndGoesWithoutTouchingTheOneBelow()
    {
        var below = new SceneObject("Below");
        Scenes.Register(new SceneDefinition("Overlay", () => _ = new SceneObject("Above")));

        Scenes.Load("Overlay", additive: true);
        Step();
        // Fetched while the overlay is loaded, since after unloading there would be nothing to
        // find by that name.
        var above = Named("Above");
        Scenes.Unload("Overlay");
        Step();

        Assert.True(below.Exists());
        Assert.False(above.Exists());
    }
}
