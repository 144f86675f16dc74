namespace Zelk.vCamera;

/// <summary>A volume that gives the fixed-angle camera a new angle when the player walks in.</summary>
public class ZelkChangeCameraAngleTrigger : Component
{
    public bool applyY;
    public bool applyX;

    /// <summary>Yaw and pitch, in degrees.</summary>
    public Vector2 angle;

    /// <summary>Take the angle from the way the volume itself faces.</summary>
    public bool useSelfWorldAngle;
    public ZelkThirdPersonCamera? tpCamera;

    protected override void Start()
    {
        tpCamera = ZelkThirdPersonCamera.instance;
        if (useSelfWorldAngle)
        {
            angle = new Vector2(Transform.Euler.Y, Transform.Euler.X);
        }
        if (TryGet<Collider>(out var volume))
        {
            StartRoutine(Arm(volume));
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Player" && tpCamera.OrNone()?.lerpState is { } state)
        {
            state.fixedAngle = new Vector2(
                applyX ? angle.X : state.fixedAngle.X,
                applyY ? angle.Y : state.fixedAngle.Y
            );
        }
    }

    // A player who starts inside is met again once the camera has its first state.
    private static IEnumerator<Wait> Arm(Collider volume)
    {
        volume.IsTrigger = true;
        volume.Enabled = false;
        yield return Wait.EndOfFrame;
        volume.Enabled = true;
    }
}
