/*
 * Draws on world points rather than the object's pose, so the box is gathered from them anew at
 * each call.
 */
namespace Gorrak.Engine;

/// <summary>An unlit ribbon through world points that always faces the camera.</summary>
public class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Colour StartColour { get; set; } = Colour.White;
    public Colour EndColour { get; set; } = Colour.White;

    public override Bounds Bounds
    {
        get
        {
            // Without points the box sits at the object's own position.
            Vector3 min = Points.Count > 0 ? Points[0] : Transform.Position;
            Vector3 max = min;
            foreach (Vector3 point in Points)
            {
                min = Vector3.Min(min, point);
                max = Vector3.Max(max, point);
            }
            // The wider end pads the size: widths 0.1 and 0.3 add 0.15 on each side.
            return new Bounds((min + max) / 2, max - min + new Vector3(MathF.Max(StartWidth, EndWidth)));
        }
    }
}
