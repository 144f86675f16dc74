namespace Gorrak.Content;

/// <summary>
/// Tells the player, over whatever scene is showing, that his progress can't be saved: a full disk, a data folder that
/// can't be written, or a saved game that can't be read. The store tells it once a run, and keeps trying by itself.
/// </summary>
public sealed class SavingNotice : Component
{
    /// <summary>Real seconds the notice stays, so that it is read also on a paused or loading screen.</summary>
    public const float ShownSeconds = 8;

    private const float FadeSeconds = 0.6f;

    // Logical pixels from the bottom: clear of the level's button row and of the menus' own buttons.
    private const float AboveTheButtons = 250;

    public UiGroup fade = null!;

    // Real seconds since the notice came up.
    private float shownFor;

    public static void Show()
    {
        SceneObject canvas = Canvas.Create("SavingNotice", CanvasOrder.Alert + 1).Object;
        canvas.KeepAcrossScenes();
        var notice = canvas
            .AddPlate("Notice", new Spot(Anchor.Bottom, 0, AboveTheButtons, 1180, 150), Style.Ink.WithAlpha(0.9f))
            .Object;
        notice.AddPlate("Rim", Style.Danger).RimWidth = 3;
        notice.AddIcon(Icons.Slash, Spot.Square(Anchor.Left, 36, 0, 84), Style.Danger);
        notice.AddHeading(
            "PROGRESS CAN'T BE SAVED",
            54,
            new Spot(Anchor.TopLeft, 150, -22, 1000, 64),
            Style.Danger,
            Anchor.Left
        );
        notice.AddText(
            "Gorrak keeps trying as you play. Free some disk space, or check his data folder.",
            30,
            new Spot(Anchor.BottomLeft, 150, 24, 1000, 44),
            Style.Muted,
            Anchor.Left
        );
        canvas.Add(new SavingNotice { fade = canvas.Add(new UiGroup { BlocksPointer = false }) });
    }

    protected override void Frame()
    {
        shownFor += Clock.UnscaledDelta;
        fade.Alpha = (ShownSeconds - shownFor) / FadeSeconds;
        if (shownFor >= ShownSeconds)
        {
            Object.Destroy();
        }
    }
}
