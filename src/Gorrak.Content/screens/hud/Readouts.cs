/*
 * Builds the health bar, heat stars, points, cross-hair and timer, and hands the parts that change
 * to the code that drives them. Most methods return the picture, slider or label for LevelHud to
 * store; AddTimer writes its parts straight into the UiManager instead. Nothing here updates a
 * value after it is built, apart from the short flare of a star.
 */
namespace Gorrak.Content;

/// <summary>The gauges along the top of the HUD.</summary>
public static class Readouts
{
    /// <summary>
    /// Offsets grow upwards, so the 10 lifts the gauges a little above the usual margin.
    /// </summary>
    private const float Top = -Style.Margin + 10;
    private const float PillHeight = 84;
    private const int Stars = 5;

    /// <summary>
    /// The bar starts full, at 100 of 100, and the caller gives it to the hero's
    /// PlayerHealthManager.
    /// </summary>
    public static Slider AddHealth(SceneObject hud)
    {
        var bar = hud.AddBar("Health", new Spot(Anchor.TopLeft, 136, Top - 12, 440, 50), Colour.Hex(0x6FDB5A));
        (bar.Max, bar.Value) = (100, 100);
        var portrait = hud.AddPlate(
            "Portrait",
            Spot.Square(Anchor.TopLeft, Style.Margin - 6, Top, 128),
            Style.Primary,
            radius: 64
        );
        portrait.BottomTint = new Colour(0.85f, 0.55f, 0.55f);
        portrait.Object.AddPlate("Rim", Style.Ink, radius: 64, margin: -1).RimWidth = 6;
        portrait.Object.AddIcon(Artwork.GorrakHead, Spot.Square(Anchor.Centre, 0, 0, 100));
        return bar;
    }

    /// <summary>Five hollow stars; the lit ones that are returned start hidden.</summary>
    public static Picture[] AddHeatStars(SceneObject hud) =>
        [.. Enumerable.Range(0, Stars).Select(index => AddStar(hud, index))];

    /// <summary>
    /// A pale cross on a slightly larger dark one, to stand out on light and dark ground alike. The
    /// dark one is the parent, so hiding or moving the returned picture takes the pale one along.
    /// </summary>
    public static Picture AddCrossHair(SceneObject hud)
    {
        var edge = hud.AddIcon(Icons.CrossHair, Spot.Square(Anchor.Centre, 0, 0, 58), Style.Ink.WithAlpha(0.45f));
        edge.Object.AddIcon(Icons.CrossHair, Spot.Square(Anchor.Centre, 0, 2, 56), Colour.White.WithAlpha(0.9f));
        return edge;
    }

    public static Label AddPoints(SceneObject hud)
    {
        // The 112 leaves room for the pause button, 92 wide in the same corner, and a gap of 20.
        var pill = hud.AddPlate(
            "Points",
            new Spot(Anchor.TopRight, -Style.Margin - 112, Top, 370, PillHeight),
            Style.Glass,
            PillHeight
        ).Object;
        pill.AddIcon(Icons.Fist, Spot.Square(Anchor.Left, 24, 0, 50), Style.Gold);
        return pill.AddText("0", 54, new Spot(Anchor.Centre, 28, 0, 300, PillHeight));
    }

    /// <summary>The timer's object holds the ad break's countdown too, so both go when the level ends.</summary>
    public static void AddTimer(SceneObject hud, UiManager hub)
    {
        // Set first, because everything below hangs on it.
        hub.Timer = hud.UiChild("Timer");
        var pill = hub
            .Timer.AddPlate("Time", new Spot(Anchor.Top, 0, Top, 366, PillHeight), Style.Glass, PillHeight)
            .Object;
        pill.AddIcon(Icons.Clock, Spot.Square(Anchor.Left, 24, 1, 50), Style.Gold);
        var digits = pill.AddText(
            "00:00:000",
            54,
            new Spot(Anchor.Left, 90, 0, 300, PillHeight),
            alignment: Anchor.Left
        );
        digits.EvenDigits = true;
        // Running out of time ends in the same InitialFailed call as the hero's death.
        hub.Timer.Add(new Timer { timeText = digits, onFinish = { hub.InitialFailed } });

        // Sits 16 below the time pill and stays hidden until the countdown is wanted.
        hub.Timertext = hub
            .Timer.AddPlate("AdBreak", new Spot(Anchor.Top, 0, Top - PillHeight - 16, 366, 96), Style.Glass, radius: 48)
            .Object.Hidden();
        hub.Timertext.AddText("Ad break in", 42, new Spot(Anchor.Left, 36, 0, 260, 60), alignment: Anchor.Left);
        var disc = hub
            .Timertext.AddPlate("Count", Spot.Square(Anchor.Right, -8, 0, 80), Style.Primary, radius: 40)
            .Object;
        hub.timerCount = disc.AddText("3", 66, Spot.Square(Anchor.Centre, 0, 0, 80));
    }

    /// <summary>
    /// Stars are 60 wide and 60 apart, so they touch: index 0 starts at 172 and index 4 at 412. The
    /// hollow star is the parent and stays visible while its lit child is hidden.
    /// </summary>
    private static Picture AddStar(SceneObject hud, int index)
    {
        var hollow = hud.AddIcon(
            Icons.Star,
            Spot.Square(Anchor.TopLeft, 172 + index * 60, Top - 66, 60),
            Style.Glass
        ).Object;
        var lit = hollow.AddIcon(Icons.Star, Spot.Square(Anchor.Centre, 0, 0, 48), Style.Gold);
        lit.Object.Hidden().Add(new TimeLineEvent { OnPlay = { () => Flare(lit.Transform) } });
        // The first star has no sound of its own; those at index 1 to 4 do.
        if (index > 0)
        {
            lit.Object.AddUiSound(Sounds.Star, whenShown: true);
        }
        return lit;
    }

    /// <summary>
    /// Starts at 2.6 times the size and shrinks to normal in half a second; OutBack dips slightly
    /// below normal before it settles.
    /// </summary>
    private static void Flare(Transform star)
    {
        star.LocalScale = new Vector3(2.6f);
        star.TweenScale(Vector3.One, 0.5f).With(Ease.OutBack);
    }
}
