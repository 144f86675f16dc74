using Zelk.ZelkCharacterController;

namespace Zelk.vEventSystems;

/// <summary>A target that handles melee hits itself, and so can block them.</summary>
public interface ZelkAttackReceiver
{
    void OnReceiveAttack(ZelkDamage damage, ZelkIMeleeFighter? attacker);
}

/// <summary>Is told when one of its attack animations starts and ends.</summary>
public interface ZelkIAttackListener
{
    void OnEnableAttack();
    void OnDisableAttack();
    void ResetAttackTriggers();
}

/// <summary>A character that deals and takes melee hits.</summary>
public interface ZelkIMeleeFighter : ZelkAttackReceiver, ZelkIAttackListener
{
    bool isAttacking { get; }
    bool isArmed { get; }
    bool isBlocking { get; }
    Transform Transform { get; }
    SceneObject Object { get; }
    ZelkICharacter character { get; }

    void BreakAttack(int breakAtkID);
    void OnRecoil(int recoilID);
}
