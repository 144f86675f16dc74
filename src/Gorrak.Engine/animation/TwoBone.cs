namespace Gorrak.Engine;

/// <summary>Inverse kinematics for an arm or a leg.</summary>
public static class TwoBone
{
    /// <summary>
    /// Where the elbow or knee lies, seen from the limb's root, when its end reaches for <paramref name="reach"/>
    /// and it bends toward <paramref name="bendToward"/>. A goal out of range leaves the limb straight.
    /// </summary>
    public static Vector3 Middle(Vector3 reach, float upper, float lower, Vector3 bendToward)
    {
        var along = reach.Normalized();
        float distance = Math.Clamp(reach.Length(), MathF.Abs(upper - lower) + 1e-3f, (upper + lower) * 0.9995f);
        float forward = (distance * distance + upper * upper - lower * lower) / (2 * distance);
        var aside = Vec.ProjectOnPlane(bendToward, along).Normalized();
        return along * forward + aside * MathF.Sqrt(Math.Max(upper * upper - forward * forward, 0));
    }

    /// <summary>
    /// Turns a limb so that its end comes to a world position and keeps its world rotation.
    /// It bends toward the world position <paramref name="hint"/>, or else the way it bends already.
    /// </summary>
    public static void Reach(Transform root, Transform middle, Transform end, Vector3 goal, Vector3? hint = null)
    {
        var endRotation = end.Rotation;
        Vector3 start = root.Position,
            upper = middle.Position - start,
            lower = end.Position - middle.Position;
        var bend = hint - start ?? Vec.ProjectOnPlane(upper, (upper + lower).Normalized()) - root.Forward * 1e-3f;
        root.Rotation = Rot.FromTo(upper, Middle(goal - start, upper.Length(), lower.Length(), bend)) * root.Rotation;
        middle.Rotation = Rot.FromTo(end.Position - middle.Position, goal - middle.Position) * middle.Rotation;
        end.Rotation = endRotation;
    }
}
