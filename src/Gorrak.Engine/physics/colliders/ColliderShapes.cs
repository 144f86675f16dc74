using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>A convex piece of a collider as the solver and the queries see it. All points are in world space.</summary>
internal interface IColliderShape
{
    Collider Owner { get; }

    /// <summary>How far the surface stands off from the core.</summary>
    float Rounding { get; }

    /// <summary>The way from the nearest point of the core out to a point; zero inside it.</summary>
    Vector3 OffsetFromCore(Vector3 point);

    bool Overlaps(in Convex other);

    /// <summary>Where a form moving along a unit direction first touches this piece; distance 0 if it starts inside.</summary>
    bool Sweep(in Convex mover, Vector3 direction, out Vector3 point, out Vector3 normal, out float distance);
}

/// <summary>A box, sphere or capsule. On a body its form is relative to the centre of mass, else in world space.</summary>
internal sealed class ConvexShape(Collider owner) : RigidBodyShape, IColliderShape
{
    public Convex Form;

    public Collider Owner => owner;

    public float Rounding => Form.Rounding;

    public Convex InWorld => RigidBody is null ? Form : Form.OutOf(RigidBody.Data.Position, RigidBody.Data.Orientation);

    public override void SupportMap(in JVector direction, out JVector result) => Form.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = Form.Position;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        box = Form.OutOf(position, orientation).Box;

    public Vector3 OffsetFromCore(Vector3 point) => InWorld.OffsetFromCore(point);

    public bool Overlaps(in Convex other) => InWorld.Overlaps(other);

    public bool Sweep(in Convex mover, Vector3 direction, out Vector3 point, out Vector3 normal, out float distance) =>
        Sweeps.Against(InWorld, mover, direction, out point, out normal, out distance);
}

/// <summary>One face of a mesh collider, in world space.</summary>
internal sealed class FaceShape(Collider owner, TriangleMesh mesh, int index)
    : TriangleShape(mesh, index),
        IColliderShape
{
    public Collider Owner => owner;

    public float Rounding => 0;

    public Vector3 OffsetFromCore(Vector3 point)
    {
        var face = Mesh.Indices[Index];
        var corners = Mesh.Vertices;
        var triangle = new JTriangle(corners[face.IndexA], corners[face.IndexB], corners[face.IndexC]);
        return point - (Vector3)triangle.ClosestPoint(point);
    }

    public bool Overlaps(in Convex other) => NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);

    public bool Sweep(in Convex mover, Vector3 direction, out Vector3 point, out Vector3 normal, out float distance) =>
        Sweeps.Against(this, mover, direction, out point, out normal, out distance);
}
