/*
 * Builds the jeep and the SUV in a given paint. Each method fills in a model's size, mass and
 * axles, then chains on wheels, hull, lamps and named parts with meshes of their own. One Cabin
 * serves both the glass in the hull and the part that covers it, which keeps the two in line.
 * Nearly everything else is placed by plain numbers, with X to the right, Y up and Z forward, so
 * moving a body panel means moving what rests on it too.
 */
namespace Gorrak.Content;

// The two high-wheeled ones.
internal static partial class CivilianModels
{
    public static VehicleModel Jeep(Colour paint)
    {
        // The soft top takes its height from this cabin, but the roll bars and roof lamps have
        // heights of their own and need changing along with it.
        var cabin = new Cabin(-0.9f, 0.62f, 1.35f, 0.68f, 1.78f, 0.05f, 0.16f);
        var model = new VehicleModel(VahicleTypes.Jeep, new(2.3f, 2.1f, 4.2f))
        {
            Mass = 1400,
            CruiseSpeed = 11,
            WheelRadius = 0.56f,
            Axles = [1.3f, -1.2f],
        };
        return model
            .WithWheels(Palette.Cream)
            .WithHull(mesh =>
            {
                // The body spans X -0.95 to 0.95, Y 0.55 to 1.35 and Z -1.95 to 1.85. The doors at
                // 0.97 and the grille at 1.87 are set 0.02 outside it, so that its faces don't
                // hide them.
                mesh.Paint(paint)
                    .BevelBox(new(0, 0.95f, -0.05f), new(1.9f, 0.8f, 3.8f), 0.07f)
                    .Arches(model, Palette.DarkSlate);
                mesh.Grille(1, 1.87f, new(0.7f, 0.5f));
                mesh.Glasshouse(cabin, paint, 1);
                // The body is a solid box, so the open back is only a dark panel lying 0.02 above
                // its top.
                mesh.Paint(Palette.Charcoal)
                    .Panel(new(0, 1.37f, -1.4f), new(1.6f, 0.85f), Vec.Up)
                    .Mirrored(_ => mesh.Beam(new(0.84f, 1.3f, -1.8f), new(0.74f, 2.05f, -0.9f), 0.11f));
                // Sinks 0.025 into the body, so no gap shows beneath it.
                mesh.Paint(Palette.Red).Box(new(0.25f, 1.5f, -1.3f), new(0.6f, 0.35f, 0.4f));
            })
            .WithLamps(new(0.64f, 1.1f, 1.85f), new(0.7f, 1.1f, -1.95f))
            .WithPart(
                "Bonnet",
                mesh =>
                    mesh.Paint(paint.Shade(1.06f)).TaperedBox(new(0, 1.41f, 1.22f), new(1.6f, 0.14f, 1.2f), new(0.85f))
            )
            .WithPart("Left door", mesh => mesh.Door(new(-0.97f, 1, 0.05f), 0.62f, 1, paint.Shade(1.08f)))
            .WithPart(
                "Soft top",
                mesh =>
                    mesh.Paint(Palette.Sand)
                        .BevelBox(new(0, cabin.Top + 0.05f, -0.2f), new(1.7f, 0.2f, 1.5f), 0.07f)
                        .Paint(Palette.Lamp, 0.8f)
                        .Mirrored(_ =>
                            mesh.Box(new(0.2f, 2.25f, 0.4f), new(0.22f, 0.2f, 0.12f))
                                .Box(new(0.55f, 2.25f, 0.4f), new(0.22f, 0.2f, 0.12f))
                        )
            )
            .WithPart("Right door", mesh => mesh.Door(new(0.97f, 1, 0.05f), 0.62f, 1, paint.Shade(1.08f)))
            .WithPart(
                "Spare wheel",
                mesh =>
                {
                    // The quarter turn points the wheel's axle fore and aft, so that it hangs flat
                    // against the tail.
                    using (mesh.At(new(0, 1.15f, -2.08f), new Vector3(0, 90, 0)))
                    {
                        mesh.Tyre(0.45f, 0.3f, Palette.Cream);
                    }
                }
            )
            .WithPart("Bumper", mesh => mesh.Bumper(0.62f, 1.98f, 2, Palette.DarkSlate))
            .WithWheelsToShed(0.95f);
    }

    /// <summary>
    /// The rear bumper is drawn into the hull, while the front one is a part by itself. The roof
    /// rails and the box between them belong to the roof part and go where it goes.
    /// </summary>
    public static VehicleModel Suv(Colour paint)
    {
        var cabin = new Cabin(-2.35f, 1.1f, 1.36f, 0.76f, 2.05f, 0.18f, 0.55f);
        var model = new VehicleModel(VahicleTypes.SUV, new(2.4f, 2.2f, 5.1f))
        {
            Mass = 1900,
            CruiseSpeed = 11.5f,
            WheelRadius = 0.54f,
            Axles = [1.6f, -1.5f],
        };
        // The hull's top line falls from 1.38 to 1.27 between Z 1.2 and 2.45, a slope of about 5
        // degrees. The bonnet is tilted by the same 5 so that it lies along it.
        return model
            .WithWheels(Palette.Steel)
            .WithHull(mesh =>
                mesh.Paint(paint)
                    .Extrude(
                        [
                            new(-2.45f, 0.45f),
                            new(-2.45f, 1.38f),
                            new(1.2f, 1.38f),
                            new(2.45f, 1.27f),
                            new(2.45f, 0.45f),
                        ],
                        2.2f,
                        0.08f
                    )
                    .Arches(model, Palette.DarkSlate)
                    .Glasshouse(cabin, paint, 3)
                    .Grille(1, 2.47f, new(0.95f, 0.4f))
                    .Bumper(0.58f, -2.45f, 2.2f, Palette.DarkSlate)
            )
            .WithLamps(new(0.76f, 1.05f, 2.44f), new(0.78f, 1.12f, -2.44f))
            .WithPart(
                "Bonnet",
                mesh =>
                    mesh.Paint(paint.Shade(1.06f))
                        .TaperedBox(new(0, 1.36f, 1.78f), new(1.8f, 0.1f, 1.2f), new(0.88f), euler: new(5, 0, 0))
            )
            .WithPart("Left door", mesh => mesh.Door(new(-1.09f, 0.93f, 0.05f), 0.74f, 1.6f, paint.Shade(1.08f)))
            .WithPart(
                "Roof",
                mesh =>
                    mesh.Roof(cabin, paint)
                        .Paint(Palette.Charcoal)
                        .Mirrored(_ => mesh.Box(new(0.7f, 2.29f, -0.85f), new(0.08f, 0.12f, 2.2f)))
                        .Paint(Palette.Cream)
                        .BevelBox(new(0, 2.42f, -0.9f), new(1.05f, 0.34f, 1.7f), 0.12f)
            )
            .WithPart("Right door", mesh => mesh.Door(new(1.09f, 0.93f, 0.05f), 0.74f, 1.6f, paint.Shade(1.08f)))
            .WithPart("Bumper", mesh => mesh.Bumper(0.58f, 2.45f, 2.2f, Palette.DarkSlate))
            .WithWheelsToShed(0.9f);
    }
}
