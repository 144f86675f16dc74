namespace Gorrak.Desktop;

/// <summary>One copy of a mesh as the shaders read it: three rows that place it, then its colours.</summary>
internal readonly record struct Instance(
    Vector4 RowX,
    Vector4 RowY,
    Vector4 RowZ,
    Vector4 Tint,
    Vector4 EmissionAndGlow
)
{
    public const int VectorCount = 5;

    public static Instance Of(in Matrix4x4 placement, Material material) => Of(placement, material, Colour.White);

    public static Instance Of(in Matrix4x4 placement, Material material, Colour tint)
    {
        Matrix4x4 rows = Matrix4x4.Transpose(placement);
        return new Instance(
            rows.X,
            rows.Y,
            rows.Z,
            material.Colour.ToVector() * tint.ToVector(),
            new Vector4(material.Emission.ToVector3(), material.Glow)
        );
    }
}
