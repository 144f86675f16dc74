using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// Leaping on the run at the mouth of the quarry's tunnel and at the yard's doors, whose lintels hang over the way in:
/// he ducks back from the lintel's edge instead of bowing his head into the pillar below it, his chest stays on this
/// side of its face, and an arm pumped up at it draws him back rather than reaching through. Leaping straight up beside
/// the bags' beam, which hangs just beyond his capsule at his shoulders' height, the shoulder on its side passes it on
/// the way up and on the way down instead of going into its underside.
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
        Press(Key.Space);
        Play(3.6f);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
