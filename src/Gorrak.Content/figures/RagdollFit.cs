namespace Gorrak.Content;

/// <summary>The size of each part of a figure's ragdoll, measured from the vertices that ride on it.</summary>
internal sealed class RagdollFit
{
    // The share of a part's vertices left outside on each side: hat brims, noses, spikes.
    private const float Trim = 0.06f;

    // A figure of rock keeps nearly all of it inside: only the very tips of its crags stand out. Left out more, the crags
    // of his chest and back lie a seventh of a metre deep in the ground that the box lies on.
    private const float BlockyTrim = 0.005f;

    private static readonly Dictionary<(Mesh, bool), RagdollFit> known = [];

    private readonly Dictionary<Bone, Bounds> boxes;
    private readonly bool blocky;

    private RagdollFit(Mesh skin, Skeleton skeleton, bool blocky)
    {
        this.blocky = blocky;
        float trim = blocky ? BlockyTrim : Trim;
        boxes = skin
            .Vertices.GroupBy(vertex => (Bone)vertex.Bone, vertex => vertex.Position)
            .GroupBy(bone => RagdollRig.PartOf(bone.Key))
            .ToDictionary(
                part => part.Key,
                part =>
                    Around(
                        [.. part.SelectMany(bone => bone).Distinct().Select(point => point - skeleton.Joint(part.Key))],
                        trim
                    )
            );
    }

    /// <param name="blocky">
    /// Every part a box round nearly all of its vertices: for a figure of rock, whose fists, feet and crags stand far out
    /// from its bones and would otherwise lie in the ground.
    /// </param>
    /// <remarks>Measured once for each skin, on whichever thread asks first; the other waits for it.</remarks>
    public static RagdollFit Of(Mesh skin, Skeleton skeleton, bool blocky = false)
    {
        lock (known)
        {
            return known.TryGetValue((skin, blocky), out var fit)
                ? fit
                : known[(skin, blocky)] = new(skin, skeleton, blocky);
        }
    }

    public Collider ColliderFor(Bone part)
    {
        var (centre, size) = boxes[part];
        return blocky || RagdollRig.IsTrunk(part) || part == Bone.Head
            ? new BoxCollider { Centre = centre, Size = size }
            : new CapsuleCollider
            {
                Centre = centre,
                Radius = (size.X + MathF.Min(size.X, size.Z)) / 4,
                Height = size.Y,
            };
    }

    private static Bounds Around(Vector3[] points, float trim)
    {
        int skipped = (int)(points.Length * trim);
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
