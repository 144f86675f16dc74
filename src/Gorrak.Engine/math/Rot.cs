namespace Gorrak.Engine;

/// <summary>
/// Rotations in degrees. Euler angles apply z, then x, then y, and read back within 0 to 360. In <c>a * b</c>, b turns
/// first.
/// </summary>
public static class Rot
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 v)
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            var twice = 2 * Vector3.Cross(axis, v);
            return v + rotation.W * twice + Vector3.Cross(axis, twice);
        }
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(Maths.ToRadians(y), Maths.ToRadians(x), Maths.ToRadians(z));

    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.IsZero()
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.Normalized(), Maths.ToRadians(degrees));

    public static Quaternion Look(Vector3 forward) => Look(forward, Vec.Up);

    /// <summary>Faces along <paramref name="forward"/>, as upright as that allows. No direction gives no rotation.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up.Normalized(), z).Normalized();
        if (x == Vector3.Zero)
        {
            return FromTo(Vec.Forward, z);
        }
        var y = Vector3.Cross(z, x);
        return Normalize(
            Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            )
        );
    }

    /// <summary>The shortest turn that takes one direction to another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        if (cosine > -0.999999f)
        {
            return Normalize(new Quaternion(Vector3.Cross(from, to), 1 + cosine));
        }
        // Opposite directions: any axis will do, and the upright one keeps figures on their feet.
        var axis = Vec.ProjectOnPlane(MathF.Abs(from.Y) < 0.99f ? Vec.Up : Vec.Right, from);
        return AngleAxis(180, axis);
    }

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Lerp(Normalize(from), Normalize(to), Maths.Clamp01(t));

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Normalize(Quaternion.Slerp(Normalize(from), Normalize(to), Maths.Clamp01(t)));

    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees) =>
        Angle(current, target) is var angle && angle > MathF.Max(maxDegrees, 0)
            ? Slerp(current, target, maxDegrees / angle)
            : target;

    /// <summary>0 to 180 degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var between = a.Inverse() * b;
        float sine = new Vector3(between.X, between.Y, between.Z).Length();
        return Maths.ToDegrees(2 * MathF.Atan2(sine, MathF.Abs(between.W)));
    }

    /// <summary>A quaternion that was never set counts as no rotation.</summary>
    public static Quaternion Normalize(Quaternion q) =>
        q.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(q);

    public static Quaternion Inverse(this Quaternion q) => Quaternion.Conjugate(q);

    public static bool IsFinite(this Quaternion q) => float.IsFinite(q.LengthSquared());

    public static Vector3 ToEuler(this Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        float pitch = MathF.Atan2(-m.M32, level);
        // Facing straight up or down, yaw and roll are one and the same turn; it is read as yaw.
        return level > 1e-4f
            ? new Vector3(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
            : new Vector3(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0);
    }

    // Rounding just below zero must not read as 360.
    private static float Wrap(float radians) =>
        radians < -1e-5f ? Maths.ToDegrees(radians) + 360 : MathF.Max(Maths.ToDegrees(radians), 0);
}
