/*
 * Holds the debug lines that are still to be shown. Drawing and reading both go through Pruned,
 * which drops expired lines at most once a frame.
 */
namespace Gorrak.Engine;

/// <summary>Thin world lines that show what the code is probing. Each lasts one frame, or the seconds given.</summary>
public static class DebugLines
{
    private const int Capacity = 4096;

    private static readonly PerRun<List<Line>> lines = new(() => []);
    private static readonly PerRun<long> prunedFrame = new();

    public static IReadOnlyList<Line> Current => Pruned();

    public static void Draw(Vector3 from, Vector3 to, Colour? colour = null, float seconds = 0)
    {
        List<Line> all = Pruned();
        // Once the list is full, further lines are silently dropped until some expire.
        if (all.Count < Capacity)
        {
            all.Add(new Line(from, to, colour ?? Colour.White, Clock.UnscaledTime + seconds));
        }
    }

    public static void DrawRay(Vector3 from, Vector3 offset, Colour? colour = null, float seconds = 0) =>
        Draw(from, from + offset, colour, seconds);

    private static List<Line> Pruned()
    {
        if (prunedFrame.Value != Clock.FrameCount)
        {
            prunedFrame.Value = Clock.FrameCount;
            // The strict comparison keeps a line of zero seconds for its own frame: drawn at 10.0,
            // it goes once the time has passed 10.0.
            lines.Value.RemoveAll(static line => line.Until < Clock.UnscaledTime);
        }
        return lines.Value;
    }

    public readonly record struct Line(Vector3 From, Vector3 To, Colour Colour, float Until);
}
