/// <summary>Clears away what loading left behind, before a collection could make play stutter, and shows the banner.</summary>
public sealed class Gameplaytemplate : Component
{
    protected override void Wake()
    {
        // Beside the game rather than in its way: a blocking sweep of all that the level has just made held its
        // build for a few hundredths of a second more.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Adscaller.instance?.show_smartbanner();
    }
}
