namespace Gorrak.Tools;

/// <summary>
/// The processor time that the driver's own threads take, read from the system where it tells it: without a graphics
/// card the driver works each vertex on one thread and fills the pixels on others, and a frame waits for the slower.
/// A thread's time counts the work done, whatever else the machine is doing meanwhile, which a frame's length does not.
/// </summary>
internal sealed class DriverThreads
{
    /// <summary>The thread that takes the drawing calls, and with them the vertices.</summary>
    private const string CallsSuffix = ":gl0";
    private const string FillPrefix = "llvmpipe-";

    private (double Calls, double Fill) start = Read();

    public static bool IsReadable => Directory.Exists("/proc/self/task");

    public void Restart() => start = Read();

    /// <summary>Milliseconds of each kind since the start, for each of that many frames.</summary>
    public (double CallsMs, double FillMs) PerFrame(int frames)
    {
        (double calls, double fill) = Read();
        frames = Math.Max(1, frames);
        return ((calls - start.Calls) / frames, (fill - start.Fill) / frames);
    }

    private static (double Calls, double Fill) Read()
    {
        (double calls, double fill) = (0, 0);
        if (!IsReadable)
        {
            return (calls, fill);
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
                // The first figure is the nanoseconds that the thread has run.
                string run = File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0];
                double ms = long.Parse(run, System.Globalization.CultureInfo.InvariantCulture) / 1e6;
                (calls, fill) = isCalls ? (calls + ms, fill) : (calls, fill + ms);
            }
            catch (IOException)
            {
                // The thread ended meanwhile.
            }
        }
        return (calls, fill);
    }
}
