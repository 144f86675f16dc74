/*
 * Checks when contact notifications arrive, who receives them and what ends a contact: sleeping,
 * disabling, ignored pairs, layers and moves. Witness components record the notifications, and the
 * tests read those records after a number of steps. Changes are made between steps and show up in
 * the steps that follow, so each change is followed by Step or Play before anything is asserted.
 */
namespace Gorrak.Tests.Engine;

public class ContactTests : PhysicsScenario
{
    [Fact]
    public void ACollisionReachesColliderAndBodyEvenWhenTheyAreDisabled()
    {
        var body = Put(new(0, 3, 0), new Body { Velocity = Vec.Down * 90 });
        var part = body.Object.Child("Part");
        part.Add<BoxCollider>();
        // One witness sits beside the collider on the child, the other, disabled, beside the body
        // on the parent; both must be told.
        Witness[] falling = [part.Add<Witness>(), body.Object.Add(new Witness { Enabled = false })];
        var ground = Ground.Object.Add<Witness>();

        Play(4);
        Assert.True(body.IsSleeping);
        foreach (var witness in falling)
        {
            Assert.Equal("hit", witness.Events[^1]);
            AssertNear(Vec.Up, witness.First.Normal, 0.01f);
            // Relative velocity is the other side's minus one's own: 0 - (-90) gives 90 upwards
            // for the falling body.
            AssertNear(Vec.Up * 90, witness.First.RelativeVelocity, 1);
        }
        // The ground is given the object that holds the body, not the child that holds the
        // collider.
        Assert.Same(body.Object, ground.First.Object);

        body.Velocity = Vec.Up * 5;
        Play(0.2f);
        Assert.Equal("part", ground.Events[^1]);
    }

    [Fact]
    public void ATriggerKeepsASleeperAndIsSilentAboutADisabledCollider()
    {
        var volume = Put(default, new BoxCollider { Size = new(4), IsTrigger = true }).Object.Add<Witness>();
        var crate = Crate(new(0, 0.5f, 0));
        Play(3);
        Assert.True(crate.IsSleeping);
        // Three seconds are 180 steps: the first one enters and the other 179 stay, including
        // those after the crate fell asleep.
        Assert.Equal(179, volume.Stays);

        // Disabling forgets the overlap without an exit, so enabling again counts as a fresh
        // enter. The one exit comes from moving the crate away.
        crate.Require<Collider>().Enabled = false;
        crate.Require<Collider>().Enabled = true;
        Step(2);
        crate.Position = new(9, 0.5f, 0);
        Step(2);
        Assert.Equal(["enter", "enter", "exit"], volume.Events);
    }

    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    public void TriggersMeetAnythingIfOneOfTheTwoHasABody(bool ownBody, bool otherTrigger, bool otherBody, bool meet)
    {
        var own = Put(new(0, 9, 0), new CapsuleCollider { IsTrigger = true }).Object;
        var other = Put(new(0.7f, 9, 0), new BoxCollider { IsTrigger = otherTrigger }).Object;
        // Both bodies are kinematic, so nothing falls during the steps, and a disabled one counts
        // as no body at all.
        own.Add(new Body { IsKinematic = true, Enabled = ownBody });
        other.Add(new Body { IsKinematic = true, Enabled = otherBody });
        Witness[] witnesses = [own.Add<Witness>(), other.Add<Witness>()];
        Step(3);
        Assert.All(witnesses, witness => Assert.Equal(meet ? 1 : 0, witness.Events.Count));
    }

    [Fact]
    public void IgnoredPairsAndLayersLetGoOfContactsThatExist()
    {
        var table = Block(new(0, 1, 0), new(9, 2, 9));
        table.Object.Layer = Layers.Prop;
        Body[] crates = [Crate(new(-2, 2.5f, 0)), Crate(new(0, 2.5f, 0)), Crate(new(2, 2.5f, 0))];
        // No crate is on the Debris layer yet, so this rule first matters when the middle crate
        // changes layer while resting on the table.
        Physics.SetLayersMeet(Layers.Debris, Layers.Prop, false);
        Play(2);
        Physics.IgnoreCollision(table, crates[0].Require<Collider>());
        crates[1].Object.Layer = Layers.Debris;
        Play(2);
        // The first two drop through the table to the ground, and the third stays on top at 2.5.
        Assert.Equal([0.5f, 0.5f, 2.5f], crates.Select(crate => MathF.Round(crate.Position.Y, 1)));
    }

    [Fact]
    public void AVolumeThatMeetsOneLayerFindsAStillSolidThatTookItOn()
    {
        for (int layer = 0; layer < 32; layer++)
        {
            // Waypoint is left meeting itself alone, so the post cannot be noticed until it takes
            // on that layer.
            Physics.SetLayersMeet(Layers.Waypoint, layer, layer == Layers.Waypoint);
        }
        var volume = Put(new(20, 1, 0), new SphereCollider { Radius = 2, IsTrigger = true }).Object;
        volume.Layer = Layers.Waypoint;
        volume.Add(new Body { IsKinematic = true });
        var witness = volume.Add<Witness>();
        var post = Block(new(0, 1, 0), Vector3.One);
        post.Object.Layer = Layers.Prop;
        Step(2);
        // The volume is still 20 away, so the change makes no contact by itself; it has to be
        // remembered until the volume arrives.
        post.Object.Layer = Layers.Waypoint;
        Step(2);

        // The post stands still, so only the volume, coming to it, can find it.
        volume.Transform.Position = new(0.5f, 1, 0);
        Step(2);
        Assert.Equal(["enter"], witness.Events);
    }
}
