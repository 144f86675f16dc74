/*
 * Takes six inward-facing planes from the matrix and tests boxes against them. They are not
 * normalised, as only the sign of a distance matters.
 */
using System.Runtime.CompilerServices;

namespace Gorrak.Engine;

/// <summary>The six planes round what a view-projection matrix (depth 0..1) shows.</summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(Matrix4x4 viewProjection)
    {
        Matrix4x4 m = Matrix4x4.Transpose(viewProjection);
        planes[0] = m.W + m.X;
        planes[1] = m.W - m.X;
        planes[2] = m.Z;
        planes[3] = m.W - m.Z;
        planes[4] = m.W + m.Y;
        planes[5] = m.W - m.Y;
    }

    public bool Touches(Bounds bounds)
    {
        var centre = new Vector4(bounds.Center, 1);
        var reach = new Vector4(bounds.Size / 2, 0);
        foreach (Vector4 plane in planes)
        {
            // The box is out only if its corner furthest inward is behind the plane: centre at -3
            // with reach 2 gives -1.
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
            {
                return false;
            }
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
