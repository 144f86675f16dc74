using System.Diagnostics;

namespace Gorrak.Desktop;

/// <summary>
/// With the environment's GORRAK_LOAD_FRAMES set, the log tells of each load as the player saw it: how many pictures
/// it showed, the longest that one stood, and how many stood over a tenth of a second, which the player sees as the
/// loading screen stalling. The download has no bench of its own, and a first run on a player's machine is the one
/// that stalls, so this is how it is timed there. A load runs from the first picture that shows the window's first
/// colour, the loading screen or a scene on its way in until the next scene's first frames are played, which are the
/// long ones.
/// </summary>
internal sealed class LoadFrames
{
    public const string Switch = "GORRAK_LOAD_FRAMES";

    private const double LongMs = 100;

    /// <summary>Pictures after the loading screen lifts that still count to the load.</summary>
    private const int PicturesAfter = 90;

    private long lastShown;
    private bool isLoad;
    private int pictures;
    private int over;
    private double longestMs;
    private int afterLoad = -1;

    /// <summary>When each long picture of the load was shown, and for how long, to tell where it stalled.</summary>
    private readonly System.Text.StringBuilder stalls = new();

    private const int StallsTold = 20;

    /// <summary>Whether the log has told how the making of the shaders ahead went, which ends on a thread of its own.</summary>
    private bool isMakingTold;

    public static LoadFrames? IfAsked() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Switch)) ? null : new LoadFrames();

    /// <summary>Called as each picture is drawn, which shows the one before; whether it shows a load.</summary>
    public void Drawn(bool isLoading)
    {
        long now = Stopwatch.GetTimestamp();
        double ms = lastShown == 0 ? 0 : Stopwatch.GetElapsedTime(lastShown, now).TotalMilliseconds;
        lastShown = now;
        if (!isMakingTold && ShaderWarmer.Outcome is { } outcome)
        {
            Log.Info($"Shaders made ahead on threads of their own: {outcome}.");
            isMakingTold = true;
        }
        if (isLoading)
        {
            isLoad = true;
            afterLoad = PicturesAfter;
        }
        if (!isLoad)
        {
            return;
        }
        pictures++;
        if (ms > LongMs && over++ < StallsTold)
        {
            stalls.Append(stalls.Length == 0 ? ": " : ", ");
            stalls.Append($"{ms:F0} ms at {Clock.RealTime:F1} s{(isLoading ? "" : " after it")}");
        }
        longestMs = Math.Max(longestMs, ms);
        if (!isLoading && --afterLoad == 0)
        {
            Log.Info(
                $"The load into {Scenes.Active.Name} showed {pictures} pictures, the longest for {longestMs:F0} ms, {over} for over {LongMs:F0} ms{stalls}."
            );
            (isLoad, pictures, over, longestMs) = (false, 0, 0, 0);
            stalls.Clear();
        }
    }
}
