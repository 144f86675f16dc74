namespace Gorrak.Engine;

/// <summary>Comparisons of poses that overlook the rounding noise of a trip through the transform hierarchy.</summary>
internal static class Poses
{
    private const float Slack = 2e-4f;
    private const float TurnSlack = 2e-5f;

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Slack * Slack;

    public static bool Same(Quaternion a, Quaternion b) =>
        MathF.Min((a - b).LengthSquared(), (a + b).LengthSquared()) < TurnSlack * TurnSlack;

    /// <summary>The shortest turn from one rotation to another, as its axis times its angle in radians.</summary>
    public static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        Quaternion turn = to * Quaternion.Conjugate(from);
        Vector3 axis = new Vector3(turn.X, turn.Y, turn.Z) * (turn.W < 0 ? -1 : 1);
        return axis.Normalized() * (2 * MathF.Atan2(axis.Length(), MathF.Abs(turn.W)));
    }
}
