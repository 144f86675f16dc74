namespace Gorrak.Content;

/// <summary>Curves for the volumes that draw Gorrak onto a mark.</summary>
public static class Matching
{
    /// <summary>
    /// Pulls between two normalized times. The pull is made anew on every step and soon adds up, so it stays gentle
    /// until near the end, or he would be there with a jerk.
    /// </summary>
    public static Curve By(float end, float start = 0) =>
        Curve.Through(
            (start, 0),
            (float.Lerp(start, end, 0.75f), 0.25f),
            (float.Lerp(start, end, 0.97f), 0.95f),
            (end, 1)
        );
}
