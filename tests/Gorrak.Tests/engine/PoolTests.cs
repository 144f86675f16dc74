namespace Gorrak.Tests.Engine;

public class PoolTests : Scenario
{
    [Fact]
    public void APooledTreeComesBackAsItsRecipeLeftItOrNotAtAll()
    {
        var crate = new Template(
            "Crate",
            root =>
            {
                root.Add(new Ledger { count = 2 });
                root.Child("Lid", Vec.Up);
            }
        ).Pooled();
        var first = crate.Spawn(Vec.Right, Quaternion.Identity);
        var ledger = first.Require<Ledger>();
        Step();
        (ledger.count, ledger.wound.depth, ledger.mark) = (5, 3, 1.5f);
        ledger.seen.Add("kick");
        first.Child("Sticker");
        first.Transform.Find("Lid")!.SetParent(first.Child("Box").Transform);
        ledger.CallAfter(nameof(Ledger.Ring), 0.1f);
        first.Destroy();
        Step();
        Assert.False(first.Exists() || ledger.Exists());
        Assert.Equal(0, SceneObject.Count);

        var second = crate.Spawn(Vec.Forward, Quaternion.Identity);
        Assert.Same(first, second);
        Assert.Equal((2, 0, 1, null), (ledger.count, ledger.wound.depth, ledger.wakes, ledger.mark));
        Assert.Empty(ledger.seen);
        Play(0.2f);
        Assert.Equal(0, ledger.rings);
        Assert.Equal(["Lid"], second.Transform.Children.Select(child => child.Name));
        AssertNear(Vec.Forward + Vec.Up, second.Transform.Find("Lid")!.Position);

        // A tree that lost a piece of its recipe goes for good.
        ledger.Destroy();
        Step();
        second.Destroy();
        Step();
        Assert.NotSame(second, crate.Spawn());
    }

    [Fact]
    public void EachLifeOfAPooledTreeLastsAsLongAsItsRecipeSays()
    {
        var puff = new Template("Puff", root => root.Destroy(0.5f)).Pooled();
        puff.Prewarm(1);
        Play(1);
        var first = puff.Spawn(Vec.Up, Quaternion.Identity);
        Play(0.4f);
        Assert.True(first.Exists());
        Play(0.2f);
        Assert.False(first.Exists());

        var again = puff.Spawn(Vec.Up, Quaternion.Identity);
        Assert.Same(first, again);
        Play(0.4f);
        Assert.True(again.Exists());
        Play(0.2f);
        Assert.False(again.Exists());
    }

    [Fact]
    public void TreesBuiltAheadWhileALevelLoadsWaitForItAndTheSceneBeingLeftBuildsItsOwn()
    {
        int built = 0;
        var puff = new Template(
            "Puff",
            root =>
            {
                built++;
                root.Add(new Ledger());
            }
        ).Pooled();
        puff.Spawn().Destroy();
        Step();
        Scenes.Register(new SceneDefinition("Ahead", Build));
        var load = Scenes.LoadInBackground("Ahead");
        load.AllowActivation = false;
        Step();

        // The scene still playing takes none of the level's, and what it makes goes for good with it.
        int ahead = built;
        var meanwhile = puff.Spawn();
        Assert.Equal(ahead + 1, built);
        meanwhile.Destroy();
        Step();

        load.AllowActivation = true;
        Step();
        Assert.True(load.IsDone);
        var spawned = new[] { puff.Spawn(), puff.Spawn() };
        Assert.Equal(ahead + 1, built);
        Assert.All(spawned, one => Assert.Equal(1, one.Require<Ledger>().wakes));
        Assert.DoesNotContain(meanwhile, spawned);

        IEnumerable<float> Build()
        {
            puff.Prewarm(2);
            yield return 0.5f;
        }
    }

    private sealed class Wound
    {
        public int depth;
    }

    private sealed class Ledger : Component
    {
        public readonly List<string> seen = [];
        public readonly Wound wound = new();
        public int count;
        public int wakes;
        public int rings;
        public float? mark;

        public void Ring() => rings++;

        protected override void Wake() => wakes++;
    }
}
