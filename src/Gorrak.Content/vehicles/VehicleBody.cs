/*
 * Builds the object tree of a vehicle under a given root and returns the ExplodeCar that holds its
 * panels, wheels, materials and blast settings. Vehicles calls Add for traffic and for held copies
 * alike, then stores the result in its own components. A WreckLook is added last and watches that
 * ExplodeCar to change the hull. The order of the panel and wheel lists matters to other code.
 */
namespace Gorrak.Content;

/// <summary>Assembles what a traffic vehicle and its hand-held copy have in common: hull, panels, wheels and wrecking.</summary>
internal static class VehicleBody
{
    private const float PartMass = 8;

    // Throws a panel of that mass some ten metres a second.
    private const float BlastPower = 620;

    /// <summary>
    /// Shared by all vehicles built here, so swap the material on a renderer rather than alter this
    /// one.
    /// </summary>
    private static readonly Material Paint = new("Paint");
    private static readonly Material Rubber = new("Rubber");

    // What is held overhead must not hide the street from the camera behind it.
    private static readonly Material HeldPaint = new("Held paint")
    {
        Blend = Blend.Transparent,
        Colour = new(1, 1, 1, 0.7f),
    };
    private static readonly Material HeldRubber = new("Held rubber")
    {
        Blend = Blend.Transparent,
        Colour = new(1, 1, 1, 0.7f),
    };

    /// <summary>
    /// Used by the box around the whole vehicle, not by the loose panels.
    /// </summary>
    private static readonly FrictionMaterial Underside = new("Underside", 0.7f, 0.7f, FrictionRule.Average)
    {
        Bounce = 0.15f,
    };

    public static ExplodeCar Add(SceneObject root, VehicleModel model)
    {
        root.Layer = Layers.Vehicle;
        // Raised by half its height so that it stands on the origin: a height of 1.6 spans 0 to
        // 1.6. Vehicles finds this box on the root to switch it off for a held copy.
        root.Add(
            new BoxCollider
            {
                Size = model.Size,
                Centre = Vec.Up * model.Size.Y / 2,
                Material = Underside,
            }
        );
        root.Add<CarRef>();

        var hull = root.Child("Hull").Show(model.Hull, Paint);
        // Keeps the order of the model's WithPart calls, because punches pick panels by number.
        MeshRenderer[] parts = [.. model.Parts.Select(part => AddPart(root, part))];
        // Left then right for each axle, steered axle first. RunningGear steers the first two
        // entries, so this order must hold.
        MeshRenderer[] wheels =
        [
            .. model.Axles.SelectMany(z =>
                new[] { -1, 1 }.Select(side =>
                    root.Child("Wheel", new(side * model.HalfTrack, model.WheelRadius, z)).Show(model.Wheel, Rubber)
                )
            ),
        ];
        // The hull leads vehiclePartsMat, so panel i of vehicleParts has its renderer at i + 1.
        // The two wheel lists match index for index.
        var wreck = root.Add(
            new ExplodeCar
            {
                vehicleParts = [.. parts.Select(part => part.Transform)],
                vehiclePartsMat = [hull, .. parts],
                vehicletyres = [.. wheels.Select(wheel => wheel.Transform)],
                vehicletyresMat = wheels,
                originalBodyMat = Paint,
                originalTyreMat = Rubber,
                transparentBodyMat = HeldPaint,
                transparentTyreMat = HeldRubber,
                radius = 8,
                power = BlastPower,
                smokeParticles = Effects.Explosion,
                crashSound = root.Add(
                    new SoundSource
                    {
                        Clip = Sounds.Crash,
                        PitchSpread = 0.15f,
                        NearDistance = 25,
                        FarDistance = 150,
                    }
                ),
            }
        );
        // Drop is the height of the hull mesh's lowest point, so lowering by it rests the belly on
        // the road: a lowest point at 0.36 drops the hull 0.36. A tank's hull stays where it is.
        root.Add(
            new WreckLook
            {
                Wreck = wreck,
                Hull = hull,
                Smoke = Effects.Attach(Effects.Smoke, root, Vec.Up * model.Size.Y / 2),
                Drop = model.Kind == VahicleTypes.Tank ? 0 : model.Hull.Bounds.Min.Y,
            }
        );
        return wreck;
    }

    private static MeshRenderer AddPart(SceneObject root, VehiclePart part)
    {
        // The object stands at the pivot because the panel's mesh is written around that point.
        var panel = root.Child(part.Name, part.Pivot);
        panel.Layer = Layers.Debris;
        // Kinematic, so that forces and gravity leave the panel in place while it is still part of
        // the vehicle.
        panel.Add(
            new Body
            {
                Mass = PartMass,
                IsKinematic = true,
                Drag = 0.2f,
                AngularDrag = 0.5f,
                MaxSpeed = 25,
            }
        );
        // Off while the panel is attached. Each side is at least 0.15, so a panel 0.05 thick still
        // gets a box of some depth.
        panel.Add(
            new BoxCollider
            {
                Centre = part.Mesh.Bounds.Center,
                Size = Vector3.Max(part.Mesh.Bounds.Size, new(0.15f)),
                Enabled = false,
            }
        );
        return panel.Show(part.Mesh, Paint);
    }
}
