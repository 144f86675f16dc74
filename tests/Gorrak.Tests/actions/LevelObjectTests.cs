/*
 * Plays a giant through the training yard's doors, ferry, jump pad, pendulum and trigger pads,
 * driving him by held and pressed keys. A test places him with StandAt, feeds input, lets the game
 * run with Play or PlayUntil, and then reads the objects' state or his position. The second number
 * given to PlayUntil bounds the wait, so these tests check timing as well as outcome. Board and
 * StandOnPad hold the set-up that several steps share.
 */
using Gorrak.Content;
using Zelk;
using static Zelk.ZelkSimpleDoor;

namespace Gorrak.Tests.Actions;

public class LevelObjectTests : ActionScenario
{
    [Theory]
    [InlineData(-1, true, -90)]
    [InlineData(1, true, 90)]
    [InlineData(-1, false, 90)]
    public void TheDoorSwingsAwayFromHimLetsHimThroughAndShuts(int side, bool bothWays, float swing)
    {
        // Side -1 puts him at negative Z facing up the Z axis, side 1 opposite him facing back.
        // Both-way doors turn away from him, to -90 or 90 degrees; the one-way door turns to 90
        // whichever side he is on, which from side -1 is towards him.
        var door = Named("Door").Require<ZelkSimpleDoor>();
        door.openBothSide = bothWays;
        float yaw = side < 0 ? 0 : 180;
        // Close to the door but with his back to it, he must not set it off.
        StandAt(DoorStation.Station, DoorStation.DoorX, 4 * side, yaw: yaw + 180);
        Assert.Equal(DoorState.Closed, door.state);

        StandAt(DoorStation.Station, DoorStation.DoorX, 9 * side, yaw: yaw);
        Hold(Key.W);
        PlayUntil(() => door.state == DoorState.Opening, 2);
        if (!bothWays)
        {
            // A door hung to open one way only swings toward his face from this side: it stops at him, and swings on
            // once he has stepped back out of its way.
            Play(1);
            Release(Key.W);
            Assert.Equal(DoorState.Opening, door.state);
            StandAt(DoorStation.Station, DoorStation.DoorX, 9 * side, yaw: yaw);
        }
        PlayUntil(() => door.state == DoorState.Opened, 2);
        Assert.Equal(swing, Maths.DeltaAngle(0, door.pivot!.LocalEuler.Y), 0.01f);
        if (!bothWays)
        {
            return;
        }

        // Multiplying by side makes one test serve both directions: from side -1 he must pass Z 7,
        // from side 1 he must pass Z -7.
        PlayUntil(() => On(DoorStation.Station).Z * side < -7, 2);
        Release(Key.W);
        PlayUntil(() => door.state == DoorState.Closed, 2.5f);
    }

    [Fact]
    public void TheOtherDoorAnswersOnlyToItsPlateWhichHasATip()
    {
        // A second's walk brings him up to the door but not through it, which shows that coming
        // near does not open this one.
        StandAt(DoorStation.Station, DoorStation.PlateDoorX, -4);
        HoldFor(Key.W, 1);
        Assert.InRange(On(DoorStation.Station).Z, -3, 0);

        StandAt(DoorStation.Station, DoorStation.PlateDoorX, DoorStation.PlateZ);
        Assert.Contains("three", Named("Tip").GetInChildren<Label>()!.Text);
        HoldFor(Key.W, 2);
        Assert.True(On(DoorStation.Station).Z > 3);
        Assert.Null(SceneObject.Find("Tip"));
    }

    [Fact]
    public void HeRidesThePlatformToTheTowerAndItGoesBackWithoutHim()
    {
        Transform ferry = Board();
        PlayUntil(() => Vector3.Distance(On(PlatformStation.Station), PlatformStation.Stops[2]) < 1.5f, 10);
        Assert.True(Giant.isGrounded);
        Play(0.4f);
        HoldFor(Key.D, 0.9f);
        Play(0.4f);
        Assert.Null(Giant.Transform.Parent);
        Assert.Equal(PlatformStation.TowerHeight, Feet.Y, 0.2f);

        // The stops are measured from the station, so the station's place is added before
        // comparing with the ferry's world position.
        Vector3 home = TrainingYard.At(PlatformStation.Station) + PlatformStation.Stops[0];
        PlayUntil(() => Vector3.Distance(ferry.Position, home) < 0.05f, 10);
        AssertFree();
    }

    [Fact]
    public void TheFerryRisesOnPastHimLeaningOnItsSide()
    {
        Transform ferry = Named("Ferry").Transform;
        PlayUntil(() => ferry.Position.Y > 2.2f, 6);
        Vector3 stop = PlatformStation.Stops[0];
        // He is put 0.92 beyond the deck's edge while the ferry is already above 2.2, so that
        // pushing forward presses him against its side. The ferry must still come near the top
        // within three seconds.
        StandAt(PlatformStation.Station, stop.X, stop.Z - PlatformStation.DeckSize / 2 - 0.92f);
        HoldFor(Key.W, 0.1f);
        PlayUntil(() => ferry.Position.Y > PlatformStation.TowerHeight - 1, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StruckDownOnThePlatformHeComesBackWhole(bool fatally)
    {
        Board();
        PlayUntil(() => Feet.Y > 3, 4);
        KnockOutAndRecover(fatally);
        PlayUntil(() => Giant.isGrounded, 3);
        // Standing him elsewhere must leave him with no parent; if he were still the ferry's child
        // it would go on carrying him.
        StandAt(PlatformStation.Station, 8, -8);
        Assert.Null(Giant.Transform.Parent);
        AssertFree();
    }

    [Fact]
    public void ThePadBouncesHimOnlyWhenHeComesDownOnIt()
    {
        // Being set down on the pad and left there gives no bounce; the jump that follows brings
        // him down on it, and that landing throws him above the tower.
        StandAt(JumpPadStation.Station, 0, JumpPadStation.PadZ);
        Play(0.5f);
        Assert.True(Giant.isGrounded);

        Press(Key.Space);
        PlayUntil(() => Feet.Y > JumpPadStation.TowerHeight, 6);
        Hold(Key.W);
        PlayUntil(() => On(JumpPadStation.Station).Z > 5, 3);
        Release(Key.W);
        PlayUntil(() => Giant.isGrounded, 4);
        Play(0.8f);
        Assert.Equal(JumpPadStation.TowerHeight, Feet.Y, 0.2f);
        Assert.Equal((1, Giant.MaxHealth), (Giant.jumpMultiplier, Giant.currentHealth));
        AssertFree();
    }

    [Fact]
    public void ThePadLetsTheDeadLie()
    {
        StandAt(JumpPadStation.Station, 0, JumpPadStation.PadZ, y: 8);
        Giant.ChangeHealth(0);
        Play(2);
        Assert.InRange(Feet.Y, -0.2f, 0.5f);
    }

    [Fact]
    public void AWreckingBallFloorsHim()
    {
        StandAt(PendulumStation.Station, 0, PendulumStation.FirstZ);
        PlayUntil(() => Giant.ragdolled, 4);
        Assert.Equal(Giant.MaxHealth - PendulumStation.Damage, Giant.currentHealth);
        PlayUntil(() => !Giant.ragdolled, 10);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(120)]
    public void AWidePendulumSwingsThroughTheBottom(float angle)
    {
        Transform arm = new SceneObject("Arm").Transform;
        arm.Euler = new(0, 30, 0);
        arm.Object.Add(new ZelkPendulum { angle = angle, speed = 3 });
        // At 120 degrees the two ends are 240 degrees apart through the bottom but 120 over the
        // top, so turning by the shorter way would go over the top. Passing from -119 through
        // nearly upright to 119 rules that out.
        PlayUntil(() => Maths.DeltaAngle(0, arm.Euler.Z) < 1 - angle, 1);
        PlayUntil(() => arm.Up.Y > 0.99f, 1);
        PlayUntil(() => Maths.DeltaAngle(0, arm.Euler.Z) > angle - 1, 1);
    }

    [Fact]
    public void EachTriggerPadWantsItsOwnInput()
    {
        StandOnPad(TriggerStation.LampX);
        SceneObject lamp = Named("Lamp");
        StandOnPad(TriggerStation.StatueX);
        Assert.False(lamp.ActiveSelf);
        HashSet<SceneObject> drawn = [];
        for (int i = 0; i < 8; i++)
        {
            Press(Key.E);
            // Assert.Single demands exactly one active statue after each press, and the set then
            // shows that eight presses did not all pick the same one.
            drawn.Add(Assert.Single(The<ZelkEnableRandomObject>().objects, statue => statue.ActiveSelf));
        }

        Assert.True(drawn.Count > 1);

        StandOnPad(TriggerStation.CrackerX);
        int lit = 0;
        Named("Twice pad").Require<ZelkSimpleTriggerWithInput>().OnPressButton.Add(() => lit++);
        Press(Key.E);
        // The pause of 0.6 s is too long for a double press, so the second press counts as the
        // first of a new pair and the third completes it.
        Play(0.6f);
        Press(Key.E);
        Assert.Equal(0, lit);
        Press(Key.E);
        Assert.Equal(1, lit);

        StandOnPad(TriggerStation.HopperX);
        var gauge = Named("Hold gauge").Require<Slider>();
        // Half the hold fills the gauge to a half, and letting go empties it without a barrel.
        // Only then is the full hold tried, with 0.1 s to spare.
        HoldFor(Key.E, TriggerStation.HoldSeconds / 2);
        Assert.Equal(0.5f, gauge.Value, 0.05f);
        Play(0.3f);
        Assert.Equal(0, gauge.Value);
        Assert.Null(SceneObject.FindWithTag("Scrap"));
        HoldFor(Key.E, TriggerStation.HoldSeconds + 0.1f);
        SceneObject barrel = SceneObject.FindWithTag("Scrap")!;
        PlayUntil(() => barrel.IsDestroyed, 2.5f);
    }

    private void StandOnPad(float x) => StandAt(TriggerStation.Station, x, TriggerStation.PadZ);

    private Transform Board()
    {
        StandAt(PlatformStation.Station, PlatformStation.Stops[0].X, PlatformStation.Stops[0].Z - 6);
        // The walk from six short of the first stop must end with him parented to the ferry, which
        // callers rely on to be carried.
        HoldFor(Key.W, 0.75f);
        Transform ferry = Named("Ferry").Transform;
        Assert.Same(ferry, Giant.Transform.Parent);
        return ferry;
    }
}
