using System.Text.Json.Nodes;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>
/// What the slowest hundredth of the frames has that the others have not: how much the physics had awake, whether a
/// collection fell into them, and, from a few seconds more played with every stage timed, where their time went.
/// </summary>
internal sealed class SlowFrames
{
    private const double SlowShare = 0.01;
    private const int SitesNamed = 8;

    /// <summary>Seconds played with the stages timed, after the minute: the timing would slow the minute itself.</summary>
    private const float TimedSeconds = 20;

    private readonly List<Frame> frames = [];
    private readonly List<(double Total, double[] BySite)> timed = [];
    private int collectionsBefore = GC.CollectionCount(0);

    private readonly record struct Frame(double Milliseconds, int Bodies, int Contacts, bool Collected);

    public void Clear()
    {
        frames.Clear();
        collectionsBefore = GC.CollectionCount(0);
    }

    /// <summary>Costs a look at three counts, so it may run in the timed minute.</summary>
    public void Note(double milliseconds)
    {
        if (TimeMeter.IsOn)
        {
            timed.Add((milliseconds, TimeMeter.TakeFrame()));
            return;
        }
        var awake = Physics.Awake;
        int collections = GC.CollectionCount(0);
        frames.Add(new(milliseconds, awake.Bodies, awake.Contacts, collections != collectionsBefore));
        collectionsBefore = collections;
    }

    /// <summary>The counts of the frames noted since <see cref="Clear"/>.</summary>
    public JsonObject Summary()
    {
        Frame[] slow = Slowest(frames, frame => frame.Milliseconds);
        var result = new JsonObject
        {
            ["frames"] = slow.Length,
            ["ms"] = Math.Round(slow.Average(frame => frame.Milliseconds), 2),
            ["awake_bodies"] = Math.Round(slow.Average(frame => frame.Bodies)),
            ["awake_bodies_all_frames"] = Math.Round(frames.Average(frame => frame.Bodies)),
            ["contacts"] = Math.Round(slow.Average(frame => frame.Contacts)),
            ["contacts_all_frames"] = Math.Round(frames.Average(frame => frame.Contacts)),
            ["with_gen0_collection"] = slow.Count(frame => frame.Collected),
            ["gen0_collections_all_frames"] = frames.Count(frame => frame.Collected),
        };
        return result;
    }

    /// <summary>Plays on a little with every stage timed, and names the sites that the slowest frames spend most on.</summary>
    public JsonObject TimeSites(Rampage rampage)
    {
        timed.Clear();
        TimeMeter.Start();
        TimeMeter.TakeFrame();
        rampage.Play(TimedSeconds);
        TimeMeter.Stop();

        var slow = Slowest(timed, frame => frame.Total);
        double SlowMean(int site) => slow.Average(frame => site < frame.BySite.Length ? frame.BySite[site] : 0);
        double AllMean(int site) => timed.Average(frame => site < frame.BySite.Length ? frame.BySite[site] : 0);
        var split = new JsonObject();
        foreach (int site in Enumerable.Range(0, TimeMeter.SiteCount).OrderByDescending(SlowMean).Take(SitesNamed))
        {
            split[TimeMeter.SiteName(site)] = $"{SlowMean(site):F2} (all frames {AllMean(site):F2})";
        }
        return split;
    }

    private static T[] Slowest<T>(IEnumerable<T> frames, Func<T, double> milliseconds)
    {
        T[] sorted = [.. frames.OrderByDescending(milliseconds)];
        return sorted[..Math.Max(1, (int)(sorted.Length * SlowShare))];
    }
}
