namespace Zelk.ZelkCharacterController.AI;

/// <summary>A trigger volume in which characters appear. It is free while nothing tagged and alive stands in it.</summary>
public class vSpawnPoint : ZelkBehaviour
{
    public readonly List<Collider> colliders = [];

    public bool isValid
    {
        get
        {
            // A collider that is switched off or destroyed, as a dead character's is, never reports that it has left.
            colliders.RemoveAll(static inside => !inside.Exists() || !inside.IsActiveAndEnabled);
            return colliders.Count == 0;
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag != "Untagged" && !colliders.Contains(other))
        {
            colliders.Add(other);
        }
    }

    protected override void TriggerStay(Collider other)
    {
        if (colliders.Contains(other) && other.GetInParent<ZelkIHealthController>() is { isDead: true })
        {
            colliders.Remove(other);
        }
    }

    protected override void TriggerExit(Collider other) => colliders.Remove(other);
}
