/*
 * Adds repeated vehicle shapes to a MeshBuilder, with x across the body, y up and +z forward. Each
 * method sets its own paint, appends to the mesh it is given and hands back a builder, so calls
 * can be chained. The last paint used stays set, so a caller has to paint again before adding
 * shapes of its own. Glasshouse and Roof must be given the same Cabin, because the roof is laid on
 * the narrowed top that the cabin works out.
 */
namespace Gorrak.Content;

/// <summary>A glasshouse: where it stands on the body, how high it is, and how far its screens lean in.</summary>
internal readonly record struct Cabin(
    float Rear,
    float Front,
    float Sill,
    float Height,
    float Width,
    float RearLean,
    float FrontLean
)
{
    /// <summary>
    /// The top edge is the sill's outline drawn in by the leans. With Rear -1, Front 1, RearLean
    /// 0.4 and FrontLean 0.6 the top runs from -0.6 to 0.4, so TopLength is 1 and TopMiddle -0.1.
    /// </summary>
    public float Top => Sill + Height;
    public float TopWidth => Width * 0.86f;
    public float TopLength => Front - FrontLean - Rear - RearLean;
    public float TopMiddle => (Front - FrontLean + Rear + RearLean) / 2;
}

/// <summary>The shapes that most vehicles share.</summary>
internal static class Coachwork
{
    /// <summary>
    /// Lays one tapered box of glass, then pillars down both sides. sidePanes must be at least 1,
    /// since 0 would divide zero by zero and give NaN positions.
    /// </summary>
    public static MeshBuilder Glasshouse(this MeshBuilder mesh, Cabin cabin, Colour pillars, int sidePanes)
    {
        // Both are measured at the sill. The box takes its top as ratios of these and as an offset
        // from this middle.
        var (length, middle) = (cabin.Front - cabin.Rear, (cabin.Front + cabin.Rear) / 2);
        mesh.Paint(Colour.Lerp(Palette.DarkGlass, Palette.Glass, 0.45f), 0.2f)
            .TaperedBox(
                new(0, cabin.Sill + cabin.Height / 2, middle),
                new(cabin.Width, cabin.Height, length),
                new(cabin.TopWidth / cabin.Width, cabin.TopLength / length),
                new(0, cabin.TopMiddle - middle)
            );
        return mesh.Paint(pillars)
            .Mirrored(_ =>
            {
                // One more pillar than panes: 2 panes give pillars at t = -0.5, 0 and 0.5.
                for (var i = 0; i <= sidePanes; i++)
                {
                    var t = (float)i / sidePanes - 0.5f;
                    // Each end is spread over its own edge's length, so the pillars lean with the
                    // glass. Taking 0.06 off the length keeps the outermost ones 0.03 inside the
                    // corners.
                    mesh.Beam(
                        new(cabin.Width / 2 - 0.03f, cabin.Sill - 0.05f, middle + t * (length - 0.06f)),
                        new(cabin.TopWidth / 2 - 0.03f, cabin.Top, cabin.TopMiddle + t * (cabin.TopLength - 0.06f)),
                        0.13f
                    );
                }
            });
    }

    /// <summary>
    /// The slab is 0.14 thick and centred 0.04 above the glass, so it sinks 0.03 into it and leaves
    /// no gap. It overhangs the top edge by 0.07 at each side and 0.08 at each end.
    /// </summary>
    public static MeshBuilder Roof(this MeshBuilder mesh, Cabin cabin, Colour paint) =>
        mesh.Paint(paint)
            .TaperedBox(
                new(0, cabin.Top + 0.04f, cabin.TopMiddle),
                new(cabin.TopWidth + 0.14f, 0.14f, cabin.TopLength + 0.16f),
                new(0.88f)
            );

    /// <summary>A door with its handle and mirror; <paramref name="centre"/> has a negative x for the left one.</summary>
    public static MeshBuilder Door(this MeshBuilder mesh, Vector3 centre, float height, float length, Colour paint)
    {
        // Gives -x for a door at x = -1. A centre with x = 0 would leave no outward direction for
        // the mirror and handle.
        var outward = Vec.Right * MathF.Sign(centre.X);
        // The mirror sits at the front top corner and the handle towards the rear. The handle lies
        // 0.07 out from the centre, which is 0.02 clear of the door's skin.
        return mesh.Paint(paint)
            .Box(centre, new(0.1f, height, length))
            .Box(
                centre + outward * 0.08f + new Vector3(0, height / 2 + 0.16f, length / 2 - 0.1f),
                new(0.26f, 0.18f, 0.1f)
            )
            .Paint(Palette.Charcoal)
            .Panel(centre + outward * 0.07f + new Vector3(0, height / 4, -length / 4), new(0.26f, 0.06f), outward);
    }

    /// <summary>A bumper with a number plate that faces away from the vehicle.</summary>
    public static MeshBuilder Bumper(this MeshBuilder mesh, float y, float z, float width, Colour paint) =>
        mesh.Paint(paint)
            .Box(new(0, y, z), new(width, 0.24f, 0.28f))
            .Paint(Palette.White)
            .Panel(new(0, y + 0.02f, z + MathF.Sign(z) * 0.16f), new(0.55f, 0.17f), Vec.Forward * MathF.Sign(z));

    public static MeshBuilder Grille(this MeshBuilder mesh, float y, float z, Vector2 size)
    {
        // Steel is set here once for the bars below, which stand 0.02 ahead of the dark panel so
        // that the surfaces do not coincide.
        mesh.Paint(Palette.Charcoal).Panel(new(0, y, z), size, Vec.Forward).Paint(Palette.Steel);
        foreach (var bar in Decals.Spread(2, size.Y))
        {
            mesh.Panel(new(0, y + bar, z + 0.02f), new(size.X, 0.05f), Vec.Forward);
        }
        return mesh;
    }

    /// <summary>Flared arches over the wheels on both sides.</summary>
    public static MeshBuilder Arches(this MeshBuilder mesh, VehicleModel model, Colour paint)
    {
        var r = model.WheelRadius;
        foreach (var z in model.Axles)
        {
            // Moves the origin to the axle's height for this arch only. With r = 0.5 the arch is
            // 1.3 long at the axle and 0.8 long at its top, 1.1 above the road; one extrusion
            // across the body serves both sides.
            using (mesh.At(new(0, r, z)))
            {
                mesh.Paint(paint)
                    .Extrude(
                        [new(-1.3f * r, 0), new(-0.8f * r, 1.2f * r), new(0.8f * r, 1.2f * r), new(1.3f * r, 0)],
                        model.Size.X - 0.04f
                    );
            }
        }
        return mesh;
    }

    /// <summary>A wheel on an axle along x, with a spoke that shows it turning.</summary>
    public static MeshBuilder Tyre(this MeshBuilder mesh, float radius, float width, Colour hub)
    {
        // The tyre is centred on the origin because RunningGear rotates the wheel object about
        // that point. Hub and spoke are set 0.015 and 0.03 beyond the side, so no two faces share
        // a plane.
        var side = Vec.Right * width / 2;
        mesh.Paint(Palette.Charcoal).Cylinder(-side, side, radius, sides: 10);
        return mesh.Mirrored(_ =>
            mesh.Paint(hub)
                .Disc(side + Vec.Right * 0.015f, radius * 0.58f, Vec.Right, 6)
                .Paint(hub.Shade(0.6f))
                .Panel(side + Vec.Right * 0.03f, new(radius * 0.95f, radius * 0.2f), Vec.Right)
        );
    }

    /// <summary>The army's mark: a pale chevron, on a surface that faces along x.</summary>
    public static MeshBuilder Chevron(this MeshBuilder mesh, Vector3 centre, float size) =>
        mesh.Paint(Palette.Cream)
            .Beam(centre + new Vector3(0, -size, -size) / 2, centre + Vec.Up * size / 3, 0.04f, size / 3)
            .Beam(centre + new Vector3(0, -size, size) / 2, centre + Vec.Up * size / 3, 0.04f, size / 3);
}
