/*
 * Builds the bare-handed blows, the reactions to hits and the guard. AddBlows starts a punch or
 * the kick from the full-body layer's empty state when "WeakAttack" comes with the matching
 * "AttackID", and Blow times the hit boxes of each from its clip. AddReactions answers
 * "TriggerReaction" with a flinch on the layer beneath, adding a full-body stagger for heavier
 * hits, and runs the guard on the upper body.
 */
using Zelk.Utils;
using Zelk.vMelee;

namespace Gorrak.Content;

public sealed partial class GorrakController
{
    /// <summary>The "AttackID" of the kick. Bare fists have 0; weapons take 2 and up.</summary>
    public const int KickId = 1;

    /// <summary>
    /// "HitDirection" is compared with these degrees one by one, so it must arrive as one of the
    /// four: 45 or -180 would match no side.
    /// </summary>
    private static readonly (string Name, int Direction)[] HitSides =
    [
        ("FrontHit", 0),
        ("RightHit", 90),
        ("LeftHit", -90),
        ("BackHit", 180),
    ];

    private void AddBlows()
    {
        When[] punching = [When.On("WeakAttack"), When.Is("AttackID", 0)];
        var recoil = Move("Recoil", GorrakReactions.Stagger(0).Once("Recoil"), 0.5f).AtSpeed(1.3f);
        var kick = Blow("RightFrontKick", GorrakBlows.Kick(), 2, "RightLowerLeg");
        AnimatorState[] combo =
        [
            Blow("Punches.RightPunch", GorrakBlows.Punch(), 1, "RightLowerArm"),
            Blow("Punches.LeftPunch", GorrakBlows.Punch().Mirrored(), 1, "LeftLowerArm"),
            Blow("Punches.Hammer", GorrakBlows.Hammer(), 2, "RightLowerArm", "LeftLowerArm"),
        ];

        When[] kicking = [When.On("WeakAttack"), When.Is("AttackID", KickId)];
        fullBody[Empty].CutTo(combo[0], 0.08f, punching).CutTo(kick, 0.08f, kicking);
        // The remainder closes the ring: after the last blow, index 2, comes (2 + 1) % 3 = 0, the
        // right punch. That last blow, the hammer, holds until 0.7 of its clip before the next may
        // start, the punches until 0.5.
        for (int i = 0; i < combo.Length; i++)
        {
            // The kick's id lasts one frame, so it cannot wait its turn as a punch does.
            combo[i]
                .Then(combo[(i + 1) % combo.Length], i == combo.Length - 1 ? 0.7f : 0.5f, 0.12f, punching)
                .To(kick, 0.12f, kicking);
        }
        foreach (var blow in combo.Append(kick))
        {
            Root(blow, 0.65f, fullBody[Empty]).To(recoil, 0.08f, When.On("TriggerRecoil"), When.Above("RecoilID", 0));
        }
    }

    /// <summary>An attack whose hit boxes open as its clip's first event, the impact, comes.</summary>
    private AnimatorState Blow(string path, Keys keys, int damageMultiplier, params string[] bodyParts)
    {
        // Drops the group before the dot: "Punches.LeftPunch" names its clip "LeftPunch". Without
        // a dot IndexOf gives -1, so the cut starts at 0 and "RightFrontKick" stays whole.
        var clip = keys.Once(path[(path.IndexOf('.') + 1)..]);
        // The keys must carry at least one event, and the impact must be the first, or this throws
        // or times the hit boxes wrongly. An impact at 0.4 opens them from 0.37 to 0.6.
        float impact = clip.Events[0].Time;
        // The reaction follows from the damage: a multiplier of 1 gives reaction 0, and 2 gives 1,
        // the least that passes the stagger's test for a "ReactionID" above 0.
        return fullBody
            .State(path, clip)
            .Softened(0.1f)
            .With(() =>
                new ZelkMeleeAttackControl
                {
                    startDamage = impact - 0.03f,
                    endDamage = impact + 0.2f,
                    bodyParts = [.. bodyParts],
                    damageMultiplier = damageMultiplier,
                    reactionID = damageMultiplier - 1,
                    recoilID = 1,
                }
            );
    }

    // Flinches are added beneath the other layers and a stagger starts only from rest, so no hit cuts a power short.
    private void AddReactions()
    {
        foreach (var (name, direction) in HitSides)
        {
            When[] hit = [When.On("TriggerReaction"), When.Is("HitDirection", direction)];
            var flinch = GorrakReactions.Flinch(direction, 13, name).Once(name);
            underBody.FromAny(Jolt(flinch), 0.05f, hit);

            var stagger = Move($"Staggers.Heavy{name}", GorrakReactions.Stagger(direction).Once($"Heavy{name}"), 0.55f);
            // The two conditions of the flinch are spread in with the rest, and all must hold. A
            // hit taken in the air, on a ladder or while carrying therefore brings the flinch
            // alone.
            fullBody[Empty]
                .To(
                    stagger,
                    0.06f,
                    [.. hit, When.Above("ReactionID", 0), When.On("IsGrounded"), When.Off(IsCarrying), NotClimbing]
                );
        }
        underBody.FromAny(Jolt(GorrakReactions.Flinch(0, 5).Once("Shudder")), 0.05f, When.On("TriggerRecoil"));

        var block = upperBody.State("Block", GorrakReactions.Block());
        var blockHit = upperBody.State("BlockHit", GorrakReactions.BlockHit()).Then(block, 0.9f, 0.05f);
        upperBody[Empty].CutTo(block, 0.12f, When.On("IsBlocking"), When.Off(IsCarrying));
        // Lowering the guard and starting to carry are separate exits because either alone must
        // end the block; conditions within one exit would have to hold together.
        block
            .CutTo(upperBody[Empty], 0.2f, When.Off("IsBlocking"))
            .CutTo(upperBody[Empty], 0.2f, When.On(IsCarrying))
            .To(blockHit, 0.03f, When.On("TriggerRecoil"));
    }

    /// <summary>
    /// The clip's name also names the state, so each jolt needs a name of its own.
    /// </summary>
    private AnimatorState Jolt(Clip clip) =>
        underBody
            .State(clip.Name, clip)
            .With(() => new ZelkResetTrigger { trigger = "ResetState", resetOnEnter = true })
            .Then(underBody[Empty], 1, 0.05f);
}
