namespace Gorrak.Content;

/// <summary>Two towers with a ladder each: the tall one's is taken by the button, the low one's by walking at it.</summary>
public static class LadderStation
{
    public const float TallX = 7,
        LowX = -3;

    public static readonly float TallHeight = Building.FloorLevel(4),
        LowHeight = Building.FloorLevel(2);

    public static readonly Station Station = new("Ladders", "E gets on, Shift hurries\nQ slides, Space lets go", Build);

    private static void Build(Plot plot)
    {
        Tower(plot, Palette.Brick, TallX, TallHeight, walkOn: false);
        Tower(plot, Palette.Teal, LowX, LowHeight, walkOn: true);
    }

    private static void Tower(Plot plot, Colour colour, float x, float height, bool walkOn)
    {
        plot.Block(colour, new(x, height / 2, 5), new(9, height, 10));
        plot.Decor.Paint(Palette.Cream).Box(new(x, height - 0.28f, 5), new(9.1f, 0.6f, 10.1f));
        plot.Caption(walkOn ? "Walk on" : "Use", x, -5);
        Ladder.AddTo(plot.Root, new(x, 0, 0), 0, height, walkOn);
    }
}
