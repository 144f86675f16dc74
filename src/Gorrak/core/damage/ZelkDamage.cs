namespace Zelk;

/// <summary>One hit. Its source builds or copies it, and its receivers may change it in place.</summary>
public class ZelkDamage
{
    public float damageValue = 100f;

    /// <summary>Stamina that blocking this hit costs.</summary>
    public float staminaBlockCost = 5f;

    /// <summary>Seconds for which a block pauses the defender's stamina recovery.</summary>
    public float staminaRecoveryDelay = 1f;
    public bool ignoreDefense;
    public bool activeRagdoll;

    /// <summary>Seconds the ragdoll stays limp.</summary>
    public float senselessTime;
    public Transform? sender;
    public Transform? receiver;
    public Vector3 hitPosition;

    /// <summary>Plays a hit reaction; otherwise a recoil, as after a block.</summary>
    public bool hitReaction = true;
    public int recoil_id;
    public int reaction_id;

    /// <summary>The name that damage modifiers filter on.</summary>
    public string? damageType;
    public Vector3 force;

    public ZelkDamage() { }

    public ZelkDamage(int value, bool ignoreReaction = false)
    {
        damageValue = value;
        if (ignoreReaction)
        {
            hitReaction = false;
            recoil_id = -1;
            reaction_id = -1;
        }
    }

    /// <summary>A copy for a new hit, which asks for a reaction again.</summary>
    public ZelkDamage(ZelkDamage other) => CopyFrom(other);

    /// <summary>Makes this the copy for a new hit that the constructor above would make, without a new record.</summary>
    public void CopyFrom(ZelkDamage other)
    {
        hitReaction = true;
        damageValue = other.damageValue;
        staminaBlockCost = other.staminaBlockCost;
        staminaRecoveryDelay = other.staminaRecoveryDelay;
        ignoreDefense = other.ignoreDefense;
        activeRagdoll = other.activeRagdoll;
        senselessTime = other.senselessTime;
        sender = other.sender;
        receiver = other.receiver;
        hitPosition = other.hitPosition;
        recoil_id = other.recoil_id;
        reaction_id = other.reaction_id;
        damageType = other.damageType;
        force = other.force;
    }

    public void ReduceDamage(float percent) => damageValue = MathF.Truncate(damageValue - damageValue * percent / 100f);
}
