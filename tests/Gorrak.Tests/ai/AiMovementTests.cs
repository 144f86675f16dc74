/*
 * Drives spawned AI characters through walking, crouching, rolling, jumping, falling, dying and
 * patrolling on the flat field that the base class lays. A test first blocks the ground where it
 * needs to, then spawns a character, gives it an order and plays time until a flag such as
 * isInDestination or isRolling changes. Positions and bones are then compared with distances
 * worked out from the layout. The waypoint test instead asks for the next point directly and plays
 * no walk.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

public class AiMovementTests : AiScenario
{
    /// <summary>
    /// One character goes through the whole sequence, so a later order also proves that the one
    /// before left nothing behind to hinder it.
    /// </summary>
    [Fact]
    public void GoesRoundAWallAndMovesAgainAfterAStop()
    {
        // The wall spans x from -4 to 4 and z from 4.5 to 5.5, right across the straight line to
        // the goal at z 10.
        Block(new(0, 1, 5), new(8, 2, 1));
        var ai = Spawn(new vControlAI());
        Vector3 goal = new(0, 0, 10);
        ai.MoveTo(goal, vAIMovementSpeed.Running);
        for (int frame = 0; frame < 40; frame++)
        {
            // Asked before the first step too, since a character with a fresh order must not pass
            // for one that has arrived.
            Assert.False(ai.isInDestination);
            Step();
        }
        ai.Stop();
        // He gets 0.8 seconds to slow down; only after that does the place where he halted count,
        // and he may drift no more than 0.02 from it in a second.
        Play(0.8f);
        Vector3 halted = ai.Transform.Position;
        Play(1);
        AssertNear(halted, ai.Transform.Position, 0.02f);

        ai.MoveTo(goal, vAIMovementSpeed.Running);
        PlayUntil(() => ai.isInDestination, 5);
        AssertNear(goal, ai.Transform.Position, 0.4f);

        // Into the wall: as near as the mesh allows.
        ai.MoveTo(new(0, 0, 5.2f), vAIMovementSpeed.Running);
        // The goal lies inside the wall, 0.3 from its far face at 5.5 and 0.7 from the near one,
        // so he should end on the far side, near z 6. He must report arrival although the exact
        // point can't be reached.
        Play(3);
        Assert.True(ai.isInDestination);
        AssertNear(new(0, 0, 6), ai.Transform.Position, 0.5f);
    }

    /// <summary>
    /// The rows cover both ways of moving, turned towards the path and sideways, with a crouched
    /// run as well, because the pace of the animation has to fit in each.
    /// </summary>
    [Theory]
    [InlineData(vAIMovementSpeed.Walking, false, false)]
    [InlineData(vAIMovementSpeed.Running, false, false)]
    [InlineData(vAIMovementSpeed.Sprinting, false, false)]
    [InlineData(vAIMovementSpeed.Running, false, true)]
    [InlineData(vAIMovementSpeed.Walking, true, false)]
    [InlineData(vAIMovementSpeed.Running, true, false)]
    public void FeetKeepPaceWithTheGround(vAIMovementSpeed pace, bool sideways, bool crouched)
    {
        var ai = Spawn(new vControlAI { isCrouching = crouched });
        // The order is repeated every frame, and the goal, 30 away, lies far enough off that he
        // should still be at a steady pace when the sample is taken.
        for (int frame = 0; frame < 120; frame++)
        {
            if (sideways)
            {
                ai.StrafeMoveTo(Vec.Right * 30, Vec.Forward, pace);
            }
            else
            {
                ai.MoveTo(Vec.Right * 30, pace);
            }
            Step();
        }
        Vector3 before = ai.Transform.Position;
        Step();
        Vector3 moved = ai.Transform.Position - before;
        // Without this floor a character who stands still would pass the next check, as no
        // movement matches no movement.
        Assert.True(moved.X > 0.01f);
        // The step the animation asks for is compared with the distance really covered in one
        // frame. A gap of more than 12 percent would show as sliding feet.
        AssertNear(moved, ai.animator.DeltaPosition, 0.12f * moved.Length());
        AssertNear(sideways ? Vec.Forward : Vec.Right, ai.Transform.Forward, 0.05f);
    }

    [Fact]
    public void ClimbsAKerbDucksUnderABeamAndRolls()
    {
        // The kerb runs from z 2 to 10 with its top at 0.24. The beam's underside is at 1.55,
        // which leaves 1.31 above the kerb. It is added without Block, so the navigation mesh
        // knows nothing of it and the path leads straight beneath.
        Block(new(0, 0.12f, 6), new(20, 0.24f, 8));
        new SceneObject("Beam").Add(new BoxCollider { Centre = new(0, 1.75f, 6), Size = new(4, 0.4f, 2) });
        var ai = Spawn(
            new vControlAI
            {
                useAutoCrouch = true,
                headDetectMargin = 0.25f,
                headDetectHeight = 0.6f,
            }
        );
        ai.MoveTo(new(0, 0, 14));
        // At z 6 he is under the middle of the beam, which covers z 5 to 7, so he must be
        // crouching there and standing again by the goal.
        PlayUntil(() => ai.Transform.Position.Z > 6, 8);
        Assert.True(ai.isCrouching);
        Assert.Equal(0.24f, ai.Transform.Position.Y, 0.05f);
        PlayUntil(() => ai.isInDestination, 8);
        Assert.False(ai.isCrouching);

        ai.Stop();
        ai.RollTo(Vec.Left);
        // Waiting first for the roll to begin keeps the next wait from ending at once on a roll
        // that has not started.
        PlayUntil(() => ai.isRolling, 0.2f);
        PlayUntil(() => !ai.isRolling, 1.5f);
        Assert.InRange(ai.Transform.Position.X, -3.3f, -2.3f);

        // A blow in mid-roll is answered once, by the body alone: the roll has no reaction of its own.
        Play(0.5f);
        ai.RollTo(Vec.Right);
        PlayUntil(() => ai.isRolling, 0.2f);
        int knocked = 0;
        ai.onActiveRagdoll.Add(_ => knocked++);
        ai.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        Assert.Equal(1, knocked);
    }

    /// <summary>
    /// Despite its name, jumpSpeedPerMeter acts here as the length of the whole jump in seconds: 2
    /// and 7 metres must both take 0.6, give or take 0.05.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void AJumpTakesTheSameTimeHoweverFar(float distance)
    {
        var ai = Spawn(new vControlAI());
        ai.jumpSpeedPerMeter = 0.6f;
        ai.JumpTo(Vec.Forward * distance);
        float start = Clock.Time;
        PlayUntil(() => !ai.isJumping, 1);
        Assert.Equal(0.6f, Clock.Time - start, 0.05f);
        Assert.InRange(ai.Transform.Position.Z, distance - 0.3f, distance + 0.3f);
    }

    /// <summary>
    /// On the ground the killing blow must take the body out of the way at once, by making it
    /// kinematic or switching off its capsule. At height 6 neither may happen yet, or the corpse
    /// would hang in the air; free fall from there takes about 1.1 seconds, within the 2 allowed.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void OneWhoDiesOnTheGroundIsNoLongerInTheWayAndOneWhoDiesInTheAirStillFalls(float height)
    {
        var ai = Spawn(new vControlAI(), Vec.Up * height);
        ai.deathBy = vControlAI.DeathBy.Animation;
        ai.TakeDamage(new ZelkDamage(100));
        Assert.Equal(height == 0, ai._rigidbody.IsKinematic || !ai._capsuleCollider.Enabled);
        PlayUntil(() => ai.Transform.Position.Y < 0.1f, 2);
    }

    [Fact]
    public void AFlooredCharacterGetsUpAndWalksOnButADeadOneStaysDown()
    {
        var ai = Spawn(new vControlAI());
        // The head is watched because it shows whether he lies or stands, which the character's
        // own position need not tell.
        Transform head = ai.animator.GetBone(Bone.Head)!;
        // The blow comes from z 2, in front of him, so he has to land on his back with his head
        // beyond z -2.
        ai.TakeDamage(new ZelkDamage(30) { reaction_id = 1, sender = Intruder(0, 2).Transform });
        Play(1.9f);
        Assert.True(
            ai.ragdolled && head.Position.Y < 0.5f && head.Position.Z < -2,
            $"The head lies at {head.Position}."
        );
        PlayUntil(() => !ai.ragdolled, 6);
        ai.MoveTo(new(5, 0, 0), vAIMovementSpeed.Running);
        Step();
        PlayUntil(() => ai.isInDestination, 5);
        Assert.True(head.Position.Y > 1.2f);

        ai.TakeDamage(new ZelkDamage(100));
        // Getting up was allowed 6 seconds above, so 7 are enough to catch a dead man who would
        // rise.
        Play(7);
        Assert.True(ai.isDead && ai.ragdolled && head.Position.Y < 0.5f);
    }

    [Fact]
    public void DeathByAnimationStripsTheCorpseOnceItHasPlayed()
    {
        var ai = Spawn(new vControlAI { removeComponentsAfterDie = true });
        ai.deathBy = vControlAI.DeathBy.Animation;
        // The object is kept here because the AI component is among those removed, and the check
        // at the end has to look at what remains.
        SceneObject corpse = ai.Object;
        ai.TakeDamage(new ZelkDamage(100));
        // Halfway through, the component must still exist: stripping it sooner would cut the death
        // animation short.
        Play(0.5f);
        Assert.True(ai.Exists());
        PlayUntil(() => !ai.Exists(), 2);
        Assert.IsType<SkinnedRenderer>(Assert.Single(corpse.Components));
    }

    /// <summary>
    /// The walk to "Far" starts by itself, and the order for "Near" comes 1.5 seconds later, well
    /// before x 20 can be reached. The list of events must show the cancellation first and then a
    /// single finish.
    /// </summary>
    [Fact]
    public void AWalkToANamedPositionIsCancelledByTheNext()
    {
        var events = new List<string>();
        var walks = new ZelkAIMoveToPosition
        {
            moveToOnStart = true,
            positionTarget = "Far",
            positions = [Place("Far", 20), Place("Near", 4)],
        };
        // The walking part is added while the character is being built, so that it is there when
        // he starts, and the state machine is stopped so that it gives him no orders of its own.
        var ai = Spawn(new vControlAI(), parts: root => root.Add(walks).Require<vFSMBehaviourController>().StopFSM());
        Play(1.5f);
        walks.MoveTo("Near");
        PlayUntil(() => events.Count == 2, 6);
        Assert.Equal(["cancel Far", "finish Near"], events);
        AssertNear(Vec.Back, ai.Transform.Forward, 0.1f);

        // The places are turned by 180 degrees, so a character who takes over the target's heading
        // ends up facing backwards, which his walk along x would not bring about.
        ZelkAIMoveToPosition.vAIPosition Place(string name, float x) =>
            new()
            {
                Name = name,
                target = new SceneObject("Places").Child(name, Vec.Right * x, new(0, 180, 0)).Transform,
                rotateToTargetForward = true,
                onCancelMove = { () => events.Add("cancel " + name) },
                onFinishMove = { () => events.Add("finish " + name) },
            };
    }

    /// <summary>
    /// Waypoint 1 is invalid throughout, so that the order, the draw and the choice of a start must
    /// each pass over it.
    /// </summary>
    [Fact]
    public void WaypointsAreTakenInOrderOrDrawnFromAllThatAreValidWithoutGarbage()
    {
        var area = new SceneObject("Area").Add<vWaypointArea>();
        area.waypoints =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i => area.Object.Child($"{i}", Vec.Right * i).Add(new vWaypoint { isValid = i != 1 })),
        ];
        var ai = Spawn(
            new vControlAI
            {
                _waypointArea = area,
                _randomWaypoint = false,
                _invertWaypointsOrder = true,
            }
        );
        // Backwards from the end: 3, then 2, past the invalid 1 to 0, and round to 3 again.
        Assert.Equal("3203", string.Concat(Enumerable.Range(0, 4).Select(_ => Next(ai)!.Name)));
        // A patrol that finds its next waypoint visited asks again every frame.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The four calls above have already done any work that is needed only once, so these two
        // measure the steady state. The count is kept per thread, which leaves out what others
        // allocate.
        Next(ai);
        Next(ai);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // With three valid points, the chance that 60 draws miss one of them is below one in a
        // billion.
        Assert.Equal(
            ["0", "2", "3"],
            Enumerable.Range(0, 60).Select(_ => area.GetRandomWayPoint()!.Name).Distinct().Order()
        );
        area.waypoints[0].subPoints = [.. area.waypoints];
        // Sub-points are drawn without regard to isValid, so here the invalid waypoint 1 counts
        // and four different ones come up.
        Assert.Equal(4, Enumerable.Range(0, 60).Select(_ => area.waypoints[0].GetRandomSubPoint()).Distinct().Count());

        // A patrol may start at the nearest waypoint, or at one counted round the valid ones.
        Assert.Equal(
            "2",
            Next(Spawn(new vControlAI { _waypointArea = area, startUsingNearWayPoint = true }, new(2.2f, 0, -2)))!.Name
        );
        // Index 5 is counted round the three valid points 0, 2 and 3: 5 modulo 3 is 2, which picks
        // "3".
        Assert.Equal(
            "3",
            Next(
                Spawn(
                    new vControlAI
                    {
                        _waypointArea = area,
                        startUsingSpecificWaypoint = true,
                        startWaypointIndex = 5,
                    },
                    new(-3, 0, -2)
                )
            )!.Name
        );

        // With no valid point left, both the draw and the counted start have to give null rather
        // than search on or divide by zero.
        area.waypoints.ForEach(point => point.isValid = false);
        Assert.Null(area.GetRandomWayPoint());
        Assert.Null(
            Next(Spawn(new vControlAI { _waypointArea = area, startUsingSpecificWaypoint = true }, Vec.Back * 3))
        );

        static vWaypoint? Next(vControlAI walker)
        {
            walker.NextWayPoint();
            return walker.targetWaypoint;
        }
    }
}
