/// <summary>The kind of a vehicle. It decides at which heat the vehicle drives, how it is held and how it attacks.</summary>
public enum VahicleTypes
{
    Car = 0,
    Jeep = 1,
    Truck = 2,
    ArmyVehicle = 3,
    PoliceCar = 4,
    Tank = 5,
    SUV = 6,
}
