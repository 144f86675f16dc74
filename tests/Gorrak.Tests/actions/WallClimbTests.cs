/*
 * Exercises free climbing on the ruin, across the gap between two walls and on a moving slab:
 * taking hold, rounding corners, leaping, leaning, pulling over the ledge and letting go. The
 * constructor lets two seconds pass so that walls can be taken when a test begins. Most tests
 * start with ClimbAt, which leaves him on the wall with no key held, then steer him with keys and
 * watch dragInfo.inDrag and inClimbUp. Some give Tally a fresh PlayFigures once he is in place,
 * and later read from it how deep his body went into the scenery.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.WallLeapStation;
using static Gorrak.Content.WallStation;

namespace Gorrak.Tests.Actions;

public class WallClimbTests : ActionScenario
{
    private static readonly Station Ruin = WallStation.Station,
        Leaps = WallLeapStation.Station;

    // He takes no wall in the first two seconds of a game.
    public WallClimbTests() => Play(2);

    private static ZelkFreeClimb Climber => The<ZelkFreeClimb>();
    private static bool IsClimbing => Climber.dragInfo.inDrag;

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void HeRoundsBothCornersAndPullsHimselfOverTheEdge(int framesPerSecond)
    {
        // The climb must come out the same at 60 and at 20 frames a second, so the frame length is
        // set before he takes hold.
        FrameLength = 1f / framesPerSecond;
        ClimbAt(Ruin, -1, 0);
        Hold(Key.D);
        float sunk = float.MinValue;
        PlayUntil(
            () =>
            {
                // Keeps the worst value of either hand over the whole turn, since a hand could dip
                // into the wall for a few frames and come out again.
                sunk = MathF.Max(sunk, MathF.Max(SunkInCorner(Bone.LeftHand), SunkInCorner(Bone.RightHand)));
                return Vec.Angle(Giant.Transform.Forward, Vec.Right) < 2;
            },
            3.5f
        );
        // Negative means clear of both walls: at the closest, a hand was between 0.25 and 0.5 from
        // the stone, neither sunk in nor reaching for air.
        Assert.InRange(sunk, -0.5f, -0.25f);
        // Beyond this X he has gone round the wing's outer corner as well and is on its front, so
        // he should face as he did at the start.
        PlayUntil(() => On(Ruin).X > WingX + 3, 5);
        Release(Key.D);
        Play(0.5f);
        Assert.True(Rot.Angle(Quaternion.Identity, Giant.Transform.Rotation) < 1);
        foreach (Bone hand in (Bone[])[Bone.LeftHand, Bone.RightHand])
        {
            Assert.InRange(TrainingYard.At(Ruin, z: WingZ).Z - PlaceOf(hand).Z, 0.35f, 0.6f);
        }

        // The climb's matching is weighed here, not how his fist's rock is then laid on the top.
        The<ClearOfScenery>().Enabled = false;
        Hold(Key.W);
        PlayUntil(() => IsIn("ClimbUpWall") && Giant.animator.CurrentState(0).NormalizedTime > 0.42f, 5);
        Release(Key.W);
        Assert.Equal(LedgeHeight + 0.22f, PlaceOf(Bone.RightHand).Y, 0.06f);
        The<ClearOfScenery>().Enabled = true;

        // Neither letting go nor backing down may leave him inside the wall.
        Press(Key.Space);
        HoldFor(Key.S, 0.4f);
        AssertFree();
        Assert.Equal(LedgeHeight, Feet.Y, 0.1f);
    }

    [Fact]
    public void HeLeapsTheGapUnlessSomethingIsInTheWay()
    {
        ClimbAt(Leaps, LeftX, WallZ);
        Hold(Key.D);
        Play(2);
        // D is still held, but he halts short of the gap, because crossing it takes a leap.
        Assert.InRange(On(Leaps).X, LeftX + 1, -2.5f);

        // The pipe hangs in mid-gap. The same press with the same key held fails while it is there
        // and works once it is gone, so the pipe alone is the cause.
        var pipe = new SceneObject("Pipe");
        pipe.Transform.Position = TrainingYard.At(Leaps, 0, 5, WallZ - 1);
        pipe.Add(new BoxCollider { Size = new(0.5f, 10, 2) });
        Press(Key.Space);
        Assert.False(Climber.inClimbJump);

        pipe.Destroy();
        Press(Key.Space);
        Release(Key.D);
        Play(1);
        Assert.True(IsClimbing && On(Leaps).X > RightX - 2.5f);

        // At the far end, where he can go no farther, he can still let go.
        HoldFor(Key.D, 2.5f);
        Play(0.5f);
        Press(Key.Space);
        PlayUntil(() => IsIn("ExitAir"), 0.3f);
        AssertFree();
    }

    [Fact]
    public void AMovingWallCarriesHimUntilHeBacksDownOffIt()
    {
        Transform slab = Named("Moving wall").Transform;
        // ClimbAt wants X from the station's middle, so the slab's world position is converted
        // first.
        ClimbAt(Leaps, slab.Position.X - TrainingYard.At(Leaps).X - 1, SlabZ);
        Play(1);
        var (before, hold) = (Feet, Feet - slab.Position);
        Play(1.5f);
        // The wall must really have moved him before the unchanged offset from the slab means
        // anything.
        Assert.True(Vector3.Distance(before, Feet) > 0.5f);
        AssertNear(hold, Feet - slab.Position, 0.05f);
        Hold(Key.S);
        PlayUntil(() => !IsClimbing, 2);
        AssertFree();
    }

    [Fact]
    public void HeCatchesAWallInALeapAndDropsWhenHisStaminaIsSpent()
    {
        StandAt(Ruin, -4, -8);
        Hold(Key.W);
        Play(0.2f);
        Hold(Key.Space);
        PlayUntil(() => IsClimbing, 2);
        InputFeed.ReleaseAll();
        PlayUntil(() => IsIn("EnterClimbAir"), 0.3f);
        Assert.Equal(-1.15f, On(Ruin).Z, 0.05f);
        // So high a cost drains him within moments; he drops, and his stamina must then begin to
        // come back.
        Climber.climbStaminaCost = 400;
        PlayUntil(() => !IsClimbing, 2);
        PlayUntil(() => Giant.currentStamina > 0, 2);
        AssertFree();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    public void WalkingIntoTheWallClimbsItButNotWithinTwoSecondsOfLettingGo(float yaw)
    {
        StandAt(Ruin, -4, -1.5f, yaw: yaw);
        Hold(Key.W);
        PlayUntil(() => IsClimbing, 0.3f);
        Release(Key.W);
        Play(0.6f);
        Press(Key.Space);
        PlayUntil(() => !IsClimbing, 0.1f);
        float letGo = Clock.Time;

        // W is held from the moment he is off, so the wait of about two seconds comes from the
        // climb's own delay and not from missing input.
        Hold(Key.W);
        PlayUntil(() => IsClimbing, 2.2f);
        Assert.InRange(Clock.Time - letGo, 1.9f, 2.1f);
    }

    /// <summary>
    /// Different starting distances bring him to the wall at different points of the roll.
    /// </summary>
    [Theory]
    [InlineData(-4)]
    [InlineData(-3.5f)]
    [InlineData(-3)]
    [InlineData(-2.5f)]
    public void RolledIntoTheWallHeTakesHoldWithHisBodyOnItsFace(float z)
    {
        StandAt(Ruin, -4, z);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(0.1f);
        Press(Key.Q);
        Play(0.1f);
        Release(Key.W);
        Play(2);
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    // Let go of the main wall beside the wing, and leapt at it again, he takes hold nearer the wing than his shoulders
    // are wide, and pulls himself over there.
    [Theory]
    [InlineData(2, 20)]
    [InlineData(2.5f, 0)]
    public void LeapingBackOntoTheWallBesideTheWingHePullsHimselfOverClearOfIt(float x, float yaw)
    {
        StandAt(Ruin, x, -2, yaw: yaw);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => IsClimbing, 1);
        Release(Key.W);
        Play(0.6f);
        Press(Key.Space);
        Play(1.5f);
        Hold(Key.W);
        Play(0.2f);
        // The leap starts about 1.7 s after he let go, shortly before the wall can be taken again.
        Press(Key.Space);
        PlayUntil(() => Climber.inClimbUp, 3);
        PlayUntil(() => !IsClimbing, 3);
        Release(Key.W);
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Fact]
    public void AGuardRaisedBeforeHeWalksIntoTheWallComesDownAsHeTakesHold()
    {
        StandAt(Ruin, -4, -2);
        // One press leaves the guard up; no key is held that could explain its being up or down
        // later.
        Press(Key.Mouse1);
        Play(0.5f);
        Assert.True(Player.isBlocking);
        Tally = new PlayFigures();
        Hold(Key.W);
        PlayUntil(() => IsClimbing && Feet.Y > 3, 3);
        Release(Key.W);
        Assert.False(Player.isBlocking);
        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Fact]
    public void FullHandsStillClimbAWallButNotALadder()
    {
        StandAt(Ruin, -4, -8);
        Press(Key.G);
        Play(2);
        // Confirms that the load is in his hands, without which the refused ladder would prove
        // nothing.
        Assert.True(Player.HandsAreFull);
        StandAt(LadderStation.Station, LadderStation.TallX, -1.5f);
        Press(Key.E);
        Assert.False(The<ZelkLadderAction>().isUsingLadder);

        StandAt(Ruin, -4, -1.5f);
        Hold(Key.W);
        PlayUntil(() => IsClimbing, 0.5f);
    }

    [Fact]
    public void ADirectionVolumeRollsHimAndALowCeilingMakesHimCrouchOnTheLedge()
    {
        ClimbAt(Ruin, -4, 0);
        var slant = new SceneObject("Slant") { Tag = "ClimbDirection", Layer = Layers.Triggers };
        // The trigger sphere, rolled by 10 degrees, is centred on his feet with a radius of 8, so
        // he is inside it while he turns towards its slant.
        slant.Transform.SetPose(Feet, Rot.Euler(0, 0, 10));
        slant.Add(new SphereCollider { Radius = 8, IsTrigger = true });
        var ceiling = new SceneObject("Ceiling");
        // The slab is 1 thick and centred 3.6 above the ledge, so its underside is 3.1 above it:
        // room to crouch but not to stand.
        ceiling.Transform.Position = TrainingYard.At(Ruin, -4, LedgeHeight + 3.6f, 2);
        ceiling.Add(new BoxCollider { Size = new(8, 1, 4) });

        Hold(Key.W);
        PlayUntil(() => Giant.Transform.Euler.Z is > 8 and < 10, 1.5f);
        PlayUntil(() => Climber.inClimbUp, 4);
        Release(Key.W);
        Play(2.5f);
        Assert.True(Giant.isCrouching);
        ceiling.Destroy();
        AssertFree();
    }

    /// <summary>Things in his way at the top of the wall, from where his hands hold it under the ledge's edge.</summary>
    public enum Obstruction
    {
        /// <summary>A wreck tipped over the edge, just above his hands.</summary>
        Wreck,

        /// <summary>A low wall a step in from the edge.</summary>
        Parapet,

        /// <summary>A ceiling under which he could not even crouch.</summary>
        LowRoof,
    }

    [Theory]
    [InlineData(Obstruction.Wreck)]
    [InlineData(Obstruction.Parapet)]
    [InlineData(Obstruction.LowRoof)]
    public void HeOnlyPullsHimselfOverWhereThereIsRoomForHimOnTheLedge(Obstruction obstruction)
    {
        // The blocks are centred on X -4, the line he climbs, and are in place before he starts.
        SceneObject stone = obstruction switch
        {
            Obstruction.Wreck => Block(
                new(-6, LedgeHeight + 0.3f, -0.6f),
                new(-2, LedgeHeight + 0.7f, 0.5f),
                Layers.Vehicle
            ),
            Obstruction.Parapet => Block(new(-6, LedgeHeight, 0.3f), new(-2, LedgeHeight + 1.5f, 0.7f)),
            _ => Block(new(-7, LedgeHeight + 1.8f, 1.2f), new(-1, LedgeHeight + 2.8f, 4.5f)),
        };
        ClimbAt(Ruin, -4, 0);
        HoldFor(Key.W, 3);
        Assert.True(IsClimbing);
        Assert.False(Climber.inClimbUp);

        // With the block gone and nothing else changed he goes over, so it was the block that held
        // him back.
        stone.Destroy();
        Hold(Key.W);
        PlayUntil(() => Climber.inClimbUp, 2);
    }

    /// <summary>
    /// Up the back of the ruin a stride from the end of the upper storey, or up its end a stride short of the storey's
    /// corner, where the storey stands two strides back from the edge: the feel for a ledge ahead of his middle finds
    /// open floor, while his shoulder and arm would be in the storey.
    /// </summary>
    [Theory]
    [InlineData(3, 14.5f, 180, Key.A, 1.5f)]
    [InlineData(-12.5f, 6, 90, Key.D, 3)]
    public void BesideTheUpperStoreyHeHangsAtTheTopUntilThereIsRoomToPullHimselfOver(
        float x,
        float z,
        float yaw,
        Key away,
        float sideways
    )
    {
        // The way out depends on which way he faces: at yaw 180 the A key takes him towards
        // positive X, at yaw 90 the D key takes him towards negative Z.
        StandAt(Ruin, x, z, yaw: yaw);
        Tally = new PlayFigures();
        HoldFor(Key.W, 4.5f);
        Assert.True(IsClimbing);
        Assert.False(Climber.inClimbUp);

        HoldFor(away, sideways);
        Hold(Key.W);
        PlayUntil(() => Climber.inClimbUp, 2);
        PlayUntil(() => !IsClimbing, 3);
        Release(Key.W);
        Assert.Equal(LedgeHeight, Feet.Y, 0.1f);
        Assert.True(Tally.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }

    [Fact]
    public void OnASlopingLedgeHisHandTakesTheEdgeHigher()
    {
        // A ramp of 30 degrees, rising away from him from a little way in.
        const float foot = 0.8f,
            rise = 0.5773503f;
        var ramp = new SceneObject("Ramp");
        Quaternion tilt = Rot.Euler(-30, 0, 0);
        // Half the box's thickness down and half its length forward, in its own tilted frame, puts
        // the near edge of its top exactly at ledge height, 0.8 in from the wall's face.
        ramp.Transform.SetPose(TrainingYard.At(Ruin, -4, LedgeHeight, foot) + tilt * new Vector3(0, -0.5f, 3), tilt);
        ramp.Add(new BoxCollider { Size = new(4, 1, 6) });
        ClimbAt(Ruin, -4, 0);
        Hold(Key.W);
        PlayUntil(() => IsIn("ClimbUpWall") && Giant.animator.CurrentState(0).NormalizedTime > 0.42f, 5);
        Release(Key.W);

        // The floor is felt a stride and a half beyond his hands, and his hand goes a body's breadth over it.
        float felt = Climber.dragInfo.position.Z - TrainingYard.At(Ruin).Z + 1.92f;
        // On a flat ledge the hand goes 0.22 above the floor. Here the floor's rise at the felt
        // point is added, so 1 past the ramp's foot gives 0.58, and his capsule's radius on top of
        // that.
        Assert.Equal(
            LedgeHeight + (felt - foot) * rise + Giant._capsuleCollider.Radius + 0.22f,
            PlaceOf(Bone.RightHand).Y,
            0.1f
        );
    }

    /// <summary>
    /// A positive lean tips the top away from him, making a slope; a negative one tips it towards
    /// him, making an overhang.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-20)]
    public void HeLeansWithASlopeOrAnOverhangAndLetsGoUpright(float lean)
    {
        var slant = new SceneObject("Slant") { Tag = Trellis.Tag };
        slant.Transform.SetPose(TrainingYard.At(Ruin, -4, GorrakClimbs.Reach, -10), Rot.Euler(lean, 0, 0));
        // Moved forward by half its depth, the box has its face on the pivot, so the face passes
        // through the same point at his reach whatever the lean.
        slant.Add(new BoxCollider { Centre = Vec.Forward, Size = new(8, 30, 2) });
        StandAt(Ruin, -4, -14);
        Hold(Key.W);
        PlayUntil(() => IsClimbing, 3);
        Play(2);
        Release(Key.W);
        Assert.True(IsClimbing && Feet.Y > 3);
        Assert.Equal(lean, Maths.DeltaAngle(0, Giant.Transform.Euler.X), 4f);
        Play(0.5f);
        Press(Key.Space);
        AssertFree();
    }

    [Fact]
    public void WithoutRootMotionTheStickMovesHimAndWithoutTheAutomaticEdgeTheButtonTakesHimOver()
    {
        ClimbAt(Ruin, -4, 0);
        (Climber.moveUsingRootMotion, Climber.climbSpeed, Climber.autoClimbEdge) = (false, 2, false);
        Hold(Key.W);
        // The first moments are left out so that the next second measures steady climbing: speed 2
        // should raise him by 2.
        Play(0.2f);
        float before = Feet.Y;
        Play(1);
        Assert.Equal(2, Feet.Y - before, 0.1f);
        Play(1.5f);
        // At the top he can go no higher, yet has not begun to pull himself over, because that now
        // waits for the E key.
        Assert.False(Climber.canMoveClimb || Climber.inClimbUp);
        Press(Key.E);
        Release(Key.W);
        PlayUntil(() => !IsClimbing, 3);
        Assert.Equal(LedgeHeight, Feet.Y, 0.15f);
    }

    /// <summary>
    /// The angle is between the surface's normal and straight up, so 90 is a sheer wall. The lower
    /// limit lies between 25 and 30 degrees and the upper between 160 and 165, which shuts out
    /// floors and ceilings.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(30, true)]
    [InlineData(160, true)]
    [InlineData(165, false)]
    public void OnlySteepSurfacesAreClimbable(float degreesFromUp, bool climbable) =>
        Assert.Equal(climbable, Climber.IsValidPoint(Rot.Euler(degreesFromUp, 0, 0) * Vec.Up, Trellis.Tag));

    [Theory]
    [InlineData(Mishap.Floored)]
    [InlineData(Mishap.Killed)]
    public void ABlowLeavesHimHangingButAMishapTakesHimOffTheWall(Mishap mishap)
    {
        ClimbAt(Ruin, -4, 0);
        Strike();
        Play(0.3f);
        // The empty full-body layer shows that the blow started no reaction there that would
        // override the climbing pose.
        Assert.True(IsClimbing && Giant.animator.CurrentState(Giant.fullbodyLayer).IsName("Empty"));
        AssertSurvivesOrFalls(mishap);
    }

    /// <summary>A plain block of stone, from one corner to the other, measured from the middle of the ruin.</summary>
    private static SceneObject Block(Vector3 low, Vector3 high, int layer = Layers.Default)
    {
        // Low must be the smaller corner on every axis, since the size is the plain difference of
        // the two.
        var block = new SceneObject("Block") { Layer = layer };
        block.Transform.Position = TrainingYard.At(Ruin) + (low + high) / 2;
        block.Add(new BoxCollider { Size = high - low });
        return block;
    }

    /// <summary>
    /// In this inner corner the open air lies at smaller X than the wing and smaller Z than the
    /// main wall. The larger difference is therefore the distance to the nearer face, negative
    /// while clear: a hand 0.3 from one and 0.8 from the other gives -0.3.
    /// </summary>
    private static float SunkInCorner(Bone hand)
    {
        Vector3 fromCorner = PlaceOf(hand) - TrainingYard.At(Ruin, WingX);
        return MathF.Max(fromCorner.X, fromCorner.Z);
    }

    /// <summary>Walks into a wall that faces south, and on up it a little way.</summary>
    private void ClimbAt(Station station, float x, float wallZ)
    {
        StandAt(station, x, wallZ - 2);
        Hold(Key.W);
        // Waits for height as well as for the hold, so that callers start with him properly up the
        // wall and not still stepping onto it.
        PlayUntil(() => IsClimbing && Feet.Y > 2.5f, 3);
        Release(Key.W);
    }
}
