/*
 * Climbs each climbable building by its ladder and then its trellis, checking that he ends
 * standing on the roof under his own control, and then leaps from the last roof to smash the
 * street.
 */
using Gorrak.Content;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Game;

public class RoofAccessTests : StreetScenario
{
    [Fact]
    public void EveryLadderAndTrellisLeadsToARoofFromWhichHeSmashesTheStreet()
    {
        CloseRoads();
        var giant = The<ZelkThirdPersonController>();
        foreach (Building shed in CityPlan.Climbable)
        {
            Assert.NotEqual(RoofAccess.LadderSide(shed), RoofAccess.TrellisSide(shed));
            ClimbOnto(shed, RoofAccess.LadderSide(shed));
            ClimbOnto(shed, RoofAccess.TrellisSide(shed));
        }

        // The last climb left him facing in over the roof, so walking backwards takes him off its
        // edge. The attack is pressed in mid-air, which makes it a ground smash.
        Hold(Key.S);
        Play(0.1f);
        Press(Key.Space);
        Play(1.3f);
        Press(Key.Mouse0);
        Release(Key.S);
        PlayUntil(() => giant.animator.CurrentState(0).IsName("GroundSmash"), 2);
        Assert.True(Giant.Position.Y < 3 && !giant.IsDown);

        void ClimbOnto(Building shed, Side side)
        {
            // He stands 1.5 metres out from the wall, turned half round from its outward side to
            // face it.
            Giant.SetPose(shed.WallFoot(side) + side.Outward * 1.5f, Rot.Euler(0, side.Yaw + 180, 0));
            The<ZelkThirdPersonCamera>().Init();
            Play(0.2f);
            Press(Key.E);
            Hold(Key.W);
            PlayUntil(() => Giant.Position.Y > shed.Height - 0.3f, 8);
            Release(Key.W);
            Play(1);
            Assert.Equal(shed.Height, Giant.Position.Y, 0.1f);
            Assert.True(giant is { Enabled: true, isGrounded: true, _rigidbody.UseGravity: true });
        }
    }
}
