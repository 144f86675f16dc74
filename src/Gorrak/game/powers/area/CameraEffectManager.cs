using Zelk;

/// <summary>Shakes the view for the hero's blows, and tints it while he roars.</summary>
public class CameraEffectManager : SimpleSingleton<CameraEffectManager>
{
    private const float FilterSeconds = 3;

    /// <summary>The main camera's, unless content sets another.</summary>
    public CameraShake? camShake
    {
        get => field = field.OrNone() ?? Camera.Main?.Get<CameraShake>();
        set;
    }

    /// <summary>The main camera's, unless content sets another.</summary>
    public ColourFilter? camFilter
    {
        get => field = field.OrNone() ?? Camera.Main?.Get<ColourFilter>();
        set;
    }

    public void SmallShake() => Shake(1);

    public void HeavyShake() => Shake(2);

    public void RoarEffect()
    {
        if (camFilter is { IsActiveAndEnabled: false })
        {
            Log.Info("Camera Filter not Enabled");
        }
        CamFilterEnable();
        Shake(5);
        CallOnce(nameof(CamFilterDisable), FilterSeconds);
    }

    public void CamFilterEnable()
    {
        Log.Info("Camera Filter Enabled");
        camFilter?.Enabled = true;
    }

    public void CamFilterDisable() => camFilter?.Enabled = false;

    private void Shake(float magnitude)
    {
        camShake?.Magnitude = magnitude;
        camShake?.Play();
    }
}
