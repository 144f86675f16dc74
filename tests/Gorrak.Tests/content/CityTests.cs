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

    /// <summary>Metres from his middle to the rock round each shoulder, at the height of his hands and of his shoulders.</summary>
    private static readonly (float Height, float Room)[] Shoulders = [(1.5f, 1.45f), (2.9f, 1.8f)];

    /// <summary>
    /// Wherever his capsule finds room to stand on a roof, his shoulders find it too: a stair hut or a tank a stride off
    /// the edge where the house next door stands as high left a slot that he walked into and stood wedged in, an arm
    /// and both legs a metre into the walls on either side.
    /// </summary>
    [Fact]
    public void NowhereOnARoofIsHeWedgedBetweenTwoWalls()
    {
        Stage(() => _ = City.Build().ToArray());
        var walls = LayerMask.Of(Layers.Default);
        List<Collider> near = [];
        List<string> wedged = [];
        foreach (var building in CityPlan.Buildings)
        {
            for (float x = -building.Footprint.X / 2; x <= building.Footprint.X / 2; x += 0.5f)
            {
                for (float z = -building.Footprint.Y / 2; z <= building.Footprint.Y / 2; z += 0.5f)
                {
                    var feet = building.Centre + new Vector3(x, building.Height + 0.05f, z);
                    bool onRoof =
                        Physics.Raycast(feet + Vec.Up, Vec.Down, out Hit floor, 1.5f, walls, triggers: false)
                        && floor.Point.Y < feet.Y;
                    var (bottom, top) = (
                        feet + Vec.Up * (Hero.Radius + 0.1f),
                        feet + Vec.Up * (Hero.Height - Hero.Radius)
                    );
                    if (!onRoof || Physics.OverlapCapsule(bottom, top, Hero.Radius, near, walls, triggers: false) > 0)
                    {
                        continue;
                    }
                    foreach (var (height, room) in Shoulders)
                    {
                        foreach (var across in (ReadOnlySpan<Vector3>)[Vec.Right, Vec.Forward])
                        {
                            var at = feet + Vec.Up * height;
                            if (
                                Physics.Raycast(at, across, room, walls, triggers: false)
                                && Physics.Raycast(at, -across, room, walls, triggers: false)
                            )
                            {
                                wedged.Add($"{at:F1} across {across:F0}");
                            }
                        }
                    }
                }
            }
        }
        Assert.True(wedged.Count == 0, $"Wedged on a roof at {string.Join(", ", wedged.Take(8))}");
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
