/*
 * Turns a triangle list into fixed solid faces for the solver, and answers bounds and
 * nearest-point queries from the same list. When the base class finds the collider stale or its
 * transform changed, Refresh bakes the corners into world space and hangs one FaceShape per face
 * on a single pedestal, which Detach removes. The queries read the arrays and transform directly,
 * so they work without a pedestal.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>
/// Solid scenery of any shape, as triangles whose corners run clockwise seen from outside. It is never a trigger, rides
/// on no body, and is costly to move.
/// </summary>
public class MeshCollider(Vector3[] vertices, int[] indices) : Collider
{
    private RigidBody? pedestal;
    private Matrix4x4 builtAt;
    private Matrix4x4 boundsAt;

    /// <summary>In local space.</summary>
    public Vector3[] Vertices { get; protected set; } = vertices;

    public int[] Indices { get; protected set; } = indices;

    public override Bounds Bounds
    {
        get
        {
            if (boundsAt != Transform.Matrix)
            {
                boundsAt = Transform.Matrix;
                field = MeasureBounds();
            }
            return field;
        }
    }

    public override Vector3 ClosestPoint(Vector3 point)
    {
        // The answer when there are no triangles.
        Vector3 nearest = Transform.Position;
        float least = float.PositiveInfinity;
        for (int i = 0; i < Indices.Length; i += 3)
        {
            Vector3 candidate = new JTriangle(Corner(i), Corner(i + 1), Corner(i + 2)).ClosestPoint(point);
            if (Vector3.DistanceSquared(candidate, point) < least)
            {
                (nearest, least) = (candidate, Vector3.DistanceSquared(candidate, point));
            }
        }
        return nearest;
    }

    internal override void Detach()
    {
        if (pedestal is not null)
        {
            PhysicsWorld.Current.RemovePedestal(pedestal);
            pedestal = null;
        }
    }

    private protected virtual Bounds MeasureBounds()
    {
        Vector3 min = new(float.PositiveInfinity);
        Vector3 max = new(float.NegativeInfinity);
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, Transform.ToWorldPoint(vertex));
            max = Vector3.Max(max, Transform.ToWorldPoint(vertex));
        }
        return Bounds.FromCorners(min, max);
    }

    private protected override void Refresh(PhysicsWorld world)
    {
        // Detach leaves builtAt as it was, so after disabling and enabling in the same place only
        // the null pedestal forces a rebuild.
        if (pedestal is not null && builtAt == Transform.Matrix)
        {
            return;
        }
        Detach();
        builtAt = Transform.Matrix;
        var corners = Array.ConvertAll(Vertices, vertex => (JVector)Transform.ToWorldPoint(vertex));
        var mesh = new TriangleMesh(corners, Indices, ignoreDegenerated: true);
        pedestal = world.AddPedestal();
        // The mesh drops degenerate triangles, so it may hold fewer than Indices.Length / 3 and
        // the count must come from it.
        for (int i = 0; i < mesh.Indices.Length; i++)
        {
            world.AddSolid(new FaceShape(this, mesh, i), pedestal);
        }
    }

    /// <summary>
    /// Takes a position in Indices, three to a face: face 2 has corners 6, 7 and 8.
    /// </summary>
    private JVector Corner(int index) => Transform.ToWorldPoint(Vertices[Indices[index]]);
}
