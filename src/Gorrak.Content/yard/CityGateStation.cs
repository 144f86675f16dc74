namespace Gorrak.Content;

/// <summary>The tunnel back to the city, where the level that he left begins again.</summary>
public static class CityGateStation
{
    public const float MouthZ = 3f;

    /// <summary>Names the spot before the mouth where he comes in from the city.</summary>
    public const string Arrival = "From the city";

    public static readonly Station Station = new(
        "The city",
        "Walk through to the city\nto start the level afresh",
        Build
    );

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Sand, 0, -5, new(7, 20));
        Gate.Add(
            plot,
            Vec.Forward * MouthZ,
            SceneNames.GamePlay,
            "The city",
            arrival: Arrival,
            landing: CityGate.Arrival
        );
    }
}
