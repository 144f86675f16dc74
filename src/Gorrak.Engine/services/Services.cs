namespace Gorrak.Engine;

/// <summary>The outside services of this run. Each stands behind a small interface, so a real one can take its place.</summary>
public static class Services
{
    private static readonly PerRun<IDevice> device = new(() => new DesktopDevice());
    private static readonly PerRun<IAnalytics> analytics = new(() => new FileAnalytics());
    private static readonly PerRun<IAdMediation> mediation = new();
    private static readonly PerRun<IConsent> consent = new();

    public static ref IDevice Device => ref device.Value;
    public static ref IAnalytics Analytics => ref analytics.Value;

    /// <summary>Supplied by the content as a run begins.</summary>
    public static ref IAdMediation Mediation => ref mediation.Value;

    /// <summary>Supplied by the content as a run begins.</summary>
    public static ref IConsent Consent => ref consent.Value;
}
