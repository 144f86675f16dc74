namespace Gorrak.Content;

/// <summary>Flat paintwork. Each layer lies a little above the last, so that they don't flicker from afar.</summary>
internal static class Decals
{
    private const float WallLayer = 0.035f;
    private const float GroundLayer = 0.015f;

    /// <summary>A rectangle on a wall that lies in the plane z = 0 and faces +z.</summary>
    public static MeshBuilder OnWall(
        this MeshBuilder mesh,
        float x,
        float y,
        float width,
        float height,
        int layer = 1
    ) => mesh.Panel(new(x, y, layer * WallLayer), new(width, height), Vec.Forward);

    public static MeshBuilder OnGround(this MeshBuilder mesh, float x, float z, float width, float depth, int layer) =>
        mesh.Panel(new(x, layer * GroundLayer, z), new(width, depth), Vec.Up);

    /// <summary>A shape on the ground from (x, z) corners that run clockwise from above.</summary>
    public static MeshBuilder OnGround(this MeshBuilder mesh, int layer, params Vector2[] corners)
    {
        var casts = mesh.CastsShadow;
        mesh.CastsShadow = false;
        mesh.Polygon([.. corners.Select(corner => new Vector3(corner.X, layer * GroundLayer, corner.Y))]);
        mesh.CastsShadow = casts;
        return mesh;
    }

    public static MeshBuilder DiscOnGround(
        this MeshBuilder mesh,
        float x,
        float z,
        float radius,
        int layer,
        int sides = 16
    ) => mesh.Disc(new(x, layer * GroundLayer, z), radius, Vec.Up, sides);

    /// <summary>The middles of that many equal parts of a span centred on zero.</summary>
    public static IEnumerable<float> Spread(int count, float span) =>
        Enumerable.Range(0, count).Select(i => ((i + 0.5f) / count - 0.5f) * span);
}
