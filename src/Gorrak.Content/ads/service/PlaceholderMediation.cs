/*
 * Keeps one slot of state for each ad format and leaves the drawing to an AdStage. Load starts a
 * timed routine that marks the slot as loaded or raises a failure. Show then either marks a panel
 * as wanted, or uses up the loaded ad and opens it full screen with the game suspended until it
 * closes. Ad unit ids are passed on in the revenue notice but do not select a slot, so two ids of
 * one format share the same ad.
 */
namespace Gorrak.Content;

/// <summary>
/// An ad service that lives in the game's own process and needs no network. It "loads" after a short delay, shows plainly
/// labelled placeholders, and raises the notifications that a real service would.
/// </summary>
public sealed class PlaceholderMediation : IAdMediation
{
    private const double RevenuePerImpression = 0;

    /// <summary>
    /// Filled for each value of the enum up front, so that the lookups by format need no check for
    /// a missing slot.
    /// </summary>
    private readonly Dictionary<AdFormat, Slot> slots = Enum.GetValues<AdFormat>()
        .ToDictionary(format => format, _ => new Slot());

    public string Name => "PlaceholderAds";
    public Signal Initialized { get; } = [];

    /// <summary>Real seconds that a load takes.</summary>
    public float LoadSeconds { get; set; } = 1;

    // For trying out how the game takes a service in trouble.
    public HashSet<AdFormat> FailsToLoad { get; } = [];
    public HashSet<AdFormat> FailsToDisplay { get; } = [];

    /// <summary>The full-screen ad that is up, if one is.</summary>
    public AdFormat? FullScreen { get; private set; }

    /// <summary>
    /// Made at the first Load or Create, so initializing alone puts nothing in the scene.
    /// </summary>
    private AdStage Stage => field ??= AdStage.Create();

    /// <summary>
    /// Raised within the call itself, so listeners must be added before it. The key is not used.
    /// </summary>
    public void Initialize(string key) => Initialized.Raise();

    public AdNotifications NotificationsOf(AdFormat format) => slots[format].Notifications;

    public bool IsReady(AdFormat format, string adUnitId) => slots[format].IsLoaded;

    public bool IsOnScreen(AdFormat format) => FullScreen == format || slots[format].View?.ActiveSelf == true;

    public void Load(AdFormat format, string adUnitId)
    {
        var slot = slots[format];
        // A call while an ad is loaded or on its way does nothing, and the slot keeps the id of
        // the load that did start.
        if (!slot.IsLoaded && slot.Loading is not { IsRunning: true })
        {
            slot.AdUnitId = adUnitId;
            slot.Loading = Stage.StartRoutine(Fetch(format, slot));
        }
    }

    public void Create(AdFormat format, string adUnitId, AdPosition position)
    {
        // A repeated Create keeps the first panel, and with it the first position, but still asks
        // for a load.
        slots[format].View ??= Stage.AddPanel(format, position, NotificationsOf(format).Clicked.Raise);
        Load(format, adUnitId);
    }

    public void SetExtraParameter(AdFormat format, string adUnitId, string name, string value) =>
        Log.Info($"{Name}: {format} has {name} = {value}");

    public void Show(AdFormat format, string adUnitId)
    {
        if (format is AdFormat.Banner or AdFormat.MediumRectangle)
        {
            // A panel may be wanted before it has loaded; Fetch refreshes it on arrival and it
            // appears then.
            slots[format].IsWanted = true;
            RefreshPanel(format);
        }
        else if (WhyNotNow(format) is { } error)
        {
            // A refused ad is dropped as well, so the format needs a new Load before it can be
            // shown.
            slots[format].IsLoaded = false;
            NotificationsOf(format).DisplayFailed.Raise(error);
        }
        else
        {
            Open(format);
        }
    }

    public void Hide(AdFormat format, string adUnitId)
    {
        // The ad stays loaded, so a later Show brings the panel back without another load.
        slots[format].IsWanted = false;
        RefreshPanel(format);
    }

    private IEnumerator<Wait> Fetch(AdFormat format, Slot slot)
    {
        yield return Wait.RealSeconds(LoadSeconds);
        // Cleared before the notifications, so that a listener may call Load again from LoadFailed
        // without being taken for a duplicate.
        slot.Loading = null;
        if (!Services.Device.IsOnline || FailsToLoad.Contains(format))
        {
            slot.Notifications.LoadFailed.Raise(Services.Device.IsOnline ? AdError.NoFill : AdError.NoNetwork);
            yield break;
        }
        slot.IsLoaded = true;
        slot.Notifications.Loaded.Raise();
        RefreshPanel(format);
    }

    private void RefreshPanel(AdFormat format)
    {
        var slot = slots[format];
        bool shown = slot.IsWanted && slot.IsLoaded;
        // Acts on a change alone: showing a visible banner again pays nothing, while hiding and
        // showing it counts as a new impression.
        if (slot.View is { } view && view.ActiveSelf != shown)
        {
            view.SetActive(shown);
            if (shown)
            {
                Pay(format);
            }
        }
    }

    /// <summary>
    /// The first match wins: a format that is not loaded reports NotReady even while another ad is
    /// up.
    /// </summary>
    private AdError? WhyNotNow(AdFormat format) =>
        !slots[format].IsLoaded ? AdError.NotReady
        : FullScreen is not null ? AdError.AlreadyShowing
        : FailsToDisplay.Contains(format) ? AdError.PlaybackFailed
        : null;

    private void Open(AdFormat format)
    {
        slots[format].IsLoaded = false;
        FullScreen = format;
        Stage.PlayFullScreen(format, NotificationsOf(format).Clicked.Raise, watched => Close(format, watched));
        SuspendGame(true);
        NotificationsOf(format).Displayed.Raise();
        // A rewarded ad pays in Close instead, and just when it was watched to the end.
        if (format != AdFormat.Rewarded)
        {
            Pay(format);
        }
    }

    private void Close(AdFormat format, bool watchedToTheEnd)
    {
        if (format == AdFormat.Rewarded && watchedToTheEnd)
        {
            NotificationsOf(format).RewardReceived.Raise();
            Pay(format);
        }
        // Follows the reward, which is therefore raised while the ad still counts as on screen. By
        // the time Hidden is raised, IsOnScreen answers false.
        FullScreen = null;
        NotificationsOf(format).Hidden.Raise();
        SuspendGame(false);
    }

    private void Pay(AdFormat format) =>
        NotificationsOf(format)
            .RevenuePaid.Raise(
                new AdInfo("Placeholder", slots[format].AdUnitId, format.ToString(), RevenuePerImpression)
            );

    // To the game a full-screen ad is another app in front of it.
    private static void SuspendGame(bool suspended)
    {
        Clock.Suspended = suspended;
        Run.SetApplicationPaused(suspended);
    }

    private sealed class Slot
    {
        public readonly AdNotifications Notifications = new();
        /// <summary>
        /// The id given to the latest load that started; Pay reports it.
        /// </summary>
        public string AdUnitId = "";
        public Routine? Loading;
        public bool IsLoaded;

        // A banner's or rectangle's: it is on screen while it is both wanted and loaded.
        public SceneObject? View;
        public bool IsWanted;
    }
}
