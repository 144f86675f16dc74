using Zelk;

/// <summary>The hero's health in the street, which is the one the HUD's bar shows.</summary>
public class PlayerHealthManager : SimpleSingleton<PlayerHealthManager>
{
    public const int FullHealth = 100;
    private const int HealStep = 5;
    private const float DeathDelay = 0.2f;

    // He mends once he has been left alone for a few seconds: under the army's fire that is seldom, and a giant who
    // only mended after a long lull was worn down by stray shots over the longest levels however well he fought.
    private const float HealDelay = 4;
    private const float HealPeriod = 2;

    public int PlayerHealth = FullHealth;
    public Slider? healthBar;
    public ParticleEmitter? hitEffect;

    /// <summary>For hits from the side, the front and the back.</summary>
    public SoundSource[] hitSound = [];

    public readonly Signal onDead = new();

    public Animator? Anim;
    public bool isDead;

    public void TakeDamage(int damage)
    {
        PlayerHealth -= damage;
        ShowHealth();
        CancelCall(nameof(HealDamage));
        if (isDead)
        {
            return;
        }
        if (PlayerHealth >= 0)
        {
            CallRepeating(nameof(HealDamage), HealDelay, HealPeriod);
            return;
        }
        Log.Info("IsDead");
        isDead = true;
        CallAfter(nameof(IsDead), DeathDelay);
    }

    public void IsDead()
    {
        Log.Info("IsDead");
        Anim?.SetBool("isDead", true);
        Anim?.Play("Dead");
        onDead.Raise();
    }

    public void HealDamage()
    {
        if (PlayerHealth >= FullHealth)
        {
            CancelCall(nameof(HealDamage));
            return;
        }
        PlayerHealth = Math.Min(PlayerHealth + HealStep, FullHealth);
        ShowHealth();
    }

    public void HitEffect(string name)
    {
        Log.Info("Hit Effect");
        var sound = name switch
        {
            "LeftHit" or "RightHit" => 0,
            "FrontHit" => 1,
            "BackHit" => 2,
            _ => -1,
        };
        if (sound >= 0)
        {
            hitSound[sound].Play();
            hitEffect?.Play();
        }
    }

    protected override void Start()
    {
        Anim = Get<Animator>();
        ShowHealth();
    }

    private void ShowHealth() => healthBar?.Value = Math.Max(PlayerHealth, 0);
}
