using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// A mesh's corners as the card is sent them, shared between faces wherever they can be. Faces are flat: a face takes
/// its normal and paint from one corner alone, its last, so a corner that stands where faces meet serves all of them,
/// as long as each face has a corner of its own paint to end on. Without a graphics card every corner sent costs the
/// driver's one thread its lighting, and a flat box of 24 is drawn so from 9. The shadows want only the place of each
/// corner, so their faces share every corner that stands in one place.
/// </summary>
public sealed class SharedCorners
{
    private readonly List<Vertex> corners = [];
    private readonly Dictionary<(Vector3 Position, int Bone), int> firstAt = [];

    /// <summary>Beyond the first at a place, the other corners there, each with the next after it, ending in -1.</summary>
    private readonly List<int> nextAt = [];

    /// <summary>Whether a face ends on the corner, so that its paint is taken.</summary>
    private readonly List<bool> painted = [];

    private SharedCorners(Mesh mesh)
    {
        Vertex[] vertices = mesh.Vertices;
        int[] indices = mesh.Indices;
        Indices = new int[indices.Length];
        Span<int> places = stackalloc int[3];
        for (int i = 0; i < indices.Length; i += 3)
        {
            // The face's paint, as the driver takes it: from its last corner.
            Vertex paint = vertices[indices[i + 2]];
            int endingCorner = ChooseEnding(vertices, indices, i, paint, out int ending);
            for (int corner = 0; corner < 3; corner++)
            {
                Vertex at = vertices[indices[i + corner]];
                places[corner] =
                    corner == endingCorner ? ending
                    : firstAt.TryGetValue(PlaceOf(at), out int first) ? first
                    : Add(at, isPainted: false);
            }
            // Turned round, not flipped, so that it keeps its front: the corner with the paint comes last.
            for (int k = 0; k < 3; k++)
            {
                Indices[i + k] = places[(endingCorner + 1 + k) % 3];
            }
        }

        CasterIndices = new int[mesh.ShadowIndexCount];
        for (int i = 0; i < CasterIndices.Length; i++)
        {
            CasterIndices[i] = firstAt[PlaceOf(corners[Indices[i]])];
        }
        Vertices = [.. corners];
    }

    public Vertex[] Vertices { get; }

    /// <summary>The mesh's faces in its own order, each ending on a corner of its paint.</summary>
    public int[] Indices { get; }

    /// <summary>The faces that cast a shadow, each corner the first at its place.</summary>
    public int[] CasterIndices { get; }

    public static SharedCorners Of(Mesh mesh) => new(mesh);

    private static (Vector3, int) PlaceOf(in Vertex vertex) => (vertex.Position, vertex.Bone);

    private static bool IsPaintOf(in Vertex corner, in Vertex paint) =>
        corner.Normal == paint.Normal && corner.Colour == paint.Colour && corner.Glow == paint.Glow;

    /// <summary>
    /// The corner of the face at <paramref name="first"/> that it ends on, and the shared corner there that carries
    /// its paint: one that has it already, else one that no face has painted yet, else a new one. Of the last two, one
    /// that the next face shares if that face has the same paint, as the two halves of a square do.
    /// </summary>
    private int ChooseEnding(Vertex[] vertices, int[] indices, int first, in Vertex paint, out int ending)
    {
        int chosen = -1;
        bool isShared = false;
        bool hasNext = first + 5 < indices.Length && IsPaintOf(vertices[indices[first + 5]], paint);
        for (int corner = 0; corner < 3; corner++)
        {
            int index = indices[first + corner];
            (Vector3, int) place = PlaceOf(vertices[index]);
            bool isFree = !firstAt.TryGetValue(place, out int at);
            for (at = isFree ? -1 : at; at >= 0; at = nextAt[at])
            {
                if (painted[at] && IsPaintOf(corners[at], paint))
                {
                    ending = at;
                    return corner;
                }
                isFree |= !painted[at];
            }
            bool isInNext = hasNext && InNext(vertices, indices, first, place);
            if (isFree && (chosen < 0 || (isInNext && !isShared)))
            {
                (chosen, isShared) = (corner, isInNext);
            }
        }
        if (chosen < 0)
        {
            Vertex last = vertices[indices[first + 2]];
            ending = Add(paint with { Position = last.Position, Bone = last.Bone }, isPainted: true, asNew: true);
            return 2;
        }
        Vertex there = vertices[indices[first + chosen]];
        ending = Add(paint with { Position = there.Position, Bone = there.Bone }, isPainted: true);
        return chosen;
    }

    private static bool InNext(Vertex[] vertices, int[] indices, int first, (Vector3, int) place)
    {
        for (int k = first + 3; k < first + 6; k++)
        {
            if (PlaceOf(vertices[indices[k]]) == place)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Gives that place a corner of that paint: repaints one there that no face has painted, unless told to add one
    /// anew, else adds one.
    /// </summary>
    private int Add(in Vertex vertex, bool isPainted, bool asNew = false)
    {
        ref int first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, PlaceOf(vertex), out bool exists);
        if (exists && !asNew)
        {
            for (int at = first; at >= 0; at = nextAt[at])
            {
                if (!painted[at])
                {
                    corners[at] = vertex;
                    painted[at] = isPainted;
                    return at;
                }
            }
        }
        int index = corners.Count;
        corners.Add(vertex);
        painted.Add(isPainted);
        if (exists)
        {
            // Kept after the first, which stays the one that the shadows use.
            nextAt.Add(nextAt[first]);
            nextAt[first] = index;
        }
        else
        {
            first = index;
            nextAt.Add(-1);
        }
        return index;
    }
}
