/*
 * Makes the objects that carry advertising through a run when a first screen is built. The
 * templates are nested: the reader's holds the facade's and the icon loader's, and the scene
 * object made by AddToFirstScreen holds the reader's. The reward relay, the offline overlay and
 * the consent question come after that, on condition that no connection handler exists yet.
 */
namespace Gorrak.Content;

/// <summary>The advertising objects that last the whole run.</summary>
public static class AdObjects
{
    private static readonly Template Facade = new(nameof(Adscaller), root => root.Add<Adscaller>());
    private static readonly Template PromoLoader = new(nameof(AdIcon_Loader), root => root.Add<AdIcon_Loader>());

    private static readonly Template Reader = new(
        nameof(ReaderXMLController),
        root =>
            root.Add(
                new ReaderXMLController
                {
                    AdsCaller = Facade,
                    AdIcon_Loader = PromoLoader,
                    encryption_password = GameSettings.Current.ConfigurationPassPhrase,
                }
            )
    );

    /// <summary>What a first screen needs to get advertising going. A run that starts anywhere else has no ads.</summary>
    public static void AddToFirstScreen()
    {
        // Before the screen's own controller: this one starts time, and that one may stop it.
        new SceneObject(nameof(Mainplaytemplate)).Add(new Mainplaytemplate { xml_Readerobj = Reader });
        // A live handler means an earlier first screen has already added these three, so a second
        // visit adds no duplicates.
        if (InternetCK_Handler.instance is null)
        {
            new SceneObject("RewardRelay").Add<MainAdsManagerController>();
            AddNoInternetOverlay();
            DialogConsent.AskIfRequired();
        }
    }

    private static void AddNoInternetOverlay()
    {
        var root = new SceneObject("NoInternet");
        var handler = root.Add<InternetCK_Handler>();
        // The handler and the local name hold the same hidden object. Both dialogs go beneath it,
        // so neither can be seen until it is activated.
        var overlay = handler.WifiCanvas = Canvas
            .Create("WifiCanvas", CanvasOrder.Alert, root.Transform)
            .Object.Hidden();

        handler.PanelNoWifi = Dialogs.Add(
            overlay,
            "PanelNoWifi",
            "NO CONNECTION",
            "Gorrak needs a network for its ads.\nConnect, then try again."
        );
        handler
            .PanelNoWifi.AddAnswer("RetryNetwork", "RETRY", Icons.Retry, Style.Primary, 1, handler.wifi_okbtn)
            .First();
        handler.PanelNoWifi.AddAnswer("GiveUp", "QUIT", Icons.Quit, Style.Quiet, -1, Run.Quit);

        handler.PanelAlertWifi = Dialogs.Add(
            overlay,
            "PanelAlertWifi",
            "STILL OFFLINE",
            "No network was found.\nLooking again in a moment."
        );
        handler.PanelAlertWifi.AddIcon(Icons.Clock, Spot.Square(Anchor.Centre, 0, -160, 110), Style.Gold);

        // One step below the full-screen ads' order, so the black covers what lies lower while an
        // ad still draws over it.
        handler.BlackFScreen = Canvas
            .Create("BlackFScreen", CanvasOrder.FullScreenAd - 1, root.Transform)
            .Object.Hidden();
        handler.BlackFScreen.AddCover("Black", Colour.Black);
    }
}
