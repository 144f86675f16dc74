/*
 * Builds the troop carrier and the tank. Each method fills in a VehicleModel, then chains on
 * wheels, a hull, lamps and named parts that have meshes of their own. X runs to the right, Y up
 * from the ground and Z forward, and a profile for Extrude is a list of Z and Y pairs unless its
 * frame is turned. Attackers.Equip reads the finished model: its kind picks a crew or a gun, and
 * its size sets where a crew appears.
 */
namespace Gorrak.Content;

/// <summary>What the army sends.</summary>
internal static class ArmyModels
{
    /// <summary>
    /// Attackers.AddGun looks the turret up by this name and relies on finding it, so the tank has
    /// to keep a part called this.
    /// </summary>
    public const string TurretName = "Turret";

    /// <summary>The end of the tank's barrel, from the turret's pivot.</summary>
    public static readonly Vector3 Muzzle = new(0, 0, 4.9f);

    private static readonly Colour Drab = Palette.Olive;
    private static readonly Colour Shadow = Palette.Olive.Shade(0.72f);

    /// <summary>A six-wheeled troop carrier with a long nose and a canvas tilt.</summary>
    public static VehicleModel Carrier()
    {
        var cabin = new Cabin(0.45f, 1.75f, 1.7f, 0.7f, 2.2f, 0, 0.15f);
        // The size also places the crew: 2.7 / 2 + 1 puts soldiers 2.35 out on either side, level
        // with the doors, and 6.6 / 2 + 1.2 puts a third 4.5 back.
        var model = new VehicleModel(VahicleTypes.ArmyVehicle, new(2.7f, 2.9f, 6.6f))
        {
            Mass = 3600,
            CruiseSpeed = 12,
            WheelRadius = 0.62f,
            Axles = [2.2f, -0.95f, -2.35f],
        };
        Vector2[] hoop =
        [
            new(-1.2f, 1.75f),
            new(-1.2f, 2.6f),
            new(-0.75f, 3.05f),
            new(0.75f, 3.05f),
            new(1.2f, 2.6f),
            new(1.2f, 1.75f),
        ];
        return model
            .WithWheels(Drab)
            .WithHull(mesh =>
            {
                // The body ends at Z 1.8 and the nose starts at 1.75, so the overlap leaves no
                // gap. The grille at 3.17 stands 0.02 ahead of the nose.
                mesh.Paint(Drab)
                    .Box(new(0, 1.25f, -0.7f), new(2.35f, 1, 5))
                    .BevelBox(new(0, 1.2f, 2.45f), new(1.8f, 0.9f, 1.4f), 0.1f);
                mesh.Arches(model, Shadow).Glasshouse(cabin, Drab, 1).Grille(1.22f, 3.17f, new(0.85f, 0.6f));
                mesh.Paint(Palette.Charcoal).Cylinder(new(1.2f, 1.4f, 0.38f), new(1.2f, 3, 0.38f), 0.09f, sides: 5);
            })
            .WithLamps(new(0.72f, 1.2f, 3.12f), new(0.9f, 0.95f, -3.2f))
            .WithPart(
                "Bonnet",
                mesh =>
                    mesh.Paint(Drab.Shade(1.1f))
                        .TaperedBox(new(0, 1.72f, 2.43f), new(1.7f, 0.16f, 1.3f), new(0.75f, 0.92f))
            )
            .WithPart(
                "Left door",
                mesh =>
                    mesh.Door(new(-1.2f, 1.3f, 0.8f), 0.8f, 1.1f, Drab.Shade(1.1f))
                        .Chevron(new(-1.27f, 1.3f, 0.85f), 0.45f)
            )
            .WithPart(
                "Tilt",
                mesh =>
                {
                    // The quarter turn sets the hoop's outline across the vehicle, so that the
                    // extrusion runs along it: 3.45 about Z -1.45 reaches from -3.175 to 0.275.
                    using (mesh.At(new(0, 0, -1.45f), new Vector3(0, 90, 0)))
                    {
                        mesh.Paint(Palette.Khaki).Extrude(hoop, 3.45f);
                        foreach (var x in Decals.Spread(3, 4.2f))
                        {
                            // Each rib is the canvas hoop made slightly larger, so that it stands
                            // proud instead of sharing a surface: its top comes to 3.05 * 1.025 -
                            // 0.03, about 3.10.
                            using (mesh.At(new(x, -0.03f, 0), scale: new Vector3(1, 1.025f, 1.03f)))
                            {
                                mesh.Paint(Palette.Khaki.Shade(0.78f)).Extrude(hoop, 0.14f);
                            }
                        }
                    }
                    mesh.Paint(Palette.Charcoal).Panel(new(0, 2.3f, -3.2f), new(1.6f, 1), Vec.Back);
                }
            )
            .WithPart(
                "Right door",
                mesh =>
                    mesh.Door(new(1.2f, 1.3f, 0.8f), 0.8f, 1.1f, Drab.Shade(1.1f))
                        .Chevron(new(1.27f, 1.3f, 0.85f), 0.45f)
            )
            .WithPart("Bumper", mesh => mesh.Bumper(0.72f, 3.2f, 2.5f, Palette.Charcoal))
            .WithPart("Cab roof", mesh => mesh.Roof(cabin, Drab))
            .WithWheelsToShed(1.2f);
    }

    public static VehicleModel Tank()
    {
        var model = new VehicleModel(VahicleTypes.Tank, new(3.2f, 2.5f, 6))
        {
            Mass = 9000,
            CruiseSpeed = 9,
            WheelRadius = 0.4f,
            Axles = [1.9f, 0.95f, 0, -0.95f, -1.9f],
        };
        Vector2[] track =
        [
            new(-2.2f, 0.02f),
            new(-2.9f, 0.65f),
            new(-2.7f, 1.15f),
            new(2.7f, 1.15f),
            new(2.95f, 0.7f),
            new(2.2f, 0.02f),
        ];
        // The side is -1 for left or 1 for right and flips X alone. The skirt's inner face at 1.56
        // meets the track's outer face at 1.57, and the khaki patches stand 0.02 proud.
        void Skirt(MeshBuilder mesh, int side) =>
            mesh.Paint(Drab.Shade(1.1f))
                .Box(new(side * 1.62f, 1.08f, 0), new(0.12f, 0.5f, 5))
                .Paint(Palette.Khaki)
                .Box(new(side * 1.64f, 1.08f, 1.2f), new(0.12f, 0.46f, 0.9f))
                .Box(new(side * 1.64f, 1.08f, -1.4f), new(0.12f, 0.46f, 0.6f));
        return model
            .WithWheels(Palette.Khaki)
            .WithHull(mesh =>
            {
                mesh.Paint(Drab)
                    .Extrude(
                        [
                            new(-2.5f, 0.45f),
                            new(-2.85f, 1.2f),
                            new(-2.6f, 1.7f),
                            new(1.7f, 1.7f),
                            new(2.95f, 1.1f),
                            new(2.3f, 0.45f),
                        ],
                        2.4f,
                        0.08f
                    );
                // Covers both tracks, with its underside at 1.18 just over their top at 1.15.
                mesh.Paint(Shadow).Box(new(0, 1.26f, 0), new(3.2f, 0.16f, 5.5f));
                mesh.Mirrored(_ =>
                {
                    using (mesh.At(new(1.22f, 0, 0)))
                    {
                        mesh.Paint(Palette.DarkSlate.Shade(0.8f)).Extrude(track, 0.7f);
                    }
                });
            })
            .WithLamps(new(1.3f, 1.42f, 2.6f), new(1.3f, 1.42f, -2.7f))
            .WithPart(
                "Front plate",
                mesh => mesh.Paint(Drab.Shade(1.12f)).Box(new(0, 1.47f, 2.28f), new(1.9f, 0.12f, 1.1f), new(26, 0, 0))
            )
            .WithPart("Left skirt", mesh => Skirt(mesh, -1))
            .WithPart(TurretName, Turret, pivot: new(0, 2.15f, -0.2f))
            .WithPart("Right skirt", mesh => Skirt(mesh, 1))
            .WithPart(
                "Fuel drum",
                mesh => mesh.Paint(Palette.Brick).Cylinder(new(-0.7f, 1.85f, -2.5f), new(0.7f, 1.85f, -2.5f), 0.33f)
            )
            .WithWheelsToShed(1);
    }

    /// <summary>
    /// Everything here is measured from the pivot, which Tank puts at (0, 2.15, -0.2). The body's
    /// underside comes to 2.15 - 0.45 = 1.7, level with the deck, so the turret can turn without
    /// cutting into the hull.
    /// </summary>
    private static void Turret(MeshBuilder mesh)
    {
        mesh.Paint(Drab.Shade(1.08f)).TaperedBox(new(0, 0, -0.1f), new(2.3f, 0.9f, 2.8f), new(0.78f), bevel: 0.2f);
        mesh.Paint(Shadow)
            .Box(new(0, 0, 1.25f), new(0.8f, 0.55f, 0.6f))
            .Cylinder(new(0.4f, 0.4f, -0.4f), new(0.4f, 0.65f, -0.4f), 0.42f);
        // The barrel starts inside the box above and ends at Z 4.4. The sleeve covers 4.2 to 4.7,
        // which leaves the fire point at 4.9 clear of the metal. Both are measured back from
        // Muzzle, so they follow it.
        mesh.Paint(Drab).Cylinder(new(0, 0, 1.4f), Muzzle - Vec.Forward * 0.5f, 0.2f, 0.15f, 6);
        mesh.Paint(Palette.Charcoal)
            .Cylinder(Muzzle - Vec.Forward * 0.7f, Muzzle - Vec.Forward * 0.2f, 0.25f, sides: 6);
        // Only the chevrons are mirrored; the aerial stands on the left alone.
        mesh.Beam(new(-0.6f, 0.4f, -0.9f), new(-0.65f, 1.7f, -1.1f), 0.04f)
            .Mirrored(_ => mesh.Chevron(new(1.06f, 0, -0.1f), 0.45f));
    }
}
