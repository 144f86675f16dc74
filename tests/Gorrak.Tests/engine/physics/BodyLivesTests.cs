namespace Gorrak.Tests.Engine;

/// <summary>A body switched off and on again, as a ragdoll that goes limp, a car put back on the road or a pooled soldier.</summary>
public class BodyLivesTests : PhysicsScenario
{
    private const int LifeSteps = 240;

    /// <summary>
    /// Its first life, a second after a step switched off, a third switched on again in the frame in which it went
    /// off, asleep, and a fourth and a fifth after it waited switched off for a while and for over a minute: each time it
    /// starts on the ground, which a body that woke late would not meet in its first step, is pushed along it and comes
    /// to rest.
    /// </summary>
    [Fact]
    public void ABodyEnabledAgainLivesAsItDidInItsFirstLife()
    {
        var crate = Crate(new(0, 0.5f, 0));
        var first = Live(crate);
        crate.Object.SetActive(false);
        Step();
        var second = Live(crate);
        crate.Object.SetActive(false);
        var third = Live(crate);
        crate.Object.SetActive(false);
        Play(15);
        var fourth = Live(crate);
        crate.Object.SetActive(false);
        Play(75);
        var fifth = Live(crate);

        Assert.Equal(first, second);
        Assert.Equal(first, third);
        Assert.Equal(first, fourth);
        Assert.Equal(first, fifth);
    }

    [Fact]
    public void AJointHoldsItsLimbInEveryLifeOfTheBodyItHangsFrom()
    {
        var trunk = Crate(new(0, 3, 0));
        var arm = Crate(new(0, 1.9f, 0));
        arm.Object.Add(new BallJoint { ConnectedBody = trunk, Anchor = Vec.Up * 0.55f });
        for (int life = 0; life < 3; life++)
        {
            Play(1);
            Assert.InRange(Vector3.Distance(trunk.Position, arm.Position), 0.9f, 1.3f);
            // Back within the frame, before the joint could see that it was gone.
            trunk.Object.SetActive(false);
            trunk.Object.SetActive(true);
            trunk.Position = new(0, 3, 0);
            arm.Position = new(0, 1.9f, 0);
            trunk.AddForce(Vec.Up * 6, ForceKind.VelocityChange);
        }
    }

    /// <summary>
    /// As a dead person lying still, switched off and on again in one frame: his limbs, asleep when they go, come back
    /// in time to meet the ground, hang on their joint again, live as in the first life, and leave no garbage.
    /// </summary>
    [Fact]
    public void LimbsAsleepSwitchedOffAndOnInOneFrameLiveAgainWithoutGarbage()
    {
        var trunk = Crate(new(0, 0.5f, 0));
        var arm = Crate(new(1.1f, 0.5f, 0));
        arm.Object.Add(
            new BallJoint
            {
                ConnectedBody = trunk,
                Anchor = Vec.Left * 0.55f,
                Axis = Vec.Right,
            }
        );

        long Life((float, float)[] life)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            trunk.Object.SetActive(false);
            arm.Object.SetActive(false);
            trunk.Position = new(0, 0.5f, 0);
            arm.Position = new(1.1f, 0.5f, 0);
            trunk.Rotation = arm.Rotation = Quaternion.Identity;
            trunk.Object.SetActive(true);
            arm.Object.SetActive(true);
            trunk.AddForce(new(0, 4, 1), ForceKind.VelocityChange);
            for (int i = 0; i < LifeSteps; i++)
            {
                Step();
                life[i] = (
                    arm.Position.X + arm.Position.Y + arm.Position.Z,
                    Vector3.Distance(trunk.Position, arm.Position)
                );
            }
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(trunk.IsSleeping && arm.IsSleeping);
            return bytes;
        }

        var lives = new (float, float)[4][];
        for (int i = 0; i < lives.Length; i++)
        {
            lives[i] = new (float, float)[LifeSteps];
        }
        Life(lives[0]);
        Life(lives[1]);
        long later = Life(lives[2]) + Life(lives[3]);

        Assert.All(lives[0], step => Assert.InRange(step.Item2, 0.9f, 1.3f));
        Assert.All(lives, life => Assert.Equal(lives[0], life));
        Assert.Equal(0, later);
    }

    /// <summary>
    /// As a passer-by's limbs, built switched off until his first fall: their solver's bodies and joints are made ahead,
    /// with room for what they will touch, so that the first fall goes exactly as that of limbs whose solver's bodies are
    /// made as they fall, and leaves a small part of its garbage: what is left is the solver's own, as it meets them.
    /// </summary>
    /// <remarks>
    /// Also as a soldier's limbs, or a passer-by's once he stands: bones that the animation moves, their joint made
    /// ahead between them, fall as limbs made as they fall.
    /// </remarks>
    [Theory]
    [InlineData(Ahead.SwitchedOff)]
    [InlineData(Ahead.Animated)]
    public void LimbsBuiltSwitchedOffFallTheFirstTimeAsNewOnesWithLittleGarbage(Ahead ahead)
    {
        var madeThen = new (Vector3, Vector3)[LifeSteps];
        var madeAhead = new (Vector3, Vector3)[LifeSteps];
        // The first of all warms the solver's own pools, as a level's opening does.
        FirstFall(madeThen, Ahead.Not);
        long bytesThen = FirstFall(madeThen, Ahead.Not);
        long bytesAhead = FirstFall(madeAhead, ahead);

        Assert.Equal(madeThen, madeAhead);
        Assert.InRange(Vector3.Distance(madeAhead[^1].Item1, madeAhead[^1].Item2), 0.9f, 1.3f);
        Assert.InRange(bytesAhead, 0, bytesThen / 4);
    }

    public enum Ahead
    {
        /// <summary>Its objects are switched off as it is built, and switched on to fall.</summary>
        Not,

        /// <summary>Its parts are switched off as it is built.</summary>
        SwitchedOff,

        /// <summary>Its bodies are kinematic, as bones that the animation moves, and its joint is on.</summary>
        Animated,
    }

    private long FirstFall((Vector3 Trunk, Vector3 Arm)[] fall, Ahead ahead)
    {
        var trunkShape = Block(new(0, 3, 0), Vector3.One);
        var armShape = Block(new(0, 1.9f, 0), Vector3.One);
        bool switchedOff = ahead == Ahead.SwitchedOff;
        foreach (var part in new Component[] { trunkShape, armShape })
        {
            if (switchedOff)
            {
                part.Enabled = false;
            }
            else if (ahead == Ahead.Not)
            {
                part.Object.SetActive(false);
            }
        }
        bool animated = ahead == Ahead.Animated;
        var trunk = trunkShape.Object.Add(new Body { Enabled = !switchedOff, IsKinematic = animated });
        var arm = armShape.Object.Add(new Body { Enabled = !switchedOff, IsKinematic = animated });
        var joint = arm.Object.Add(
            new BallJoint
            {
                ConnectedBody = trunk,
                Anchor = Vec.Up * 0.55f,
                Enabled = !switchedOff,
            }
        );
        Component[] parts = [trunkShape, armShape, trunk, arm, joint];
        Play(0.5f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var part in parts)
        {
            part.Enabled = true;
            part.Object.SetActive(true);
        }
        trunk.IsKinematic = arm.IsKinematic = false;
        trunk.AddForce(new(1, 4, 0), ForceKind.VelocityChange);
        for (int i = 0; i < LifeSteps; i++)
        {
            Step();
            fall[i] = (trunk.Position, arm.Position);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        trunk.Object.DestroyNow();
        arm.Object.DestroyNow();
        return bytes;
    }

    /// <summary>
    /// As a person's arm that goes limp at each fall and stiff when he gets up: the joint holds it at every fall, a joint
    /// switched off lets it drop, and the falls after the first leave no garbage.
    /// </summary>
    [Fact]
    public void AJointSwitchedOffAndOnAgainHoldsOnlyWhileOnAndLeavesNoGarbage()
    {
        var trunk = Crate(new(0, 3, 0));
        trunk.IsKinematic = true;
        var arm = Crate(new(0, 1.9f, 0));
        var joint = arm.Object.Add(new BallJoint { ConnectedBody = trunk, Anchor = Vec.Up * 0.55f });

        long Fall()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            arm.IsKinematic = false;
            joint.Enabled = true;
            Play(1);
            float held = Vector3.Distance(trunk.Position, arm.Position);
            joint.Enabled = false;
            Play(1);
            float dropped = Vector3.Distance(trunk.Position, arm.Position);
            arm.IsKinematic = true;
            arm.Position = new(0, 1.9f, 0);
            arm.Rotation = Quaternion.Identity;
            Play(0.2f);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.InRange(held, 0.9f, 1.3f);
            Assert.True(dropped > 2, $"the arm hung {dropped} m from the trunk with its joint off");
            return bytes;
        }

        for (int i = 0; i < 2; i++)
        {
            Fall();
        }
        Assert.Equal(0, Fall() + Fall());
    }

    /// <summary>
    /// Switched off for a moment, as a car put back on the road, for long, as a person who stood a while, or for longer
    /// than a minute, as a soldier waiting to be called out again.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(12)]
    [InlineData(75)]
    public void BodiesSwitchedOffAndOnAgainLeaveNoGarbage(float secondsOff)
    {
        var crates = new List<Body>();
        for (int i = 0; i < 6; i++)
        {
            crates.Add(Crate(new(i * 1.5f, 0.5f + i % 2, 0)));
        }

        long Cycle()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var crate in crates)
            {
                crate.Object.SetActive(false);
            }
            Play(secondsOff);
            foreach (var crate in crates)
            {
                crate.Object.SetActive(true);
                crate.AddForce(Vec.Up * 3, ForceKind.VelocityChange);
            }
            Play(0.5f);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        for (int i = 0; i < 3; i++)
        {
            Cycle();
        }
        Assert.Equal(0, Cycle() + Cycle());
    }

    private (float, bool)[] Live(Body crate)
    {
        crate.Position = new(0, 0.5f, 0);
        crate.Rotation = Quaternion.Identity;
        crate.Object.SetActive(true);
        crate.AddForce(new(3, 0, 0.4f), ForceKind.VelocityChange);
        var life = new (float, bool)[LifeSteps];
        for (int i = 0; i < LifeSteps; i++)
        {
            Step();
            life[i] = (crate.Position.X + crate.Position.Y + crate.Position.Z, crate.IsSleeping);
        }
        Assert.True(crate.IsSleeping);
        return life;
    }
}
