/*
 * Adds the states for striking, being struck, blocking, dying and getting up. Blows start from the
 * Empty state of the FullBody layer and return to it, while staggers and death can break in from
 * any state there. Jolts are added on UnderBody, and blocking and panic take only the arms, on
 * UpperBody. Those layers and their Empty states must exist before these methods run.
 */
using Zelk.vEventSystems;
using Zelk.vMelee;
using static Gorrak.Content.StateTags;

namespace Gorrak.Content;

public sealed partial class FighterController
{
    /// <summary>A state of the "UpperBody" layer, for a graph to play.</summary>
    public const string Panic = "Panic";

    /// <summary>Drawn as a jab starts: which blow follows it.</summary>
    private const string RandomAttack = "RandomAttack";

    private void AddPunches()
    {
        AnimatorState jab = Punch(FighterMoves.Jab(), vBodyMember.LeftArm, damageMultiplier: 1);
        AnimatorState cross = Punch(FighterMoves.Cross(), vBodyMember.RightArm, damageMultiplier: 1);
        AnimatorState uppercut = Punch(FighterMoves.Uppercut(), vBodyMember.RightArm, damageMultiplier: 2);
        When weak = When.On("WeakAttack");
        // A weak attack opens with the jab and can grow into a combination; a strong one goes
        // straight to the uppercut, which has no follow-up. The attackCount of 2 below must match
        // the two values of RandomAttack that have a transition.
        fullBody[Empty].To(jab, 0.1f, weak).To(uppercut, 0.1f, When.On("StrongAttack"));
        // After a jab he follows with either fist, so that a boxer's combination is not read at once.
        jab.With(() => new ZelkRandomAttackBehaviour { attackCount = 2 })
            .Then(cross, 0.7f, 0.1f, weak, When.Is(RandomAttack, 0))
            .Then(uppercut, 0.7f, 0.1f, weak, When.Is(RandomAttack, 1));
        cross.Then(uppercut, 0.7f, 0.1f, weak);
        foreach (AnimatorState punch in (AnimatorState[])[jab, cross, uppercut])
        {
            punch.To(fullBody[Empty], 0.1f, When.On("ResetState")).Then(fullBody[Empty], 0.85f, 0.15f);
        }
    }

    /// <summary>
    /// Damage counts from 0.39 to 0.65 of the clip, around the impact at 0.45; for the jab of 0.644
    /// s that is from 0.25 s to 0.42 s. The window closes before 0.7, where the next blow of a
    /// combination may begin.
    /// </summary>
    private AnimatorState Punch(Clip clip, string fist, int damageMultiplier) =>
        Tag(fullBody.State(clip.Name, clip), "Attack", ZelkAnimatorTags.LockMovement)
            .With(() =>
                new ZelkMeleeAttackControl
                {
                    startDamage = FighterMoves.Impact - 0.06f,
                    endDamage = FighterMoves.Impact + 0.2f,
                    bodyParts = [fist],
                    damageMultiplier = damageMultiplier,
                }
            );

    private void AddReactions()
    {
        // HitDirection has to equal one of these four angles exactly: a value such as 45 starts no
        // stagger.
        foreach (int direction in (int[])[0, 90, -90, 180])
        {
            Clip clip = FighterMoves.Stagger(direction);
            AnimatorState stagger = Tag(fullBody.State(clip.Name, clip), ZelkAnimatorTags.LockMovement)
                .Then(fullBody[Empty], 0.75f, 0.15f);
            // Any state includes Dead, so without the isDead condition a hit would pull a dead
            // fighter out of it.
            fullBody.FromAny(
                stagger,
                0.05f,
                When.On("TriggerReaction"),
                When.Is("HitDirection", direction),
                When.Off("isDead")
            );
        }
        When recoil = When.On("TriggerRecoil");
        AnimatorState shudder = underBody.State("Shudder", FighterMoves.Shudder()).Then(underBody[Empty], 1, 0.05f);
        underBody.FromAny(shudder, 0.03f, recoil, When.Above("RecoilID", -1));

        AnimatorState block = upperBody.State("Block", FighterMoves.Block());
        // Returns to Block even if the guard has been dropped meanwhile; Block then leaves for
        // Empty by its own condition.
        AnimatorState blockHit = upperBody.State("BlockHit", FighterMoves.BlockHit()).Then(block, 0.9f, 0.05f);
        upperBody[Empty].CutTo(block, 0.1f, When.On("IsBlocking"));
        block.CutTo(upperBody[Empty], 0.2f, When.Off("IsBlocking")).To(blockHit, 0.03f, recoil);
        // No transition leads in or out, so whoever plays this loop must also play another state
        // to end it.
        upperBody.State(Panic, FighterMoves.Panic());
    }

    private void AddFalls()
    {
        AnimatorState dead = Tag(
            fullBody.State("Dead", PeopleFalls.PassOut()),
            ZelkAnimatorTags.Dead,
            ZelkAnimatorTags.CustomAction
        );
        fullBody.FromAny(dead, 0.1f, When.On("isDead"));
        dead.To(fullBody[Empty], 0.4f, When.Off("isDead"));
        GetUp("StandUp@FromBack", FighterMoves.StandUpFromBack());
        GetUp("StandUp@FromBelly", FighterMoves.StandUpFromBelly());

        // Leaves at 0.88 of the clip, about 1.23 s into 1.4 s, while the body is still
        // straightening into Stand, so that the fade hides the join.
        void GetUp(string name, Clip clip) =>
            Tag(fullBody.State(name, clip), ZelkAnimatorTags.CustomAction).Then(fullBody[Empty], 0.88f, 0.18f);
    }
}
