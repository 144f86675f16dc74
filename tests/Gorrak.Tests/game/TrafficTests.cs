/*
 * Runs the street's traffic against the hero and checks how vehicles behave. The first test steps
 * through 2,700 frames and compares each frame's vehicles with the places remembered from the
 * frame before, which shows arrivals, departures, turns and lane keeping. The other two tests move
 * the hero and wait, within a time limit, for the traffic to gather near him or to queue behind
 * him and pass.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Game;

public class TrafficTests : StreetScenario
{
    [Fact]
    public void VehiclesKeepRightCrashIntoNothingAndComeAndGoUnseen()
    {
        var crashes = 0;
        Traffic.Crashed.Add((_, _) => crashes++);
        // Filled before the loop, so vehicles already on the road aren't counted as arrivals.
        var places = OnRoad.ToDictionary(
            vehicle => vehicle,
            vehicle => (vehicle.Transform.Position, vehicle.Transform.Forward)
        );
        var (arrivals, near, turning) = (0, 0, 0);
        const int frames = 60 * 45;
        for (var frame = 0; frame < frames; frame++)
        {
            Step();
            // ToArray settles who has gone before the loop removes entries from the dictionary
            // they come from.
            foreach (var gone in places.Keys.Except(OnRoad).ToArray())
            {
                Assert.False(
                    Camera.Main!.Sees(new Bounds(places[gone].Position, Vector3.One))
                        && IsInPlainView(places[gone].Position)
                );
                places.Remove(gone);
            }
            foreach (var vehicle in OnRoad)
            {
                var (position, heading) = (vehicle.Transform.Position, vehicle.Transform.Forward);
                if (!places.ContainsKey(vehicle))
                {
                    arrivals++;
                    Assert.False(Camera.Main!.Sees(new Bounds(position, Vector3.One)) && IsInPlainView(position));
                }
                places[vehicle] = (position, heading);
                // Adds one per vehicle per frame, so dividing by the frames at the end gives the
                // average number of vehicles near MidStreet.
                near += Vector3.Distance(position, MidStreet) < 35 ? 1 : 0;
                turning += MathF.Abs(vehicle.Curvature) > 0.05f ? 1 : 0;
                var fromCrossing = position - Traffic.Roads.NearestCrossing(position);
                // Near a crossing a vehicle may be turning, so its lane is checked only farther
                // out.
                if (fromCrossing.Length() > 20)
                {
                    // Rounding snaps the heading to the road's axis, (0.1, 0, 0.99) to (0, 0, 1),
                    // so the dot product keeps only the sideways offset. The wrong side would give
                    // a negative one.
                    var rightOfCentre = Vector3.Dot(fromCrossing, RoadGrid.RightOf(Vector3.Round(heading)));
                    Assert.InRange(rightOfCentre, 2.8f, 4.2f);
                }
            }
        }
        Assert.Equal(0, crashes);
        Assert.True(arrivals > 3 && turning > frames / 2, $"{arrivals} arrivals, {turning} frames of turning");
        Assert.InRange(near / (float)frames, 2.5f, 10);

        static bool IsInPlainView(Vector3 position) =>
            Vector3.Distance(position, MidStreet) < 110
            && !Physics.Linecast(
                Camera.Main!.Transform.Position,
                position + Vec.Up,
                LayerMask.Of(Layers.Default),
                triggers: false
            );
    }

    [Fact]
    public void TrafficFollowsTheHeroAcrossTheCity()
    {
        Giant.Position = new(90, 0, 120);
        PlayUntil(
            () => OnRoad.Count(vehicle => Vector3.Distance(vehicle.Transform.Position, Giant.Position) < 45) >= 4,
            12
        );
    }

    [Fact]
    public void VehiclesQueueAndHonkBehindTheHeroThenFindAWayRoundHim()
    {
        CloseRoads();
        Giant.Position = new(-26, 0, -56);
        var first = Send(VahicleTypes.Car, -75);
        var second = Send(VahicleTypes.SUV, -104);

        PlayUntil(() => first.SecondsStopped > 0.5f, 6);
        Assert.InRange(Giant.Position.Z - first.Transform.Position.Z, 4, 8);
        Assert.False(first.windSound!.IsPlaying);
        PlayUntil(() => first.hornSound!.IsPlaying, 2);
        PlayUntil(() => second.IsCallPending(nameof(second.HornSoundPlay)), 4);

        // The hero stands at -56, so -48 means the vehicle is 8 past him.
        PlayUntil(() => first.Transform.Position.Z > -48, 12);
        PlayUntil(() => second.Transform.Position.Z > -48, 15);
        PlayUntil(() => second.windSound!.IsPlaying && !second.IsCallPending(nameof(second.HornSoundPlay)), 10);
        AssertNear(new(-26, 0, -56), Giant.Position, 0.3f);
    }
}
