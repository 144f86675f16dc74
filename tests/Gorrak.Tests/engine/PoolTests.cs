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
        (ledger.count, ledger.wound.depth, ledger.mark, ledger.aim) = (5, 3, 1.5f, null);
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
        Assert.Equal(
            (2, 0, 1, null, Vec.Up),
            (ledger.count, ledger.wound.depth, ledger.wakes, ledger.mark, ledger.aim)
        );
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
    public void AWarmCallOutOfAPooledTreeAllocatesNothing()
    {
        var crate = new Template("Crate", root => root.Add(new Ledger { mark = 2 })).Pooled();
        long bytes = 0;
        for (int life = 0; life < 4; life++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var ledger = crate.Spawn(Vec.Right, Quaternion.Identity).Require<Ledger>();
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Step();
            (ledger.mark, ledger.aim) = (null, Vec.Down);
            ledger.Object.Destroy();
            Step();
        }
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// As a soldier whose hips hang outside him in the heap of his fall until his own goodbye puts them back: his tree is
    /// whole only once all its parts have said goodbye, and still his body keeps its solver's body for his next life, so
    /// that a warm call-out of him leaves no garbage.
    /// </summary>
    [Fact]
    public void ABodyKeepsItsSolversBodyInATreeThatIsWholeOnlyAfterItsGoodbyes()
    {
        var heap = new SceneObject("Heap");
        var soldier = new Template(
            "Soldier",
            root =>
            {
                root.Add(new SphereCollider { Radius = 0.5f });
                root.Add(new Body());
                root.Add(new HangsOutHisHips { heap = heap.Transform });
                root.Child("Hips");
            }
        ).Pooled();
        long bytes = 0;
        for (int life = 0; life < 4; life++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var one = soldier.Spawn(new(0, 0.5f, 0), Quaternion.Identity);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Step();
            Assert.Null(one.Transform.Find("Hips"));
            one.Destroy();
            Step();
        }
        Assert.Equal(0, bytes);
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

    /// <summary>
    /// The solver settles a pile in the order its shapes were made: crates built ahead, before the balls they land on,
    /// still fall as crates built when called out, after them, down to the last bit, and again in their next lives.
    /// The first one called out is built with a twin for the pool, which the second is.
    /// </summary>
    [Fact]
    public void CratesBuiltAheadTumbleAsCratesBuiltWhenCalledOut()
    {
        Assert.Equal(Tumble(ahead: false), Tumble(ahead: true));

        List<float> Tumble(bool ahead)
        {
            Run.Begin(Run.Options);
            new SceneObject("Ground").Add(new BoxCollider { Size = new(40, 1, 40), Centre = Vec.Down / 2 });
            var crate = new Template(
                "Crate",
                root =>
                {
                    root.Add(new BoxCollider { Size = new(1, 0.6f, 0.8f) });
                    root.Add(new Body { Mass = 20 });
                }
            ).Pooled();
            if (ahead)
            {
                crate.Prewarm(4);
            }
            List<float> settled = [];
            for (int life = 0; life < 2; life++)
            {
                var pile = new List<SceneObject>();
                for (int i = 0; i < 4; i++)
                {
                    var ball = new SceneObject("Ball");
                    ball.Transform.Position = new(0.2f * i, 0.5f + 1.4f * i, 0);
                    ball.Add(new SphereCollider { Radius = 0.5f });
                    ball.Add(new Body { Mass = 5 });
                    pile.Add(ball);
                    pile.Add(crate.Spawn(new(0.3f * i - 0.4f, 1.2f + 1.4f * i, 0.1f * i), Rot.Euler(0, 25 * i, 10)));
                }
                Play(1.5f);
                settled.AddRange(pile.SelectMany(one => new[] { one.Transform.Position.X, one.Transform.Position.Z }));
                pile.ForEach(one => one.Destroy());
                Step();
            }
            return settled;
        }
    }

    /// <summary>
    /// Stones thrown again and again from a pool land as new ones thrown at those moments would, down to the last bit,
    /// though the balls they land on were made after their first lives: each life numbers its shape and its body anew.
    /// </summary>
    [Fact]
    public void StonesFromAPoolLandAsNewOnesInEveryLife()
    {
        Assert.Equal(Throw(pooled: false), Throw(pooled: true));

        List<float> Throw(bool pooled)
        {
            Run.Begin(Run.Options);
            new SceneObject("Ground").Add(new BoxCollider { Size = new(40, 1, 40), Centre = Vec.Down / 2 });
            var stone = new Template(
                "Stone",
                root =>
                {
                    root.Add(new BoxCollider { Size = new(1, 0.6f, 0.8f) });
                    root.Add(new Body { Mass = 20 });
                }
            );
            if (pooled)
            {
                stone.Pooled(asNewEachLife: true).Prewarm(3);
            }
            List<float> settled = [];
            for (int life = 0; life < 3; life++)
            {
                var pile = new List<SceneObject>();
                for (int i = 0; i < 3; i++)
                {
                    var ball = new SceneObject("Ball");
                    ball.Transform.Position = new(0.2f * i, 0.5f + 1.4f * i, 0.1f * life);
                    ball.Add(new SphereCollider { Radius = 0.5f });
                    ball.Add(new Body { Mass = 5 });
                    pile.Add(ball);
                    pile.Add(stone.Spawn(new(0.3f * i - 0.4f, 1.2f + 1.4f * i, 0.1f * i), Rot.Euler(0, 25 * i, 10)));
                }
                Play(1.5f);
                settled.AddRange(pile.SelectMany(one => new[] { one.Transform.Position.X, one.Transform.Position.Z }));
                pile.ForEach(one => one.Destroy());
                Step();
            }
            return settled;
        }
    }

    /// <summary>Hangs the tree's hips in a heap outside it for its life, and puts them back as it goes.</summary>
    private sealed class HangsOutHisHips : Component
    {
        public Transform heap = null!;
        private Transform? hips;

        protected override void Start()
        {
            hips = Transform.Find("Hips");
            hips?.SetParent(heap);
        }

        protected override void WhenDestroyed() => hips?.SetParent(Transform);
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
        public Vector3? aim = Vec.Up;

        public void Ring() => rings++;

        protected override void Wake() => wakes++;
    }
}
