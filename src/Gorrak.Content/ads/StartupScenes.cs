namespace Gorrak.Content;

/// <summary>The two screens that a run can open with: the start-up screen, and the plainer splash.</summary>
public static class StartupScenes
{
    /// <summary>Game seconds a step: the bar is four fifths full when the app-open ad is due, and hurries from there.</summary>
    private const float BarStepDelay = 0.115f;

    private const string Veil = "Veil";

    private const string SplashLine = "The giant stirs...";

    private static readonly AnimatorController LogoController = BuildLogoController();

    public static readonly SceneDefinition Startup = new("Startup", BuildStartupInPieces);
    public static readonly SceneDefinition SplashScreen = new("Splash", BuildSplash);

    /// <summary>
    /// The large pictures of this screen and of the loading screen are painted a frame each, then the loading screen,
    /// the ads' objects and the rest of this screen: made all at once, the first time, they held the window still for
    /// a tenth of a second.
    /// </summary>
    private static IEnumerable<float> BuildStartupInPieces()
    {
        Func<Texture>[] paintings =
        [
            () => Artwork.Skyline(1),
            () => Artwork.Skyline(2),
            () => Artwork.GorrakRoaring,
            () => Artwork.GorrakLiftingCar,
        ];
        foreach (var (index, paint) in paintings.Index())
        {
            _ = paint();
            yield return (index + 1f) / (paintings.Length + 3);
        }
        LoadingScreen.AddUnlessPresent();
        yield return (paintings.Length + 1f) / (paintings.Length + 3);
        AdObjects.AddToFirstScreen();
        yield return (paintings.Length + 2f) / (paintings.Length + 3);
        BuildStartup();
    }

    private static void BuildStartup()
    {
        var screen = AddScreen(Poster.Sunset);
        // The configuration reader looks for the start-up screen by this tag.
        screen.Tag = "Player";
        var controller = screen.Add<StartImagecontroller>();

        controller.startimage = AddLogo(screen);
        controller.startimage.AddPlate(Veil, Style.Ink, radius: 0);
        controller.startimage.Add(new Animator(LogoController) { Timing = AnimatorTiming.Unscaled });

        controller.AddLoder = screen.AddArea(
            "Loader",
            new Spot(Anchor.BottomRight, -2 * Style.Margin, Style.Margin, 900, 130)
        );
        controller.AddLoder.AddText(
            "WAKING THE GIANT",
            54,
            new Spot(Anchor.TopLeft, 0, 0, 900, 64),
            alignment: Anchor.Left
        );
        var bar = controller.AddLoder.AddBar("Bar", new Spot(Anchor.Bottom, 0, 0, 900, 46), Style.Primary);
        bar.Require<Picture>().Colour = Style.Panel;
        controller.AddLoder.Add(new LoadingFill { fillimg = bar.Fill!, delay = BarStepDelay });

        var notice = new Spot(Anchor.BottomLeft, 110, 110, 760, 44);
        controller.NativeBan = screen
            .AddText("This game shows placeholder ads.", 34, notice, Style.Muted, Anchor.Left)
            .Object;

        var corner = Spot.Square(Anchor.TopRight, -Style.Margin, -Style.Margin, 92);
        var shield = screen.AddIconButton("Privacy", Icons.Shield, Style.Quiet, corner, OpenPrivacyPanel).Clicking();

        // Or an impatient Enter would open the panel, and make the wait longer.
        shield.WithShortcuts(Key.P, Key.PadBack).Focusable = false;
        var privacy = controller.PrivacyObj = Dialogs.Add(
            screen,
            "PrivacyPanel",
            "YOUR PRIVACY",
            "Your progress and the count of ads shown\nstay on this computer."
        );
        privacy.AddAnswer("Agree", "AGREE", Icons.Check, Style.Primary, 1, controller.On_AgreeButton).First();
        privacy.AddAnswer("Policy", "POLICY", Icons.Shield, Style.Quiet, -1, controller.On_PrivacyButton);

        // The chain waits while the player reads, and agreeing starts it again.
        void OpenPrivacyPanel()
        {
            controller.CancelCalls();
            controller.PrivacyObj.SetActive(true);
        }
    }

    private static void BuildSplash()
    {
        var screen = AddBackdrop(Poster.Dusk);
        AddLogo(screen);
        screen.Add<Splash>();

        // Typed out in the two seconds before the menu, with a rumble once it is all there.
        var line = screen.AddText("", 46, new Spot(Anchor.Left, 110, -60, 1000, 64), Style.Muted, Anchor.Left);
        line.Object.Add(new TypingText { fullText = SplashLine, speed = 1.4f / SplashLine.Length });
        line
            .Object.Add(
                new SoundSource
                {
                    Clip = Sounds.GroundSmash,
                    Volume = 0.5f,
                    PlayWhenEnabled = true,
                }
            )
            .Enabled = false;

        // Come through the yard's way out, he stands here while the title is up, rather than falling for ever through
        // a scene with no ground, the camera after him.
        new SceneObject(TitleGateStation.Landing).Add(new BoxCollider { Size = new(40, 4, 40), Centre = Vec.Down * 2 });
    }

    private static SceneObject AddBackdrop(Poster poster)
    {
        LoadingScreen.AddUnlessPresent();
        AdObjects.AddToFirstScreen();
        return AddScreen(poster);
    }

    private static SceneObject AddScreen(Poster poster)
    {
        var screen = Canvas.Create("FirstScreen", CanvasOrder.Screen).Object;
        screen.Add<MenuLayer>();
        poster.AddTo(screen);
        return screen;
    }

    private static SceneObject AddLogo(SceneObject screen)
    {
        var logo = screen.UiChild("Logo");
        logo.AddIcon(
            Artwork.GorrakRoaring,
            Spot.Square(Anchor.BottomRight, -90, Screen.Height * Poster.GroundHeight - 8, 780)
        );
        Logo.Add(logo, new Spot(Anchor.Left, 100, 130, 1000, 250));
        return logo;
    }

    private static AnimatorController BuildLogoController()
    {
        var controller = new AnimatorController("Logo").Triggers("fadeout");
        var layer = controller.AddLayer("Base Layer");
        layer.State("Dark").To(layer.State("Lit").With(() => new LiftVeil()), 0, When.On("fadeout"));
        return controller;
    }

    /// <summary>Fades out the darkness that the logo waits behind.</summary>
    private sealed class LiftVeil : StateBehaviour
    {
        public override void Enter(Animator animator, StateInfo state, int layer) =>
            animator.Transform.Find(Veil)!.Require<Picture>().TweenAlpha(0, seconds: 1.2f).InRealTime();
    }
}
