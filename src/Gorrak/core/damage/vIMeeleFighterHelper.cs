/*
 * Routes a melee hit to the target's ZelkAttackReceiver together with the attacker. A target
 * without one gets the plain ApplyDamage, which drops the attacker and gives the hit to each
 * ZelkIDamageReceiver on the object.
 */
namespace Zelk.vEventSystems;

/// <summary>Delivers melee hits, giving a target that can defend itself the first say.</summary>
public static class vIMeeleFighterHelper
{
    public static void ApplyDamage(this SceneObject receiver, ZelkDamage damage, ZelkIMeleeFighter? attacker)
    {
        if (receiver.Get<ZelkAttackReceiver>() is { } defender)
        {
            defender.OnReceiveAttack(damage, attacker);
        }
        else
        {
            receiver.ApplyDamage(damage);
        }
    }

    public static ZelkIMeleeFighter? GetMeleeFighter(this SceneObject target) => target.Get<ZelkIMeleeFighter>();

    public static bool IsMeleeFighter(this SceneObject target) => target.GetMeleeFighter() != null;
}
