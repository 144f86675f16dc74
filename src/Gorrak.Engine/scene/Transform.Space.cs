namespace Gorrak.Engine;

// A point is turned, scaled and moved; a vector turned and scaled; a direction only turned.
public sealed partial class Transform
{
    public Vector3 Forward
    {
        get => Rotation * Vec.Forward;
        set => Rotation = Rot.Look(value);
    }

    public Vector3 Right => Rotation * Vec.Right;

    public Vector3 Up
    {
        get => Rotation * Vec.Up;
        set => Rotation = Rot.FromTo(Vec.Up, value);
    }

    public Vector3 ToWorldPoint(Vector3 point) => Position + ToWorldVector(point);

    public Vector3 ToWorldVector(Vector3 vector) => Rotation * (WorldScale * vector);

    public Vector3 ToWorldDirection(Vector3 direction) => Rotation * direction;

    public Vector3 ToLocalPoint(Vector3 point) => ToLocalVector(point - Position);

    public Vector3 ToLocalVector(Vector3 vector) => Unscale(ToLocalDirection(vector), WorldScale);

    public Vector3 ToLocalDirection(Vector3 direction) => Rotation.Inverse() * direction;

    /// <summary>Turns to face a world point; stays as it is when standing on it.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        var direction = (point - Position).Normalized();
        if (direction != Vector3.Zero)
        {
            Rotation = Rot.Look(direction, up ?? Vec.Up);
        }
    }

    /// <summary>Turns by Euler angles about its own axes.</summary>
    public void Rotate(Vector3 euler) => LocalRotation = Rot.Normalize(localRotation * Rot.Euler(euler));

    /// <summary>Turns about one of its own axes.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = Rot.Normalize(localRotation * Rot.AngleAxis(degrees, localAxis));

    // An axis scaled to nothing maps everything to zero rather than to NaN.
    private static Vector3 Unscale(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);
}
