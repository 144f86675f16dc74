/*
 * Shapes the neck, skull and jaw, each in its own bone's space, so the lower teeth and the glowing
 * mouth floor move with the jaw while the face stays on the skull. AddHead builds the middle parts
 * directly and has AddFace, written for the +X side, run through Mirrored for the paired ones.
 */
namespace Gorrak.Content;

public static partial class GorrakModel
{
    private static void AddHead(FigureBuilder body) =>
        body.On(
                Bone.Neck,
                mesh => mesh.Paint(Palette.DarkBasalt).Sphere(new(0, 0.08f, 0.1f), new Vector3(0.38f, 0.32f, 0.4f))
            )
            .On(
                Bone.Head,
                mesh =>
                {
                    mesh.Paint(Rock)
                        .TaperedBox(
                            new(0, 0.33f, 0.17f),
                            new(0.64f, 0.48f, 0.66f),
                            new(0.8f, 0.78f),
                            new(0, -0.02f),
                            0.08f
                        );
                    mesh.Paint(Rock.Shade(1.15f))
                        .TaperedBox(new(0, 0.23f, 0.5f), new(0.17f, 0.16f, 0.12f), new(0.5f, 0.6f), bevel: 0.02f);
                    // Its top is sunk 0.05 into the skull, whose underside is at 0.09, and the
                    // rest hangs below as the glowing roof of the mouth.
                    mesh.Paint(Palette.Ember, glow: 1).Box(new(0, 0.04f, 0.2f), new(0.46f, 0.2f, 0.5f));
                    mesh.Mirrored(_ => AddFace(mesh));
                }
            )
            .On(
                Bone.Jaw,
                mesh =>
                {
                    mesh.Paint(Rock.Shade(0.92f))
                        .TaperedBox(
                            new(0, -0.16f, 0.2f),
                            new(0.56f, 0.26f, 0.58f),
                            new(1.3f, 1.15f),
                            new(0, 0.02f),
                            0.06f
                        );
                    // Stands only 0.01 above the jaw's top at -0.03, and is smaller than the jaw,
                    // so a rim of rock stays round the glow.
                    mesh.Paint(Palette.Flame, glow: 1).Box(new(0, -0.03f, 0.22f), new(0.44f, 0.02f, 0.44f));
                    // The teeth start at -0.05, 0.02 under the jaw's top, so their roots are
                    // hidden.
                    mesh.Paint(Palette.Concrete)
                        .Mirrored(_ =>
                            mesh.Cone(new(0.23f, -0.05f, 0.47f), new(0.27f, 0.14f, 0.51f), 0.065f, sides: 4)
                                .Cone(new(0.08f, -0.05f, 0.49f), new(0.08f, 0.03f, 0.5f), 0.05f, sides: 4)
                        );
                }
            );

    /// <summary>One side of it: a scowling brow over a burning eye.</summary>
    private static void AddFace(MeshBuilder mesh)
    {
        // Socket, eye and brow share this tilt; turning one alone would push the eye out of line.
        Vector3 scowl = new(0, 10, 15);
        mesh.Paint(Palette.DarkBasalt.Shade(0.6f)).Box(new(0.15f, 0.32f, 0.43f), new(0.25f, 0.15f, 0.08f), scowl);
        // Its front lies 0.015 ahead of the socket's, or the dark box would cover it.
        mesh.Paint(Palette.Flame, glow: 1).Box(new(0.155f, 0.315f, 0.45f), new(0.17f, 0.075f, 0.07f), scowl);
        mesh.Paint(Rock.Shade(1.2f)).BevelBox(new(0.16f, 0.425f, 0.44f), new(0.38f, 0.13f, 0.22f), 0.035f, scowl);
        mesh.Paint(Palette.Concrete).Cone(new(0.15f, 0.14f, 0.45f), new(0.15f, 0.02f, 0.47f), 0.05f, sides: 4);
        mesh.Paint(Rock).Rock(new(0.27f, 0.2f, 0.36f), new(0.1f, 0.09f, 0.14f), 4, 0.1f);
    }
}
