namespace Gorrak.Content;

/// <summary>The tunnel out of the yard to the title screen, which goes on to the main menu.</summary>
public static class TitleGateStation
{
    public const float MouthZ = Gate.StationMouthZ;

    // The title has no spot to put him down at: he is gone with it when the menu comes.
    public static readonly Station Station = Gate.Station(
        "The way out",
        "Walk through to the title\nand on to the main menu",
        StartupScenes.SplashScreen.Name,
        "The way out",
        arrival: "From the title",
        landing: "From the yard"
    );
}
