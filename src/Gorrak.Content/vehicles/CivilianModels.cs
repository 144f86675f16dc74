/*
 * Builds the car and the police car. Each sets its own size, cabin and axles and hands them to
 * Saloon, which works out the body from them and chains on wheels, hull, lamps and parts. The roof
 * comes as a callback that draws on the roof part's mesh, so each caller can dress it differently.
 * The police car then adds a push bar to what Saloon returns.
 */
namespace Gorrak.Content;

/// <summary>The everyday traffic, and the police car that shares the saloon's body.</summary>
internal static partial class CivilianModels
{
    public static VehicleModel Car(Colour paint)
    {
        var cabin = new Cabin(-1.95f, 0.85f, 1.08f, 0.68f, 1.85f, 0.55f, 0.65f);
        var model = new VehicleModel(VahicleTypes.Car, new(2.2f, 1.8f, 4.4f))
        {
            Mass = 1100,
            CruiseSpeed = 12,
            WheelRadius = 0.44f,
            Axles = [1.35f, -1.35f],
        };
        // Only a paint equal to Palette.Yellow gets the charcoal roof; a shade of it gets white
        // like the rest.
        return Saloon(
            model,
            cabin,
            paint,
            paint.Shade(1.06f),
            roof => roof.Roof(cabin, paint == Palette.Yellow ? Palette.Charcoal : Palette.White)
        );
    }

    public static VehicleModel PoliceCar()
    {
        var cabin = new Cabin(-1.55f, 0.95f, 1.08f, 0.64f, 1.9f, 0.5f, 0.6f);
        var model = new VehicleModel(VahicleTypes.PoliceCar, new(2.25f, 1.8f, 5.1f))
        {
            Mass = 1400,
            CruiseSpeed = 15,
            WheelRadius = 0.45f,
            Axles = [1.6f, -1.55f],
        };
        // Attackers hangs its glowing beacons at the same X and Z as these two boxes, 0.02 higher
        // and larger in each direction, so that they enclose them. Move both together.
        return Saloon(
                model,
                cabin,
                Palette.Navy,
                Palette.White,
                roof =>
                    roof.Roof(cabin, Palette.White)
                        .Paint(Palette.Red)
                        .Box(new(0.38f, 1.92f, -0.3f), new(0.6f, 0.2f, 0.34f))
                        .Paint(Palette.Blue)
                        .Box(new(-0.38f, 1.92f, -0.3f), new(0.6f, 0.2f, 0.34f))
            )
            .WithPart(
                "Push bar",
                mesh =>
                    mesh.Paint(Palette.Charcoal)
                        .Box(new(0, 0.9f, 2.68f), new(1.1f, 0.1f, 0.1f))
                        .Mirrored(_ => mesh.Box(new(0.45f, 0.7f, 2.68f), new(0.12f, 0.6f, 0.14f)))
            );
    }

    /// <summary>
    /// Size and Axles are read here, so the caller has to set them first, with the front axle
    /// leading. A door's length is twice that axle's Z less 1.25: the car's is 2 * 1.35 - 1.25 =
    /// 1.45, so it ends at 0.725, short of the wheel's edge at 0.91.
    /// </summary>
    private static VehicleModel Saloon(
        VehicleModel model,
        Cabin cabin,
        Colour paint,
        Colour doors,
        Action<MeshBuilder> roof
    )
    {
        // The body stays inside the stated size: a car 2.2 wide and 4.4 long gets a width of 2.02
        // and ends at 2.12 either way.
        var (end, width) = (model.Size.Z / 2 - 0.08f, model.Size.X - 0.18f);
        // The distance from the cabin to the nose, which sizes and centres the bonnet, so a change
        // of cabin or length carries through.
        var bonnet = end - cabin.Front;
        return model
            .WithWheels(Palette.Steel)
            .WithHull(mesh =>
                mesh.Paint(paint)
                    .Extrude(
                        [
                            new(-end, 0.32f),
                            new(-end, 0.98f),
                            new(0.25f - end, 1.1f),
                            new(cabin.Front, 1.1f),
                            new(end, 0.92f),
                            new(end, 0.32f),
                        ],
                        width,
                        0.09f
                    )
                    .Arches(model, paint.Shade(0.8f))
                    .Glasshouse(cabin, doors, 2)
                    .Grille(0.72f, end + 0.02f, new(0.75f, 0.22f))
                    .Bumper(0.45f, -end, width, Palette.Steel)
            )
            .WithLamps(new(0.66f, 0.75f, end), new(0.66f, 0.82f, -end))
            .WithPart(
                "Bonnet",
                mesh =>
                    mesh.Paint(paint.Shade(1.08f))
                        .TaperedBox(
                            new(0, 1.04f, end - bonnet / 2),
                            new(width - 0.4f, 0.09f, bonnet - 0.15f),
                            new(0.88f),
                            euler: new(7, 0, 0)
                        )
            )
            .WithPart(
                "Left door",
                mesh => mesh.Door(new(-width / 2, 0.71f, 0), 0.58f, 2 * model.Axles[0] - 1.25f, doors)
            )
            .WithPart("Roof", roof)
            .WithPart(
                "Right door",
                mesh => mesh.Door(new(width / 2, 0.71f, 0), 0.58f, 2 * model.Axles[0] - 1.25f, doors)
            )
            .WithPart("Bumper", mesh => mesh.Bumper(0.45f, end, width, Palette.Steel))
            .WithWheelsToShed(0.7f);
    }
}
