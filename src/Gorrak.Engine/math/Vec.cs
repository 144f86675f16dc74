namespace Gorrak.Engine;

/// <summary>Vector arithmetic for a left-handed world. Normalising zero gives zero, and interpolation clamps.</summary>
public static class Vec
{
    private const float Tiny = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Left => -Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Down => -Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;
    public static Vector3 Back => -Vector3.UnitZ;

    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > Tiny ? v / length : default;

    public static Vector2 Normalized(this Vector2 v) => v.Length() is var length and > Tiny ? v / length : default;

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>The vector laid on the ground: its height dropped.</summary>
    public static Vector3 Flat(this Vector3 v) => v with { Y = 0 };

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>True for what is too short to have a direction.</summary>
    public static bool IsZero(this Vector3 v) => v.LengthSquared() <= Tiny * Tiny;

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Maths.Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Maths.Clamp01(t);

    /// <summary>Swings the direction and blends the length.</summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        if (from.IsZero() || to.IsZero())
        {
            return Lerp(from, to, t);
        }
        var swing = Rot.Slerp(Quaternion.Identity, Rot.FromTo(from, to), t);
        return swing * from.Normalized() * Maths.Lerp(from.Length(), to.Length(), t);
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
        Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized() * maxStep;

    /// <summary>Swings towards the target's direction by at most an angle in degrees, and its length by at most a step.</summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees, float maxLengthStep = 0)
    {
        if (current.IsZero() || target.IsZero())
        {
            return MoveTowards(current, target, maxLengthStep);
        }
        var swing = Rot.RotateTowards(Quaternion.Identity, Rot.FromTo(current, target), maxDegrees);
        return swing * current.Normalized() * Maths.MoveTowards(current.Length(), target.Length(), maxLengthStep);
    }

    public static Vector3 SmoothDamp(
        Vector3 current,
        Vector3 target,
        ref Vector3 velocity,
        float smoothTime,
        float? delta = null
    ) =>
        new(
            Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, delta),
            Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, delta),
            Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, delta)
        );

    public static Vector3 ClampLength(Vector3 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector2 ClampLength(Vector2 v, float max) => v.LengthSquared() > max * max ? v.Normalized() * max : v;

    public static Vector3 Project(Vector3 v, Vector3 onto) =>
        onto.IsZero() ? default : onto * (Vector3.Dot(v, onto) / onto.LengthSquared());

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal) => v - Project(v, normal);

    /// <summary>0 to 180 degrees; 0 when either has no direction.</summary>
    public static float Angle(Vector3 from, Vector3 to) =>
        from.IsZero() || to.IsZero()
            ? 0
            : Maths.ToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

    /// <summary>Positive where a positive turn about the axis leads from one to the other: forward to right about up.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Maths.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));
}
