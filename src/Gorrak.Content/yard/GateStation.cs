namespace Gorrak.Content;

/// <summary>The tunnel to the quarry.</summary>
public static class GateStation
{
    public const float MouthZ = Gate.StationMouthZ;

    /// <summary>Names the spot before the mouth where he comes back from the quarry.</summary>
    public const string Arrival = "From the quarry";

    public static readonly Station Station = Gate.Station(
        "The gate",
        "Walk through to the quarry\nand back again",
        Quarry.Name,
        "The quarry",
        arrival: Arrival,
        landing: Quarry.Arrival
    );
}
