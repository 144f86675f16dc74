/// <summary>Shows the banner on the level screen, or makes up for an ad facade that was never created.</summary>
public sealed class Levelselectiontemplate : Component
{
    protected override void WhenEnabled()
    {
        Clock.Scale = 1;
        // TODO connect Adscaller.show_smartbanner; without a facade, ReaderXMLController.start_adscallerobj once, if a reader exists
    }
}
