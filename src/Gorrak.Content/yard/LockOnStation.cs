namespace Gorrak.Content;

/// <summary>Three dummies to lock on to, and a fourth that a wall hides from the front.</summary>
public static class LockOnStation
{
    public const int Health = 75;

    public static readonly Station Station = new("Lock-on", "T locks on and lets go\nZ and X switch targets", Build);

    private static void Build(Plot plot)
    {
        plot.Decor.Paint(Palette.Mint).Ring(Vec.Up * 0.05f, 0, 11, Vec.Up);
        Dummy.Add(plot, "Left dummy", -7, 1, Health);
        Dummy.Add(plot, "Middle dummy", 0, 3, Health);
        Dummy.Add(plot, "Right dummy", 8, 1, Health);
        plot.Block(Palette.Brick, new(0, 2.5f, 10), new(10, 5, 0.8f));
        plot.Write("One is hiding", new(0, 4.2f, 9.6f), 0.6f, Palette.Cream);
        Dummy.Add(plot, "Hidden dummy", 0, 13, Health);
    }
}
