namespace Gorrak.Content;

/// <summary>The tunnel out of the yard to the title screen, which goes on to the main menu.</summary>
public static class TitleGateStation
{
    public const float MouthZ = 3f;

    public static readonly Station Station = new(
        "The way out",
        "Walk through to the title\nand on to the main menu",
        Build
    );

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Sand, 0, -5, new(7, 20));

        // The title has no spot to put him down at: he is gone with it when the menu comes.
        Gate.Add(
            plot,
            Vec.Forward * MouthZ,
            StartupScenes.SplashScreen.Name,
            "The way out",
            arrival: "From the title",
            landing: "From the yard"
        );
    }
}
