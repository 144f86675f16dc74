using System.Runtime.InteropServices;

namespace Gorrak.Engine;

/// <summary>
/// The game's log, a bounded file in the data folder; nothing goes to the console. Errors and exceptions mean a fault in
/// the game and fail tests and tools. Trouble that comes from outside, such as a bad download, is a warning. Info lines
/// reach the file within a second, and at once when the game is stopped by a signal.
/// </summary>
public static class Log
{
    /// <summary>Named after the game.</summary>
    public static string FileName => $"{Run.Options.Name.ToLowerInvariant()}.log";

    public const int SizeLimit = 512 * 1024;

    private const int RememberedLines = 500;
    private const int RememberedErrors = 20;

    private sealed class State
    {
        public readonly BoundedFile File = Opened(new(FileName, SizeLimit));
        public readonly Queue<string> Recent = new(RememberedLines);
        public readonly List<string> Errors = [];
        public int ErrorCount;
    }

    private static readonly PerRun<State> state = new(() => new State());

    // The file of the current run, for the signal handlers, which run on threads of their own.
    private static volatile BoundedFile? open;
    private static PosixSignalRegistration[]? signals;

    public static int ErrorCount => state.Value.ErrorCount;

    /// <summary>The first few errors of the run, which are the ones that explain the rest.</summary>
    public static IReadOnlyList<string> Errors => state.Value.Errors;

    /// <summary>The latest messages of every kind, oldest first.</summary>
    public static IReadOnlyCollection<string> Recent => state.Value.Recent;

    public static void Info(string text) => Write("info ", text, flush: false);

    public static void Warning(string text) => Write("warn ", text, flush: true);

    public static void Error(string text)
    {
        if (state.Value.ErrorCount++ < RememberedErrors)
        {
            state.Value.Errors.Add(text);
        }
        Write("error", text, flush: true);
    }

    public static void Exception(Exception exception, object? where = null) =>
        Error(where is null ? exception.ToString() : $"{where}: {exception}");

    internal static void Close() => state.Value.File.Dispose();

    private static BoundedFile Opened(BoundedFile file)
    {
        open = file;
        if (signals is null)
        {
            // Flushing lets the signal go on to end the game as it would have.
            signals =
            [
                .. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP, PosixSignal.SIGQUIT }.Select(
                    signal => PosixSignalRegistration.Create(signal, _ => open?.Flush())
                ),
            ];
            AppDomain.CurrentDomain.ProcessExit += (_, _) => open?.Flush();
        }
        return file;
    }

    private static void Write(string kind, string text, bool flush)
    {
        var log = state.Value;
        if (log.Recent.Count == RememberedLines)
        {
            log.Recent.Dequeue();
        }
        log.Recent.Enqueue(text);
        // Put together in place: kits log a line at every footstep and throw, which would leave garbage each time.
        Span<char> head = stackalloc char[HeadLength];
        int written = Clock.RealTime.TryFormat(head[..^KindRoom], out int length, "F2") ? length : 0;
        int pad = Math.Max(0, TimeWidth - written);
        head[..written].CopyTo(head[pad..]);
        head[..pad].Fill(' ');
        int at = pad + written;
        head[at++] = ' ';
        kind.CopyTo(head[at..]);
        at += kind.Length;
        head[at++] = ' ';
        log.File.WriteLine(head[..at], text, flush);
    }

    // The seconds since launch, right-aligned, then the kind of line.
    private const int TimeWidth = 9;
    private const int HeadLength = 48;
    private const int KindRoom = 8;
}
