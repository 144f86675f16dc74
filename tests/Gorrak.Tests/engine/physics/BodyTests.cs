/*
 * Moves rigid bodies through the stepped simulation and checks the speed or place they end up
 * with. A test builds its scene with the PhysicsScenario helpers, sets forces, velocities or
 * materials, advances time with Step, Play or PlayUntil, and then compares. A step lasts 1/60 s,
 * and a unit crate or default ball resting on the ground has its centre at 0.5; many expected
 * numbers follow from these two.
 */
namespace Gorrak.Tests.Engine;

public class BodyTests : PhysicsScenario
{
    [Theory]
    [InlineData(ForceKind.Force, 0.25f)]
    [InlineData(ForceKind.Acceleration, 1)]
    [InlineData(ForceKind.Impulse, 15)]
    [InlineData(ForceKind.VelocityChange, 60)]
    public void APushActsInTheNextStep(ForceKind kind, float speed)
    {
        var ball = Ball(new(0, 10, 0));
        (ball.Mass, ball.UseGravity) = (4, false);
        // With mass 4 and a step of 1/60 s, a push of 60 gives 60 / 4 / 60 = 0.25 as a force, 60 /
        // 60 = 1 as an acceleration, 60 / 4 = 15 as an impulse and 60 as a velocity change.
        ball.AddForce(Vec.Right * 60, kind);
        Step();
        AssertNear(Vec.Right * speed, ball.Velocity);
    }

    [Fact]
    public void WildPushesAreBoundedOrRefused()
    {
        ExpectErrors();
        var ball = Ball(new(0, 10, 0));
        ball.AddForce(Vec.Up * 1e9f, ForceKind.Impulse);
        // The NaN comes after the impulse, yet the ball must still rise near MaxSpeed, so a
        // refused velocity leaves the earlier motion alone.
        ball.Velocity = new Vector3(float.NaN);
        Step();
        ball.Transform.Position = new Vector3(float.NaN);
        Step();

        Assert.InRange(ball.Velocity.Y, ball.MaxSpeed - 1, ball.MaxSpeed);
        Assert.True(ball.Position.IsFinite());
        Assert.Equal(2, Log.Errors.Count(error => error.Contains(ball.Name)));
    }

    [Theory]
    [InlineData(6)]
    [InlineData(25)]
    public void ADrivenCapsuleCrossesGroundAndRampWithoutHopping(float speed)
    {
        // Half sunk in the ground, the tilted block surfaces near z = 30 and climbs at tan 15° =
        // 0.268, so its top is about 5.4 high at z = 50.
        var ramp = Block(new(0, -0.5f, 30), new(10, 1, 60)).Transform;
        ramp.Euler = new(-15, 0, 0);
        var capsule = Put(
            new(0, 0, -20),
            new CapsuleCollider
            {
                Radius = 0.9f,
                Height = 4,
                Centre = Vec.Up * 2,
            }
        );
        var body = capsule.Object.Add(new Body { Freeze = Freeze.Rotation });
        capsule.Material = new FrictionMaterial("Walk", 0.25f, 0.25f, FrictionRule.Multiply);

        for (int i = 0; i < 1000 && body.Position.Z < 50; i++)
        {
            body.Velocity = new(0, body.Velocity.Y, speed);
            body.Transform.Euler = new(0, i, 0);
            Step();
            // Position is the capsule's foot, as its centre is 2 up and its height 4. The ray
            // starts 1 above that, inside the capsule, which it does not report, so the distance
            // minus 1 is the gap underfoot.
            Assert.True(Physics.Raycast(body.Position + Vec.Up, Vec.Down, out Hit hit));
            Assert.InRange(hit.Distance - 1, -0.15f, 0.1f);
        }
        Assert.InRange(body.Position.Y, 5, 6);
    }

    [Fact]
    public void NoStonePassesGroundOrWall()
    {
        Block(new(0, 200, 20), new(400, 400, 0.2f));
        var dice = new Dice(1);
        Physics.SetLayersMeet(Layers.Projectile, Layers.Projectile, false);
        var stones = new List<Body>();
        for (int i = 0; i < 300; i++)
        {
            Vector3 start = new(dice.Range(-9f, 9f), dice.Range(2f, 9f), dice.Range(0f, 9f));
            Body stone = i % 2 == 0 ? Ball(start, dice.Range(0.05f, 1.2f)) : Crate(start);
            stone.Object.Layer = Layers.Projectile;
            // At 400 even the unscattered direction gives about 418 m/s, or 7 m in a step, against
            // a wall 0.2 m thick.
            stone.Velocity = (new Vector3(0, -0.3f, 1) + dice.InsideUnitSphere * 0.6f) * dice.Range(10f, 400f);
            stones.Add(stone);
        }
        for (int i = 0; i < 60; i++)
        {
            Step();
            Assert.DoesNotContain(stones, stone => stone.Position.Y < 0 || stone.Position.Z > 20);
        }
    }

    [Fact]
    public void ABodySqueezedThroughTheGroundComesBack()
    {
        // The ground fills heights -1 to 0, so this crate, from -2.3 to -1.3, starts wholly
        // beneath it.
        var crate = Crate(new(0, -1.8f, 0));
        Play(2);
        AssertNear(new(0, 0.5f, 0), crate.Position, 0.05f);
    }

    [Fact]
    public void TheLaterFrictionRuleWins()
    {
        Ground.Material = new FrictionMaterial("Ice", 0, 0, FrictionRule.Minimum);
        Body[] crates = [Crate(new(0, 0.5f, 0)), Crate(new(5, 0.5f, 0))];
        Play(0.3f);
        // Maximum beats the ice's Minimum and gives 0.8, while the other crate slides on at 0. The
        // crates have already settled, so an existing contact must take up the new friction.
        crates[1].Require<Collider>().Material = new FrictionMaterial("Rubber", 0.8f, 0.8f, FrictionRule.Maximum);
        crates[0].Velocity = crates[1].Velocity = Vec.Forward * 4;
        Play(1);
        AssertNear(Vec.Forward * 4, crates[0].Velocity, 0.05f);
        AssertNear(default, crates[1].Velocity, 0.05f);
    }

    [Fact]
    public void ASleeperWakesWhenItsSupportGoesOrItsColliderShrinks()
    {
        var table = Block(new(0, 1, 0), new(3, 2, 3));
        var crate = Crate(new(0, 2.5f, 0));
        // The height condition makes sure the crate fell asleep on the table, not on the ground.
        PlayUntil(() => crate.IsSleeping && crate.Position.Y > 2, 3);
        Play(0.1f);
        table.Object.Destroy();
        Play(3);
        Assert.True(crate.IsSleeping);
        AssertNear(new(0, 0.5f, 0), crate.Position, 0.05f);

        crate.Transform.LocalScale = new(0.5f);
        Play(1);
        AssertNear(new(0, 0.25f, 0), crate.Position, 0.05f);
    }

    [Fact]
    public void APlatformCarriesItsLoadAndACarItsPanels()
    {
        var platform = Block(new(0, 3, 0), new(6, 1, 6)).Object.Add(new Body { IsKinematic = true });
        var car = Crate(new(0, 4, 0));
        var panel = Crate(new(0.3f, 4.2f, 0));
        panel.IsKinematic = true;
        panel.Transform.SetParent(car.Transform);
        for (int i = 0; i < 120; i++)
        {
            // 120 steps of 1/60 m make 2 m. The car slips a little until friction brings it up to
            // speed, hence the 1.9 expected of its panel.
            platform.MoveTo(platform.Position + Vec.Forward / 60);
            Step();
        }
        AssertNear(new(0, 3, 2), platform.Position, 0.01f);
        AssertNear(new(0.3f, 4.2f, 1.9f), panel.Position, 0.1f);

        // Once dynamic, the panel is still a child of the car but must neither follow it nor keep
        // its earlier drift.
        panel.IsKinematic = false;
        panel.Require<Collider>().Enabled = false;
        panel.UseGravity = false;
        Vector3 loose = panel.Position;
        car.Velocity = Vec.Left * 3;
        Play(0.3f);
        AssertNear(loose, panel.Position, 0.01f);
    }

    [Fact]
    public void ABlastFadesWithDistanceAndTossesThingsUp()
    {
        Body[] balls = [Ball(new(2, 9, 0)), Ball(new(-4, 9, 0)), Ball(new(0, 9, 7))];
        foreach (var ball in balls)
        {
            ball.UseGravity = false;
            // Strength fades with the distance to the ball's surface: (2 - 0.5) / 5 leaves 0.7 of
            // 10, (4 - 0.5) / 5 leaves 0.3, and 6.5 is out of reach. The direction is taken from 2
            // below the centre, so the first ball goes off along (2, 2), at 45°.
            ball.AddExplosionForce(10, new(0, 9, 0), 5, upward: 2, ForceKind.Impulse);
        }
        Step();
        AssertNear(new Vector3(1, 1, 0).Normalized() * 7, balls[0].Velocity);
        Assert.Equal(3, balls[1].Velocity.Length(), 0.01f);
        AssertNear(default, balls[2].Velocity);
    }

    [Fact]
    public void ASpringHoldsItsLoadUntilReleased()
    {
        var hook = Put(new(0, 6, 0), new Body { IsKinematic = true });
        var bag = Crate(new(0, 4, 0));
        (bag.Mass, bag.Drag) = (10, 1);
        // So stiff a spring on a mass of 10 swings far faster than 60 steps a second can follow;
        // applied as a plain explicit force it would blow up.
        var joint = bag.Object.Add(
            new SpringJoint
            {
                ConnectedBody = hook,
                Anchor = Vec.Up * 2,
                Spring = 1e6f,
            }
        );
        bag.AddForce(Vec.Right * 40, ForceKind.Impulse);
        Play(12);
        AssertNear(new(0, 4, 0), bag.Position, 0.1f);
        // Without a connected body the bag is let go, not pinned to the world.
        joint.ConnectedBody = null;
        PlayUntil(() => bag.Position.Y < 1, 2);
    }
}
