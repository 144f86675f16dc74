namespace Gorrak.Content;

/// <summary>
/// The vertices of a piece of his skin, gathered in small patches, each on one bone and with a ball round it. The skin
/// is rigid on its bones, so a ball holds its patch in any pose, and a thing that a patch's ball stays clear of holds
/// none of its vertices: only the vertices of the patches at a thing's face need be weighed against it.
/// </summary>
public sealed class SkinPatches
{
    /// <summary>Metres, in the mesh's own space: the side of the cube that a patch takes its vertices from.</summary>
    private const float Side = 0.3f;

    /// <summary>Metres added round each ball, against rounding.</summary>
    private const float Margin = 0.01f;

    private int[] patchOf = [];
    private (Vector3 Centre, int Bone, float Radius)[] patches = [];
    private bool[] reached = [];
    private bool[] anyReached = [];
    private int things;

    /// <summary>Gathers the vertices, by their indices in the mesh, into patches; the pose is the skin's now.</summary>
    public void Build(Vertex[] vertices, int[] piece, Matrix4x4[] pose)
    {
        var cells = new Dictionary<(int Bone, int X, int Y, int Z), int>();
        var members = new List<List<int>>();
        patchOf = new int[piece.Length];
        for (int v = 0; v < piece.Length; v++)
        {
            Vertex vertex = vertices[piece[v]];
            Vector3 cell = vertex.Position / Side;
            var key = (vertex.Bone, (int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y), (int)MathF.Floor(cell.Z));
            if (!cells.TryGetValue(key, out int patch))
            {
                patch = cells[key] = members.Count;
                members.Add([]);
            }
            members[patch].Add(piece[v]);
            patchOf[v] = patch;
        }
        patches = [.. members.Select(indices => Ball(vertices, indices, pose))];
        anyReached = new bool[patches.Length];
    }

    private static (Vector3, int, float) Ball(Vertex[] vertices, List<int> indices, Matrix4x4[] pose)
    {
        int bone = vertices[indices[0]].Bone;
        Vector3 centre = indices.Aggregate(Vector3.Zero, (sum, i) => sum + vertices[i].Position) / indices.Count;
        Vector3 middle = Vector3.Transform(centre, pose[bone]);
        float radius = indices.Max(i => Vector3.Distance(Vector3.Transform(vertices[i].Position, pose[bone]), middle));
        return (centre, bone, radius + Margin);
    }

    /// <summary>
    /// Marks, for each of the things that is not skipped, the patches whose ball reaches into it, in the pose given,
    /// and those gone on through it and out of its far side, seen from <paramref name="inside"/>, a point of him that
    /// stays out of it.
    /// </summary>
    public void Reach(List<Collider> near, List<bool> skipped, Matrix4x4[] pose, Vector3 inside)
    {
        things = near.Count;
        if (reached.Length < things * patches.Length)
        {
            reached = new bool[things * patches.Length];
        }
        Array.Clear(anyReached);
        for (int p = 0; p < patches.Length; p++)
        {
            var (centre, bone, radius) = patches[p];
            Vector3 middle = Vector3.Transform(centre, pose[bone]);
            for (int i = 0; i < things; i++)
            {
                var thing = (ConvexCollider)near[i];
                bool reaches =
                    !skipped[i]
                    && (thing.Separation(middle, out _) <= radius || thing.MayHoldThrough(middle, radius, inside));
                reached[i * patches.Length + p] = reaches;
                anyReached[p] |= reaches;
            }
        }
    }

    /// <summary>Whether any of the things may hold the piece's vertex, by its place in the piece.</summary>
    public bool MayBeInAny(int vertex) => anyReached[patchOf[vertex]];

    /// <summary>Whether that thing may hold the piece's vertex, by its place in the piece.</summary>
    public bool MayBeIn(int thing, int vertex) => reached[thing * patches.Length + patchOf[vertex]];
}
