using System.Text.Json.Nodes;
using Gorrak.Desktop;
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
    private static readonly int DrawingStage = Array.IndexOf(FrameStages.Names, "drawing");

    /// <summary>Seconds played with the stages timed, after the minute: the timing would slow the minute itself.</summary>
    private const float TimedSeconds = 20;

    private readonly List<Frame> frames = [];
    private readonly List<(double Total, double[] BySite)> timed = [];
    private int collectionsBefore = GC.CollectionCount(0);
    private Drawn drawnBefore = Drawn.SoFar;

    private readonly record struct Frame(
        double Milliseconds,
        int Bodies,
        int Contacts,
        bool Collected,
        double DrawingMs,
        double PresentWaitMs,
        Drawn Drawn
    );

    /// <summary>The window's counts of what it did beside drawing the usual: a frame that has any may be long for it.</summary>
    private readonly record struct Drawn(
        long StillRedraws,
        long SceneryRedraws,
        long AssetsSent,
        long LayoutsMade,
        long Draws,
        long Triangles
    )
    {
        public static Drawn SoFar =>
            new(
                FrameSplit.StillRedraws,
                FrameSplit.SceneryRedraws,
                FrameSplit.AssetsSent,
                FrameSplit.LayoutsMade,
                FrameSplit.Draws,
                FrameSplit.Triangles
            );

        public static Drawn operator -(Drawn a, Drawn b) =>
            new(
                a.StillRedraws - b.StillRedraws,
                a.SceneryRedraws - b.SceneryRedraws,
                a.AssetsSent - b.AssetsSent,
                a.LayoutsMade - b.LayoutsMade,
                a.Draws - b.Draws,
                a.Triangles - b.Triangles
            );
    }

    public void Clear()
    {
        frames.Clear();
        collectionsBefore = GC.CollectionCount(0);
        drawnBefore = Drawn.SoFar;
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
        var drawn = Drawn.SoFar;
        double drawing = FrameStages.IsOn ? FrameStages.Milliseconds[DrawingStage] : 0;
        frames.Add(
            new(
                milliseconds,
                awake.Bodies,
                awake.Contacts,
                collections != collectionsBefore,
                drawing,
                FrameSplit.LastPresentWaitMs,
                drawn - drawnBefore
            )
        );
        (collectionsBefore, drawnBefore) = (collections, drawn);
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
            ["drawing_ms"] = Math.Round(slow.Average(frame => frame.DrawingMs), 2),
            ["drawing_ms_all_frames"] = Math.Round(frames.Average(frame => frame.DrawingMs), 2),
            ["present_wait_ms"] = Math.Round(slow.Average(frame => frame.PresentWaitMs), 2),
            ["present_wait_ms_all_frames"] = Math.Round(frames.Average(frame => frame.PresentWaitMs), 2),
            ["draws"] = Math.Round(slow.Average(frame => frame.Drawn.Draws)),
            ["draws_all_frames"] = Math.Round(frames.Average(frame => frame.Drawn.Draws)),
            ["triangles"] = Math.Round(slow.Average(frame => frame.Drawn.Triangles)),
            ["triangles_all_frames"] = Math.Round(frames.Average(frame => frame.Drawn.Triangles)),
        };
        // How many of the slow frames, and of all, did each of the window's rarer jobs.
        foreach (
            (string name, Func<Drawn, long> count) in (ReadOnlySpan<(string, Func<Drawn, long>)>)
                [
                    ("with_still_shadow_redraw", drawn => drawn.StillRedraws),
                    ("with_scenery_shadow_redraw", drawn => drawn.SceneryRedraws),
                    ("with_mesh_or_picture_sent", drawn => drawn.AssetsSent),
                    ("with_layout_made", drawn => drawn.LayoutsMade),
                ]
        )
        {
            result[name] =
                $"{slow.Count(frame => count(frame.Drawn) > 0)} (all frames {frames.Count(frame => count(frame.Drawn) > 0)})";
        }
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
