using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>The city's fleet: a template for each vehicle in the traffic's pool, and the copies that the hero holds.</summary>
public static class Vehicles
{
    // Flying at this speed from a punch, a car comes down about a block away.
    private const float TopFlightSpeed = 30;
    private const float SensorLength = 15;

    // How far from a vehicle's sides the hero can reach it.
    private const float GrabReach = 2.2f;

    /// <summary>
    /// Every band of heat finds ten or more of these to fill the traffic's slots with. The trucks drive in every band
    /// but the first, so that a level whose forces stay at home still has a street full of things to throw.
    /// </summary>
    private static readonly (VehicleModel Model, int Count)[] Fleet =
    [
        (CivilianModels.Car(Palette.Red), 1),
        (CivilianModels.Car(Palette.Yellow), 1),
        (CivilianModels.Car(Palette.Blue), 1),
        (CivilianModels.Car(Palette.Mint), 1),
        (CivilianModels.Car(Palette.Coral), 1),
        (CivilianModels.Jeep(Palette.Orange), 1),
        (CivilianModels.Jeep(Palette.Teal), 1),
        (CivilianModels.Jeep(Palette.Mustard), 1),
        (CivilianModels.Suv(Palette.Plum), 1),
        (CivilianModels.Suv(Palette.DeepTeal), 1),
        (CivilianModels.Suv(Palette.Brick), 1),
        (CivilianModels.Truck(Palette.Blue, "MILK"), 1),
        (CivilianModels.Truck(Palette.Red, "POST"), 1),
        (CivilianModels.Truck(Palette.Leaf, "PEAS"), 1),
        (CivilianModels.Truck(Palette.Orange, "TOYS"), 1),
        (CivilianModels.Truck(Palette.Teal, "FISH"), 1),
        (CivilianModels.Truck(Palette.Mustard, "BREAD"), 1),
        (CivilianModels.PoliceCar(), 3),
        (ArmyModels.Carrier(), 2),
        (ArmyModels.Tank(), 2),
    ];

    /// <summary>The whole pool; a model that drives several times is listed as often.</summary>
    public static readonly IReadOnlyList<Template> Pool =
    [
        .. Fleet.SelectMany(
            (entry, index) =>
                Enumerable.Repeat(
                    new Template($"{entry.Model.Kind}", root => BuildVehicle(root, entry.Model, index)),
                    entry.Count
                )
        ),
    ];

    /// <summary>By a grab trigger's vehicle index. The origin is the middle of the underside, and the collider is off.</summary>
    public static readonly Template[] HeldCopies =
    [
        .. Fleet.Select(entry => new Template($"Held{entry.Model.Kind}", root => BuildHeldCopy(root, entry.Model))),
    ];

    private static void BuildVehicle(SceneObject root, VehicleModel model, int index)
    {
        root.Tag = "Enemy";
        root.Add(
            new Body
            {
                Mass = model.Mass,
                MaxSpeed = TopFlightSpeed,
                MaxSpin = 5,
                Drag = 0.15f,
                AngularDrag = 0.4f,
                CentreOfMass = Vec.Up * model.Size.Y * 0.3f,
            }
        );
        var vehicle = root.Add(
            new VehicleComponent
            {
                Model = $"{model.Kind}",
                vahicleType = model.Kind,
                CruiseSpeed = model.CruiseSpeed,
                expCar = VehicleBody.Add(root, model),
            }
        );
        var gear = root.Add(
            new RunningGear
            {
                Vehicle = vehicle,
                Model = model,
                BrakeLights = root.Child("Brake lights").Show(model.BrakeLights),
            }
        );
        AddSensor(vehicle, model.Size);
        AddGrabTrigger(root, model, index);
        AddSounds(vehicle, model, index);
        vehicle.onVanish.Add(() => Vanish(vehicle));
        AimMarker.AddTo(root, model.Size.Y);
        Attackers.Equip(root, model, gear);
    }

    private static void BuildHeldCopy(SceneObject root, VehicleModel model)
    {
        root.Tag = "Pickable";
        root.Add(new Exploder { expCar = VehicleBody.Add(root, model) });
        root.Require<BoxCollider>().Enabled = false;

        // Swung back over his shoulder to be thrown, it would pass through a camera held close behind him by a wall:
        // the camera stands aside from it as from a wrecking ball, though nothing else meets it until it flies.
        root.Add<CameraKeepOut>();
    }

    private static void AddSounds(VehicleComponent vehicle, VehicleModel model, int index)
    {
        var isPolice = model.Kind == VahicleTypes.PoliceCar;
        var pitch = Maths.Lerp(1.1f, 0.6f, model.Mass / 6000);
        vehicle.hornSound = vehicle.Object.Add(
            new SoundSource
            {
                Clip = Sounds.Horns[index % Sounds.Horns.Length],
                Volume = 0.6f,
                Pitch = pitch,
            }
        );
        vehicle.windSound = vehicle.Object.Add(
            new SoundSource
            {
                Clip = isPolice ? Sounds.Siren : Sounds.Engine,
                Pitch = isPolice ? 1 : pitch,
                Volume = 0.5f,
                FarDistance = isPolice ? 90 : 40,
                Loop = true,
                PlayWhenEnabled = true,
            }
        );
    }

    /// <summary>A vehicle whose time is up in plain view goes in a cloud of dust.</summary>
    private static void Vanish(VehicleComponent vehicle)
    {
        var place = vehicle.Transform;
        if (vehicle.Manager!.IsInSight(place.Position, place.Forward))
        {
            Effects.Dust.Spawn(place.Position, Quaternion.Identity).Destroy(2);
        }
    }

    /// <summary>A little wider than the vehicle, and too narrow to touch the oncoming lane.</summary>
    private static void AddSensor(VehicleComponent vehicle, Vector3 size)
    {
        var sensor = vehicle.Object.Child("Sensor", new(0, 1.2f, (size.Z + SensorLength) / 2));
        sensor.Layer = Layers.RoadSensor;
        sensor.Add(new BoxCollider { IsTrigger = true, Size = new(size.X + 1.6f, 1.6f, SensorLength) });
        sensor.Add(new ObstacleSensor { Vehicle = vehicle });
    }

    private static void AddGrabTrigger(SceneObject root, VehicleModel model, int index)
    {
        var reach = root.Child("Grab trigger", Vec.Up * model.Size.Y / 2);
        reach.Layer = Layers.HeroWatch;
        reach.Add(new BoxCollider { IsTrigger = true, Size = model.Size + new Vector3(2 * GrabReach) });
        reach.Add(new GrababbleTrigger { vehicleIndex = index, triggerIndex = model.Size.X > 2.3f ? 1 : 0 });
    }
}
