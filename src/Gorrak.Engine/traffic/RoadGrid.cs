namespace Gorrak.Engine;

/// <summary>A square grid of two-way roads around the origin, driven on the right.</summary>
/// <param name="RoadsPerSide">How many roads run each way.</param>
/// <param name="Pitch">From one centre line to the next.</param>
/// <param name="LaneOffset">From a centre line to the middle of a lane.</param>
/// <param name="CrossingReach">From the middle of a crossing to its stop lines.</param>
public sealed record RoadGrid(int RoadsPerSide, float Pitch, float LaneOffset, float CrossingReach)
{
    /// <summary>The straight stretch between two crossings.</summary>
    public float StreetLength => Pitch - 2 * CrossingReach;

    private float Edge => (RoadsPerSide - 1) * Pitch / 2;

    public bool Contains(Vector3 crossing) => MathF.Max(MathF.Abs(crossing.X), MathF.Abs(crossing.Z)) < Edge + 1;

    public Vector3 NearestCrossing(Vector3 point) => new(NearestLine(point.X), 0, NearestLine(point.Z));

    /// <summary>The unit vector a quarter turn to the right of a level heading.</summary>
    public static Vector3 RightOf(Vector3 heading) => new(heading.Z, 0, -heading.X);

    private float NearestLine(float coordinate) =>
        MathF.Round((Maths.Clamp(coordinate, -Edge, Edge) + Edge) / Pitch) * Pitch - Edge;
}
