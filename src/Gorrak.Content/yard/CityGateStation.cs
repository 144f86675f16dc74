namespace Gorrak.Content;

/// <summary>The tunnel back to the city, where the level that he left begins again.</summary>
public static class CityGateStation
{
    public const float MouthZ = Gate.StationMouthZ;

    /// <summary>Names the spot before the mouth where he comes in from the city.</summary>
    public const string Arrival = "From the city";

    public static readonly Station Station = Gate.Station(
        "The city",
        "Walk through to the city\nto start the level afresh",
        SceneNames.GamePlay,
        "The city",
        arrival: Arrival,
        landing: CityGate.Arrival
    );
}
