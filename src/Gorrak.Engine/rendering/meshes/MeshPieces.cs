namespace Gorrak.Engine;

/// <summary>
/// Cuts a large mesh into pieces by squares of the ground, so that what lies outside the view, or far enough away,
/// is left out piece by piece instead of all of it being drawn for a corner that shows.
/// </summary>
public static class MeshPieces
{
    /// <summary>
    /// The mesh's triangles in pieces by the square of the ground, that many metres wide, that each triangle's middle
    /// stands on. A piece whose box would be less than <paramref name="smallest"/> metres from corner to corner is
    /// joined to the nearest other, so that every piece stays as large as that. Each piece keeps the triangles that
    /// cast a shadow first, and the mesh's name.
    /// </summary>
    public static Mesh[] Split(this Mesh mesh, float squareMetres, float smallest)
    {
        var squares = new Dictionary<(int X, int Z), Piece>();
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 middle =
                (
                    mesh.Vertices[mesh.Indices[i]].Position
                    + mesh.Vertices[mesh.Indices[i + 1]].Position
                    + mesh.Vertices[mesh.Indices[i + 2]].Position
                ) / 3;
            var square = ((int)MathF.Floor(middle.X / squareMetres), (int)MathF.Floor(middle.Z / squareMetres));
            if (!squares.TryGetValue(square, out Piece? piece))
            {
                squares[square] = piece = new Piece();
            }
            piece.Add(mesh, i, casts: i < mesh.ShadowIndexCount);
        }

        List<Piece> pieces = [.. squares.OrderBy(entry => entry.Key).Select(entry => entry.Value)];
        while (pieces.Count > 1 && pieces.FirstOrDefault(piece => piece.Bounds.Size.Length() < smallest) is { } small)
        {
            pieces.Remove(small);
            Piece nearest = pieces.MinBy(piece => Vector3.DistanceSquared(piece.Bounds.Center, small.Bounds.Center))!;
            nearest.Join(small);
        }
        return [.. pieces.Select(piece => piece.Build(mesh))];
    }

    private sealed class Piece
    {
        private readonly List<int> casting = [];
        private readonly List<int> notCasting = [];
        private Vector3 min = new(float.PositiveInfinity);
        private Vector3 max = new(float.NegativeInfinity);

        public Bounds Bounds => Bounds.FromCorners(min, max);

        public void Add(Mesh mesh, int first, bool casts)
        {
            List<int> indices = casts ? casting : notCasting;
            for (int corner = first; corner < first + 3; corner++)
            {
                int index = mesh.Indices[corner];
                indices.Add(index);
                min = Vector3.Min(min, mesh.Vertices[index].Position);
                max = Vector3.Max(max, mesh.Vertices[index].Position);
            }
        }

        public void Join(Piece other)
        {
            casting.AddRange(other.casting);
            notCasting.AddRange(other.notCasting);
            (min, max) = (Vector3.Min(min, other.min), Vector3.Max(max, other.max));
        }

        /// <summary>A mesh of the piece's triangles alone, with only the corners that they use.</summary>
        public Mesh Build(Mesh whole)
        {
            var renumbered = new Dictionary<int, int>();
            var vertices = new List<Vertex>();
            int[] indices = [.. casting.Concat(notCasting).Select(Renumber)];
            return new Mesh(whole.Name, [.. vertices], indices, casting.Count);

            int Renumber(int index)
            {
                if (!renumbered.TryGetValue(index, out int mine))
                {
                    renumbered[index] = mine = vertices.Count;
                    vertices.Add(whole.Vertices[index]);
                }
                return mine;
            }
        }
    }
}
