using Gorrak.Content;
using Gorrak.Headless;
using Zelk.vCamera;

namespace Gorrak.Tests.Game;

/// <summary>
/// A truck over his head, he punches in the street between a house's front and a planter: the blow brings the truck
/// down before him, its far end in the house, and his hips draw back from it. His arms, bent clear of everything
/// before that, stay out of the planter that the drawing back takes them to, and the truck, which slides back through
/// his grip instead, comes out of the house, also where two houses meet.
/// </summary>
public class HeroPunchWithACarTests : PowerScenario
{
    /// <summary>
    /// Two metres from the front of a house that meets the next one half a metre to the west, with a planter a stride
    /// to the north-east.
    /// </summary>
    [Theory]
    [InlineData("his right arm, facing along the street", 54.77f, 19.97f, 73.44f)]
    [InlineData("his left arm, facing the house", 54.77f, 19.97f, 160)]
    [InlineData("the truck, where the houses meet", 55.5f, 20.2f, 150)]
    public void Punching_with_a_truck_before_a_house_his_arms_stay_out_of_a_planter(
        string how,
        float x,
        float z,
        float yaw
    )
    {
        Park(4, 0, VahicleTypes.Truck);
        Play(0.1f);
        Press(Key.G);
        PlayUntil(() => Loads.HasLoad, 1);
        Play(1.2f);
        Assert.Equal("HeldTruck", Loads.objectInHand?.Name);
        Giant.Position = new(x, 0, z);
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
