/// <summary>The space round a traffic vehicle from which the hero can grab it.</summary>
public class GrababbleTrigger : Component
{
    /// <summary>Which of the hero's hold points suits the vehicle.</summary>
    public int triggerIndex;

    /// <summary>Which hand-held copy stands in for it.</summary>
    public int vehicleIndex;

    protected override void TriggerEnter(Collider other) => other.Get<PickThrowVahicles>()?.GrabbableInContact(this);

    // He may have come in with his hands full, have left another vehicle's trigger, or have bumped into this vehicle,
    // which takes the grab button away.
    protected override void TriggerStay(Collider other)
    {
        if (other.Get<PickThrowVahicles>() is { } hero && (hero.trigger ?? this) == this)
        {
            hero.GrabbableInContact(this);
        }
    }

    protected override void TriggerExit(Collider other) => other.Get<PickThrowVahicles>()?.GrabbableLostContact(this);

    protected override void WhenDisabled() => PickThrowVahicles.Existing?.GrabbableLostContact(this);
}
