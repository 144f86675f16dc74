/*
 * Copies a controller's state to the screen each time UpdateHUD is called, with Follow easing the
 * sliders towards their targets. Init comes first: it sets the bars and subscribes to hits and
 * death. A hit merely sets damaged, which the next ShowDamageSprite turns into a full flash and
 * clears, so that later calls fade it. Death goes through ShowText, whose message FadeEffect moves
 * along.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>
/// The player's health and stamina bars, the red flash of a hit, a fading message line and the debug panel. Any of the
/// parts may be missing. The player's input keeps it up to date.
/// </summary>
public partial class ZelkHUDController : Component
{
    public Slider? healthSlider;
    public float healthSliderMaxValueSmooth = 10;
    public float healthSliderValueSmooth = 10;
    public Slider? staminaSlider;
    public float staminaSliderMaxValueSmooth = 10;
    public float staminaSliderValueSmooth = 100;
    public Picture? damageImage;
    public float flashSpeed = 5;
    public Colour flashColour = new(1, 0, 0, 0.1f);
    public Picture? displayControls;
    public SceneObject? debugPanel;

    public bool damaged;
    private Label? debugText;

    public virtual void Init(ZelkThirdPersonController cc)
    {
        cc.onDead.Add(OnDead);
        cc.onReceiveDamage.Add(EnableDamageSprite);
        damageImage?.Colour = Colour.Clear;
        // A share of 1 puts the bars at their values at once instead of letting them glide there.
        Follow(healthSlider, cc.MaxHealth, cc.currentHealth, 1, 1);
        Follow(staminaSlider, cc.maxStamina, cc.currentStamina, 1, 1);
    }

    public virtual void UpdateHUD(ZelkThirdPersonController cc)
    {
        UpdateDebugWindow(cc);
        UpdateSliders(cc);
        ChangeInputDisplay();
        ShowDamageSprite();
        FadeEffect();
    }

    public void OnDead(SceneObject dead) => ShowText("You are Dead!");

    public void EnableDamageSprite(ZelkDamage damage)
    {
        damageImage?.Enabled = true;
        damaged = true;
    }

    private void UpdateDebugWindow(ZelkThirdPersonController cc)
    {
        debugPanel?.SetActive(cc.debugWindow);
        if (cc.debugWindow)
        {
            // The label is searched for when the window is first shown, and then kept.
            debugText ??= debugPanel?.GetInChildren<Label>();
            debugText?.Text = cc.DebugInfo();
        }
    }

    private void UpdateSliders(ZelkThirdPersonController cc)
    {
        // The shares apply per call. With a fixed step of 0.02 the health share is 10 * 0.02 =
        // 0.2, so a bar at 100 heading for 50 goes to 90, then 82.
        float step = Clock.FixedDelta;
        Follow(
            healthSlider,
            cc.MaxHealth,
            cc.currentHealth,
            healthSliderMaxValueSmooth * step,
            healthSliderValueSmooth * step
        );
        Follow(
            staminaSlider,
            cc.maxStamina,
            cc.currentStamina,
            staminaSliderMaxValueSmooth * step,
            staminaSliderValueSmooth * step
        );
    }

    private void ChangeInputDisplay() => displayControls?.Enabled = false;

    private void ShowDamageSprite()
    {
        // Each fade starts from the present colour, so it slows as it nears clear. With no image
        // the right side isn't evaluated.
        damageImage?.Colour = damaged
            ? flashColour
            : Colour.Lerp(damageImage.Colour, Colour.Clear, flashSpeed * Clock.Delta);
        damaged = false;
    }

    private static void Follow(Slider? slider, float max, float value, float maxShare, float valueShare)
    {
        if (slider is null)
        {
            return;
        }
        if (slider.Max != max)
        {
            slider.Max = Maths.Lerp(slider.Max, max, maxShare);
            // A new maximum changes how full the bar is though its value stands, so listeners are
            // told here.
            slider.Changed.Raise(slider.Value);
        }
        slider.Value = Maths.Lerp(slider.Value, value, valueShare);
    }
}
