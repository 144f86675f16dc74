namespace Gorrak.Desktop;

/// <summary>
/// The point lights that are drawn this frame: those in view that are nearest to the camera. Each thing is lit by
/// those of them that reach it, named by a set of bits, one a lamp.
/// </summary>
internal sealed class Lamps
{
    public const int Most = 4;

    /// <summary>Every set of the lamps, the empty one first.</summary>
    public const int Sets = 1 << Most;

    private readonly Ranking<Light> candidates = new();

    /// <summary>Each lamp's position, and one over its range.</summary>
    private readonly Vector4[] places = new Vector4[Most];
    private readonly Vector4[] colours = new Vector4[Most];

    // The lamps of one set, in the shader's places from the first.
    private readonly Vector4[] setPlaces = new Vector4[Most];
    private readonly Vector4[] setColours = new Vector4[Most];
    private int count;

    /// <summary>The set of all the lamps drawn this frame.</summary>
    public int All => (1 << count) - 1;

    public void Choose(in View view)
    {
        candidates.Clear();
        for (int i = 0; i < Light.Active.Count; i++)
        {
            Light light = Light.Active[i];
            Vector3 position = light.Transform.Position;
            bool shines = light.Intensity > 0 && light.Range > 0;
            if (shines && view.Frustum.Touches(new Bounds(position, new Vector3(2 * light.Range))))
            {
                candidates.Add(light, Vector3.Distance(position, view.Eye) - light.Range);
            }
        }

        ReadOnlySpan<Light> nearest = candidates.Sorted();
        count = Math.Min(Most, nearest.Length);
        Array.Clear(colours);
        for (int i = 0; i < count; i++)
        {
            places[i] = new Vector4(nearest[i].Transform.Position, 1 / nearest[i].Range);
            colours[i] = nearest[i].Colour.ToVector() * nearest[i].Intensity;
        }
    }

    /// <summary>The set of lamps whose light reaches into the box.</summary>
    public int Reach(Bounds bounds)
    {
        int set = 0;
        for (int i = 0; i < count; i++)
        {
            Vector3 position = places[i].AsVector3();
            if (Vector3.Distance(position, bounds.ClosestPoint(position)) * places[i].W < 1)
            {
                set |= 1 << i;
            }
        }
        return set;
    }

    /// <summary>Hands the shader the lamps of the set, as many as it was made for.</summary>
    public void ApplyTo(ShaderProgram program, int set)
    {
        Array.Clear(setColours);
        for (int i = 0, place = 0; i < count; i++)
        {
            if ((set & 1 << i) != 0)
            {
                (setPlaces[place], setColours[place]) = (places[i], colours[i]);
                place++;
            }
        }
        program.Set("lampPlaces", setPlaces);
        program.Set("lampColours", setColours);
    }
}
