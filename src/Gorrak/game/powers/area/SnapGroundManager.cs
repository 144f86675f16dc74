/// <summary>The ground smash at the end of a dive, and the harmless thump of a hard landing.</summary>
public class SnapGroundManager : SpherePower
{
    /// <summary>An eighth of the smash's reach.</summary>
    public float radius = 5;
    public Template? stoneGroundEffect;
    public Template? smallGroundEffect;
    public SoundSource groundHit = null!;
    public SoundSource groundHitsmall = null!;

    /// <summary>Where the effects appear.</summary>
    public Transform rockTransform = null!;

    public void GroundHit()
    {
        CameraEffectManager.Instance.HeavyShake();
        Log.Info("GroundHit");
        groundHit.Play();
        ShowEffect(stoneGroundEffect, rockTransform);
        StrikeSphere(8 * radius, vehicleFactor: 100, shooterFactor: 150, ForceKind.Impulse);
    }

    public void SmallGroundHit()
    {
        CameraEffectManager.Instance.SmallShake();
        Log.Info("Small Ground Hit");
        groundHitsmall.Play();
        ShowEffect(smallGroundEffect, rockTransform);
    }
}
