// What a vehicle does when something runs into it.
public partial class VehicleComponent
{
    private const float RammingSpeed = 10;
    private const float RammingPush = 20;
    private const float RammedSeconds = 2;

    protected override void CollisionEnter(in Collision collision)
    {
        var other = collision.Object;
        // A thrown vehicle harms both itself and a vehicle it meets, while contact with the hero
        // who threw it does not count. The checks below still run afterwards.
        if (isThrown && other.Tag != "Player")
        {
            expCar?.ThrowDamageVc();
            other.Get<ExplodeCar>()?.ThrowDamageVc();
        }
        // Scenery without a body matters only to a thrown vehicle, handled above.
        if (collision.Body is not { } body)
        {
            return;
        }
        if (body.Object.Layer == Object.Layer && body.Get<VehicleComponent>() is { } vehicle)
        {
            ReportCrash(vehicle);
        }
        else if (other.Tag == "Player" && collision.OtherVelocity.Length() > RammingSpeed)
        {
            BeRammed(body.Transform.Position - Transform.Position);
        }
        else if (other.Tag is "Stone" or "Pickable" && collision.OtherVelocity.Length() > ExplodeCar.WreckingSpeed)
        {
            expCar?.ThrowDamageVc();
        }
    }

    protected override void CollisionExit(in Collision collision)
    {
        if (collision.Object.Tag == "Player")
        {
            UiManager.Existing?.SetPickUpCar(false);
        }
    }

    private void BeRammed(Vector3 toHero)
    {
        SetIgnoreMark(1);
        expCar?.PlayerHit(toHero.X > toHero.Z ? 1 : 0);
        // A parked attacker is kinematic and would not answer to the push.
        Body.IsKinematic = false;
        // The vector keeps its length, so the push grows with distance: 2 units between the
        // centres give a speed of 40, whatever the mass.
        Body.AddForce(-toHero * RammingPush * Body.Mass, ForceKind.Impulse);
        // Replaces a return that is already pending, so each new ramming starts the two seconds
        // again.
        ReturnAfter(RammedSeconds);
    }
}
