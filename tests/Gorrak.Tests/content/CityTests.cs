using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class CityTests : Scenario
{
    private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default, Layers.Prop);

    [Fact]
    public void StartSpotsAreOpenAndEveryPavementPointCanBeWalkedTo()
    {
        Stage(() =>
        {
            _ = City.Build().ToArray();
            City.AddNavigation();
        });
        foreach (var spot in Levels.All.Select(level => level.Start))
        {
            var chest = spot.Position + Vec.Up * 2.5f;
            var behind = Rot.Euler(0, spot.Yaw, 0) * new Vector3(0, 3.5f, -10);
            Assert.False(Physics.CheckSphere(chest, 2, Scenery), $"Something stands on {spot}.");
            Assert.False(
                Physics.SphereCast(chest, 1.5f, behind.Normalized(), behind.Length(), Scenery),
                $"No room for the camera at {spot}."
            );
        }

        var path = new NavigationPath();
        foreach (var point in CityPlan.PavementPoints)
        {
            Assert.False(Physics.CheckSphere(point + Vec.Up, 0.4f, Scenery), $"Something stands on {point}.");
            Navigation.FindPath(Levels.All[0].Start.Position, point, path);
            Assert.True(path.IsComplete, $"No way to {point}.");
        }
    }
}
