namespace Gorrak.Engine;

/// <summary>Motions mixed by float parameters. They run in step: all are at the same normalized time.</summary>
public static class BlendTree
{
    // A smaller share is not worth sampling.
    private const float Negligible = 0.002f;

    /// <summary>Mixes the two motions on either side of the parameter's value. Give them in rising order.</summary>
    public static Motion Line(string parameter, params (float At, Motion Motion)[] stops) =>
        new LineBlend(parameter, stops);

    /// <summary>Mixes the motions around the point that two parameters mark on a plane.</summary>
    public static Motion Plane(string x, string y, params (float X, float Y, Motion Motion)[] points) =>
        new PlaneBlend(x, y, points);

    private static void Share(Motion motion, Animator animator, float weight, List<WeightedClip> into)
    {
        if (weight > Negligible)
        {
            motion.Weigh(animator, weight, into);
        }
    }

    private sealed class LineBlend(NameId parameter, (float At, Motion Motion)[] stops) : Motion
    {
        public override IEnumerable<Clip> Clips => stops.SelectMany(stop => stop.Motion.Clips);

        internal override void Weigh(Animator animator, float weight, List<WeightedClip> into)
        {
            float value = animator.GetFloat(parameter);
            int upper = 0;
            while (upper < stops.Length - 1 && stops[upper].At < value)
            {
                upper++;
            }
            float share = upper == 0 ? 1 : Maths.InverseLerp(stops[upper - 1].At, stops[upper].At, value);
            Share(stops[Math.Max(upper - 1, 0)].Motion, animator, weight * (1 - share), into);
            Share(stops[upper].Motion, animator, weight * share, into);
        }
    }

    private sealed class PlaneBlend(NameId x, NameId y, (float X, float Y, Motion Motion)[] points) : Motion
    {
        public override IEnumerable<Clip> Clips => points.SelectMany(point => point.Motion.Clips);

        // Gradient bands: a point's influence falls from 1 where it lies to 0 at whichever neighbour is passed first.
        internal override void Weigh(Animator animator, float weight, List<WeightedClip> into)
        {
            var place = new Vector2(animator.GetFloat(x), animator.GetFloat(y));
            Span<float> influence = stackalloc float[points.Length];
            float total = 0;
            for (int i = 0; i < points.Length; i++)
            {
                var point = new Vector2(points[i].X, points[i].Y);
                influence[i] = 1;
                for (int other = 0; other < points.Length && influence[i] > 0; other++)
                {
                    if (other != i)
                    {
                        var band = new Vector2(points[other].X, points[other].Y) - point;
                        float left = 1 - Vector2.Dot(place - point, band) / band.LengthSquared();
                        influence[i] = Math.Clamp(left, 0, influence[i]);
                    }
                }
                total += influence[i];
            }
            for (int i = 0; i < points.Length; i++)
            {
                Share(points[i].Motion, animator, weight * influence[i] / total, into);
            }
        }
    }
}
