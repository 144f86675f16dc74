/*
 * Builds the title screen in front of the shared city stage, which calls AddScreen once the world
 * is up. The MainMenu object is made first, because the buttons are bound to its methods, and
 * MenuFrame.Create puts the side shade in before the purse, so it lies behind the rest. The title
 * drops in at once, and the play button and the row of options follow from the left, each a little
 * later.
 */
namespace Gorrak.Content;

/// <summary>The title screen: the name and the buttons at the left, Gorrak in the square at the right.</summary>
public static class MainMenuScene
{
    private const float Left = 110;
    private const float SmallButton = 104;
    private const float SmallButtonPitch = 134;

    public static readonly SceneDefinition Definition = new(
        SceneNames.MainMenu,
        () => MenuStage.Build(MenuStage.Portrait, AddScreen)
    );

    private static void AddScreen()
    {
        var menu = new MainMenu();
        var screen = MenuFrame.Create(menu, AddSideShade);
        screen.Add<BannerOnStart>();
        screen.Add<MainMenuadloader>();
        AdWidgets.AddMenuPromotion(screen);

        var title = screen
            .AddArea("Title", new Spot(Anchor.TopLeft, Left, -120, 1000, 340))
            .SlidingIn(Tweenbuttons.bringToTop, distance: 500);
        Logo.Add(title, new Spot(Anchor.TopLeft, -8, 0, 1000, 260));
        title.AddHeading(
            "THE CITY IS YOUR TOY BOX",
            58,
            new Spot(Anchor.BottomLeft, 0, 20, 1000, 60),
            alignment: Anchor.Left
        );

        screen
            .AddButton("Play", "PLAY", Icons.Play, Style.Primary, new Spot(Anchor.Left, Left, -40, 506, 170), menu.Play)
            .First()
            .Object.SlidingIn(Tweenbuttons.slideToLeftSide, delay: 0.1f);

        var row = screen
            .AddArea("Options", new Spot(Anchor.Left, Left, -230, 6 * SmallButtonPitch, SmallButton))
            .SlidingIn(Tweenbuttons.slideToLeftSide, delay: 0.2f);
        // SoundSet takes a mute flag, so the switch's state is turned round.
        AddSwitch(row, 0, "Music", Icons.Music, true, on => menu.SoundSet(mute: !on));
        AddSwitch(row, 1, "Rumble", Icons.Rumble, ButtonFeedback.HapticsOn, menu.Haptics);
        AddSmallButton(row, 2, "Rate", Icons.Star, Style.Quiet, menu.RateUs);
        AddSmallButton(row, 3, "More", Icons.Grid, Style.Quiet, menu.MoreGAmes);
        AddSmallButton(row, 4, "Privacy", Icons.Shield, Style.Quiet, menu.PrivacyPolicy);
        AddSmallButton(row, 5, "Quit", Icons.Quit, Style.Danger, menu.Quit);
    }

    /// <summary>Darkens the left of the screen, fading out towards Gorrak.</summary>
    private static void AddSideShade(SceneObject screen)
    {
        const float Reach = 1250;
        // Width and height are swapped because the plate is turned a quarter below. The shift puts
        // its left edge on the screen's: at a width of 1920 the centre lies at -335, and 625
        // further left is -960.
        var spot = new Spot(Anchor.Centre, (Reach - Screen.Width) / 2, 0, Screen.Height, Reach);
        var shade = screen.AddPlate("Shade", spot, Style.Ink.WithAlpha(0.85f), radius: 0);
        shade.BottomTint = Colour.White.WithAlpha(0);
        // The tint fades a plate towards its bottom; this turn brings the bottom to the right.
        shade.Transform.LocalEuler = new Vector3(0, 0, 90);
    }

    private static Button AddSmallButton(
        SceneObject row,
        int place,
        string name,
        Texture icon,
        Colour colour,
        Action clicked
    )
    {
        var spot = Spot.Square(Anchor.Left, place * SmallButtonPitch, 0, SmallButton);
        // The caption belongs to the row, not the button. Its centre lies at -52 - 30 = -82, so at
        // 36 high it starts 12 below the button's edge.
        row.AddHeading(name, 32, spot with { Y = -SmallButton / 2 - 30, Height = 36 });
        return row.AddIconButton(name, icon, colour, spot, clicked);
    }

    private static void AddSwitch(SceneObject row, int place, string name, Texture icon, bool isOn, Action<bool> set)
    {
        // Both click handlers share the captured isOn: this one flips it and passes on the new
        // value.
        var button = AddSmallButton(row, place, name, icon, Style.Secondary, () => set(isOn = !isOn));
        var slash = button.Picture!.Object.AddIcon(Icons.Slash, Spot.Square(Anchor.Centre, 0, 0, 76), Style.Ink);
        slash.Enabled = !isOn;
        // Reads isOn after the flip, so it has to be added after the button's own action.
        button.Clicked.Add(() => slash.Enabled = !isOn);
    }
}
