using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// A truck over his head, he punches in the street between a house's front and a planter: the blow brings the truck
/// down before him, its far end in the house, and his hips draw back from it. His arms, bent clear of everything
/// before that, stay out of the planter that the drawing back takes them to.
/// </summary>
public class HeroPunchWithACarTests : PowerScenario
{
    /// <summary>Two metres from the house's front, with the planter a stride ahead and to his left.</summary>
    private static readonly Vector3 Spot = new(54.77f, 0, 19.97f);

    [Theory]
    [InlineData("his right arm, facing along the street", 73.44f)]
    [InlineData("his left arm, facing the house", 160)]
    public void Punching_with_a_truck_before_a_house_his_arms_stay_out_of_a_planter(string how, float yaw)
    {
        // A truck that has not yet come along the roads is still put away.
        Park(4, 0, VahicleTypes.Truck).Object.SetActive(true);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(1.2f);
        Assert.Equal("HeldTruck", Loads.objectInHand?.Name);
        Giant.Position = Spot;
        Giant.Rotation = Rot.Euler(0, yaw, 0);
        ZelkThirdPersonCamera.instance!.Init();
        Play(0.5f);
        Tally = new PlayFigures();
        Press(Key.Mouse0);
        Play(1.5f);

        Assert.True(Loads.HasLoad, $"{how}: he let go of the truck.");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
        Assert.True(
            Tally.HeldInSceneryMax < 0.15f,
            $"{how}: the truck {Tally.HeldInSceneryMax} m into {Tally.HeldInSceneryWhere}"
        );
    }
}
