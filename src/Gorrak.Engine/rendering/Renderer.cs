namespace Gorrak.Engine;

/// <summary>Something that shows in the world while it is enabled.</summary>
public abstract class Renderer : Visual<Renderer>
{
    public Material Material { get; set; } = Material.Default;
    public bool CastsShadow { get; set; } = true;

    /// <summary>Metres from the camera beyond which it is left out.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>A world box that holds all of it.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The world box round a local one.</summary>
    protected static Bounds Enclose(Bounds local, in Matrix4x4 m)
    {
        Vector3 size =
            Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * local.Size.X
            + Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * local.Size.Y
            + Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, m), size);
    }
}
