namespace Gorrak.Content;

/// <summary>The size of each part of a figure's ragdoll, measured from the vertices that ride on it.</summary>
internal sealed class RagdollFit
{
    // The share of a part's vertices left outside on each side: hat brims, noses, spikes.
    private const float Trim = 0.06f;

    private static readonly Dictionary<Mesh, RagdollFit> known = [];

    private readonly Dictionary<Bone, Bounds> boxes;

    private RagdollFit(Mesh skin, Skeleton skeleton) =>
        boxes = skin
            .Vertices.GroupBy(vertex => (Bone)vertex.Bone, vertex => vertex.Position)
            .GroupBy(bone => RagdollRig.PartOf(bone.Key))
            .ToDictionary(
                part => part.Key,
                part =>
                    Around([
                        .. part.SelectMany(bone => bone).Distinct().Select(point => point - skeleton.Joint(part.Key)),
                    ])
            );

    public static RagdollFit Of(Mesh skin, Skeleton skeleton) =>
        known.TryGetValue(skin, out var fit) ? fit : known[skin] = new RagdollFit(skin, skeleton);

    public Collider ColliderFor(Bone part)
    {
        var (centre, size) = boxes[part];
        return RagdollRig.IsTrunk(part) || part == Bone.Head
            ? new BoxCollider { Centre = centre, Size = size }
            : new CapsuleCollider
            {
                Centre = centre,
                Radius = (size.X + MathF.Min(size.X, size.Z)) / 4,
                Height = size.Y,
            };
    }

    private static Bounds Around(Vector3[] points)
    {
        int skipped = (int)(points.Length * Trim);
        Vector3 min = default;
        Vector3 max = default;
        for (int axis = 0; axis < 3; axis++)
        {
            float[] sorted = [.. points.Select(point => point[axis]).Order()];
            (min[axis], max[axis]) = (sorted[skipped], sorted[^(skipped + 1)]);
        }
        return Bounds.FromCorners(min, max);
    }
}
