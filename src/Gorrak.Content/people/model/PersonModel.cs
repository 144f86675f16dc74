namespace Gorrak.Content;

/// <summary>Makes the toy-like figure of a person from a <see cref="Look"/>.</summary>
public sealed partial class PersonModel
{
    /// <summary>From the head's pivot to its crown, for a grown man. Heads are large, so that faces read from afar.</summary>
    public const float HeadHeight = 0.31f;

    private static readonly Dictionary<Look, Mesh> meshes = [];

    private readonly Look look;
    private readonly Proportions build;
    private readonly float girth;
    private readonly FigureBuilder body;

    private PersonModel(Look look, bool isPlain)
    {
        this.look = look;
        (build, girth) = (look.Physique.Proportions, look.Physique.Girth);
        body = new FigureBuilder(look.Physique.Skeleton, isPlain);
    }

    private float Waist => 0.165f * girth;
    private float Depth => 0.125f * girth;
    private float ChestWidth => build.ShoulderWidth / 2 - 0.025f;

    /// <summary>
    /// The mesh is made once for each look, and casts the shadow of the look built plain, which is also shown far off:
    /// there a person stands under thirty pixels tall at 720 lines, his bevels come to a tenth of a pixel and a limb
    /// to under two pixels across, so square rods for round ones change nothing that shows.
    /// </summary>
    public static Figure Figure(Look look, AnimatorController controller) =>
        new(look.Physique.Skeleton, MeshOf(look), controller);

    /// <summary>Made on whichever thread asks first, the start-up's warm-up or a level's build; the other waits for it.</summary>
    public static Mesh MeshOf(Look look)
    {
        lock (meshes)
        {
            return meshes.TryGetValue(look, out var mesh)
                ? mesh
                : meshes[look] = new PersonModel(look, isPlain: false)
                    .Build(look.Name)
                    .WithCaster(new PersonModel(look, isPlain: true).Build(look.Name + " shadow"), isFarToo: true);
        }
    }

    private Mesh Build(string name)
    {
        AddTrunk();
        AddArms();
        AddLegs();
        body.On(Bone.Head, AddHead);
        look.Extras?.Invoke(body);
        return body.Build(name);
    }

    private void AddTrunk()
    {
        float torso = build.Torso;
        float hips = build.HipWidth / 2 + 0.085f * girth;
        body.Trunk(
                look.Bottom.Colour,
                (-0.1f, hips * 0.8f, Depth * 0.8f),
                (0, hips, Depth),
                (0.09f, Waist, Depth * 0.95f)
            )
            .Trunk(
                look.Top.Colour,
                (0.07f, Waist + 0.015f, Depth + 0.005f),
                (torso * 0.45f, Waist + 0.005f, Depth + 0.005f),
                (torso * 0.8f, ChestWidth, Depth + 0.015f),
                (torso + 0.03f, ChestWidth, Depth * 0.85f),
                (torso + 0.075f, 0.09f, 0.08f)
            )
            .On(Bone.Neck, mesh => mesh.Paint(look.Skin).Cylinder(default, Vec.Up * 0.1f, 0.055f * girth, sides: 6));
        if (look.Bottom.Style == Legwear.Skirt)
        {
            body.Trunk(
                look.Bottom.Colour,
                (-0.13f, hips + 0.035f, Depth + 0.04f),
                (0.02f, hips + 0.01f, Depth + 0.015f)
            );
        }
        if (look.Belt is { } belt)
        {
            body.Trunk(belt, (0.035f, Waist + 0.028f, Depth + 0.015f), (0.095f, Waist + 0.025f, Depth + 0.015f))
                .On(
                    Bone.Hips,
                    mesh => mesh.Paint(Palette.Yellow).Box(new(0, 0.065f, Depth + 0.005f), new(0.07f, 0.05f, 0.03f))
                );
        }
        if (look.Stripe is { } stripe)
        {
            float lower = float.Lerp(Waist, ChestWidth, 0.45f);
            body.Trunk(
                stripe,
                (torso * 0.6f, lower + 0.012f, Depth + 0.017f),
                (torso * 0.8f, ChestWidth + 0.008f, Depth + 0.023f)
            );
        }
        body.On(Bone.Chest, AddChestWear);
    }

    private void AddChestWear(MeshBuilder mesh)
    {
        float half = build.Torso / 2;
        if (look.Shirt is { } shirt)
        {
            mesh.Paint(shirt)
                .TaperedBox(new(0, half * 0.35f, Depth - 0.01f), new(0.04f, half * 1.3f, 0.05f), new(3.2f, 1));
        }
        if (look.Backpack is { } pack)
        {
            mesh.Paint(pack)
                .BevelBox(new(0, half * 0.3f, -Depth - 0.06f), new(0.27f, 0.34f, 0.17f), 0.04f)
                .Paint(pack.Shade(0.75f))
                .Box(new(0, half * 0.1f, -Depth - 0.15f), new(0.17f, 0.12f, 0.04f));
        }
    }

    private void AddArms()
    {
        var (sleeves, cloth) = look.Top;
        float thick = 0.06f * girth;
        body.Limbs(Bone.RightUpperArm, sleeves == Sleeves.Long ? cloth : look.Skin, thick * 1.15f, thick * 0.95f)
            .Limbs(Bone.RightForearm, sleeves == Sleeves.Long ? cloth : look.Skin, thick * 0.95f, thick * 0.8f)
            .OnBoth(
                Bone.RightHand,
                mesh =>
                    mesh.Paint(look.Skin).Sphere(Vec.Down * 0.05f, new Vector3(0.95f, 1.3f, 1.1f) * thick, detail: 0)
            );
        if (sleeves != Sleeves.None)
        {
            body.OnBoth(
                Bone.RightUpperArm,
                mesh =>
                    mesh.Paint(cloth)
                        .Lathe(
                            default,
                            [new(thick * 1.3f, -0.15f), new(thick * 1.4f, 0.01f), new(thick * 0.8f, 0.075f)],
                            6
                        )
            );
        }
    }

    private void AddLegs()
    {
        var (style, cloth) = look.Bottom;
        float thick = 0.088f * girth;
        float bare = style == Legwear.Trousers ? 1 : 0.82f;
        Colour leg = style == Legwear.Trousers ? cloth : look.Skin;
        body.Limbs(Bone.RightThigh, leg, thick * bare, thick * 0.85f * bare)
            .Limbs(Bone.RightShin, leg, thick * 0.85f * bare, thick * 0.72f * bare)
            .OnBoth(
                Bone.RightFoot,
                mesh =>
                    mesh.Paint(look.Shoes)
                        .TaperedBox(
                            new(0, -0.02f, 0.05f),
                            new(thick * 1.5f, 0.12f, 0.28f),
                            new(0.9f, 0.6f),
                            new(0, -0.045f)
                        )
            );
        if (style != Legwear.Trousers)
        {
            // A skirt hangs from the thighs in two flared halves, so that a running leg never comes through it.
            float hem = thick * (style == Legwear.Skirt ? 2.3f : 1.05f);
            Vector3 length = Vec.Down * build.Leg * (style == Legwear.Skirt ? 0.42f : 0.33f);
            body.OnBoth(
                Bone.RightThigh,
                mesh => mesh.Paint(cloth).Cylinder(Vec.Up * 0.02f, length, thick * 1.05f, hem, 6)
            );
        }
    }
}
