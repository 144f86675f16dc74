namespace Gorrak.Content;

/// <summary>What the three menus have in common: the canvas, the purse, and a page's title and buttons.</summary>
public static class MenuFrame
{
    private const float PurseWidth = 240;

    /// <summary>A new menu canvas that holds the screen's component and shows the purse.</summary>
    public static SceneObject Create(MenuScreen menu, Action<SceneObject> addBackground)
    {
        LoadingScreen.AddUnlessPresent();
        var screen = Canvas.Create("Menu", CanvasOrder.Screen).Object;
        screen.Add<MenuLayer>();
        addBackground(screen);
        menu.coins = AddPurse(screen, "Coins", Icons.Coin, -Style.Margin - PurseWidth - 36);
        menu.diamonds = AddPurse(screen, "Diamonds", Icons.Diamond, -Style.Margin);
        screen.Add(menu);
        return screen;
    }

    /// <summary>A menu behind the main one: the city is dimmed under a title, and there is a way back.</summary>
    public static SceneObject CreatePage(MenuScreen menu, string title, Action back)
    {
        var screen = Create(menu, s => s.AddPlate("Dim", Style.Dusk, radius: 0));
        screen
            .AddIconButton(
                "Back",
                Icons.Back,
                Style.Quiet,
                Spot.Square(Anchor.TopLeft, Style.Margin, -Style.Margin, 108),
                back
            )
            .WithShortcuts(Style.BackKeys);
        screen
            .AddHeading(title, 100, new Spot(Anchor.TopLeft, 190, -Style.Margin, 1000, 104), alignment: Anchor.Left)
            .Object.SlidingIn(Tweenbuttons.bringToTop, distance: 220);
        return screen;
    }

    /// <summary>The button that leads on, hidden until something is chosen; it takes the focus when it appears.</summary>
    public static Button AddOnwardButton(SceneObject screen, string name, string caption, Action clicked)
    {
        var spot = new Spot(Anchor.BottomRight, -Style.Margin, Style.Margin, 400, 128);
        var button = screen.AddButton(name, caption, Icons.Play, Style.Primary, spot, clicked);
        button.Object.SlidingIn(Tweenbuttons.slideToRightSide, distance: 200).Hidden();
        return button;
    }

    private static Label AddPurse(SceneObject screen, string name, Texture icon, float x)
    {
        var pill = screen
            .AddPlate(name, new Spot(Anchor.TopRight, x, -Style.Margin - 16, PurseWidth, 72), Style.Glass, radius: 36)
            .Object;
        pill.AddIcon(icon, Spot.Square(Anchor.Left, -14, 0, 86));
        return pill.AddText("0", 48, new Spot(Anchor.Right, -26, 0, PurseWidth, 72), alignment: Anchor.Right);
    }
}
