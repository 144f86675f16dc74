/*
 * Supplies stateless maths on numbers, vectors, paths and boxes. The angle helpers build on one
 * another: directions become Euler angles, and these are wrapped, subtracted and wrapped again.
 * The curve overloads for arrays and lists end in the same list method, which cuts the corners.
 */
namespace Zelk;

public static partial class ZelkExtensions
{
    /// <summary>
    /// Both ends count as inside; a NaN value, or a min above max, gives false.
    /// </summary>
    public static bool IsInSideRange(this float value, float min, float max) => value >= min && value <= max;

    public static bool IsInSideRange(this float value, Vector2 range) => value.IsInSideRange(range.X, range.Y);

    public static bool IsVectorNaN(this Vector3 vector) =>
        float.IsNaN(vector.X) || float.IsNaN(vector.Y) || float.IsNaN(vector.Z);

    public static Vector3 Difference(this Vector3 a, Vector3 b) => b - a;

    /// <summary>Brings each angle towards -180..180 by at most one turn.</summary>
    public static Vector3 NormalizeAngle(this Vector3 euler)
    {
        return new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

        static float Wrap(float angle) =>
            angle > 180f ? angle - 360f
            : angle < -180f ? angle + 360f
            : angle;
    }

    /// <summary>
    /// The result is the turn from A to B on each axis. Two wrapped angles can still lie up to 360
    /// apart, hence the last wrap: 170 to -170 gives -340, then 20.
    /// </summary>
    public static Vector3 AngleFormOtherEuler(this Vector3 eulerA, Vector3 eulerB) =>
        eulerA.NormalizeAngle().Difference(eulerB.NormalizeAngle()).NormalizeAngle();

    public static Vector3 AngleFormOtherDirection(this Vector3 directionA, Vector3 directionB) =>
        directionA.AngleFormOtherDirection(directionB, Vec.Up);

    public static Vector3 AngleFormOtherDirection(this Vector3 directionA, Vector3 directionB, Vector3 up) =>
        Rot.Look(directionA, up).ToEuler().AngleFormOtherEuler(Rot.Look(directionB, up).ToEuler());

    /// <summary>Takes whole turns off an angle beyond one turn either way, then clamps it.</summary>
    public static float ClampAngle(this float angle, float min, float max)
    {
        if (MathF.Abs(angle) > 360f)
        {
            // Taking one turn fewer than the rounded-up count leaves a size above 0 and up to 360,
            // with the sign kept: 800 loses 720 and gives 80, -800 gives -80, and 720 gives 360.
            angle -= MathF.CopySign(360f * (MathF.Ceiling(MathF.Abs(angle) / 360f) - 1f), angle);
        }
        return Maths.Clamp(angle, min, max);
    }

    /// <summary>Cuts every inner corner of a line, replacing it with two points.</summary>
    public static List<Vector3> MakeSmoothCurve(this List<Vector3> points, float smoothFactor)
    {
        var share = Maths.Clamp(smoothFactor, 0.1f, 0.9f);
        // Needs at least one point, since an empty list throws here.
        List<Vector3> curve = [points[0]];
        for (var corner = 1; corner < points.Count - 1; corner++)
        {
            // With a share of 0.25, a corner at 10 between 0 and 20 becomes 7.5 and 12.5.
            curve.Add(Vector3.Lerp(points[corner - 1], points[corner], 1f - share));
            curve.Add(Vector3.Lerp(points[corner], points[corner + 1], share));
        }
        if (points.Count > 1)
        {
            curve.Add(points[^1]);
        }
        return curve;
    }

    public static Vector3[] MakeSmoothCurve(this Vector3[] points, float smoothFactor) =>
        points.vToList().MakeSmoothCurveArray(smoothFactor);

    public static Vector3[] MakeSmoothCurveArray(this List<Vector3> points, float smoothFactor) =>
        [.. points.MakeSmoothCurve(smoothFactor)];

    /// <summary>Metres from corner to corner; 0 without a path.</summary>
    public static float GetLenght(this NavigationPath? path) => path?.Length ?? 0f;

    public static Vector3 BoxSize(this BoxCollider box) => box.Size * box.Transform.WorldScale;

    /// <summary>A point lies in the box, grown by a margin on each axis.</summary>
    public static bool IsClosed(this BoxCollider box, Vector3 position, Vector3 margin, Vector3 centerOffset = default)
    {
        var local = box.Transform.ToLocalPoint(position) * box.Transform.WorldScale;
        var fromCentre = Vector3.Abs(local - (box.Centre + centerOffset));
        // A box of size 2 with a margin of 0.5 reaches 1.5 from its centre on each axis, edge
        // included.
        return Vector3.LessThanOrEqualAll(fromCentre, box.BoxSize() / 2f + margin);
    }
}
