using Gorrak.Content;

namespace Gorrak.Tests.Content;

public class CityTests : Scenario
{
    private static readonly LayerMask Scenery = LayerMask.Of(Layers.Default, Layers.Prop);

    [Fact]
    public void StartSpotsAreOpenAndOffTheRoadsAndEveryPavementPointCanBeWalkedTo()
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
            Assert.False(IsOnARoad(spot.Position), $"The traffic would run into him at {spot}.");
        }

        var path = new NavigationPath();
        foreach (var point in CityPlan.PavementPoints)
        {
            Assert.False(Physics.CheckSphere(point + Vec.Up, 0.4f, Scenery), $"Something stands on {point}.");
            Navigation.FindPath(Levels.All[0].Start.Position, point, path);
            Assert.True(path.IsComplete, $"No way to {point}.");
        }
    }

    /// <summary>Within reach of a lane, with room for his shoulders and a car's width.</summary>
    private static bool IsOnARoad(Vector3 place)
    {
        const float clear = CityPlan.RoadWidth / 2 + 2;
        const float roadEnd = CityPlan.RingRoad + CityPlan.RoadWidth / 2;
        return CityPlan.RoadLines.Any(line =>
            (MathF.Abs(place.X - line) < clear && MathF.Abs(place.Z) < roadEnd)
            || (MathF.Abs(place.Z - line) < clear && MathF.Abs(place.X) < roadEnd)
        );
    }
}
