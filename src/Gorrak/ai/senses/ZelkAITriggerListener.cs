/*
 * Both trigger messages pass the same tag and layer test before they raise their signal and change
 * the list of colliders.
 */
namespace Zelk.ZelkCharacterController.AI;

/// <summary>Keeps the colliders of some tags and layers that touch an AI character's triggers.</summary>
public class ZelkAITriggerListener : Component, ZelkIAIComponent
{
    public class AITriggerEvent : Signal<Collider>;

    public vTagMask tagsToDetect = [];
    public LayerMask layersToDetect;
    public AITriggerEvent onTriggerEnter = [];
    public AITriggerEvent onTriggerExit = [];

    public virtual Type ComponentType => typeof(ZelkAITriggerListener);
    public virtual List<Collider> colliders { get; set; } = [];

    protected override void TriggerEnter(Collider other)
    {
        // With several triggers on the character, a collider listed through one is not announced
        // again when it enters another.
        if (Detects(other) && !colliders.Contains(other))
        {
            onTriggerEnter.Raise(other);
            colliders.Add(other);
        }
    }

    protected override void TriggerExit(Collider other)
    {
        if (Detects(other) && colliders.Contains(other))
        {
            // Handlers still find the leaving collider in the list, just as those of the enter
            // signal do not find the new one yet.
            onTriggerExit.Raise(other);
            colliders.Remove(other);
        }
    }

    private bool Detects(Collider other) =>
        tagsToDetect.Contains(other.Tag) && layersToDetect.Contains(other.Object.Layer);
}
