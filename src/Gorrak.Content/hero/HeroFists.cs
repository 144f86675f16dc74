/*
 * Arms the hero with three striking limbs, both hands and the right foot, and answers every hit
 * they land. AddTo builds the melee manager and calls Striker once per limb; Striker hangs a hit
 * box from the bone and returns the record that ties it to a body part. One hit handler and one
 * particle emitter then serve all three limbs.
 */
using Zelk;
using Zelk.vMelee;

namespace Gorrak.Content;

/// <summary>What Gorrak's punches and his kick hit with.</summary>
internal static class HeroFists
{
    private const int PunchDamage = 25;

    /// <summary>Wider than the fist, so that a blow at chest height also catches someone half his size.</summary>
    private const float BlowRadius = 1f;

    public static void AddTo(SceneObject hero, Animator animator)
    {
        var melee = hero.Add(
            new ZelkMeleeManager
            {
                defaultDamage = new ZelkDamage(PunchDamage),
                defaultStaminaCost = 8,
                defaultStaminaRecoveryDelay = 0.4f,
                defaultAttackDistance = 3,

                // No wall is hard enough to throw his fist back.
                hitProperties = { hitDamageTags = ["Enemy", "ShooterAI"], useRecoil = false },
                Members =
                [
                    Striker(animator, vBodyMember.RightArm, Bone.RightHand, Vec.Down * 0.3f),
                    Striker(animator, vBodyMember.LeftArm, Bone.LeftHand, Vec.Down * 0.3f),
                    Striker(animator, "RightLowerLeg", Bone.RightFoot, Vec.Forward * 0.3f),
                ],
            }
        );

        ParticleEmitter puff = Effects.Attach(Effects.HitPuff, hero);
        melee.onDamageHit.Add(hit =>
        {
            // Only what can be damaged gives a puff and a punch sound, so a blow that lands on
            // anything else gets neither from here.
            if (hit.targetCollider.Object.CanReceiveDamage())
            {
                // The emitter is shared, so it must be moved before it plays. With so wide a hit
                // radius the reported point may lie off the body, and the nearest point of the
                // collider brings the puff back to it.
                puff.Transform.Position = hit.targetCollider.ClosestPoint(hit.hitPoint);
                puff.Play();
                Audio.Play(Chance.Cosmetic.Pick(Sounds.Punches), hit.hitPoint);
            }
        });
    }

    private static vBodyMember Striker(Animator animator, string bodyPart, Bone bone, Vector3 offset)
    {
        SceneObject limb = Feeler.Add(animator, bone, bodyPart + " hit box", offset, BlowRadius);
        var attack = limb.Add(
            new ZelkMeleeAttackObject { attackObjectName = bodyPart, hitBoxes = [limb.Add<ZelkHitBox>()] }
        );
        // Tied to the blow becoming dangerous, not to a hit, so a miss whooshes too. The limb's
        // position is read at that moment.
        attack.onEnableDamage.Add(() => Audio.Play(Sounds.HeavyWhoosh, limb.Transform.Position, 0.6f, 0.1f));
        return new vBodyMember
        {
            bodyPart = bodyPart,
            transform = limb.Transform.Parent,
            attackObject = attack,
            isHuman = true,
        };
    }
}
