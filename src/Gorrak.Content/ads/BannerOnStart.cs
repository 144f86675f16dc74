namespace Gorrak.Content;

/// <summary>Brings the banner back when a screen starts, in case a house ad or a rectangle left it hidden.</summary>
internal sealed class BannerOnStart : Component
{
    protected override void Wake() => Adscaller.instance?.show_smartbanner();
}
