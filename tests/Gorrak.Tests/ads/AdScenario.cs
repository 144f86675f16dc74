/*
 * Starts the game on a recording test device and supplies the waiting and closing steps that ad
 * tests share.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Ads;

/// <summary>A run from the start-up screen, on a device that the test controls.</summary>
public abstract class AdScenario : Scenario
{
    protected TestDevice Device { get; } = new();

    protected static PlaceholderMediation Ads => (PlaceholderMediation)Services.Mediation;

    /// <param name="arrange">Runs before the first frame.</param>
    protected void Launch(Action? arrange = null)
    {
        GameContent.Begin(WithFolder(new GameOptions()));
        // The device and the test's arrangement go in after Begin but before Step, so the first
        // frame already runs with them.
        Services.Device = Device;
        arrange?.Invoke();
        Step();
    }

    protected void PlayUntilScene(string name, float seconds = 30) =>
        PlayUntil(() => Scenes.Active.Name == name, seconds);

    protected void LaunchToMenu()
    {
        Launch();
        PlayUntilScene("MainMenu");
        Play(1);
    }

    /// <summary>Waits for that full-screen ad, checks that it holds the game, and closes it.</summary>
    protected void Dismiss(AdFormat format, float within, Key key = Key.Escape)
    {
        PlayUntil(() => Ads.FullScreen == format, within);
        // The ad must hold the game: half a second of play may not move Clock.Time at all.
        float time = Clock.Time;
        Play(0.5f);
        Assert.Equal(time, Clock.Time);
        Assert.False(Ads.IsOnScreen(AdFormat.Banner));
        Press(key);
        // Another format may follow at once, such as an app-open ad after an interstitial, so only
        // this format has to be gone.
        Assert.NotEqual(format, Ads.FullScreen);
    }

    protected sealed class TestDevice : IDevice
    {
        public bool IsAndroid { get; set; }
        public bool IsOnline { get; set; } = true;
        public HashSet<string> Installed { get; } = [];
        public List<string> Opened { get; } = [];

        /// <summary>
        /// An absent package throws instead of giving false, so callers must cope with the
        /// exception.
        /// </summary>
        public bool IsInstalled(string package) =>
            Installed.Contains(package) ? true : throw new KeyNotFoundException(package);

        public void KeepScreenAwake() { }

        public void Open(Uri address) => Opened.Add(address.OriginalString);
    }
}
