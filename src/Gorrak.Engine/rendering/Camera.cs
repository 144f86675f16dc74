namespace Gorrak.Engine;

/// <summary>
/// A view of the world along its object's forward axis. Screen points are logical pixels from the lower left,
/// viewport points run from 0 to 1, and both carry the distance ahead of the camera in z.
/// </summary>
public sealed class Camera : Visual<Camera>
{
    public const string MainTag = "MainCamera";

    /// <summary>The enabled camera tagged "MainCamera", if there is one.</summary>
    public static Camera? Main
    {
        get
        {
            for (int i = 0; i < Active.Count; i++)
            {
                if (Active[i].Tag == MainTag)
                {
                    return Active[i];
                }
            }
            return null;
        }
    }

    /// <summary>The camera that the window shows: the main one, or else any that is enabled.</summary>
    public static Camera? Shown => Main ?? (Active.Count > 0 ? Active[0] : null);

    /// <summary>Degrees from the bottom of the screen to the top.</summary>
    public float FieldOfView { get; set; } = 60;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;
    public float Aspect => (float)Screen.Width / Screen.Height;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Maps depth to 0..1.</summary>
    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(VerticalRadians, Aspect, NearClip, FarClip);

    private float VerticalRadians => float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));

    /// <summary>Half the width and height of the view one metre ahead.</summary>
    private Vector2 Spread => new Vector2(Aspect, 1) * MathF.Tan(VerticalRadians / 2);

    public Vector3 WorldToViewport(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        float depth = MathF.Abs(seen.Z) < 1e-6f ? 1e-6f : seen.Z;
        Vector2 fromCentre = new Vector2(seen.X, seen.Y) / (Spread * depth);
        return new Vector3((fromCentre + Vector2.One) / 2, seen.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(Screen.Width, Screen.Height, 1);

    /// <summary>The ray from the near plane through a viewport point.</summary>
    public Ray ViewportToRay(Vector2 point)
    {
        Vector3 through = Transform.Rotation * new Vector3((point * 2 - Vector2.One) * Spread, 1);
        return new Ray(Transform.Position + through * NearClip, through.Normalized());
    }

    public Ray ScreenToRay(Vector2 point) => ViewportToRay(point / new Vector2(Screen.Width, Screen.Height));

    /// <summary>Whether any of the box lies in the view, hidden or not.</summary>
    public bool Sees(Bounds bounds) => new Frustum(View * Projection).Touches(bounds);
}
