using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// The city's planters stand lower than his knee, and he steps up onto them on the run: his striding legs stay out of
/// them, the knee raised for the step too.
/// </summary>
public class HeroAtAPlanterTests : PowerScenario
{
    /// <summary>The north-east corner of a planter by the river, and the way he runs at it.</summary>
    private static readonly Vector3 Corner = new(130.73f, 0, 21.81f),
        Heading = Vector3.Normalize(new Vector3(-0.72f, 0, -0.69f));

    [Fact]
    public void Running_up_onto_a_planter_at_its_corner_his_legs_stay_out_of_it()
    {
        Giant.Position = Corner - Heading * 5;
        Giant.Rotation = Rot.Euler(0, MathF.Atan2(Heading.X, Heading.Z) * 180 / MathF.PI, 0);
        ZelkThirdPersonCamera.instance!.Init();
        Play(0.3f);
        Tally = new PlayFigures();
        HoldFor(Key.W, 2.5f);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
