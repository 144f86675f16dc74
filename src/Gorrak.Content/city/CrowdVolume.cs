namespace Gorrak.Content;

/// <summary>The volume around the hero that gathers the crowd and provokes attackers, and the waypoints it collects.</summary>
public static class CrowdVolume
{
    private const float CrowdReach = 50;

    // Closer than the crowd's, so that attackers park where the hero can see and reach them, yet far enough to touch
    // the lanes from the middle of a block.
    private const float AttackReach = 27;

    public static NPCManager Add(SceneObject hero)
    {
        var waypoints = new SceneObject("Crowd waypoints");
        foreach (var point in CityPlan.PavementPoints)
        {
            AddTrigger(waypoints.Child("Waypoint", point), Layers.Waypoint, 0.5f).Tag = "npcWayPoints";
        }

        var volume = hero.Child("Crowd volume");
        volume.Add(new Body { IsKinematic = true });
        AddTrigger(volume.Child("Crowd reach"), Layers.Waypoint, CrowdReach);
        AddTrigger(volume.Child("Attack reach"), Layers.VehicleWatch, AttackReach);
        return volume.Add<NPCManager>();
    }

    private static SceneObject AddTrigger(SceneObject target, int layer, float radius)
    {
        target.Layer = layer;
        target.Add(new SphereCollider { IsTrigger = true, Radius = radius });
        return target;
    }
}
