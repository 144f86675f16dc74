using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// A car over his head, he leaps on the run at a tunnel's mouth in the city: his body stays out of the pillar and of
/// the lintel over it, and so does the car, which he draws back with him.
/// </summary>
public class HeroLeapWithACarTests : PowerScenario
{
    /// <summary>The mouth of the tunnel to the yard, in the city's south-eastern park.</summary>
    private static readonly Vector3 Mouth = new(60, 0, -125);

    [Theory]
    [InlineData("at its pillar", -4.1f)]
    [InlineData("into its mouth", 0)]
    public void Leaping_with_a_car_at_a_tunnel_his_body_stays_out_of_it(string how, float x)
    {
        Park(0, 3.5f);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(1.2f);
        Giant.Position = Mouth + new Vector3(x, 0, -13);
        Giant.Rotation = Quaternion.Identity;
        ZelkThirdPersonCamera.instance!.Init();
        Play(0.3f);
        Tally = new PlayFigures();
        Hold(Key.W);
        Play(0.8f);
        Press(Key.Space);
        Play(3);
        Release(Key.W);

        Assert.True(Loads.HasLoad, $"{how}: he let go of the car.");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        Assert.True(
            Tally.HeldInSceneryMax < 0.15f,
            $"{how}: the car {Tally.HeldInSceneryMax} m into {Tally.HeldInSceneryWhere}"
        );
    }
}
