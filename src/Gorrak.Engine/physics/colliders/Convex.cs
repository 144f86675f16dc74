using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gorrak.Engine;

/// <summary>
/// A box with rounded edges, in some space. It stands for every primitive: a box has no rounding, a sphere no box, and
/// a capsule's box is a line.
/// </summary>
internal readonly record struct Convex(Vector3 Position, Quaternion Rotation, Vector3 Half, float Rounding)
    : ISupportMappable
{
    /// <summary>Half the size of the axis-aligned box around it.</summary>
    public Vector3 Reach =>
        Vector3.Abs(Rotation * Vector3.UnitX) * Half.X
        + Vector3.Abs(Rotation * Vector3.UnitY) * Half.Y
        + Vector3.Abs(Rotation * Vector3.UnitZ) * Half.Z
        + new Vector3(Rounding);

    public float InnerRadius => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z)) + Rounding;

    public float BoxVolume => 8 * (Half.X + Rounding) * (Half.Y + Rounding) * (Half.Z + Rounding);

    public bool IsSphere => Half == default;

    public bool IsFinite => (Position + Half + new Vector3(Rounding + Rotation.Length())).IsFinite();

    public JBoundingBox Box
    {
        get
        {
            Vector3 reach = Reach;
            return new JBoundingBox(Position - reach, Position + reach);
        }
    }

    public static Convex Sphere(Vector3 centre, float radius) => new(centre, Quaternion.Identity, default, radius);

    public static Convex Capsule(Vector3 from, Vector3 to, float radius) =>
        from == to
            ? Sphere(from, radius)
            : new((from + to) / 2, Rot.FromTo(Vec.Up, to - from), Vec.Up * (Vector3.Distance(from, to) / 2), radius);

    /// <summary>The same form seen from outside a space that has the given pose.</summary>
    public Convex OutOf(Vector3 position, Quaternion rotation) =>
        new(position + rotation * Position, rotation * Rotation, Half, Rounding);

    /// <summary>The same form seen from inside a space that has the given pose.</summary>
    public Convex Into(Vector3 position, Quaternion rotation)
    {
        Quaternion back = Quaternion.Conjugate(rotation);
        return new(back * (Position - position), back * Rotation, Half, Rounding);
    }

    public bool Resembles(in Convex other) =>
        Poses.Same(Position, other.Position)
        && Poses.Same(Rotation, other.Rotation)
        && Poses.Same(Half + new Vector3(Rounding), other.Half + new Vector3(other.Rounding))
        && Poses.Same(Half, other.Half);

    /// <summary>The way from the nearest point of the box, before its rounding, out to a point.</summary>
    public Vector3 OffsetFromCore(Vector3 point)
    {
        Vector3 local = Quaternion.Conjugate(Rotation) * (point - Position);
        return Rotation * (local - Vector3.Clamp(local, -Half, Half));
    }

    /// <summary>How far the point lies outside, negative inside, and the way out through the nearest face.</summary>
    public float Separation(Vector3 point, out Vector3 outward)
    {
        Vector3 local = Quaternion.Conjugate(Rotation) * (point - Position);
        Vector3 beyond = Vector3.Abs(local) - Half;
        Vector3 way;
        float distance;
        if (beyond.X > 0 || beyond.Y > 0 || beyond.Z > 0)
        {
            Vector3 off = local - Vector3.Clamp(local, -Half, Half);
            distance = off.Length();
            way = off / distance;
        }
        else
        {
            int axis =
                beyond.X >= beyond.Y && beyond.X >= beyond.Z ? 0
                : beyond.Y >= beyond.Z ? 1
                : 2;
            distance = beyond[axis];
            way = default;
            way[axis] = local[axis] < 0 ? -1 : 1;
        }
        outward = Rotation * way;
        return distance - Rounding;
    }

    /// <summary>Whether the two forms, both in the same space, overlap.</summary>
    public bool Overlaps(in Convex other)
    {
        if (IsSphere || other.IsSphere)
        {
            Vector3 gap = IsSphere ? other.OffsetFromCore(Position) : OffsetFromCore(other.Position);
            return gap.Length() <= Rounding + other.Rounding;
        }
        return NarrowPhase.Overlap(this, other, JQuaternion.Identity, JVector.Zero);
    }

    public Vector3 ClosestPoint(Vector3 point)
    {
        Vector3 offset = OffsetFromCore(point);
        return point - offset + Vec.ClampLength(offset, Rounding);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 way = direction;
        Vector3 furthest = Position;
        if (!IsSphere)
        {
            furthest += Rotation.IsIdentity
                ? Vector3.CopySign(Half, way)
                : Rotation * Vector3.CopySign(Half, Quaternion.Conjugate(Rotation) * way);
        }
        if (Rounding > 0 && way.LengthSquared() is > 0 and var squared)
        {
            furthest += way * (Rounding / MathF.Sqrt(squared));
        }
        result = furthest;
    }

    public void GetCenter(out JVector point) => point = Position;
}
