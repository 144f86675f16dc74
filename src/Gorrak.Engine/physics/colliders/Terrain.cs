namespace Gorrak.Engine;

/// <summary>
/// Ground painted in layers, such as grass, sand and rock. Its transform marks the corner with the least x and z, and is
/// neither turned nor scaled.
/// </summary>
public sealed class Terrain : Component
{
    /// <summary>Width, greatest height and length, in metres.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The name of each layer's texture.</summary>
    public string[] TextureNames { get; set; } = [];

    /// <summary>How much of each layer shows in a cell of the weight map, by x, z and layer.</summary>
    public float[,,] Weights { get; set; } = new float[1, 1, 0];

    /// <summary>Shares of the greatest height on a grid from corner to corner, by x and z.</summary>
    public float[,] Heights { get; set; } = new float[2, 2];

    public int WeightMapWidth => Weights.GetLength(0);

    public int WeightMapHeight => Weights.GetLength(1);

    /// <summary>One weight for each layer. A cell outside the map counts as the nearest one inside.</summary>
    public float[] WeightsAt(int x, int z)
    {
        (x, z) = (Math.Clamp(x, 0, WeightMapWidth - 1), Math.Clamp(z, 0, WeightMapHeight - 1));
        var weights = new float[Weights.GetLength(2)];
        for (int layer = 0; layer < weights.Length; layer++)
        {
            weights[layer] = Weights[x, z, layer];
        }
        return weights;
    }

    /// <summary>The surface as triangles in local space.</summary>
    public (Vector3[] Vertices, int[] Indices) Triangulate()
    {
        int columns = Heights.GetLength(0);
        int rows = Heights.GetLength(1);
        var vertices = new Vector3[columns * rows];
        var indices = new List<int>();
        for (int z = 0; z < rows; z++)
        {
            for (int x = 0; x < columns; x++)
            {
                int i = z * columns + x;
                vertices[i] = Size * new Vector3(x / (columns - 1f), Heights[x, z], z / (rows - 1f));
                if (x < columns - 1 && z < rows - 1)
                {
                    indices.AddRange([i, i + columns, i + columns + 1, i, i + columns + 1, i + 1]);
                }
            }
        }
        return (vertices, [.. indices]);
    }
}
