using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

/// <summary>The first screen is held back a frame for each state of its items that the driver has not made yet.</summary>
public class UnmadeStatesTests
{
    private static readonly Texture Square = Blank(64, 64);

    [Fact]
    public void EachStateIsMadeOnceInTheOrderShownAndItemsLikeOnesMadeWaitForNothing()
    {
        UiItem[] items =
        [
            Shown(new Picture { Texture = Square }),
            Shown(new Picture { Texture = Blank(32, 16) }),
            Shown(new Picture { Texture = Blank(640, 640) }),
            Shown(new Picture { Texture = Blank(160, 160) }),
            Shown(new Picture { Texture = Blank(1, 1) }),
            Shown(new Picture()),
            Shown(new Picture { RimWidth = 3 }),
            Shown(new Picture { Colour = Colour.Clear, FillAmount = 0.5f }),
            Shown(new Label { Text = "PLAY", Outline = 2 }),
            Shown(new Label { Text = "QUIT" }),
        ];
        var unmade = new UnmadeStates();
        var order = new List<int>();
        while (unmade.Next(items) is { } next)
        {
            order.Add(next);
        }

        // Sides of powers of two are one state and the unsquare ones another; a single pixel has no smaller copies;
        // an uncut untextured picture, a cut one and a label are states of their own, and a label's outline is drawn
        // in its letters' state; a clear fill leaves no mark.
        int[] expected = [0, 2, 4, 5, 6, 8];
        Assert.Equal(expected, order);
        Assert.Null(unmade.Next([Shown(new Picture { Texture = Blank(128, 512) }), Shown(new Label { Text = "A" })]));
        Assert.Equal(0, unmade.Next([Shown(new Picture { Texture = Blank(100, 128) })]));
    }

    private static UiItem Shown(Graphic graphic) =>
        new(graphic, Matrix3x2.Identity, graphic is Label ? Vector2.Zero : new Vector2(100, 100), UiShading.Plain);

    private static Texture Blank(int width, int height) => new("Blank", width, height, new byte[width * height * 4]);
}
