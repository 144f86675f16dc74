namespace Gorrak.Content;

/// <summary>
/// Writes a figure's skinned mesh bone by bone. Shapes are placed from the bone's joint, on the figure at rest:
/// limbs hang down along -y, the face is toward +z, and a palm faces the thigh.
/// </summary>
/// <param name="isPlain">For the figure as the sun's shadow sees it: see <see cref="MeshBuilder.IsPlain"/>.</param>
public sealed class FigureBuilder(Skeleton skeleton, bool isPlain = false)
{
    /// <summary>A shadow's limbs are square rods: a limb is no more than two texels of the sun's map across.</summary>
    private const int PlainLimbSides = 4;

    public MeshBuilder Mesh { get; } = new() { IsPlain = isPlain };

    public FigureBuilder On(Bone bone, Action<MeshBuilder> shapes) => Write(bone, Vector3.One, shapes);

    /// <summary>Writes on a right-hand bone, and the reflection on the left one.</summary>
    public FigureBuilder OnBoth(Bone right, Action<MeshBuilder> shapes) =>
        On(right, shapes).Write(right.Opposite(), Vector3.One.Mirrored(), shapes);

    /// <summary>Both upper arms, forearms, thighs or shins: a tapering rod to the next joint, with a ball at its own.</summary>
    public FigureBuilder Limbs(Bone right, Colour colour, float radius, float endRadius, int sides = 6) =>
        OnBoth(
            right,
            mesh =>
                mesh.Paint(colour)
                    .Sphere(default, radius * 1.05f, detail: 0)
                    .Cylinder(default, skeleton.Offset(right + 1), radius, endRadius, isPlain ? PlainLimbSides : sides)
        );

    /// <summary>A trunk that stretches as the spine bends, through ovals at heights above the hip joints.</summary>
    public FigureBuilder Trunk(Colour colour, params (float Height, float HalfWidth, float HalfDepth)[] ovals)
    {
        Mesh.Paint(colour).Loft([.. ovals.Select(oval => SectionAt(oval.Height, oval.HalfWidth, oval.HalfDepth))]);
        return this;
    }

    public Mesh Build(string name) => Mesh.Build(name);

    private Section SectionAt(float height, float halfWidth, float halfDepth)
    {
        var centre = skeleton.Joint(Bone.Hips) + Vec.Up * height;
        var bone =
            centre.Y > skeleton.Joint(Bone.Chest).Y ? Bone.Chest
            : centre.Y > skeleton.Joint(Bone.Spine).Y ? Bone.Spine
            : Bone.Hips;
        return new Section(centre, halfWidth, halfDepth, (int)bone);
    }

    private FigureBuilder Write(Bone bone, Vector3 scale, Action<MeshBuilder> shapes)
    {
        Mesh.Bone = (int)bone;
        using (Mesh.At(skeleton.Joint(bone), scale: scale))
        {
            shapes(Mesh);
        }
        return this;
    }
}
