/*
 * Evaluates a piecewise cubic curve. Evaluate finds the pair of keys around the time and Between
 * blends them by their values and facing slopes. The factories differ only in the slopes they
 * give: zero for easing, the segment's own for straight lines. Keys are neither sorted nor
 * checked, so callers must pass them in order of time.
 */
namespace Gorrak.Engine;

/// <summary>A value over time, through keys with slopes. Before the first key and after the last it stays level.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);

    /// <summary>In order of time.</summary>
    public IReadOnlyList<Key> Keys => keys;

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue) =>
        Through((startTime, startValue), (endTime, endValue));

    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new(new Key(startTime, startValue), new Key(endTime, endValue));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        // Each key takes the slope of the segment before it and of the one after; the outer ends
        // get 0.
        return new Curve([.. points.Select((point, i) => new Key(point.Time, point.Value, Slope(i - 1), Slope(i)))]);

        float Slope(int i) =>
            i >= 0 && i + 1 < points.Length && points[i + 1].Time > points[i].Time
                ? (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time)
                : 0;
    }

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (int i = 1; i < keys.Length; i++)
        {
            // Strictly less, so Between never gets a zero span from ordered keys. Where later keys
            // share a time, the last of them wins there.
            if (time < keys[i].Time)
            {
                return Between(keys[i - 1], keys[i], time);
            }
        }
        return keys[^1].Value;
    }

    private static float Between(Key from, Key to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float bend = (1 - t) * from.SlopeOut - t * to.SlopeIn;
        // Hermite form: smooth step plus a slope term that vanishes at both keys. From (0, 0) to
        // (2, 4) with slopes 2, time 0.5 gives 0.625 + 0.375 = 1, on the straight line.
        return Maths.SmoothStep(from.Value, to.Value, t) + span * t * (1 - t) * bend;
    }
}
