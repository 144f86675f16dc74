namespace Gorrak.Content;

/// <summary>The tunnel out of the yard to the title screen, which goes on to the main menu.</summary>
public static class TitleGateStation
{
    public const float MouthZ = Gate.StationMouthZ;

    /// <summary>Where he waits on the title, out of sight, until the menu comes.</summary>
    public const string Landing = "From the yard";

    // He is gone with the title when the menu comes; until then he stands on its unseen floor.
    public static readonly Station Station = Gate.Station(
        "The way out",
        "Walk through to the title\nand on to the main menu",
        StartupScenes.SplashScreen.Name,
        "The way out",
        arrival: "From the title",
        landing: Landing
    );
}
