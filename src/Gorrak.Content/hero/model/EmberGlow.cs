using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Gorrak's seams and eyes: they pulse as he breathes, flare in his great moves and go out when he dies.</summary>
public sealed class EmberGlow(Animator animator, Material skin) : Component
{
    /// <summary>The tag of the states in which he flares.</summary>
    public const string FlareTag = "Flare";

    // Any brighter and the orange clips to lemon yellow.
    private const float Flaring = 1.6f;
    private const float Cold = 0.12f;
    private const float ChangePerSecond = 2.5f;

    // Tags that state behaviours hold for a while are told to his motor, not written on the states; the menu's Gorrak
    // has no motor and goes by the states alone.
    private ZelkThirdPersonAnimator? motor;

    protected override void Start() => motor = Get<ZelkThirdPersonAnimator>();

    protected override void Frame()
    {
        float resting = 0.95f + 0.1f * Baker.Wave(Clock.Time / GorrakGaits.BreathSeconds);
        float target =
            IsIn("Dead") ? Cold
            : IsIn(FlareTag) ? Flaring
            : resting;
        skin.Glow = float.Lerp(skin.Glow, target, Maths.Clamp01(ChangePerSecond * Clock.Delta));
    }

    private bool IsIn(string tag)
    {
        if (motor.Exists() && motor.IsAnimatorTag(tag))
        {
            return true;
        }
        for (int layer = 0; layer < animator.LayerCount; layer++)
        {
            if (animator.CurrentState(layer).HasTag(tag))
            {
                return true;
            }
        }
        return false;
    }
}
