/*
 * Builds Gorrak's skeleton and skinned mesh and puts them on a scene object. The first use of
 * Figure runs BuildMesh, which sends one FigureBuilder through the trunk, head, arms and legs,
 * twice over: once for the mesh that is seen and once for a plain one that casts its shadow. AddTo
 * then gives each hero that shared figure with a material of his own, which EmberGlow changes as
 * he plays.
 */
namespace Gorrak.Content;

/// <summary>Gorrak's body: four metres of basalt over a molten core, with columns of it growing from his back.</summary>
public static partial class GorrakModel
{
    /// <summary>
    /// The body parts are placed by hand in bone space to suit these lengths: thigh and shin crusts
    /// reach down 0.64 and 0.66, together the Leg of 1.3. A changed length does not move them, so
    /// joints would gape or overlap.
    /// </summary>
    public static readonly Skeleton Skeleton = new Proportions
    {
        AnkleHeight = 0.26f,
        Leg = 1.3f,
        Foot = 0.42f,
        HipWidth = 0.84f,
        Torso = 1.68f,
        ShoulderWidth = 2.16f,
        Neck = new(0, 0.14f, 0.4f),
        Jaw = new(0, 0.1f, 0.05f),
        UpperArm = 0.95f,
        Forearm = 0.88f,
        Palm = 0.44f,
    }.ToSkeleton();

    /// <summary>
    /// The base tone of the whole body; Crust varies it from plate to plate by shades of 0.82 to
    /// 1.14.
    /// </summary>
    internal static readonly Colour Rock = Palette.Basalt.Shade(1.3f);

    /// <summary>
    /// Lazy also keeps an exception thrown by the factory, so a failed build is not tried again but
    /// fails the same way at each later use.
    /// </summary>
    private static readonly Lazy<Figure> figure = new(() => new(Skeleton, BuildMesh(), GorrakController.Build()));

    /// <summary>Built once for the process, on whichever thread asks first; the others wait for it.</summary>
    public static Figure Figure => figure.Value;

    /// <summary>Gives the object his bones, skin, glow, <see cref="GorrakHands"/> and animator.</summary>
    public static Animator AddTo(SceneObject hero)
    {
        // New for each hero, because EmberGlow writes its Glow every frame; with a shared one, a
        // dying Gorrak would dim the others.
        var skin = new Material("Basalt");
        var animator = Figure.AddTo(hero, skin);
        hero.Add(new EmberGlow(animator, skin));
        // GorrakHands looks up the hand bones while it is being constructed, so the figure must
        // already be on the hero.
        hero.Add(new GorrakHands(animator));
        return animator;
    }

    /// <summary>
    /// Both passes run the same code with the same seeds, so the shadow's shell grows from the very
    /// corners that the visible crust has. For the chest it stands out 0.12 * 0.75 = 0.09.
    /// </summary>
    private static Mesh BuildMesh() =>
        BuildMesh("Gorrak", isPlain: false).WithCaster(BuildMesh("GorrakShadow", isPlain: true));

    private static Mesh BuildMesh(string name, bool isPlain)
    {
        var body = new FigureBuilder(Skeleton, isPlain);
        body.Mesh.Mottle = 0.04f;
        // Each crust rolls dice from its own seed, so adding or reordering parts leaves the other
        // crusts' shapes as they were.
        AddTrunk(body);
        AddHead(body);
        AddArms(body);
        AddLegs(body);
        return body.Build(name);
    }

    private static void AddTrunk(FigureBuilder body) =>
        body.On(
                Bone.Hips,
                mesh =>
                    mesh.Cracked(
                        1,
                        8,
                        0.08f,
                        _ => 0.1f,
                        (-0.3f, 0.3f, 0.26f, 0),
                        (0, 0.6f, 0.44f, -0.02f),
                        (0.36f, 0.52f, 0.4f, 0)
                    )
            )
            .On(
                Bone.Spine,
                mesh =>
                    mesh.Cracked(
                        2,
                        8,
                        0.08f,
                        NearSeam,
                        (-0.1f, 0.46f, 0.38f, 0.02f),
                        (0.24f, 0.58f, 0.48f, 0.06f),
                        (0.66f, 0.66f, 0.48f, 0.04f)
                    )
            )
            .On(
                Bone.Chest,
                mesh =>
                {
                    // At X 0 NearSeam gives 1.5, and even the lowest roll, -0.45, leaves more than
                    // 1, so the crack opens to the full 0.06. From about X 0.59 outwards the heat
                    // is 0.2, and rolls below -0.2 close it.
                    mesh.Cracked(
                        5,
                        8,
                        0.12f,
                        NearSeam,
                        (-0.1f, 0.6f, 0.46f, 0.02f),
                        (0.3f, 0.86f, 0.7f, 0.04f),
                        (0.82f, 0.98f, 0.72f, -0.04f),
                        (1.2f, 0.58f, 0.44f, -0.14f)
                    );
                    // Stands on the middle line, so it stays out of Mirrored, which would build it
                    // twice. Its foot is buried in the chest's crust, whose back lies near Z -0.7
                    // at this height.
                    mesh.Column(new(0, 0.95f, -0.42f), new(0, 0.72f, -0.3f), 0.22f);
                    // The side goes into the reach so that left and right columns differ in
                    // length: a side of 1 makes the first rise 0.65 and the second 0.38.
                    mesh.Mirrored(side =>
                        mesh.Column(new(0.36f, 0.9f, -0.38f), new(0.14f, 0.6f + side * 0.05f, -0.24f), 0.19f)
                            .Column(new(0.64f, 0.85f, -0.3f), new(0.2f, 0.42f - side * 0.04f, -0.16f), 0.15f)
                            .Column(new(0.27f, 0.6f, -0.6f), new(0.08f, 0.36f - side * 0.04f, -0.32f), 0.16f)
                    );
                }
            );

    /// <summary>
    /// The knee's ember sphere fills the joint between the two crusts. Rock is painted again before
    /// the kneecap, since Cracked leaves the mesh on the random shade of its last plate.
    /// </summary>
    private static void AddLegs(FigureBuilder body) =>
        body.OnBoth(
                Bone.RightThigh,
                mesh =>
                    mesh.Cracked(
                        11,
                        6,
                        0.07f,
                        _ => 0.15f,
                        (-0.64f, 0.25f, 0.26f, 0),
                        (-0.22f, 0.37f, 0.39f, 0.02f),
                        (0.14f, 0.28f, 0.3f, 0)
                    )
            )
            .OnBoth(
                Bone.RightShin,
                mesh =>
                    mesh.Paint(Palette.Ember, glow: 1)
                        .Sphere(default, 0.26f)
                        .Cracked(
                            12,
                            6,
                            0.07f,
                            _ => 0.2f,
                            (-0.66f, 0.35f, 0.35f, 0),
                            (-0.34f, 0.33f, 0.35f, -0.03f),
                            (-0.06f, 0.26f, 0.27f, 0)
                        )
                        .Paint(Rock)
                        .Rock(new(0, 0, 0.2f), new(0.26f, 0.27f, 0.2f), 3, 0.1f)
            )
            .OnBoth(
                Bone.RightFoot,
                mesh =>
                    mesh.Paint(Rock.Shade(0.85f))
                        .TaperedBox(
                            new(0, -0.08f, 0.06f),
                            new(0.72f, 0.36f, 0.84f),
                            new(0.85f, 0.75f),
                            new(0, -0.06f),
                            0.07f
                        )
            )
            .OnBoth(
                Bone.RightToes,
                mesh =>
                {
                    for (int toe = -1; toe <= 1; toe++)
                    {
                        // Toes 0.225 wide at steps of 0.235 leave gaps of 0.01, and the one at -X
                        // sits furthest forward, at Z 0.12 against 0.08 for the last.
                        mesh.Paint(Rock.Shade(1.1f))
                            .BevelBox(new(toe * 0.235f, 0.045f, 0.1f - toe * 0.02f), new(0.225f, 0.22f, 0.32f), 0.055f);
                    }
                }
            );

    /// <summary>He is hottest along the breastbone and the spine.</summary>
    private static float NearSeam(Vector3 point) => 1.5f - Math.Min(MathF.Abs(point.X) * 2.2f, 1.3f);
}
