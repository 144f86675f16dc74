using Zelk.ZelkCharacterController;

namespace Gorrak.Headless;

// Whether the camera stands inside Gorrak himself: his capsule, or the rocks of his mesh, which stand out of it at the
// shoulders and the fists. The screen then shows the backs of his faces, as inside a wall.
public sealed partial class PlayFigures
{
    private static readonly LayerMask His = LayerMask.Of(Layers.Player);

    /// <summary>His mesh as it stands this frame, from the eye.</summary>
    private Vector3[] posed = [];

    /// <summary>What of him the near plane cuts into, or none.</summary>
    private string? InsideHim(Vector3 eye, float reach, ZelkThirdPersonController hero)
    {
        Physics.OverlapSphere(eye, reach, near, His, triggers: false);
        if (near.Exists(collider => IsHis(collider, hero)))
        {
            return "capsule";
        }
        foreach (var skin in hero.GetAllInChildren<SkinnedRenderer>())
        {
            var box = skin.Bounds;
            if (skin.Enabled && IsNear(box, eye, reach) && CutsInto(skin, eye, reach))
            {
                return "mesh";
            }
        }
        return null;
    }

    private static bool IsNear(Bounds box, Vector3 eye, float reach) =>
        Vector3.Distance(eye, Vector3.Clamp(eye, box.Min, box.Max)) < reach;

    /// <summary>
    /// The nearest face of the mesh is closer than the near plane, or the eye is within it: each rock of his is closed,
    /// so the faces round a point inside one wind about it once, and round a point outside all of them not at all.
    /// </summary>
    private bool CutsInto(SkinnedRenderer skin, Vector3 eye, float reach)
    {
        Vertex[] vertices = skin.Mesh.Vertices;
        if (posed.Length < vertices.Length)
        {
            posed = new Vector3[vertices.Length];
        }
        skin.GetPose(pose);
        for (int i = 0; i < vertices.Length; i++)
        {
            posed[i] = Vector3.Transform(vertices[i].Position, pose[vertices[i].Bone]) - eye;
        }
        int[] indices = skin.Mesh.Indices;
        float nearest = float.MaxValue;
        double turns = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (posed[indices[i]], posed[indices[i + 1]], posed[indices[i + 2]]);
            nearest = MathF.Min(nearest, ClosestOnTriangle(Vector3.Zero, a, b, c).Length());
            turns += SolidAngle(a, b, c);
        }
        return nearest < reach || Math.Abs(turns) > 2 * Math.PI;
    }

    /// <summary>The solid angle that a triangle spans, seen from the origin, signed by its winding.</summary>
    private static double SolidAngle(Vector3 a, Vector3 b, Vector3 c)
    {
        var (la, lb, lc) = (a.Length(), b.Length(), c.Length());
        double over = la * lb * lc + Vector3.Dot(a, b) * lc + Vector3.Dot(a, c) * lb + Vector3.Dot(b, c) * la;
        return 2 * Math.Atan2(Vector3.Dot(a, Vector3.Cross(b, c)), over);
    }

    /// <summary>The point of a triangle nearest to <paramref name="p"/>, by the regions round its corners and edges.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a,
            ac = c - a,
            ap = p - a;
        float d1 = Vector3.Dot(ab, ap),
            d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
        {
            return a;
        }
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp),
            d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
        {
            return b;
        }
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
        {
            return a + ab * (d1 / (d1 - d3));
        }
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp),
            d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
        {
            return c;
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
        {
            return a + ac * (d2 / (d2 - d6));
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
        {
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + d5 - d6));
        }
        float denominator = 1 / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
