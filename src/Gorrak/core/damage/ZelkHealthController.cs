/*
 * Holds a health value that hits, healing, resets and recovery all change through currentHealth.
 * Its setter clamps the value, announces it, runs the health checks, which may start recovery, and
 * then brings isDead into line. TakeDamage first lets listeners alter the hit, then subtracts what
 * is left. Recovery is a routine that waits out the delay and then heals frame by frame through
 * the same setter.
 */
namespace Zelk;

/// <summary>Keeps something's health: takes hits, recovers over time, and announces changes and death.</summary>
public class ZelkHealthController : ZelkBehaviour, ZelkIHealthController
{
    public class ValueChangedEvent : Signal<float>;

    public bool isImmortal;
    public bool fillHealthOnStart = true;
    public int maxHealth = 100;
    public EnemyType enemyType;

    /// <summary>Health regained per second.</summary>
    public float healthRecovery;

    /// <summary>Seconds after a hit before recovery starts.</summary>
    public float healthRecoveryDelay;
    public List<CheckHealthEvent> checkHealthEvents = [];
    public readonly ValueChangedEvent onChangeHealth = new();
    public readonly Signal onResetHealth = new();

    /// <summary>
    /// Seconds left before healing; it runs down only while the recovery routine is stepping.
    /// </summary>
    public float currentHealthRecoveryDelay;
    protected bool inHealthRecovery;
    private Routine? recovery;
    private bool dead;
    private float health;

    public OnReceiveDamage onStartReceiveDamage { get; } = new();
    public OnReceiveDamage onReceiveDamage { get; } = new();
    public OnDead onDead { get; } = new();

    public int MaxHealth
    {
        get => maxHealth;
        set => maxHealth = value;
    }

    public float currentHealth
    {
        get => health;
        set
        {
            // Compares the value before clamping, so setting 130 on a full 100 stores 100 and
            // still raises the signal.
            if (value != health)
            {
                health = Maths.Clamp(value, 0f, maxHealth);
                onChangeHealth.Raise(health);
                HandleCheckHealthEvents();
            }
            // Stands outside the change test so that setting 0 on something that starts at 0 still
            // marks it dead. Health above 0 clears the flag again.
            if (health <= 0f != isDead)
            {
                isDead = health <= 0f;
            }
        }
    }

    public virtual bool isDead
    {
        get => dead;
        set
        {
            var dies = value && !dead;
            // Stored before the signal, so a listener that reads isDead sees true and one that
            // sets it again can't raise onDead twice.
            dead = value;
            if (dies)
            {
                onDead.Raise(Object);
            }
        }
    }

    protected virtual bool canRecoverHealth => health >= 0f && healthRecovery > 0f && health < maxHealth;

    protected override void Start()
    {
        if (fillHealthOnStart)
        {
            currentHealth = maxHealth;
        }
        currentHealthRecoveryDelay = healthRecoveryDelay;
    }

    public virtual void TakeDamage(ZelkDamage? damage)
    {
        if (damage == null)
        {
            return;
        }
        onStartReceiveDamage.Raise(damage);
        // Must come before health changes, because that change can start recovery, whose first
        // step would otherwise heal without the delay.
        currentHealthRecoveryDelay = health <= 0f ? 0f : healthRecoveryDelay;
        if (health > 0f && !isImmortal)
        {
            currentHealth -= damage.damageValue;
        }
        // Reads the hit after its listeners: one that armour brought down to 0 raises nothing,
        // while one on an immortal still does.
        if (damage.damageValue > 0f)
        {
            onReceiveDamage.Raise(damage);
        }
    }

    /// <summary>
    /// Skips isImmortal and the damage signals, as ChangeHealth does; a negative value can kill.
    /// </summary>
    public virtual void AddHealth(int value) => currentHealth += value;

    public virtual void ChangeHealth(int value) => currentHealth = value;

    public virtual void ResetHealth(float health)
    {
        currentHealth = health;
        onResetHealth.Raise();
    }

    public virtual void ResetHealth()
    {
        currentHealth = maxHealth;
        onResetHealth.Raise();
    }

    /// <summary>Adds to the maximum and leaves health as it is.</summary>
    public virtual void ChangeMaxHealth(int value) => maxHealth = Math.Max(0, maxHealth + value);

    public virtual void SetHealthRecovery(float rate)
    {
        healthRecovery = rate;
        BeginRecovery();
    }

    protected virtual void HandleCheckHealthEvents()
    {
        // Listeners may change health; every check answers to the value that started this round.
        var changedTo = health;
        // An index lets a listener add checks during the round, where a foreach would throw.
        for (var i = 0; i < checkHealthEvents.Count; i++)
        {
            if (checkHealthEvents[i].Matches(changedTo))
            {
                checkHealthEvents[i].OnCheckHealth.Raise();
            }
        }
        BeginRecovery();
    }

    private void BeginRecovery()
    {
        // Switching the object off ends the routine without clearing its flag.
        var isRecovering = inHealthRecovery && recovery is not { IsRunning: false };

        // Recovery takes its first step at once: started at zero health, it would undo the fatal hit.
        if (!isRecovering && health > 0f && canRecoverHealth && Object?.ActiveInHierarchy == true)
        {
            // The first step heals inside StartRoutine and comes back here through the setter. An
            // old, stopped routine still held in the field would make that inner call start
            // another one.
            recovery = null;
            recovery = StartRoutine(RecoverHealth());
        }
    }

    protected virtual IEnumerator<Wait> RecoverHealth()
    {
        inHealthRecovery = true;
        while (canRecoverHealth && !isDead)
        {
            HealthRecovery();
            yield return Wait.NextFrame;
        }
        inHealthRecovery = false;
    }

    protected virtual void HealthRecovery()
    {
        if (!canRecoverHealth || isDead)
        {
            return;
        }
        if (currentHealthRecoveryDelay > 0f)
        {
            currentHealthRecoveryDelay -= Clock.Delta;
        }
        else
        {
            // At 5 per second and a frame of 0.02 s this adds 0.1; the setter stops it at
            // maxHealth, which ends the loop.
            currentHealth += healthRecovery * Clock.Delta;
        }
    }
}
