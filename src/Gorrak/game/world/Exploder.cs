/// <summary>Wrecks a thrown vehicle copy, and any vehicle it lands on, at its first impact.</summary>
public class Exploder : Component
{
    public bool isThrown;
    public ExplodeCar expCar = null!;

    protected override void CollisionEnter(in Collision collision)
    {
        var other = collision.Object;
        if (other.Tag == "Player")
        {
            // Brushing the thrower is no impact: disarmed here, the copy would lie in the street for ever.
            return;
        }
        if (isThrown)
        {
            expCar.ThrowDamage();
            other.Get<ExplodeCar>()?.ThrowDamageVc();
        }
        if (other.Tag == "Stone" && collision.OtherVelocity.Length() > ExplodeCar.WreckingSpeed)
        {
            expCar.ThrowDamage();
        }
        isThrown = false;
    }
}
