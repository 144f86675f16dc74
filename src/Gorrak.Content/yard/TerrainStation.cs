/*
 * Shapes a knoll from one formula, HeightAt, which gives both the ground's height and, through
 * LayerAt, its floor. Build fills the terrain's heights and weights from them, then Draw makes the
 * visible mesh from the same terrain, colouring it by LayerAt again so that looks and weights
 * agree.
 */
namespace Gorrak.Content;

/// <summary>A knoll of open country: sand round its foot, grass on its flanks and rock on top.</summary>
public static class TerrainStation
{
    public const float Height = 4.5f;

    private const int Cells = 14;
    private const float Width = 28f;

    /// <summary>
    /// The order matters: LayerAt returns indices into this list, and the texture names and weights
    /// follow it too.
    /// </summary>
    private static readonly (string Name, Colour Colour)[] layers =
    [
        ("Sand", Palette.Sand),
        ("Grass", Palette.Grass),
        ("Stone", Palette.Stone),
    ];

    public static readonly Station Station = new("Terrain", "Sand, grass and rock", Build);

    private static void Build(Plot plot)
    {
        var terrain = new Terrain
        {
            Size = new(Width, Height, Width),
            TextureNames = [.. layers.Select(layer => layer.Name)],
            Heights = new float[Cells + 1, Cells + 1],
            Weights = new float[Cells, Cells, layers.Length],
        };
        // Corners number one more than cells each way. The loops leave the last row and column at
        // 0, the height to which the dome falls there.
        for (int x = 0; x < Cells; x++)
        {
            for (int z = 0; z < Cells; z++)
            {
                terrain.Heights[x, z] = HeightAt(x, z);
                terrain.Weights[x, z, LayerAt(x, z)] = 1f;
            }
        }

        // The terrain is laid out from its corner, so half the width back on both axes centres it
        // on the plot.
        SceneObject knoll = plot.Root.Child("Knoll", new(-Width / 2, 0.05f, -Width / 2));
        knoll.Add(terrain);
        knoll.Add<TerrainCollider>();
        knoll.Show(Draw(terrain));
        plot.Navigation.Obstacle(plot.ToWorld(Vec.Up), new(Width, 2, Width));
    }

    private static Mesh Draw(Terrain terrain)
    {
        var mesh = new MeshBuilder { Mottle = 0.05f };
        var (points, indices) = terrain.Triangulate();
        foreach (var (i, corners) in indices.Chunk(3).Index())
        {
            // Two triangles make a cell, and cells are counted along x first: triangle 31 is in
            // cell 15, which is x = 1, z = 1.
            int cell = i / 2;
            mesh.Paint(layers[LayerAt(cell % Cells, cell / Cells)].Colour);
            mesh.Triangle(points[corners[0]], points[corners[1]], points[corners[2]]);
        }

        return mesh.Build("Knoll");
    }

    /// <summary>0..1: a dome that meets the floor on every side, made a little lopsided.</summary>
    private static float HeightAt(float x, float z)
    {
        // Squaring the dome flattens its foot, and the factor stays between 0.8 and 1, so the
        // result never passes 1. At the middle, x = z = 7, it is about 0.81.
        float dome = MathF.Sin(x / Cells * MathF.PI) * MathF.Sin(z / Cells * MathF.PI);
        return dome * dome * (0.9f + 0.1f * MathF.Sin(x * 0.9f + z * 0.6f));
    }

    /// <summary>
    /// Judged at the cell's centre: cell (0, 0) is near 0 and so sand, cell (6, 6) about 0.85 and
    /// so rock.
    /// </summary>
    private static int LayerAt(int x, int z) =>
        HeightAt(x + 0.5f, z + 0.5f) switch
        {
            < 0.07f => 0,
            < 0.65f => 1,
            _ => 2,
        };
}
