namespace Gorrak.Content;

/// <summary>The arrow that hangs over whatever Gorrak's next throw will fly at.</summary>
public sealed class AimMarker : Component
{
    private const float Clearance = 0.5f;

    /// <summary>Metres from the camera beyond which it grows, so that it stays easy to see.</summary>
    private const float NaturalDistance = 22;

    private static readonly Mesh arrow = BuildArrow();

    private Transform shape = null!;

    /// <summary>Makes the object a target of the auto-aim. Its own collider must be on it too.</summary>
    public static AimObject AddTo(SceneObject target, float height)
    {
        // The marker's origin is where the cross-hair goes: the middle of the target.
        var icon = target.Child("AimIcon", Vec.Up * (height / 2));
        var shape = icon.Child("Arrow", Vec.Up * (height / 2 + Clearance));
        shape.Show(arrow).CastsShadow = false;
        icon.Add(new AimMarker { shape = shape.Transform });
        icon.SetActive(false);
        return target.Add(new AimObject { aimIcon = icon });
    }

    protected override void LateFrame()
    {
        float distance = Vector3.Distance(Camera.Main?.Transform.Position ?? default, Transform.Position);
        shape.Rotation = Rot.Euler(0, Clock.Time * 180, 0);
        shape.LocalScale = new Vector3(
            MathF.Max(1, distance / NaturalDistance) * (1 + 0.1f * MathF.Sin(Clock.Time * 8))
        );
    }

    private static Mesh BuildArrow()
    {
        var mesh = new MeshBuilder();
        mesh.Paint(Palette.Ember, glow: 0.7f).Cone(Vec.Up * 0.7f, Vector3.Zero, 0.42f, sides: 4);
        mesh.Paint(Palette.Flame, glow: 0.7f).Cone(Vec.Up * 0.7f, Vec.Up * 0.95f, 0.42f, sides: 4);
        return mesh.Build("AimMarker");
    }
}
