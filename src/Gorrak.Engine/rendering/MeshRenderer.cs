namespace Gorrak.Engine;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    private Bounds bounds;
    private Mesh? boundedMesh;
    private uint boundedVersion;

    public Mesh Mesh { get; set; } = null!;

    /// <summary>Whether it has moved since it was first drawn. The shadows of big things that never do are drawn once.</summary>
    public bool HasMoved { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            if (boundedMesh != Mesh || boundedVersion != Transform.Version)
            {
                Bounds now = Mesh.Bounds.Transformed(Transform.Matrix);
                HasMoved |= boundedMesh != null && !now.Equals(bounds);
                bounds = now;
                (boundedMesh, boundedVersion) = (Mesh, Transform.Version);
            }
            return bounds;
        }
    }
}

/// <summary>The short way to give an object a look.</summary>
public static class MeshRendering
{
    public static MeshRenderer Show(this SceneObject target, Mesh mesh, Material? material = null) =>
        target.Add(new MeshRenderer { Mesh = mesh, Material = material ?? Material.Default });
}
