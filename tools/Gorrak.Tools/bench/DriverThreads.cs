namespace Gorrak.Tools;

/// <summary>
/// The processor time that the driver's own threads take, read from the system where it tells it: without a graphics
/// card the driver works each vertex on one thread and fills the pixels on others, and a frame waits for the slower.
/// A thread's time counts the work done, whatever else the machine is doing meanwhile, which a frame's length does not.
/// The game's own thread, which plays the frame and makes the drawing calls, is timed beside them, so that the time
/// that the calls cost the game is told from the time that their work costs the driver.
/// </summary>
internal sealed class DriverThreads
{
    /// <summary>The thread that takes the drawing calls, and with them the vertices.</summary>
    private const string CallsSuffix = ":gl0";
    private const string FillPrefix = "llvmpipe-";

    /// <summary>The thread that reads it: the game's own, on which the bench makes this and asks it.</summary>
    private const string OwnThread = "/proc/thread-self";

    private (double Calls, double Fill, double Game) start = Read();

    public static bool IsReadable => Directory.Exists("/proc/self/task");

    public void Restart() => start = Read();

    /// <summary>Milliseconds that the calling thread has run, or none where the system does not tell.</summary>
    public static double OwnMs() => IsReadable ? RunMs(OwnThread) : 0;

    /// <summary>Milliseconds of each kind since the start, for each of that many frames. Call it on the game's thread.</summary>
    public (double CallsMs, double FillMs, double GameMs) PerFrame(int frames)
    {
        (double calls, double fill, double game) = Read();
        frames = Math.Max(1, frames);
        return ((calls - start.Calls) / frames, (fill - start.Fill) / frames, (game - start.Game) / frames);
    }

    private static (double Calls, double Fill, double Game) Read()
    {
        (double calls, double fill) = (0, 0);
        if (!IsReadable)
        {
            return (calls, fill, 0);
        }
        foreach (string task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                string name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                bool isCalls = name.EndsWith(CallsSuffix, StringComparison.Ordinal);
                if (!isCalls && !name.StartsWith(FillPrefix, StringComparison.Ordinal))
                {
                    continue;
                }
                double ms = RunMs(task);
                (calls, fill) = isCalls ? (calls + ms, fill) : (calls, fill + ms);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
        return (calls, fill, RunMs(OwnThread));
    }

    /// <summary>The milliseconds that the thread has run: the first figure of its schedule's, in nanoseconds.</summary>
    private static double RunMs(string task)
    {
        string run = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0];
        return long.Parse(run, System.Globalization.CultureInfo.InvariantCulture) / 1e6;
    }
}
