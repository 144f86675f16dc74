/*
 * Captures the camera's pose, shake, projection and active filters once, at construction, so that
 * culling and shaders in a frame work from the same values.
 */
namespace Gorrak.Desktop;

/// <summary>What the camera shows in one frame, with its shake and the screen filters applied.</summary>
internal readonly struct View
{
    /// <summary>The engine's projections give depth from 0 to 1; OpenGL wants it from -1 to 1.</summary>
    public static readonly Matrix4x4 ToGlDepth = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public readonly Vector3 Eye;
    public readonly Vector3 Forward;
    public readonly float FarClip;
    public readonly Frustum Frustum;
    public readonly Matrix4x4 ViewProjection;
    public readonly Matrix4x4 ScreenToDirection;
    /// <summary>
    /// The constructor multiplies onto this identity, so no active filters leaves it unchanged; a
    /// default View skips it and holds zeros.
    /// </summary>
    public readonly Matrix4x4 ColourFilter = Matrix4x4.Identity;

    public View(Camera camera)
    {
        Quaternion rotation = camera.Transform.Rotation;
        if (camera.Get<CameraShake>() is { IsActiveAndEnabled: true } shake)
        {
            // Multiplied on the right, the tilt turns about the camera's own axes; Eye stays put.
            rotation *= Rot.Euler(shake.Tilt);
        }

        Eye = camera.Transform.Position;
        Forward = rotation * Vec.Forward;
        FarClip = camera.FarClip;
        Matrix4x4 projection = camera.Projection;
        Matrix4x4 viewProjection = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, rotation * Vec.Up) * projection;
        // Takes the matrix before ToGlDepth, while depth still runs from 0 to 1.
        Frustum = new Frustum(viewProjection);
        ViewProjection = viewProjection * ToGlDepth;
        // Undoes the projection's scale, then rotates: with M11 = 2, screen x = 1 becomes 0.5
        // before the turn.
        ScreenToDirection =
            Matrix4x4.CreateScale(1 / projection.M11, 1 / projection.M22, 1) * Matrix4x4.CreateFromQuaternion(rotation);

        for (int i = 0; i < ScreenFilter.Active.Count; i++)
        {
            ColourFilter *= ScreenFilter.Active[i].Matrix;
        }
    }
}
