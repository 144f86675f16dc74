namespace Gorrak.Engine;

public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    AppOpen,
}

public enum AdPosition
{
    TopLeft,
    BottomLeft,
}

public enum AdError
{
    NoFill,
    NoNetwork,
    NotReady,
    AlreadyShowing,
    PlaybackFailed,
}

public sealed record AdInfo(string NetworkName, string AdUnitId, string Format, double Revenue);

/// <summary>What the service reports about one format, always on the main thread.</summary>
public sealed class AdNotifications
{
    public Signal Loaded { get; } = [];
    public Signal<AdError> LoadFailed { get; } = [];
    public Signal Displayed { get; } = [];
    public Signal<AdError> DisplayFailed { get; } = [];
    public Signal Clicked { get; } = [];
    public Signal Hidden { get; } = [];
    public Signal RewardReceived { get; } = [];
    public Signal<AdInfo> RevenuePaid { get; } = [];
}

/// <summary>A service that fetches and shows ads.</summary>
public interface IAdMediation
{
    string Name { get; }
    Signal Initialized { get; }

    void Initialize(string key);

    AdNotifications NotificationsOf(AdFormat format);

    /// <summary>Starts fetching a full-screen ad. A loaded one can be shown once.</summary>
    void Load(AdFormat format, string adUnitId);

    bool IsReady(AdFormat format, string adUnitId);

    /// <summary>Makes a banner or a rectangle, hidden, and starts fetching it.</summary>
    void Create(AdFormat format, string adUnitId, AdPosition position);

    void SetExtraParameter(AdFormat format, string adUnitId, string name, string value);

    /// <summary>A full-screen ad suspends the game until it is closed; a banner or rectangle appears once loaded.</summary>
    void Show(AdFormat format, string adUnitId);

    /// <summary>Hides a banner or a rectangle.</summary>
    void Hide(AdFormat format, string adUnitId);
}
