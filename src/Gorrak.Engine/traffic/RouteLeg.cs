namespace Gorrak.Engine;

/// <summary>
/// One step of a vehicle's route: down a street in the direction <c>In</c>, and over the crossing at its end in the
/// direction <c>Out</c>. Places on it are given as metres travelled from the street's start.
/// </summary>
public readonly record struct RouteLeg(RoadGrid Roads, Vector3 Crossing, Vector3 In, Vector3 Out)
{
    // The length of the turning curve, as a multiple of the distance from its ends to its corner.
    private const float CurveLengthFactor = 1.62f;

    public float StopLine => Roads.StreetLength;

    public float Length =>
        StopLine + (Turn == 0 ? 2 : CurveLengthFactor) * (Roads.CrossingReach - Turn * Roads.LaneOffset);

    /// <summary>1 for a right turn, -1 for a left turn, 0 for straight on.</summary>
    public float Turn => Vector3.Dot(Out, RoadGrid.RightOf(In));

    /// <summary>The middle of the lane that far along; beyond the leg's end it runs on down the next street.</summary>
    public Vector3 PointAt(float distance)
    {
        var entry = Crossing - In * Roads.CrossingReach + RoadGrid.RightOf(In) * Roads.LaneOffset;
        if (distance <= StopLine || Turn == 0)
        {
            return entry + In * (distance - StopLine);
        }
        var exit = Crossing + Out * Roads.CrossingReach + RoadGrid.RightOf(Out) * Roads.LaneOffset;
        if (distance >= Length)
        {
            return exit + Out * (distance - Length);
        }
        var corner = Crossing + (RoadGrid.RightOf(In) + RoadGrid.RightOf(Out)) * Roads.LaneOffset;
        var t = (distance - StopLine) / (Length - StopLine);
        return Vector3.Lerp(Vector3.Lerp(entry, corner, t), Vector3.Lerp(corner, exit, t), t);
    }

    public Vector3 HeadingAt(float distance) => (PointAt(distance + 0.5f) - PointAt(distance)).Normalized();

    /// <summary>Whether two vehicles on these legs may meet in the crossing.</summary>
    public bool Crosses(in RouteLeg other)
    {
        if (Crossing != other.Crossing || In == other.In)
        {
            return false;
        }
        if (Turn > 0 || other.Turn > 0)
        {
            // A right turn keeps to its own corner.
            return Out == other.Out;
        }
        var oncoming = In == -other.In;
        return !oncoming || Turn < 0 || other.Turn < 0;
    }
}
