/*
 * Checks what rays, swept shapes and overlap queries report: which colliders, in what order, at
 * what distance and with what normal. The scenes stand still for the most part, so the expected
 * values come straight from geometry. Queries that list results write into a caller's list and
 * return the count; when transforms have been moved without a step, SyncTransforms has to run
 * before the query.
 */
namespace Gorrak.Tests.Engine;

public class CastTests : PhysicsScenario
{
    /// <summary>
    /// Reused from call to call: a query replaces the earlier contents, which the terrain loop
    /// relies on when it reads the first entry.
    /// </summary>
    private readonly List<Hit> hits = [];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.5f, 1)]
    public void CastsFindTheGroundFarFromItsMiddle(float radius, float height)
    {
        Vector3 from = new(170, 3, -160);
        // Not of unit length on purpose: distances must still come out in metres. With radius 0.5
        // the lower end drops 2.5 before touching, so it travels 2.5 * √2 = 3.54 and lands at z =
        // -157.5. Height extends upwards and changes nothing.
        Vector3 down = new(0, -1, 1);
        Assert.True(Physics.CapsuleCast(from, from + Vec.Up * height, radius, down, out Hit hit));
        AssertNear(new(170, 0, -157 - radius), hit.Point, 0.02f);
        AssertNear(Vec.Up, hit.Normal, 0.01f);
        Assert.Equal((3 - radius) * MathF.Sqrt(2), hit.Distance, 0.01f);
        Assert.False(Physics.CapsuleCast(from, from + Vec.Up * height, radius, down, hit.Distance - 0.05f));
    }

    [Fact]
    public void CastsHeedMasksTriggersAndWhatTheyStartInside()
    {
        Vector3 from = new(0, 5, 0);
        var around = Block(from, new(2));
        var hidden = Block(new(0, 5, 5), new(2));
        hidden.Object.Layer = Layers.IgnoreRaycast;
        var trigger = Put(new(0, 5, 10), new SphereCollider { IsTrigger = true });
        var far = Put(new(0, 5, 90), new CapsuleCollider());

        // A ray passes over the block it starts inside and the layer outside the default mask, but
        // does stop at triggers unless told otherwise.
        Assert.True(Physics.Raycast(from, Vec.Forward, out Hit hit) && hit.Collider == trigger);
        Assert.True(Physics.SphereCast(from, 0.2f, Vec.Forward, out hit, triggers: false) && hit.Collider == far);
        // The distance is how far the sphere's centre travels: 90, less the capsule's radius 0.5
        // and its own 0.2.
        Assert.Equal(89.3f, hit.Distance, 0.001f);
        Assert.False(Physics.Linecast(from, from, out hit) || hit.Collider is not null);

        Physics.SphereCastAll(from, 0.2f, Vec.Forward, hits, mask: LayerMask.All);
        // Unlike the single casts, the listing sweeps include what they overlap at the start, and
        // they list it first, with the rest from near to far.
        Assert.Equal<Collider>([around, hidden, trigger, far], hits.Select(each => each.Collider));
        Assert.Equal(2, Physics.RaycastAll(from, Vec.Forward, hits));
        // No direction and no length still leaves a valid query, which finds just the block around
        // the start.
        Assert.Equal(1, Physics.SphereCastAll(from, 0.2f, default, hits, 0));
        Assert.Equal(1, Physics.CapsuleCastAll(from, from + Vec.Up, 0.2f, Vec.Forward, hits, 0.5f));
    }

    // A 4 m square pillar rounded by 1 m: its faces stand where its size says, and its edges are quarter circles, so a
    // ray that only grazes an edge meets it on the slant.
    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1.5f, 2 - 0.134f, 30)]
    [InlineData(1.9f, 2 - 0.564f, 64.2f)]
    public void ARoundedBoxIsRoundAtItsEdgesOnly(float aside, float stopsShortOf, float slant)
    {
        // The edge circles are centred 1 in from the faces. A ray 1.5 aside is 0.5 off that
        // centre, so it meets the curve at 1 + √(1 - 0.25) = 1.866, where the normal leans asin
        // 0.5 = 30°.
        var pillar = Put(new(0, 5, 0), new BoxCollider { Size = new(4, 10, 4), Rounding = 1 });
        Vector3 from = new(aside, 3, -10);

        Assert.True(Physics.Raycast(from, Vec.Forward, out Hit hit) && hit.Collider == pillar);
        Assert.Equal(10 - stopsShortOf, hit.Distance, 0.01f);
        Assert.Equal(slant, Vec.Angle(Vec.Back, hit.Normal), 0.5f);
        Assert.True(Physics.Raycast(new(0, 20, 0), Vec.Down, out hit) && hit.Collider == pillar);
        Assert.Equal(10, hit.Distance, 0.01f);
    }

    [Fact]
    public void OverlapsFollowScaleOffsetAndMovedParents()
    {
        var parent = new SceneObject("Parent");
        var box = parent.Child("Box").Add(new BoxCollider { Centre = Vec.Forward * 2 });
        Step();
        parent.Transform.SetPose(new(0, 9, 0), Rot.Euler(0, 90, 0));
        parent.Transform.LocalScale = new(2);
        // No step follows the move, so the queries would otherwise still see the box at its old
        // pose.
        Physics.SyncTransforms();

        Assert.Equal([box], Physics.OverlapSphere(new(5.4f, 9, 0), 0.5f));
        // The box ends at x = 5 and y = 10, so its edge is √(0.4² + 0.4²) = 0.57 away: outside the
        // sphere, although their bounding boxes overlap.
        Assert.False(Physics.CheckSphere(new(5.4f, 10.4f, 0), 0.5f));
        AssertNear(new(5, 10, 1), box.Bounds.Max);
    }

    // The trees reshape as things move about, and not the same way in every run; a blast that strikes the cars it
    // finds in tree order hands out its luck in a different order each time.
    [Fact]
    public void OverlapsListWhatTheyFindInTheOrderItJoinedHoweverItMoved()
    {
        var crates = Enumerable.Range(0, 16).Select(i => Block(new(i % 4, 30, i / 4), new(0.5f))).ToList();
        var trigger = Put(new(1.5f, 30, 1.5f), new SphereCollider { IsTrigger = true, Radius = 0.2f });
        Step();
        for (int round = 0; round < 4; round++)
        {
            // Moving them in reverse, with a different third left out each round, keeps the order
            // of movement unlike the order of creation.
            foreach (var crate in Enumerable.Reverse(crates).Where((_, i) => (i + round) % 3 != 0))
            {
                crate.Transform.Position = new(-crate.Transform.Position.X + 3 * round, 30, crate.Transform.Position.Z);
                Step();
            }
        }
        Assert.Equal<Collider>([Ground, .. crates, trigger], Physics.OverlapSphere(new(0, 15, 0), 30));
    }

    [Fact]
    public void TerrainStopsRaysOnItsEdgesAndCarriesBodies()
    {
        var terrain = Put(new(0, 5, 0), new Terrain { Size = new(20, 2, 20), Heights = new float[11, 11] });
        // Heights are fractions of Size.Y, and 11 samples over 20 m stand 2 m apart, so this is a
        // peak of 2 m at (10, 10).
        terrain.Heights[5, 5] = 1;
        var collider = terrain.Object.Add<TerrainCollider>();
        for (int i = 1; i < 20; i++)
        {
            // These rays run down the diagonal the cells are split along, striking triangle edges
            // and corners. Each must find the terrain once and the ground once, with no gap and no
            // double hit on a seam.
            Assert.Equal(2, Physics.RaycastAll(new(i, 9, i), Vec.Down, hits));
            Assert.Equal(5 + Math.Max(2 - Math.Abs(i - 10), 0), hits[0].Point.Y, 0.001f);
            Assert.True(hits[0].Normal.Y > 0.5f && collider.Bounds.Contains(hits[0].Point));
        }
        var ball = Ball(new(1, 5.5f, 2.5f));
        ball.Velocity = Vec.Right * 12;
        for (int i = 0; i < 60; i++)
        {
            Step();
            // Rolling over flat seams at 12 m/s, the ball may not be bumped off its height of 5 +
            // 0.5.
            Assert.InRange(ball.Position.Y, 5.45f, 5.55f);
        }
    }
}
