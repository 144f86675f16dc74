/*
 * Builds the level menu in front of the shared city stage. The stage yields its progress while the
 * world goes up and calls AddScreen last. AddScreen makes the LevelSelection object first, because
 * the page's buttons are bound to its methods, and then hands it the onward button and the cards.
 * Each card takes its place, colour and badge from its index and the saved game.
 */
namespace Gorrak.Content;

/// <summary>The level menu: a card for each level, in rows of five.</summary>
public static class LevelSelectionScene
{
    private const int Columns = 5;

    private static readonly Vector2 cardSize = new(304, 304);
    private static readonly Vector2 cardPitch = new(348, 348);

    public static readonly SceneDefinition Definition = new(
        SceneNames.LevelSelection,
        () => MenuStage.Build(MenuStage.Overlook, AddScreen)
    );

    private static void AddScreen()
    {
        var menu = new LevelSelection();
        var screen = MenuFrame.CreatePage(menu, "CHOOSE A LEVEL", menu.ModeSelection);
        screen.Add<Levelselectiontemplate>();
        var play = MenuFrame.AddOnwardButton(screen, "Play", "PLAY", menu.Play);
        menu.nextButton = play.Object;
        // The buttons keep the order of Levels.All, so an index into one fits the other.
        menu.levelButtons = [.. Levels.All.Select((level, index) => AddCard(screen, level, index, play))];
    }

    private static Button AddCard(SceneObject screen, Level level, int index, Button play)
    {
        var (row, column) = Math.DivRem(index, Columns);
        // Measured from the middle of the screen, with two rows lying evenly about it. Index 7 is
        // row 1, column 2, which gives (0, -0.5) * 348 = (0, -174).
        var centre = new Vector2(column - (Columns - 1) / 2f, 0.5f - row) * cardPitch;
        var card = screen.AddArea(
            $"Level{index + 1}",
            new Spot(Anchor.Centre, centre.X, centre.Y, cardSize.X, cardSize.Y)
        );
        card.SlidingIn(Tweenbuttons.bringToDown, delay: index * 0.03f);
        // The frame goes in before AsButton dresses the card, or it would cover the face. Its
        // OnPlay hands the focus to the onward button, which must therefore exist before the
        // cards.
        ChosenMark.AddFrame(card).Add(new TimeLineEvent { OnPlay = { () => Ui.Focus = play } });

        // The level at UnlockedLevels is tested first, so it gets the primary colour whatever
        // IsUnlocked says of it.
        var button = card.AsButton(
            index == SavedGame.UnlockedLevels ? Style.Primary
            : SavedGame.IsUnlocked(index) ? Style.Secondary
            : Style.Quiet
        );
        button.FocusPriority = 1 + index;
        Describe(button.Picture!.Object, level, index);
        return button;
    }

    private static void Describe(SceneObject face, Level level, int index)
    {
        face.AddIcon(
            Artwork.Skyline(2),
            new Spot(Anchor.Bottom, 0, 72, cardSize.X - 28, 96),
            Style.Ink.WithAlpha(0.16f)
        );
        face.AddHeading($"{index + 1}", 150, new Spot(Anchor.Top, 0, -10, cardSize.X, 150));
        face.AddHeading(level.Name, 38, new Spot(Anchor.Bottom, 0, 84, cardSize.X, 44));
        // The level at UnlockedLevels stands out by its colour and carries no badge; the others
        // show a check or a lock.
        if (index != SavedGame.UnlockedLevels)
        {
            var badge = face.AddPlate(
                "Badge",
                Spot.Square(Anchor.TopRight, -14, -14, 64),
                Style.Glass,
                radius: 32
            ).Object;
            var (icon, colour) = SavedGame.IsUnlocked(index) ? (Icons.Check, Style.Gold) : (Icons.Lock, Colour.White);
            badge.AddIcon(icon, Spot.Square(Anchor.Centre, 0, 0, 38), colour);
        }

        var goal = face.AddPlate(
            "Goal",
            new Spot(Anchor.Bottom, 0, 14, cardSize.X - 28, 58),
            Style.Glass,
            radius: 18
        ).Object;
        goal.AddIcon(Icons.Fist, Spot.Square(Anchor.Left, 14, 0, 32), Style.Gold);
        goal.AddText($"{level.Points}", 34, new Spot(Anchor.Left, 52, 0, 100, 40), alignment: Anchor.Left);
        goal.AddIcon(Icons.Clock, Spot.Square(Anchor.Right, -86, 0, 32), Style.Gold);
        // Seconds are padded to two digits: 125 shows as 2:05.
        goal.AddText(
            $"{level.Seconds / 60}:{level.Seconds % 60:00}",
            34,
            new Spot(Anchor.Right, -16, 0, 100, 40),
            alignment: Anchor.Right
        );
    }
}
