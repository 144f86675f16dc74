namespace Zelk.ZelkCharacterController;

/// <summary>Where the lock-on marker goes.</summary>
public static class vLockOnHelper
{
    /// <summary>The middle of the target's collider, raised by a fraction of its diagonal.</summary>
    public static Vector3 GetPointOffBoundsCenter(this Transform target, float heightOffset)
    {
        var bounds = target.Get<Collider>()?.Bounds ?? new Bounds(target.Position, Vector3.Zero);
        return bounds.Center + Vec.Up * bounds.Size.Length() * heightOffset;
    }

    /// <summary>That point on the canvas, measured from the canvas's centre.</summary>
    public static Vector2 GetScreenPointOffBoundsCenter(
        this Transform target,
        Canvas canvas,
        Camera cam,
        float heightOffset
    )
    {
        var viewport = cam.WorldToViewport(target.GetPointOffBoundsCenter(heightOffset));
        return (viewport.AsVector2() - new Vector2(0.5f)) * canvas.Size;
    }
}
