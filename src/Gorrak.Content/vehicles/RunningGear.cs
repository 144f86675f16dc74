/*
 * Turns the vehicle's speed, curvature and braking into wheel angles and lamp states each frame,
 * carrying only roll and steering over to the next.
 */
namespace Gorrak.Content;

/// <summary>Shows a traffic vehicle driving: wheels that roll and steer, brake lights, and a police car's flashing lamps.</summary>
internal sealed class RunningGear : Component
{
    private const float FlashesPerSecond = 5;
    private const float FullLock = 35;

    public VehicleComponent Vehicle = null!;
    public VehicleModel Model = null!;
    public Renderer BrakeLights = null!;
    public Renderer[] Beacons = [];

    private float roll;
    private float steering;

    protected override void Frame()
    {
        var wreck = Vehicle.expCar!;
        // Zero keeps a tank's wheels straight. Otherwise a curvature of 0.1 on a wheelbase of 3
        // asks for atan(0.3), about 17 degrees.
        var wheelbase = Model.Kind == VahicleTypes.Tank ? 0 : Model.Axles[0] - Model.Axles[^1];
        var wanted = Maths.Clamp(Maths.ToDegrees(MathF.Atan(Vehicle.Curvature * wheelbase)), -FullLock, FullLock);
        // At 140 degrees a second, centre to full lock takes a quarter of a second.
        steering = Maths.MoveTowards(steering, wanted, 4 * FullLock * Clock.Delta);
        roll = Maths.Repeat(roll + Maths.ToDegrees(Vehicle.Speed * Clock.Delta / Model.WheelRadius), 360);
        for (var i = 0; i < wreck.vehicletyres.Length; i++)
        {
            // VehicleBody lists the wheels axle by axle, so 0 and 1 are the steered pair.
            wreck.vehicletyres[i].LocalRotation = Rot.Euler(roll, i < 2 ? steering : 0, 0);
        }

        BrakeLights.Enabled = Vehicle.IsBraking && !wreck.IsWrecked;
        for (var i = 0; i < Beacons.Length; i++)
        {
            // With two beacons, at 0.3 seconds (int)1.5 % 2 lights number 1. Without beacons the
            // loop never reaches the modulo.
            Beacons[i].Enabled = !wreck.IsWrecked && (int)(Clock.Time * FlashesPerSecond) % Beacons.Length == i;
        }
    }
}
