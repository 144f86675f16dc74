using Zelk;

/// <summary>
/// A large trigger volume that moves with the hero. It keeps the street crowd on the waypoints inside it, and sets off
/// the attack of every vehicle that drives into it.
/// </summary>
public partial class NPCManager : SimpleSingleton<NPCManager>
{
    /// <summary>The crowd's waypoints that now lie inside the volume.</summary>
    public readonly List<Transform> characterController = [];

    /// <summary>A random waypoint near the hero; the zero vector when there is none.</summary>
    public Vector3 AssignNewDestination()
    {
        DropVanishedWaypoints();
        return characterController.Count > 0 ? Chance.Pick(characterController).Position : Vector3.Zero;
    }

    public void RemoveCompFromList(Transform waypoint) => characterController.Remove(waypoint);

    /// <summary>A dead character reports here. There is nothing to record: whoever is switched off comes back anyway.</summary>
    public void ADDCompToList(Transform character) { }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "npcWayPoints" && !characterController.Contains(other.Transform))
        {
            characterController.Add(other.Transform);
        }
        else if (other.Tag == "Enemy")
        {
            other.Get<VehicleComponent>()?.LounchAttack();
        }
    }

    protected override void TriggerExit(Collider other) => RemoveCompFromList(other.Transform);

    private void DropVanishedWaypoints() =>
        characterController.RemoveAll(static waypoint =>
            !waypoint.Object.Exists() || !waypoint.Object.ActiveInHierarchy
        );
}
