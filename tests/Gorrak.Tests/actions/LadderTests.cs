/*
 * Takes the player up and down the station's ladders and checks his hands, his path, the companion
 * near him, sound, stamina and the ways off. Most tests begin with ClimbTo, which mounts the tall
 * ladder and stops him above a given height, and many end with AssertFree, which fails if the
 * climb has left him held. The hand checks rest on OffRung, which measures how far a wrist is from
 * its place under the nearest rung.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.LadderStation;

namespace Gorrak.Tests.Actions;

public class LadderTests : ActionScenario
{
    private static readonly Station Yard = LadderStation.Station;

    private static ZelkLadderAction Climber => The<ZelkLadderAction>();

    [Theory]
    [InlineData(60)]
    [InlineData(20)]
    public void HeClimbsToTheRoofAndBackWithHisHandsOnTheRungs(int framesPerSecond)
    {
        // Set before the climb, so that the whole of it runs at the case's rate. At 20 frames a
        // second each step is 0.05 seconds long, and his hands must still meet the rungs.
        FrameLength = 1f / framesPerSecond;
        ClimbTo(5);
        Strike();
        Play(0.7f);
        Assert.True(IsIn("ClimbLadder") && !IsIn("HeavyFrontHit"));
        AssertOnRungs(Key.W);
        Hold(Key.W);
        PlayUntil(() => Climber.triggerExitOnce, 5);
        Release(Key.W);
        PlayUntil(() => !Climber.isUsingLadder, 2);
        // He must end on the roof, 0.8 past the ladder's origin, and not merely at its height.
        AssertNear(new(TallX, TallHeight, 0.8f), On(Yard), 0.1f);
        AssertFree();

        Press(Key.E);
        PlayUntil(() => IsIn("ClimbLadder"), 3);
        // From the roof he has to turn round to get on: he faces the same way going down as coming
        // up.
        AssertNear(Vec.Forward, Giant.Transform.Forward, 0.02f);
        AssertOnRungs(Key.S);
        Hold(Key.S);
        PlayUntil(() => !Climber.isUsingLadder, 6);
        Assert.Equal(0, Feet.Y, 0.05f);
        AssertFree();
    }

    // Getting on a ladder is a chore of his whole body: the companion waiting at its foot, where he steps in, is
    // stepped aside as on the street instead of being left standing in his legs while he climbs away.
    [Fact]
    public void TheCompanionAtTheFootOfTheLadderStandsBesideHimNotInHim()
    {
        var friend = Named("Friend").Require<vControlAI>();
        // With her behaviour stopped she will not walk off by herself, so only the ladder action
        // can move her out of his way.
        friend.Require<vFSMBehaviourController>().StopFSM();
        StandAt(Yard, TallX + 1, -2, yaw: -30);
        friend.Transform.SetPose(TrainingYard.At(Yard, TallX, 0, -1.2f), Quaternion.Identity);
        friend._rigidbody.Velocity = Vector3.Zero;
        // Counting starts once both are in place, so frames from before they were set down don't
        // enter the tally.
        Tally = new PlayFigures();
        Press(Key.E);
        Hold(Key.W);
        PlayUntil(() => Feet.Y > 2, 5);

        Assert.True(Tally.PeopleInsideFrames == 0, $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyWhere}");
    }

    // Up the ladder he is further from her than she stands off, so a companion called to follow walks in towards its
    // foot; sliding down, he must not come down on top of her.
    [Fact]
    public void TheCompanionFollowingHimUpTheLadderIsNotInHimWhenHeSlidesDown()
    {
        var friend = Named("Friend").Require<vControlAI>();
        friend.Transform.SetPose(TrainingYard.At(Yard, TallX + 3, 0, -4), Quaternion.Identity);
        friend._rigidbody.Velocity = Vector3.Zero;
        friend.Require<ZelkAICompanion>().forceFollow = true;
        ClimbTo(6);
        // The wait lets her come in towards the foot of the ladder before the slide. The tally
        // starts after it and so covers the slide alone.
        Play(4);
        Tally = new PlayFigures();
        Press(Key.Q);
        PlayUntil(() => !Climber.isUsingLadder, 3);
        Play(0.5f);

        Assert.True(Tally.PeopleInsideFrames == 0, $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyWhere}");
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    public void HeIsHeardGoingDownAndComesToRestWithBothHandsOnRungs(float seconds)
    {
        ClimbTo(6);
        Play(1.5f);
        // He must be silent while he rests, otherwise the wait below could be satisfied by a sound
        // left over from the climb up.
        Assert.DoesNotContain(Sounds.MetalSteps, Audio.IsSounding);
        Hold(Key.S);
        PlayUntil(() => Sounds.MetalSteps.Any(Audio.IsSounding), 0.7f);
        // The two lengths of hold stop him at different points of a step, and from either he must
        // settle on the rungs.
        HoldFor(Key.S, seconds);
        Play(0.7f);
        // The larger distance is taken, so at rest both hands must fit. While he moves,
        // AssertOnRungs asks it of one hand only.
        Assert.InRange(MathF.Max(OffRung(Bone.LeftHand), OffRung(Bone.RightHand)), 0, 0.02f);
    }

    [Fact]
    public void AMovingLadderCarriesHim()
    {
        StandAt(Yard, TallX, -1.5f);
        Transform ladder = Climber.targetLadderAction!.Transform.Parent!;
        // Set before he mounts, so that he is attached to the part that moves. Shifting it by one
        // metre must then shift his feet by the same.
        Climber.targetLadderAction.targetCharacterParent = ladder;
        ClimbTo(3);
        Play(1);
        Vector3 before = Feet;
        ladder.Position += Vec.Right;
        Play(0.1f);
        AssertNear(before + Vec.Right, Feet, 0.02f);
        Press(Key.Space);
        // Includes the check that he has no parent left, so letting go must also detach him from
        // the ladder.
        AssertFree();
    }

    [Fact]
    public void TheCameraTurnsOnALadderAsItDoesOnTheGround()
    {
        float onGround = Turn();
        ClimbTo(3);
        Assert.Equal(onGround, Turn(), 1f);

        float Turn()
        {
            Play(0.5f);
            float before = View.Transform.Euler.Y;
            Look(200, 0);
            Play(0.5f);
            // The difference is taken the short way round: from 350 to 10 degrees is a turn of 20,
            // not of -340.
            return Maths.DeltaAngle(before, View.Transform.Euler.Y);
        }
    }

    [Fact]
    public void HurryingIsFasterUntilTheStaminaRunsOut()
    {
        ClimbTo(1);
        Hold(Key.LeftShift);
        HoldFor(Key.W, 1.2f);
        Assert.True(Giant.animator.Speed > 2.5f);
        // Hurrying drains fastClimbStamina each second, so 1.2 seconds should cost 1.2 times that.
        // The tolerance of 3 allows for the frames around the hold.
        Assert.Equal(Giant.maxStamina - 1.2f * Climber.fastClimbStamina, Giant.currentStamina, 3f);
        Giant.currentStamina = 0;
        Step(2);
        // Shift is still held here, so only the empty stamina can have brought the speed back to
        // the plain one.
        Assert.Equal(Climber.climbSpeed, Climber.currentClimbSpeed);

        // Resting on the rungs, he breathes at the pace of the ground again.
        Play(2);
        Assert.Equal(1, Giant.animator.Speed, 0.05f);
    }

    [Theory]
    [InlineData(Key.Q, "Ladder_SlideDown")]
    [InlineData(Key.Space, "QuickExitLadder")]
    public void HeSlidesDownOrLetsGo(Key key, string state)
    {
        ClimbTo(7);
        Press(key);
        PlayUntil(() => IsIn(state), 0.3f);
        // Letting go frees him almost at once, while he is still in the air, and AssertFree then
        // waits for the ground. A slide holds him until he is down.
        PlayUntil(() => !Climber.isUsingLadder, key == Key.Space ? 0.5f : 2);
        AssertFree();
        Assert.Equal(0, Feet.Y, 0.1f);
    }

    [Fact]
    public void OnlyTheWalkOnLadderTakesHimWithoutTheButtonWhichItIgnoresAndNoneFromBehind()
    {
        // Three attempts must fail: the button with his back to the tall ladder, walking into it
        // without the button, and the button at the low one. Only walking into the low ladder may
        // then take him up.
        StandAt(Yard, TallX, -1.5f, yaw: 180);
        Press(Key.E);
        StandAt(Yard, TallX, -4);
        HoldFor(Key.W, 1.5f);
        Assert.False(Climber.isUsingLadder);

        StandAt(Yard, LowX, -1.5f);
        Press(Key.E);
        Play(0.5f);
        Assert.False(Climber.isUsingLadder);

        StandAt(Yard, LowX, -4);
        Hold(Key.W);
        PlayUntil(() => Feet.Y > LowHeight - 0.1f, 6);
    }

    [Fact]
    public void AVolumeWithoutAnEnterAnimationStartsNoClimb()
    {
        StandAt(Yard, TallX, -1.5f);
        Climber.targetLadderAction!.playAnimation = "";
        Press(Key.E);
        AssertFree();
    }

    [Theory]
    [InlineData(Mishap.Floored)]
    [InlineData(Mishap.Killed)]
    public void AMishapTakesHimOffTheLadder(Mishap mishap)
    {
        ClimbTo(6);
        // The key is still down when the mishap strikes, so even a climb in progress must give
        // way.
        Hold(Key.W);
        Play(0.3f);
        AssertSurvivesOrFalls(mishap);
    }

    /// <summary>
    /// He starts a metre aside and turned away, so mounting has to bring him into line. The height
    /// must lie below the top, or he would climb off the ladder before it ends.
    /// </summary>
    private void ClimbTo(float height)
    {
        StandAt(Yard, TallX + 1, -2, yaw: -30);
        Press(Key.E);
        Hold(Key.W);
        PlayUntil(() => Feet.Y > height, 5);
        Release(Key.W);
    }

    /// <summary>Through a second of climbing, one wrist or the other is always just under a rung.</summary>
    private void AssertOnRungs(Key key)
    {
        Hold(key);
        // Runs on the game's clock, which the steps advance, so the second is the same length of
        // play at any frame rate.
        for (float until = Clock.Time + 1; Clock.Time < until; )
        {
            Step();
            Assert.InRange(MathF.Min(OffRung(Bone.LeftHand), OffRung(Bone.RightHand)), 0, 0.05f);
        }
        Release(key);
    }

    /// <summary>
    /// The wrist belongs 0.14 below a rung, and rungs are counted down from the top. The remainder
    /// is taken to the nearest multiple, not the one below: with a pitch of 0.3, drops of 0.62 and
    /// 0.58 both give 0.02, where a plain modulo would give 0.28 for the second.
    /// </summary>
    private static float OffRung(Bone hand) =>
        MathF.Abs(MathF.IEEERemainder(TallHeight - 0.14f - PlaceOf(hand).Y, GorrakLadder.RungPitch));
}
