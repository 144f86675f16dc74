namespace Zelk.vMelee;

/// <summary>Picks which of several attacks follows its state.</summary>
public class ZelkRandomAttackBehaviour : StateBehaviour
{
    public int attackCount;

    public override void Enter(Animator animator, StateInfo state, int layer) =>
        animator.SetInt("RandomAttack", Chance.Range(0, attackCount));
}
