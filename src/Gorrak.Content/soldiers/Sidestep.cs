using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>
/// The navigation mesh knows nothing of vehicles, comrades or the giant's arms, so a fighter who walks into one edges round
/// it.
/// </summary>
public sealed class Sidestep(vControlAI ai) : Component
{
    /// <summary>Metres a second.</summary>
    private const float Speed = 2.5f;

    /// <summary>Seconds for which he keeps to the side he chose, so as not to dither in front of a long truck.</summary>
    private const float Resolve = 1;

    private float side;
    private float lastTouch = float.NegativeInfinity;

    protected override void CollisionStay(in Collision collision)
    {
        Vector3 outward = collision.Normal.Flat().Normalized();
        Vector3 wanted = ai.desiredVelocity;
        if (
            collision.Object.Layer is not (Layers.Vehicle or Layers.Enemy or Layers.Bulk)
            || !ai.isMoving
            || Vector3.Dot(wanted, outward) >= 0
        )
        {
            return;
        }
        Vector3 along = Vector3.Cross(Vec.Up, outward);
        if (Clock.Time - lastTouch > Resolve)
        {
            side = Vector3.Dot(wanted, along) < 0 ? -1 : 1;
        }
        lastTouch = Clock.Time;

        // His own slide along the obstacle may go the other way, and is taken back.
        float slide = Vector3.Dot(ai._rigidbody.Velocity, along) * side;
        Transform.Position += along * (side * MathF.Max(0, Speed - slide) * Clock.Delta);
    }
}
