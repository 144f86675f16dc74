/*
 * Shapes both arms from the shoulder down to the fingertips, each part in the space of the bone
 * that carries it. BuildMesh runs AddArms once for the visible mesh and once for the shadow's, and
 * AddArms passes both finger joints on to AddFingers. The numbers describe the right arm, whose
 * palm faces -X.
 */
namespace Gorrak.Content;

public static partial class GorrakModel
{
    /// <summary>
    /// The forearm's heat rises towards the hand, from 0.22 at its top ring (Y -0.04) to 0.62 at
    /// its lowest (Y -0.84), so the cracks widen on the way down.
    /// </summary>
    private static void AddArms(FigureBuilder body) =>
        body.OnBoth(
                Bone.RightUpperArm,
                mesh =>
                {
                    // The lowest ring lies 0.95 down, the skeleton's UpperArm, so the crust ends
                    // at the elbow; change both together.
                    mesh.Cracked(
                        21,
                        6,
                        0.07f,
                        _ => 0.15f,
                        (-0.95f, 0.26f, 0.27f, 0),
                        (-0.56f, 0.32f, 0.36f, 0.02f),
                        (-0.2f, 0.28f, 0.3f, 0)
                    );
                    using (mesh.At(new(0.06f, 0.04f, 0), new Vector3(0, 0, -18)))
                    {
                        mesh.Cracked(
                            22,
                            7,
                            0.11f,
                            _ => 0.4f,
                            (-0.38f, 0.38f, 0.4f, 0),
                            (0.02f, 0.5f, 0.52f, 0),
                            (0.36f, 0.3f, 0.34f, 0)
                        );
                    }
                }
            )
            .OnBoth(
                Bone.RightForearm,
                mesh =>
                    mesh.Paint(Palette.Ember, glow: 1)
                        .Sphere(default, 0.22f)
                        .Cracked(
                            23,
                            6,
                            0.09f,
                            point => 0.2f - point.Y * 0.5f,
                            (-0.84f, 0.31f, 0.35f, 0),
                            (-0.48f, 0.39f, 0.42f, 0),
                            (-0.04f, 0.27f, 0.29f, 0)
                        )
                        .Column(new(0.04f, -0.32f, -0.2f), new(0.03f, 0.34f, -0.17f), 0.14f)
            )
            .OnBoth(
                Bone.RightHand,
                mesh =>
                {
                    mesh.Paint(Palette.Ember, glow: 1).Sphere(default, new Vector3(0.25f, 0.16f, 0.29f));
                    mesh.Paint(Rock)
                        .TaperedBox(new(0, -0.25f, 0), new(0.46f, 0.46f, 0.82f), new(1, 0.8f), bevel: 0.09f);
                    // Reaches 0.06 below the palm's rock, so embers show where the fingers join.
                    mesh.Paint(Palette.Ember, glow: 1).Box(new(0.02f, -0.45f, 0), new(0.3f, 0.18f, 0.7f));
                    // The second beam starts a little way back inside the first, which keeps the
                    // bend closed.
                    mesh.Paint(Rock.Shade(1.1f))
                        .Beam(new(-0.08f, -0.14f, 0.3f), new(-0.26f, -0.34f, 0.44f), 0.25f, bevel: 0.06f)
                        .Beam(new(-0.24f, -0.28f, 0.44f), new(-0.38f, -0.5f, 0.34f), 0.22f, bevel: 0.06f);
                }
            )
            .OnBoth(
                Bone.RightFingers,
                mesh => AddFingers(mesh.Paint(Rock.Shade(1.2f)), new(0.03f, -0.07f, 0), new(0.32f, 0.5f, 0.25f))
            )
            .OnBoth(
                Bone.RightFingertips,
                mesh => AddFingers(mesh.Paint(Rock), new(0, -0.12f, 0), new(0.25f, 0.36f, 0.235f))
            );

    private static void AddFingers(MeshBuilder mesh, Vector3 centre, Vector3 size)
    {
        // Fingers 0.25 deep leave gaps of 0.02 and span 0.79 in all, just inside the palm's 0.82.
        const float Spacing = 0.27f;
        for (int finger = -1; finger <= 1; finger++)
        {
            mesh.BevelBox(centre.WithZ(finger * Spacing), size, 0.06f);
        }
    }
}
