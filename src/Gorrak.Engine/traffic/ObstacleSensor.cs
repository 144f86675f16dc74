namespace Gorrak.Engine;

/// <summary>Sits on a trigger in front of a <see cref="TrafficVehicle"/> and tells it what is in the way.</summary>
public sealed class ObstacleSensor : Component
{
    public TrafficVehicle Vehicle = null!;

    /// <summary>What is worth braking for. Scenery is not: the lanes lead round it.</summary>
    public LayerMask Obstacles = LayerMask.Of(Layers.Player, Layers.Enemy, Layers.CompanionAI, Layers.Vehicle);

    protected internal override void TriggerEnter(Collider other)
    {
        if (!other.IsTrigger && Obstacles.Contains(other.Object.Layer) && other.Object != Vehicle.Object)
        {
            Vehicle.ObstacleEntered(other);
        }
    }

    protected internal override void TriggerExit(Collider other) => Vehicle.ObstacleLeft(other);
}
