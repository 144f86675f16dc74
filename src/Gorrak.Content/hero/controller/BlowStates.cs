/*
 * Fills the animator's layers with melee states and the transitions between them. Blows and
 * staggers start from the full-body layer's Empty state, guards live on the upper-body layer, and
 * flinches on the layer beneath, where they add to the rest. The constructor makes the recoil, the
 * kick and the bare-handed combo; Blow, AddCombo and AddGuard then let weapons join in, and
 * AddReactions adds the hits and the unarmed guard. Animator parameters such as "AttackID",
 * "DefenseID" and "HitDirection" choose which state is entered.
 */
using Zelk.Utils;
using Zelk.vMelee;
using static Gorrak.Content.GorrakController;
using static Gorrak.Content.GorrakLayers;

namespace Gorrak.Content;

/// <summary>Gorrak's punches and kick, the combos that weapons join, his flinches and staggers, and his guards.</summary>
internal sealed class BlowStates
{
    /// <summary>
    /// Each direction is both the value matched against "HitDirection" and the angle that Flinch
    /// and Stagger lean away from; each name also serves as the flinch's effect.
    /// </summary>
    private static readonly (string Name, int Direction)[] HitSides =
    [
        ("FrontHit", 0),
        ("RightHit", 90),
        ("LeftHit", -90),
        ("BackHit", 180),
    ];

    private static readonly When[] Kicking = [When.On("WeakAttack"), When.Is("AttackID", KickId)];

    private readonly GorrakLayers layers;
    private readonly AnimatorState recoil;
    private readonly AnimatorState kick;

    public BlowStates(GorrakLayers layers)
    {
        this.layers = layers;
        // The order matters: EndBlow reads recoil, and AddCombo reads both recoil and kick, so
        // these are set before either is called.
        recoil = layers.Move("Recoil", GorrakReactions.Stagger(0).Once("Recoil"), 0.5f).AtSpeed(1.3f);
        kick = Blow("RightFrontKick", GorrakBlows.Kick(), vAttackType.Unarmed, 2, "RightLowerLeg");
        layers.FullBody[Empty].CutTo(kick, 0.08f, Kicking);
        EndBlow(kick);
        AddCombo(
            0,
            Blow("Punches.RightPunch", GorrakBlows.Punch(), vAttackType.Unarmed, 1, "RightLowerArm"),
            Blow("Punches.LeftPunch", GorrakBlows.Punch().Mirrored(), vAttackType.Unarmed, 1, "LeftLowerArm"),
            Blow("Punches.Hammer", GorrakBlows.Hammer(), vAttackType.Unarmed, 2, "RightLowerArm", "LeftLowerArm")
        );
    }

    /// <summary>Blows that follow one another, round and round, for as long as he keeps attacking.</summary>
    public void AddCombo(int attackId, params AnimatorState[] combo)
    {
        // The id tells this combo from others and from the kick, which shares the "WeakAttack"
        // trigger.
        When[] attacking = [When.On("WeakAttack"), When.Is("AttackID", attackId)];
        layers.FullBody[Empty].CutTo(combo[0], 0.08f, attacking);
        // The remainder closes the ring: three blows run 0, 1, 2, 0. The last one waits until 0.7
        // instead of 0.5 before the round starts again. At least one blow is needed, as combo[0]
        // is the way in.
        for (int i = 0; i < combo.Length; i++)
        {
            // The kick's id lasts one frame, so it cannot wait its turn as a punch does.
            combo[i]
                .Then(combo[(i + 1) % combo.Length], i == combo.Length - 1 ? 0.7f : 0.5f, 0.12f, attacking)
                .To(kick, 0.12f, Kicking);
            EndBlow(combo[i]);
        }
    }

    private void EndBlow(AnimatorState blow) =>
        Root(blow, 0.65f, layers.FullBody[Empty])
            .To(recoil, 0.08f, When.On("TriggerRecoil"), When.Above("RecoilID", 0));

    /// <summary>An attack whose hit boxes open as its clip's first event, the impact, comes.</summary>
    public AnimatorState Blow(string path, Keys keys, vAttackType type, int damageMultiplier, params string[] bodyParts)
    {
        // The clip is named by what follows the first dot, "RightPunch" for "Punches.RightPunch".
        // Without a dot IndexOf gives -1, so the slice starts at 0 and keeps the whole path.
        var clip = keys.Once(path[(path.IndexOf('.') + 1)..]);
        // Keys without an event fail here, and an event placed before the impact would open the
        // hit boxes early.
        float impact = clip.Events[0].Time;
        // An impact at 0.34 opens the hit boxes from 0.31 to 0.54. A damage multiplier of 1 gives
        // reaction 0, and 2 gives reaction 1.
        return layers
            .FullBody.State(path, clip)
            .Softened(0.1f)
            .With(() =>
                new ZelkMeleeAttackControl
                {
                    startDamage = impact - 0.03f,
                    endDamage = impact + 0.2f,
                    meleeAttackType = type,
                    bodyParts = [.. bodyParts],
                    damageMultiplier = damageMultiplier,
                    reactionID = damageMultiplier - 1,
                    recoilID = 1,
                }
            );
    }

    // Flinches are added beneath the other layers and a stagger starts only from rest, so no hit cuts a power short.
    public void AddReactions()
    {
        foreach (var (name, direction) in HitSides)
        {
            When[] hit = [When.On("TriggerReaction"), When.Is("HitDirection", direction)];
            var flinch = GorrakReactions.Flinch(direction, 13, name).Once(name);
            layers.UnderBody.FromAny(Jolt(flinch), 0.05f, hit);

            var stagger = layers.Move(
                $"Staggers.Heavy{name}",
                GorrakReactions.Stagger(direction).Once($"Heavy{name}"),
                0.55f
            );
            // Besides the hit itself, this asks for a reaction above 0, firm ground, nothing
            // carried and no climb; a hit that fails one of these leaves him with the flinch.
            layers
                .FullBody[Empty]
                .To(
                    stagger,
                    0.06f,
                    [
                        .. hit,
                        When.Above("ReactionID", 0),
                        When.On("IsGrounded"),
                        When.Off(IsCarrying),
                        ClimbStates.NotClimbing,
                    ]
                );
        }
        // No effect name is passed, so this jolt carries no "HitEffect" event.
        layers.UnderBody.FromAny(Jolt(GorrakReactions.Flinch(0, 5).Once("Shudder")), 0.05f, When.On("TriggerRecoil"));

        AddGuard("Block", 0, GorrakReactions.Covered);
    }

    /// <summary>The guard that he holds while he blocks with whatever has this "DefenseID".</summary>
    public void AddGuard(string name, int defenseId, Pose pose)
    {
        var block = layers.UpperBody.State(name, GorrakGaits.Breathing(name, pose));
        // BlockHit starts and ends on the guard's own pose, so the way back to block shows no
        // jump.
        var blockHit = layers
            .UpperBody.State($"{name}Hit", GorrakReactions.BlockHit(pose).Once($"{name}Hit"))
            .Then(block, 0.9f, 0.05f);
        layers
            .UpperBody[Empty]
            .CutTo(block, 0.12f, When.On("IsBlocking"), When.Is("DefenseID", defenseId), When.Off(IsCarrying));
        // Above and Below together mean any other "DefenseID": if it changes while he blocks, he
        // drops to Empty, from where the guard with the new id can start.
        block
            .CutTo(layers.UpperBody[Empty], 0.2f, When.Off("IsBlocking"))
            .CutTo(layers.UpperBody[Empty], 0.2f, When.On(IsCarrying))
            .To(layers.UpperBody[Empty], 0.1f, When.Above("DefenseID", defenseId))
            .To(layers.UpperBody[Empty], 0.1f, When.Below("DefenseID", defenseId))
            .To(blockHit, 0.03f, When.On("TriggerRecoil"));
    }

    /// <summary>
    /// The state takes its clip's name, so each jolt needs a name of its own on this layer.
    /// </summary>
    private AnimatorState Jolt(Clip clip) =>
        layers
            .UnderBody.State(clip.Name, clip)
            .With(() => new ZelkResetTrigger { trigger = "ResetState", resetOnEnter = true })
            .Then(layers.UnderBody[Empty], 1, 0.05f);
}
