namespace Gorrak.Content;

/// <summary>Which layers meet. All do, unless they are listed here.</summary>
public static class LayerRules
{
    private const int LayerCount = 32;

    public static void Apply()
    {
        // Loose panels and flying props start inside what they came from, and must never trip anybody.
        MeetsOnly(Layers.Debris, Layers.Default, Layers.IgnoreRaycast, Layers.Prop);

        // Limp bodies never trip the giant, nor set off the volumes that wait for people on their feet.
        foreach (int layer in new[] { Layers.Player, Layers.Triggers, Layers.StopMove, Layers.Action })
        {
            Physics.SetLayersMeet(Layers.BodyPart, layer, false);
        }

        MeetsOnly(Layers.CoverPoint);
        MeetsOnly(Layers.CameraSolid);
        MeetsOnly(Layers.Elbowroom, Layers.CompanionAI);
        MeetsOnly(Layers.Bulk, Layers.Enemy, Layers.CompanionAI);
        MeetsOnly(Layers.Waypoint, Layers.Waypoint);
        MeetsOnly(Layers.VehicleWatch, Layers.Vehicle);
        MeetsOnly(Layers.TargetWatch, Layers.Vehicle, Layers.Enemy);
        MeetsOnly(Layers.HeroWatch, Layers.Player);
        MeetsOnly(Layers.RoadSensor, Layers.Player, Layers.Enemy, Layers.CompanionAI, Layers.Vehicle);
    }

    private static void MeetsOnly(int layer, params int[] others)
    {
        for (var other = 0; other < LayerCount; other++)
        {
            Physics.SetLayersMeet(layer, other, others.Contains(other));
        }
    }
}
