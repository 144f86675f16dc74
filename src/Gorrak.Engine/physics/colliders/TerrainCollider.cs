namespace Gorrak.Engine;

/// <summary>Makes the <see cref="Terrain"/> on its object solid.</summary>
public sealed class TerrainCollider() : MeshCollider([], [])
{
    // Feet on the lowest or the highest ground still count as being on the terrain.
    private const float HeadRoom = 1;

    protected internal override void Wake() => (Vertices, Indices) = Object.Require<Terrain>().Triangulate();

    private protected override Bounds MeasureBounds()
    {
        Vector3 size = Object.Require<Terrain>().Size;
        return new Bounds(Transform.Position + size / 2, size + Vec.Up * (2 * HeadRoom));
    }
}
