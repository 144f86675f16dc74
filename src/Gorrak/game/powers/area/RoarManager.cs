using Zelk.ZelkCharacterController;

/// <summary>The roar: the hero glows and smokes, and everything around him is blown away.</summary>
public class RoarManager : SpherePower
{
    /// <summary>Seconds from the start of a roar until the hero can move again and his glow fades.</summary>
    private const float RoarSeconds = 7;
    private const float GlowStep = 0.1f;
    private const float GlowStepSeconds = 0.1f;

    public Light frontLight = null!;
    public Light backLight = null!;
    public SceneObject bodySmoke = null!;
    public float targetIntensityValue = 1.5f;

    /// <summary>A tenth of the roar's reach.</summary>
    public float radius = 10;
    public SoundSource roarSound = null!;
    public Template? smallGroundEffect;

    /// <summary>Where the impact's effect appears.</summary>
    public Transform rockTransform = null!;

    /// <summary>The clip event at the start of the roar.</summary>
    public void Roar()
    {
        ShowGlow(true);
        SetIntensity(0);
        StartRoutine(Effectplus());
        RemoveGlow();
    }

    public void RemoveGlow() => StartRoutine(EffectMinus());

    /// <summary>The clip event of the roar's impact.</summary>
    public void CameraShake()
    {
        CameraEffectManager.Instance.RoarEffect();
        roarSound.Play();
        ExplossionForce();
    }

    private void ExplossionForce()
    {
        ShowEffect(smallGroundEffect, rockTransform);
        StrikeSphere(10 * radius, vehicleFactor: 100, shooterFactor: 150, ForceKind.Force);
    }

    private IEnumerator<Wait> Effectplus()
    {
        for (float intensity = 0; intensity <= targetIntensityValue; )
        {
            SetIntensity(intensity += GlowStep);
            yield return Wait.Seconds(GlowStepSeconds);
        }
    }

    private IEnumerator<Wait> EffectMinus()
    {
        yield return Wait.Seconds(RoarSeconds);
        // The roar may sit on an object of his own, below him.
        GetInParent<ZelkMeleeCombatInput>()?.isRoaring = false;
        for (float intensity = targetIntensityValue; intensity >= 0; )
        {
            SetIntensity(intensity -= GlowStep);
            yield return Wait.Seconds(GlowStepSeconds);
        }
        ShowGlow(false);
    }

    private void SetIntensity(float intensity) => frontLight.Intensity = backLight.Intensity = MathF.Max(0, intensity);

    private void ShowGlow(bool shown)
    {
        frontLight.Object.SetActive(shown);
        backLight.Object.SetActive(shown);
        bodySmoke.SetActive(shown);
    }
}
