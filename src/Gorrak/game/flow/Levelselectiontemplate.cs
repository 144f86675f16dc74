/// <summary>Shows the banner on the level screen, or makes up for an ad facade that was never created.</summary>
public sealed class Levelselectiontemplate : Component
{
    protected override void WhenEnabled()
    {
        Clock.Scale = 1;
        if (Adscaller.instance is { } ads)
        {
            ads.show_smartbanner();
        }
        else if (ReaderXMLController.instance is { is_Available_adscallerobj: false } reader)
        {
            reader.is_Available_adscallerobj = true;
            reader.start_adscallerobj();
        }
    }
}
