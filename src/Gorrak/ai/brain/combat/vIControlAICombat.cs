using Zelk.vMelee;

namespace Zelk.ZelkCharacterController.AI;

/// <summary>An AI character that fights, as the combat actions drive it.</summary>
public interface vIControlAICombat : ZelkIControlAI
{
    /// <summary>Passed as an attack id, leaves the choice to the fighter's weapon.</summary>
    const int OwnAttack = -1;

    /// <summary>-1 left, 0 none, 1 right.</summary>
    int strafeCombatSide { get; }
    float minDistanceOfTheTarget { get; }
    float combatRange { get; }
    bool isInCombat { get; set; }
    bool strafeCombatMovement { get; }
    int attackCount { get; set; }
    float attackDistance { get; }
    bool isAttacking { get; }
    bool canAttack { get; }
    bool isBlocking { get; }
    bool canBlockInCombat { get; }
    bool isAiming { get; }
    bool isArmed { get; }

    void InitAttackTime();
    void ResetAttackTime();
    void Attack(bool strongAttack = false, int attackID = OwnAttack, bool forceCanAttack = false);
    void ResetBlockTime();
    void Blocking();
    void AimTo(Vector3 point, float stayLookTime = 1, object? sender = null);
    void AimToTarget(float stayLookTime = 1, object? sender = null);
}

/// <summary>An AI character that fights with fists or hand weapons.</summary>
public interface vIControlAIMelee : vIControlAICombat
{
    ZelkMeleeManager? MeleeManager { get; set; }

    void SetMeleeHitTags(List<string> tags);
}
