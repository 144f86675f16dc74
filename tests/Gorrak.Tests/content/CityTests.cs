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

    /// <summary>How far a drawn face may stand out of the box that holds it, and the spacing of the points weighed on it.</summary>
    private const float Snug = 0.1f;
    private const float Spacing = 0.3f;

    /// <summary>The highest ledge that he steps up onto as he walks.</summary>
    private const float StepHeight = 0.9f;

    /// <summary>
    /// What stands on a house's or a shop's roof higher than he steps up is solid where it is drawn: chimneys, dormers,
    /// the foot of a mansard, the hollow behind a gable and the water tank's drum and hat had no box, or one that they
    /// stood out of, and his legs went through them while the soak, which weighs him only against boxes, saw nothing.
    /// </summary>
    [Fact]
    public void WhatStandsOnAHousesRoofAboveHisStepIsSolidWhereItIsDrawn()
    {
        Stage(() => _ = City.Build().ToArray());
        var walls = LayerMask.Of(Layers.Default);
        List<string> loose = [];
        foreach (var renderer in Renderer.Active.OfType<MeshRenderer>())
        {
            var (mesh, matrix) = (renderer.Mesh, renderer.Transform.Matrix);
            var (vertices, indices) = (mesh.Vertices, mesh.Indices);
            for (int i = 0; i < indices.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[indices[i]].Position, matrix);
                var b = Vector3.Transform(vertices[indices[i + 1]].Position, matrix);
                var c = Vector3.Transform(vertices[indices[i + 2]].Position, matrix);
                if (RoofUnder((a + b + c) / 3) is not { } roof)
                {
                    continue;
                }
                var cuts = (int)
                    MathF.Ceiling(MathF.Max((b - a).Length(), MathF.Max((c - b).Length(), (a - c).Length())) / Spacing);
                for (int u = 0; u <= cuts; u++)
                {
                    for (int v = 0; u + v <= cuts; v++)
                    {
                        var point = a + (b - a) * u / cuts + (c - a) * v / cuts;
                        if (
                            point.Y > roof + 0.25f
                            && !Physics.CheckSphere(point, Snug, walls, triggers: false)
                            && Physics.Raycast(point, Vec.Down, out Hit under, Hero.Height, walls, triggers: false)
                            && under.Distance > StepHeight
                        )
                        {
                            loose.Add($"{point:F1} in {renderer.Object.Path}");
                        }
                    }
                }
            }
        }
        Assert.True(
            loose.Count == 0,
            $"{loose.Count} drawn points stand loose over a roof: {string.Join(", ", loose.Distinct().Take(12))}"
        );
    }

    /// <summary>
    /// The height of the house's or shop's roof that the place stands over, if any: none when it lies on the walls of a
    /// building that stands higher, whose face it is part of, or over a tower's crown or a roof garden.
    /// </summary>
    private static float? RoofUnder(Vector3 place)
    {
        Building? under = null;
        foreach (var building in CityPlan.Buildings)
        {
            var off = place - building.Centre;
            if (
                MathF.Abs(off.X) < building.Footprint.X / 2 + 0.6f
                && MathF.Abs(off.Z) < building.Footprint.Y / 2 + 0.6f
            )
            {
                if (off.Y < building.Height)
                {
                    return null;
                }
                if (under is null || building.Height > under.Height)
                {
                    under = building;
                }
            }
        }
        return under is { Style: BuildingStyle.Townhouse or BuildingStyle.Shop } ? under.Centre.Y + under.Height : null;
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
