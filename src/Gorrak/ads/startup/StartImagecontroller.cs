/// <summary>
/// The start-up screen: logo, consent, the first app-open ad, then the main menu. Its chain counts game time, so the
/// consent wait and the no-internet overlay both hold it.
/// </summary>
public class StartImagecontroller : Component
{
    private const int NextSceneIndex = 1;

    /// <summary>Seconds between the bar's steps once the end is in sight: about a step a frame.</summary>
    private const float HurriedBarDelay = 0.005f;

    private static readonly PerRun<int> firstcount = new();

    /// <summary>The logo; its animator has the trigger "fadeout".</summary>
    public SceneObject startimage = null!;
    public SceneObject AddLoder = null!;
    public SceneObject PrivacyObj = null!;
    public SceneObject NativeBan = null!;

    private SceneLoad? menu;

    protected override void Wake()
    {
        if (firstcount.Value > 0)
        {
            Scenes.Load(NextSceneIndex);
            return;
        }
        firstcount.Value = 1;
        // The menu stands in the whole city. Built a few pieces a frame behind the logo, it is ready when the chain
        // lets it in, instead of stalling the screen for a moment while it is built all at once.
        menu = Scenes.LoadInBackground(NextSceneIndex);
        menu.AllowActivation = false;
        BeginChain();
    }

    protected override void Start()
    {
        Services.Device.KeepScreenAwake();
        InternetCK_Handler.RequireNetwork();
    }

    public void On_NativeBanRun() => NativeBan.SetActive(true);

    public void On_AgreeButton()
    {
        KeyValueStore.SetInt("Skip_Button", 0);
        KeyValueStore.SetInt("GDPRConsentAd", 1);
        BeginChain();
    }

    public void On_PrivacyButton() => Links.Open(GameSettings.Current.PrivacyPolicyAddress);

    public void LoadOpnAd()
    {
        AdLog.Trace("LoadCall");
        StartAppOpenAds();
    }

    private void BeginChain()
    {
        PrivacyObj.SetActive(false);
        startimage.SetActive(true);
        AddLoder.SetActive(true);
        NativeBan.SetActive(true);
        startimage.Require<Animator>().SetTrigger("fadeout");

        // Agreeing restarts the chain; a second one beside the first would show the ad and load the menu twice.
        CancelCalls();
        CallRepeating(nameof(Consentchk), 1, 1);
        CallAfter(nameof(companyimagefadein), 6);
    }

    private void Consentchk()
    {
        if (Services.Consent.Status == ConsentStatus.Required)
        {
            CancelCall(nameof(Consentchk));
            StartRoutine(ConsentObt());
            Adscaller.instance?.HideLoadedBanner();
            Clock.Scale = 0;
        }
    }

    private static IEnumerator<Wait> ConsentObt()
    {
        do
        {
            yield return Wait.RealSeconds(1);
        } while (Services.Consent.Status != ConsentStatus.Obtained);
        Clock.Scale = 1;
        AdLog.Trace("EndConsentObt");
    }

    private void companyimagefadein()
    {
        StartAppOpenAds();
        CallAfter(nameof(NextImage2), 4);
    }

    private void NextImage2()
    {
        InternetCK_Handler.RequireNetwork();
        CallAfter(nameof(NextImage3), 2);
    }

    private void NextImage3()
    {
        Log.Info("4 ");
        ShowAdOrWait(nameof(NextImage4));
    }

    private void NextImage4()
    {
        InternetCK_Handler.RequireNetwork();
        ShowAdOrWait(nameof(NextImage5));
    }

    private void NextImage5()
    {
        InternetCK_Handler.RequireNetwork();
        if (menu is null)
        {
            Scenes.Load(NextSceneIndex);
            return;
        }
        // This screen stays up over the menu's first frames, while the menu's world is readied behind it.
        CancelCalls();
        if (LoadingManager.Existing is { } loader && Get<Canvas>() is { } screen)
        {
            loader.CoverArrival(menu, screen);
        }
        menu.AllowActivation = true;
    }

    private void ShowAdOrWait(string afterWaiting)
    {
        if (AppOpenAdManager.first_appOpen)
        {
            CallAfter(afterWaiting, 4);
            return;
        }
        AppOpenAdManager.Instance.ShowAdIfAvailable();
        LoadingFill.instance?.delay = HurriedBarDelay;
        CallAfter(nameof(NextImage5), 3);
    }

    private static void StartAppOpenAds()
    {
        if (AdIDs.checkopen_ad)
        {
            AppOpenAdManager.Instance.InitializeAppOpenAds();
        }
    }
}
