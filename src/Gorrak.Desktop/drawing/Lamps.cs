namespace Gorrak.Desktop;

/// <summary>The point lights that are drawn this frame: those in view that are nearest to the camera.</summary>
internal sealed class Lamps
{
    private const int Most = 4;

    private readonly Ranking<Light> candidates = new();

    /// <summary>Each lamp's position, and one over its range.</summary>
    private readonly Vector4[] places = new Vector4[Most];
    private readonly Vector4[] colours = new Vector4[Most];
    private int count;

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

    public bool Reach(Bounds bounds)
    {
        for (int i = 0; i < count; i++)
        {
            Vector3 position = places[i].AsVector3();
            if (Vector3.Distance(position, bounds.ClosestPoint(position)) * places[i].W < 1)
            {
                return true;
            }
        }
        return false;
    }

    public void ApplyTo(ShaderProgram program)
    {
        program.Set("lampPlaces", places);
        program.Set("lampColours", colours);
    }
}
