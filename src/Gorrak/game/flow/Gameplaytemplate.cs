/// <summary>Clears away what loading left behind, before a collection could make play stutter, and shows the banner.</summary>
public sealed class Gameplaytemplate : Component
{
    protected override void Wake()
    {
        GC.Collect();
        Adscaller.instance?.show_smartbanner();
    }
}
