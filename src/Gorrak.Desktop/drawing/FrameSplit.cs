using System.Diagnostics;

namespace Gorrak.Desktop;

/// <summary>
/// Where a drawn frame's time goes: each pass is timed to the moment the drawing is really done, which a processor
/// standing in for a graphics card does long after the calls return, and the draws, state changes and bytes sent to
/// the card are counted. Timing waits for each pass to finish, so it is done only while <see cref="IsTiming"/>.
/// </summary>
public static class FrameSplit
{
    public static readonly string[] PassNames = ["shadows", "world", "screen", "ui", "present"];

    /// <summary>The world pass in the order that it draws, each timed as the passes are.</summary>
    public static readonly string[] WorldPartNames =
    [
        "clear",
        "dust",
        "solids",
        "clouds_and_sky",
        "see_through",
        "lines",
    ];

    /// <summary>What the vertices and triangles sent to the card are drawn for, counted apart.</summary>
    public static readonly string[] CastNames = ["wide_shadows", "kept_shadows", "near_shadows", "world"];

    private static readonly long[] castVertices = new long[CastNames.Length];
    private static readonly long[] castTriangles = new long[CastNames.Length];
    private static int casting = CastNames.Length - 1;

    private static readonly double[] passMilliseconds = new double[PassNames.Length];
    private static readonly double[] partMilliseconds = new double[WorldPartNames.Length];
    private static long shadedPixels;
    private static long viewPixels;
    private static uint shadingQuery;
    private static long passStarted;
    private static long partStarted;
    private static int timedFrames;

    public static bool IsTiming { get; set; }

    /// <summary>
    /// Waits for the driver after every draw and notes the slowest, by what was drawn. The driver makes a shader's
    /// code for each drawing state the first time it is drawn so, which is what holds up a first frame.
    /// </summary>
    public static bool IsTimingCalls { get; set; }

    private const int SlowestKept = 4;
    private static readonly (string What, double Milliseconds)[] slowestCalls = new (string, double)[SlowestKept];
    private static long lastCall;

    /// <summary>What the draws from now on are part of, such as the shadows or the UI, for the slowest calls.</summary>
    internal static string Drawing { get; set; } = "";

    /// <summary>The slowest draws since the last reset, the slowest first, each with what it drew.</summary>
    public static IEnumerable<(string What, double Milliseconds)> SlowestCalls =>
        slowestCalls.Where(call => call.What is not null).OrderByDescending(call => call.Milliseconds);

    public static long Draws { get; private set; }
    public static long StateChanges { get; private set; }
    public static long UploadedBytes { get; private set; }
    public static long Triangles { get; private set; }

    /// <summary>Meshes and pictures sent to the card, of all that <see cref="UploadedBytes"/> counts.</summary>
    public static long AssetsSent { get; private set; }

    /// <summary>Milliseconds that the game's thread spent making meshes and pictures ready for the card and sending them.</summary>
    public static double AssetMilliseconds { get; private set; }

    /// <summary>Vertex layouts made for a mesh drawn more often in a frame than it ever was.</summary>
    public static long LayoutsMade { get; private set; }

    /// <summary>Times that the wide map of the scenery's shadows was drawn again.</summary>
    public static long SceneryRedraws { get; private set; }

    /// <summary>Times that a part of the kept map of still things' shadows near the camera was drawn again.</summary>
    public static long StillRedraws { get; private set; }
    public static long Frames { get; private set; }

    /// <summary>
    /// Pixels of the solids shaded over the timed frames, for each pixel of the view: a pixel drawn over by a nearer
    /// thing later was shaded in vain, so more than 1 is the share of the work that drawing near to far would save.
    /// </summary>
    public static double Overdraw => viewPixels == 0 ? 0 : shadedPixels / (double)viewPixels;

    /// <summary>
    /// Milliseconds that the last frame waited, as it showed its picture, for the driver to finish drawing it: the
    /// rest of its drawing is the time taken to hand the drawing over.
    /// </summary>
    public static double LastPresentWaitMs { get; private set; }

    /// <summary>
    /// Whether each showing of a frame is timed in two: first the wait for the driver's thread that takes the calls to
    /// have worked every vertex of the frame, then the wait for its other threads to finish filling the pixels and
    /// for the picture to reach the window. Without a graphics card the second is what the fill adds to a frame
    /// beyond the calls. Asking for the first costs nothing that showing would not wait for anyway.
    /// </summary>
    public static bool IsWeighingWaits { get; set; }

    private static double callsWaitMs;
    private static double fillWaitMs;
    private static int weighedShowings;

    /// <summary>The mean milliseconds that a frame waited as it was shown for the calls, then for the fill.</summary>
    public static (double Calls, double Fill) WaitMeans() =>
        weighedShowings == 0 ? (0, 0) : (callsWaitMs / weighedShowings, fillWaitMs / weighedShowings);

    /// <summary>The mean milliseconds of each pass over the timed frames, in the order of <see cref="PassNames"/>.</summary>
    public static double[] PassMeans() =>
        [.. passMilliseconds.Select(total => timedFrames == 0 ? 0 : total / timedFrames)];

    /// <summary>The mean milliseconds of each part of the world pass, in the order of <see cref="WorldPartNames"/>.</summary>
    public static double[] WorldPartMeans() =>
        [.. partMilliseconds.Select(total => timedFrames == 0 ? 0 : total / timedFrames)];

    /// <summary>The vertices, then the triangles, a frame sent for each of <see cref="CastNames"/>.</summary>
    public static (double[] Vertices, double[] Triangles) CastMeans()
    {
        double frames = Math.Max(1, Frames);
        return ([.. castVertices.Select(count => count / frames)], [.. castTriangles.Select(count => count / frames)]);
    }

    public static void Reset()
    {
        Array.Clear(castVertices);
        Array.Clear(castTriangles);
        Array.Clear(passMilliseconds);
        Array.Clear(partMilliseconds);
        (timedFrames, Frames, Draws, StateChanges, UploadedBytes, Triangles) = (0, 0, 0, 0, 0, 0);
        (AssetsSent, LayoutsMade, AssetMilliseconds) = (0, 0, 0);
        (SceneryRedraws, StillRedraws) = (0, 0);
        (shadedPixels, viewPixels) = (0, 0);
        (callsWaitMs, fillWaitMs, weighedShowings) = (0, 0, 0);
        Array.Clear(slowestCalls);
    }

    /// <summary>Ends the draws since the last, which drew that, and notes how long the driver took over them.</summary>
    internal static unsafe void EndCall(string what)
    {
        if (!IsTimingCalls)
        {
            return;
        }
        Gl.Finish();
        long now = Stopwatch.GetTimestamp();
        double milliseconds = Stopwatch.GetElapsedTime(lastCall, now).TotalMilliseconds;
        lastCall = now;
        int least = 0;
        for (int i = 1; i < SlowestKept; i++)
        {
            if (slowestCalls[i].Milliseconds < slowestCalls[least].Milliseconds)
            {
                least = i;
            }
        }
        if (milliseconds > slowestCalls[least].Milliseconds)
        {
            slowestCalls[least] = ($"{what} in {Drawing}", milliseconds);
        }
    }

    /// <summary>Begins counting the pixels of the solids that pass the depth test, while timing.</summary>
    internal static unsafe void BeginShading()
    {
        if (!IsTiming)
        {
            return;
        }
        if (shadingQuery == 0)
        {
            uint query;
            Gl.GenQueries(1, &query);
            shadingQuery = query;
        }
        Gl.BeginQuery(Gl.SamplesPassed, shadingQuery);
    }

    /// <summary>Ends counting them in a view of that many pixels.</summary>
    internal static unsafe void EndShading(long pixels)
    {
        if (!IsTiming)
        {
            return;
        }
        Gl.EndQuery(Gl.SamplesPassed);
        uint passed;
        Gl.GetQueryObject(shadingQuery, Gl.QueryResult, &passed);
        (shadedPixels, viewPixels) = (shadedPixels + passed, viewPixels + pixels);
    }

    internal static void CountDraw() => Draws++;

    internal static void NotePresentWait(double milliseconds) => LastPresentWaitMs = milliseconds;

    internal static void NoteWaits(double callsMilliseconds, double fillMilliseconds)
    {
        callsWaitMs += callsMilliseconds;
        fillWaitMs += fillMilliseconds;
        weighedShowings++;
    }

    internal static void CountLayout() => LayoutsMade++;

    internal static void CountStateChange() => StateChanges++;

    internal static void CountUpload(long bytes) => UploadedBytes += bytes;

    internal static void CountAsset(long bytes)
    {
        AssetsSent++;
        UploadedBytes += bytes;
    }

    /// <summary>A mesh or picture sent, whose making began at that timestamp.</summary>
    internal static void CountAssetTime(long started) =>
        AssetMilliseconds += Stopwatch.GetElapsedTime(started).TotalMilliseconds;

    internal static void CountTriangles(long triangles) => Triangles += triangles;

    /// <summary>What the draws from now on are for: an index of <see cref="CastNames"/>.</summary>
    internal static void CountInto(int cast) => casting = cast;

    /// <summary>A draw of that many vertices and triangles, all copies counted.</summary>
    internal static void CountShape(long vertices, long triangles)
    {
        castVertices[casting] += vertices;
        castTriangles[casting] += triangles;
    }

    internal static void CountSceneryRedraw() => SceneryRedraws++;

    internal static void CountStillRedraw() => StillRedraws++;

    internal static unsafe void BeginFrame()
    {
        Frames++;
        if (IsTimingCalls)
        {
            Gl.Finish();
            lastCall = Stopwatch.GetTimestamp();
        }
        if (IsTiming)
        {
            Gl.Finish();
            passStarted = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends that part of the world pass; the first begins where the shadow pass ends.</summary>
    internal static unsafe void EndWorldPart(int part)
    {
        if (!IsTiming)
        {
            return;
        }
        Gl.Finish();
        long now = Stopwatch.GetTimestamp();
        partMilliseconds[part] += Stopwatch.GetElapsedTime(partStarted, now).TotalMilliseconds;
        partStarted = now;
    }

    /// <summary>Ends the pass of that index and begins the next.</summary>
    internal static unsafe void EndPass(int pass)
    {
        if (!IsTiming)
        {
            return;
        }
        Gl.Finish();
        long now = Stopwatch.GetTimestamp();
        passMilliseconds[pass] += Stopwatch.GetElapsedTime(passStarted, now).TotalMilliseconds;
        (passStarted, partStarted) = (now, now);
        if (pass == PassNames.Length - 1)
        {
            timedFrames++;
        }
    }
}
