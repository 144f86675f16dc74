namespace Gorrak.Content;

/// <summary>A culvert too low to stand in, which Gorrak stoops through by himself.</summary>
public static class CrawlStation
{
    public const float Length = 14f;

    private const float Headroom = 3.1f;
    private const float Width = 8f;

    public static readonly Station Station = new("Crawl-way", "Just walk in\nHe ducks by himself", Build);

    private static void Build(Plot plot)
    {
        foreach (float side in (float[])[-1f, 1f])
        {
            plot.Block(Palette.Brick, new(side * (Width / 2 + 1), Headroom / 2, 0), new(2, Headroom, Length));
            YardStores.Cone(plot, side * Width / 2, -Length / 2 - 2);
        }

        plot.Block(Palette.Concrete, new(0, Headroom + 1, 0), new(Width + 5, 2, Length));
        plot.Stripes(new(0, Headroom + 0.4f, -Length / 2), Width, 0.5f);
        plot.Write("Mind your head", new(0, Headroom + 1.3f, -Length / 2), 0.55f, Palette.DarkSlate);
        plot.Mark(Palette.Asphalt, 0, 0, new(Width, Length + 8));

        // It reaches out of both ends so that he is down before his head gets there.
        plot.Volume("Low ceiling", new(0, 1, 0), new(Width - 1, 2, Length + 4), "AutoCrouch");
    }
}
