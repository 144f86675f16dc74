/*
 * Plays the weak attack combo on the animator alone, by setting its trigger and watching the full
 * body layer, and checks that both follow-ups to a jab occur.
 */
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.AI;

public class FighterComboTests : AiScenario
{
    [Fact]
    public void AJabIsFollowedNowByACrossNowByAnUppercut()
    {
        var ai = Spawn(new vControlAIMelee());
        Animator animator = ai.animator;
        int fullBody = animator.LayerIndex("FullBody");
        bool IsIn(string state) => animator.CurrentState(fullBody).IsName(state);

        var followUps = new HashSet<string>();
        // The follow-up varies, so twelve rounds give both a chance to turn up.
        for (int combo = 0; combo < 12; combo++)
        {
            animator.SetTrigger("WeakAttack");
            PlayUntil(() => IsIn("Jab"), 0.5f);
            animator.SetTrigger("WeakAttack");
            PlayUntil(() => IsIn("Cross") || IsIn("Uppercut"), 1);
            followUps.Add(IsIn("Cross") ? "Cross" : "Uppercut");
            PlayUntil(() => IsIn("Empty"), 2);
            // Clears a trigger that was not used up, which would otherwise start the next round
            // early.
            animator.ResetTrigger("WeakAttack");
        }
        Assert.Equal(["Cross", "Uppercut"], followUps.Order());
    }
}
