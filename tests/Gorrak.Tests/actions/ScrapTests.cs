using Gorrak.Content;
using Zelk.AI;
using static Gorrak.Content.ScrapStation;

namespace Gorrak.Tests.Actions;

public class ScrapTests : ActionScenario
{
    private static readonly Station Yard = ScrapStation.Station;

    private static PickThrowVahicles Loads => The<PickThrowVahicles>();

    [Fact]
    public void AtThePileEachWreckIsLiftedInItsOwnPoseAndHurledAtTheTyres()
    {
        Vector3 tyres = TrainingYard.At(Yard, Tyres.X, 0, Tyres.Z);
        foreach (var (kind, pose) in new[] { (VahicleTypes.Car, 0), (VahicleTypes.Jeep, 1), (VahicleTypes.Truck, 2) })
        {
            // Each wreck is asked for afresh, stepping onto the pile's mark.
            StandAt(Yard, PileX, -4);
            StandAt(Yard, PileX, 0);
            Press(Key.E);
            PlayUntil(() => Loads.PickUpBox.holdingLeft && Loads.PickUpBox.holdingRight, 1);
            var wreck = Loads.vtransform!;
            Assert.Equal("Tyre stack", The<AimManager>().an?.Object.Name);
            Assert.Equal(kind, Loads.vtypes);
            Play(0.5f);
            AssertNear(Loads.vahiclesLocalPivots[pose].Position, wreck.Position, tolerance: 0.1f);

            // His fists are on it, not hanging short below it.
            var grips = wreck.Object.Require<InteractionTarget>();
            AssertNear(grips.LeftGrip!.Position, Giant.animator.GetBone(Bone.LeftHand)!.Position, tolerance: 0.4f);
            AssertNear(grips.RightGrip!.Position, Giant.animator.GetBone(Bone.RightHand)!.Position, tolerance: 0.4f);
            var start = wreck.Position;
            PlayUntil(() => Vector3.Distance(wreck.Position.Flat(), start.Flat()) > 8, 1.5f);
            Assert.True(
                Vector3.Distance(wreck.Position.Flat(), tyres.Flat()) < Vector3.Distance(start.Flat(), tyres.Flat())
            );
            PlayUntil(() => !Loads.PickUpBox.holding && !Loads.isPicked, 2);
            Play(1);
        }
    }

    [Fact]
    public void TheScarecrowIsLiftedInHisRightFistAloneAndFlungFarAsALimpBody()
    {
        StandAt(Yard, ScarecrowX, 0);
        var zone = The<EnemyHitBoxManager>();
        Press(Key.E);
        PlayUntil(() => zone.pickUpNPC.holdingRight, 1);
        var scarecrow = zone.pickUpNPC.obj!.Require<AICharacterController>();
        Assert.False(zone.pickUpNPC.holdingLeft);

        // The lift starts from the post, not from wherever an earlier lift began.
        Play(0.05f);
        Assert.True(Vector3.Distance(scarecrow.Transform.Position, TrainingYard.At(Yard, Post.X, 0, Post.Z)) < 1.5f);
        Play(0.5f);
        Assert.True(scarecrow.Transform.Position.Y > 2.5f);

        // Held up in his fist it dangles, tipped over, rather than standing on air beside his head.
        Assert.InRange(Vec.Angle(scarecrow.Transform.Up, Vec.Up), 45, 135);

        var start = scarecrow.rbForcePoint.Position;
        PlayUntil(() => scarecrow.Enabled && !scarecrow.rbForcePoint.IsKinematic, HoldSeconds);
        PlayUntil(() => Vector3.Distance(scarecrow.rbForcePoint.Position.Flat(), start.Flat()) > 8, 2);
        PlayUntil(() => scarecrow.rbForcePoint.Position.Y < 1, 2);

        // It flies at the tyres that the auto-aim marks, not off past his shoulder.
        var tyres = TrainingYard.At(Yard, Tyres.X, 0, Tyres.Z);
        float miss = Vector3.Distance(scarecrow.rbForcePoint.Position.Flat(), tyres.Flat());
        Assert.True(miss < 3, $"It came down {miss:F1} m from the tyres.");
    }
}
