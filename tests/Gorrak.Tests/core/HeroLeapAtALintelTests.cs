using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Leaping on the run at the mouth of the quarry's tunnel and at the yard's doors, whose lintels hang over the way in:
/// he ducks back from the lintel's edge instead of bowing his head into the pillar below it, his chest stays on this
/// side of its face, and an arm pumped up at it draws him back rather than reaching through. Leaping straight up beside
/// the bags' beam, which hangs just beyond his capsule at his shoulders' height, the shoulder on its side passes it on
/// the way up and on the way down instead of going into its underside, and his body comes aside from it and back over
/// a few frames rather than all at once.
/// </summary>
public class HeroLeapAtALintelTests : YardScenario
{
    [Theory]
    [InlineData("at the gate's pillar", "gate", -3.6f)]
    [InlineData("into the gate's mouth", "gate", 0)]
    [InlineData("through the open door", "doors", DoorStation.DoorX)]
    [InlineData("at the plate door", "doors", DoorStation.PlateDoorX)]
    public void Leaping_at_a_lintel_his_body_stays_out_of_it(string how, string where, float x)
    {
        // The take-off is timed so that he meets the lintel's face on his way up.
        (Station station, float from, float run) =
            where == "gate" ? (GateStation.Station, -10f, 0.8f) : (DoorStation.Station, -14f, 0.9f);
        StandAt(station, x, from);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(run);
        Press(Key.Space);
        Play(3);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }

    [Theory]
    [InlineData("his shoulder under the beam's face", -2.6f, 270)]
    [InlineData("his capsule brushing the beam's edge", -2.9f, 90)]
    [InlineData("falling back past the beam", -2.3f, 270)]
    public void Leaping_up_beside_the_bags_beam_his_shoulder_passes_it(string how, float z, float yaw)
    {
        StandAt(BagStation.Station, 2.9f, z, yaw: yaw);
        Tally = new PlayFigures();
        // His hips against his capsule, frame by frame, flat: the clip moves them less than a tenth of a metre a frame, and
        // much more is his body drawn aside from the beam in one go, which reads as a pop.
        Transform hips = Giant.Object.Get<Animator>()!.Rig![Bone.Hips];
        Vector3? last = null;
        (float jump, float at) = (0f, 0f);
        eachFrame = () =>
        {
            Vector3 now = (Quaternion.Inverse(Giant.Transform.Rotation) * (hips.Position - Feet)).Flat();
            if (last is { } before && Vector3.Distance(now, before) > jump)
            {
                (jump, at) = (Vector3.Distance(now, before), Vector3.Dot(Feet, Vec.Up));
            }
            last = now;
        };
        Press(Key.Space);
        Play(3.6f);
        eachFrame = null;

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        Assert.True(jump < MostJump, $"{how}: his hips jumped {jump} m against his capsule in a frame, {at} m up");
    }

    /// <summary>Metres that his hips may move against his capsule between two frames.</summary>
    private const float MostJump = 0.12f;

    private Action? eachFrame;

    protected override void AfterFrame()
    {
        base.AfterFrame();
        eachFrame?.Invoke();
    }
}
