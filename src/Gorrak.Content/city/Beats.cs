using Zelk;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>
/// The rounds that police and soldiers walk while the giant is out of their sight: round a block, from corner to
/// corner, keeping watch over each crossing for a while.
/// </summary>
public static class Beats
{
    /// <summary>Seconds of watch at a corner.</summary>
    public const float SecondsAtCorner = 4;

    /// <summary>Metres from a block's middle to its corners, out on the pavement.</summary>
    private const float Reach = CityPlan.LotReach + 2;

    /// <summary>A whole crew may stand at one corner: a carrier brings three.</summary>
    private const int MenPerCorner = 3;

    /// <summary>Every beat laid out in this run, so that a man who arrives need not search the scene for them.</summary>
    private static readonly PerRun<List<vWaypointArea>> laid = new(() => []);

    public static void AddTo(SceneObject city)
    {
        SceneObject beats = city.Child("Beats");
        foreach (Block block in CityPlan.Blocks)
        {
            var beat = beats.Child("Beat", block.Centre).Add(new vWaypointArea());
            laid.Value.Add(beat);
            foreach (Side side in Side.All)
            {
                Vector3 corner = side.At(-Reach, Reach);
                SceneObject post = beat.Object.Child("Corner", corner);
                post.Transform.Rotation = Rot.Look(corner);
                beat.waypoints.Add(
                    post.Add(new vWaypoint { timeToStay = SecondsAtCorner, maxVisitors = MenPerCorner })
                );
            }
        }
    }

    /// <summary>The beat of the block nearest to a place, if the city has any.</summary>
    public static vWaypointArea? Nearest(Vector3 place)
    {
        List<vWaypointArea> beats = laid.Value;
        beats.RemoveAll(static beat => !beat.Exists());
        vWaypointArea? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (vWaypointArea beat in beats)
        {
            float distance = Vector3.DistanceSquared(beat.Transform.Position.Flat(), place.Flat());
            if (beat.Object.ActiveInHierarchy && distance < nearestDistance)
            {
                (nearest, nearestDistance) = (beat, distance);
            }
        }
        return nearest;
    }

    /// <summary>Sends a man who has just arrived on the beat of the block where he stands.</summary>
    public sealed class Walker : Component
    {
        protected override void Start()
        {
            var ai = Require<vControlAI>();
            (ai._randomWaypoint, ai.startUsingNearWayPoint) = (false, true);
            ai.waypointArea = Nearest(Transform.Position);
        }
    }
}
