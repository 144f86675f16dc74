namespace Gorrak.Content;

/// <summary>The everyday traffic, and the police car that shares the saloon's body.</summary>
static class CivilianModels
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

    public static VehicleModel Jeep(Colour paint)
    {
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
                mesh.Paint(paint)
                    .BevelBox(new(0, 0.95f, -0.05f), new(1.9f, 0.8f, 3.8f), 0.07f)
                    .Arches(model, Palette.DarkSlate);
                mesh.Grille(1, 1.87f, new(0.7f, 0.5f));
                mesh.Glasshouse(cabin, paint, 1);
                mesh.Paint(Palette.Charcoal)
                    .Panel(new(0, 1.37f, -1.4f), new(1.6f, 0.85f), Vec.Up)
                    .Mirrored(_ => mesh.Beam(new(0.84f, 1.3f, -1.8f), new(0.74f, 2.05f, -0.9f), 0.11f));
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
                    using (mesh.At(new(0, 1.15f, -2.08f), new Vector3(0, 90, 0)))
                    {
                        mesh.Tyre(0.45f, 0.3f, Palette.Cream);
                    }
                }
            )
            .WithPart("Bumper", mesh => mesh.Bumper(0.62f, 1.98f, 2, Palette.DarkSlate))
            .WithWheelsToShed(0.95f);
    }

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

    public static VehicleModel Truck(Colour paint, string goods)
    {
        var cabin = new Cabin(1.5f, 3.35f, 1.65f, 0.85f, 2.3f, 0, 0.3f);
        var model = new VehicleModel(VahicleTypes.Truck, new(2.6f, 3.2f, 7))
        {
            Mass = 4000,
            CruiseSpeed = 9.5f,
            WheelRadius = 0.56f,
            Axles = [2.3f, -1.2f, -2.45f],
        };
        void CargoSide(MeshBuilder mesh, int side)
        {
            using (mesh.At(new(side * 1.24f, 2.25f, -1.08f), new Vector3(0, side * 90, 0)))
            {
                mesh.Paint(Palette.White).Box(Vector3.Zero, new(4.7f, 2.1f, 0.1f));
                mesh.Paint(paint).OnWall(0, -0.68f, 4.7f, 0.4f, 2).Write(goods, new(0, 0.25f, 0.07f), 0.7f);
            }
        }
        return model
            .WithWheels(Palette.White)
            .WithHull(mesh =>
            {
                mesh.Paint(paint)
                    .BevelBox(new(0, 1.1f, 2.42f), new(2.4f, 1.15f, 2), 0.1f)
                    .Glasshouse(cabin, paint, 1)
                    .Grille(1.2f, 3.44f, new(1.1f, 0.55f));
                mesh.Paint(Palette.DarkSlate)
                    .Box(new(0, 0.8f, -1), new(1.7f, 0.6f, 4.9f))
                    .Box(new(0, 1.18f, -1.08f), new(2.5f, 0.16f, 4.75f));
                mesh.Paint(Palette.Wood)
                    .Box(new(0.2f, 1.85f, 0.2f), new(1.6f, 1.2f, 1.5f))
                    .Box(new(-0.2f, 1.7f, -1.9f), new(1.4f, 0.9f, 1.4f), new(0, 15, 0));
                mesh.Paint(Palette.Cream).Box(new(0, 2.25f, 1.27f), new(2.4f, 2.1f, 0.1f));
            })
            .WithLamps(new(0.86f, 1, 3.42f), new(0.62f, 0.85f, -3.47f))
            .WithPart("Bumper", mesh => mesh.Bumper(0.6f, 3.42f, 2.45f, Palette.Steel))
            .WithPart("Left side", mesh => CargoSide(mesh, -1))
            .WithPart(
                "Cargo roof",
                mesh => mesh.Paint(Palette.Cream).Box(new(0, 3.33f, -1.08f), new(2.62f, 0.12f, 4.84f))
            )
            .WithPart("Right side", mesh => CargoSide(mesh, 1))
            .WithPart(
                "Tail doors",
                mesh =>
                    mesh.Paint(paint)
                        .Box(new(0, 2.25f, -3.42f), new(2.4f, 2.1f, 0.1f))
                        .Paint(Palette.White)
                        .Mirrored(_ => mesh.Panel(new(0.57f, 2.25f, -3.5f), new(1.02f, 1.8f), Vec.Back))
            )
            .WithPart(
                "Cab roof",
                mesh =>
                    mesh.Roof(cabin, paint)
                        .TaperedBox(new(0, 2.85f, 2.1f), new(1.8f, 0.55f, 1.3f), new(0.9f, 0.1f), new(0, -0.55f))
            )
            .WithWheelsToShed(0.8f);
    }

    static VehicleModel Saloon(VehicleModel model, Cabin cabin, Colour paint, Colour doors, Action<MeshBuilder> roof)
    {
        var (end, width) = (model.Size.Z / 2 - 0.08f, model.Size.X - 0.18f);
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
