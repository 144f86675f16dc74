/*
 * Builds the mode menu's page when the scene definition calls for it: the Rampage card and its
 * arrows on the left, the controls guide on the right, and an onward button. A click on the card
 * hands the mode to the ModeSelection controller, swaps the arrows for the chosen mark and moves
 * the focus to the onward button, which in turn calls the controller's Play.
 */
namespace Gorrak.Content;

/// <summary>The mode menu. Rampage is the only mode, so the controls take the room beside its card.</summary>
public static class ModeSelectionScene
{
    private const int Rampage = 0;
    /// <summary>
    /// Shared by the card and the controls guide, so that the two panels stay level.
    /// </summary>
    private const float CardHeight = 660;

    public static readonly SceneDefinition Definition = new(
        SceneNames.ModeSelection,
        () => MenuStage.Build(MenuStage.Overlook, AddScreen)
    );

    private static void AddScreen()
    {
        var menu = new ModeSelection();
        var screen = MenuFrame.CreatePage(menu, "CHOOSE A MODE", menu.MainMenu);
        var next = MenuFrame.AddOnwardButton(screen, "Next", "NEXT", menu.Play);
        // The button needs menu.Play to be built, so the controller exists first and is given the
        // button afterwards.
        menu.nextButton = next.Object;

        var pointer = AddArrows(screen);
        var card = screen
            .AddArea("Rampage", new Spot(Anchor.Left, 190, 0, 740, CardHeight))
            .SlidingIn(Tweenbuttons.slideToLeftSide);
        var chosen = ChosenMark.AddFrame(card);
        var button = card.AsButton(Style.Panel).First();
        Illustrate(button.Picture!.Object);
        button.Clicked.Add(() =>
        {
            menu.ModeSlection(Rampage);
            chosen.SetActive(true);
            pointer.SetActive(false);
            // With the focus moved here, the next confirm goes on instead of choosing the card
            // again.
            Ui.Focus = next;
        });

        ControlsGuide
            .Add(screen, new Spot(Anchor.Right, -130, 0, 800, CardHeight))
            .SlidingIn(Tweenbuttons.slideToRightSide, delay: 0.1f);
    }

    private static void Illustrate(SceneObject face)
    {
        // The card is 740 wide, so 692 leaves 24 on either side, the same as the gap above.
        var picture = face.AddArea("Picture", new Spot(Anchor.Top, 0, -24, 692, 440));
        Poster.Sunset.AddTo(picture);
        picture.AddIcon(Artwork.GorrakLiftingCar, Spot.Square(Anchor.Bottom, 90, 30, 396));
        face.AddText("RAMPAGE", 88, new Spot(Anchor.Bottom, 0, 80, 700, 96), Style.Gold);
        face.AddText(
            $"Wreck the city against the clock in {Levels.All.Length} levels.",
            36,
            new Spot(Anchor.Bottom, 0, 30, 720, 44),
            Style.Muted
        );
    }

    /// <summary>A flip-book of arrows that run towards the card until it is chosen.</summary>
    private static SceneObject AddArrows(SceneObject screen)
    {
        var arrows = screen.AddArea("Arrows", new Spot(Anchor.Left, 30, 0, 140, 90));
        for (var frame = 0; frame < 3; frame++)
        {
            // The chevrons start at 0, 26 and 52 but are 90 wide, so they share one place like the
            // frames of a flip-book.
            arrows.AddIcon(Icons.Chevron, Spot.Square(Anchor.Left, frame * 26, 0, 90), Style.Gold);
        }
        arrows.Add(new GIFImgController { StartDelay = 0.4f, delaybetween = 0.22f });
        return arrows;
    }
}
