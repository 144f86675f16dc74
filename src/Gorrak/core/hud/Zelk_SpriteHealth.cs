/*
 * Listens for hits on the health controller among its parents and shows each in two stages: Damage
 * lowers the main bar and raises the counter at once, then the DamageDelay routine draws the
 * trailing bar down after it. Without a healthBar, Frame keeps the main bar level with the health;
 * with one, the routine does so and hides it at the end. While inDelay is set, new hits join the
 * running routine.
 */
namespace Zelk.ZelkCharacterController;

/// <summary>The health bar over a character, with a trailing bar and a counter for the damage just taken.</summary>
public class Zelk_SpriteHealth : ZelkBehaviour
{
    /// <summary>When set, the bar shows only for a while after a hit.</summary>
    public SceneObject? healthBar;
    public bool lookToCamera = true;
    public Slider _healthSlider = null!;
    public Slider _damageDelay = null!;

    /// <summary>Health points that the trailing bar drops each frame.</summary>
    public float _smoothDamageDelay;
    public Label _damageCounter = null!;
    public float _damageCounterTimer = 1.5f;
    public bool _showDamageType = true;

    private ZelkHealthController? healthControl;
    private Transform? cameraMain;
    private bool inDelay;
    private float damage;
    private Routine? delay;

    protected override void Start()
    {
        cameraMain = Camera.Main?.Transform;
        healthControl = GetInParent<ZelkHealthController>();
        if (healthControl is null)
        {
            Log.Warning("The character must have a ICharacter Interface");
            Object.Destroy();
            return;
        }
        if (_healthSlider is null || _damageDelay is null || _damageCounter is null)
        {
            Destroy();
            return;
        }
        healthControl.onReceiveDamage.Add(Damage);
        // Assignments run from the right, so the maximum is in place before the value that fills
        // the bar.
        _healthSlider.Value = _healthSlider.Max = healthControl.MaxHealth;
        _damageDelay.Value = _damageDelay.Max = healthControl.MaxHealth;
        _damageCounter.Text = "";
        healthBar?.SetActive(false);
    }

    protected override void Frame()
    {
        if (healthBar is null)
        {
            UpdateBar();
        }
    }

    public void Damage(ZelkDamage hit)
    {
        // Hits add up until a routine outlasts its wait: 12 and then 8 show as 12 and 20. A single
        // digit is padded, so 5 shows as 05.
        damage += hit.damageValue;
        string type = _showDamageType && !string.IsNullOrEmpty(hit.damageType) ? " : by " + hit.damageType : "";
        _damageCounter.Text = damage.ToString("00") + type;
        _healthSlider.Value -= hit.damageValue;
        if (!inDelay && Object.ActiveInHierarchy)
        {
            // The last hit's routine may still be waiting to hide the bar.
            StopRoutine(delay);
            delay = StartRoutine(DamageDelay());
        }
    }

    /// <summary>
    /// A routine cut short by disabling can't clear the flag itself, and while it is set no hit
    /// starts another.
    /// </summary>
    protected override void WhenDisabled() => inDelay = false;

    private void UpdateBar()
    {
        if (lookToCamera && cameraMain.Exists())
        {
            Transform.LookAt(cameraMain.Position);
        }
        // The bar goes with its character, whether that has died or no longer exists.
        if (!healthControl.Exists() || healthControl.currentHealth <= 0)
        {
            Object.Destroy();
        }
        else
        {
            _healthSlider?.Value = healthControl.currentHealth;
        }
    }

    private IEnumerator<Wait> DamageDelay()
    {
        inDelay = true;
        healthBar?.SetActive(true);
        while (true)
        {
            if (healthBar is not null)
            {
                UpdateBar();
            }
            // From 100 down to 80 at 5 a frame the trailing bar takes four steps. The drop must be
            // above zero, or it never catches up.
            if (_damageDelay.Value <= _healthSlider.Value)
            {
                break;
            }
            _damageDelay.Value -= _smoothDamageDelay;
            yield return Wait.NextFrame;
        }
        // Cleared before the wait, so that a hit during it restarts the routine. The old one then
        // never reaches the reset below, and the counter keeps its total.
        inDelay = false;

        yield return Wait.Seconds(_damageCounterTimer);
        damage = 0;
        _damageCounter.Text = "";
        healthBar?.SetActive(false);
    }
}
