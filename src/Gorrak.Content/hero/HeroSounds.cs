/*
 * Gives the hero footsteps that change with the ground, and noises for jumping, rolling, skidding,
 * blocking, pain and death. AddFootsteps puts a trigger on each foot and fills the table of
 * surfaces through Surface. AddVoice subscribes to the controller's events and sends each one
 * through the local Say, which holds the shared place and loudness. Neither method depends on the
 * other having run.
 */
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Gorrak's footsteps, and the noises of his own body.</summary>
internal static class HeroSounds
{
    public static void AddFootsteps(SceneObject hero, Animator animator) =>
        hero.Add(
            new ZelkFootStep
            {
                // The clips say when a foot lands; the triggers only say on what.
                _useTriggerEnter = false,
                leftFootTrigger = Foot(animator, Bone.LeftFoot),
                rightFootTrigger = Foot(animator, Bone.RightFoot),
                defaultSurface = Surface(Sounds.GiantSteps),
                customSurfaces =
                [
                    Surface(Sounds.GiantSteps, "Dirt", soft: true),
                    Surface(Sounds.StoneSteps, "Stone"),
                    Surface(Sounds.WoodSteps, "Wood", dusty: false),
                    Surface(Sounds.MetalSteps, "Metal", dusty: false),
                    Surface(Sounds.GrassSteps, "Grass", dusty: false, soft: true),
                    Surface(Sounds.SandSteps, "Sand", soft: true),
                    Surface(Sounds.WaterSteps, "Water", dusty: false),
                ],
            }
        );

    /// <summary>
    /// The bone's own name goes into the trigger's name, which keeps left and right apart in the
    /// hierarchy.
    /// </summary>
    private static ZelkFootStepTrigger Foot(Animator animator, Bone bone) =>
        Feeler.Add(animator, bone, $"{bone} trigger", new(0, -0.12f, 0.15f), radius: 0.22f).Add<ZelkFootStepTrigger>();

    /// <summary>
    /// Dust and prints are chosen separately: "Dirt" gets both, "Stone" a puff but no print,
    /// "Grass" a print but no puff, "Metal" neither. The print is assigned even to hard ground,
    /// where useStepMark keeps it off.
    /// </summary>
    private static ZelkAudioSurface Surface(
        SoundClip[] steps,
        string name = "",
        bool dusty = true,
        bool soft = false
    ) =>
        new()
        {
            TextureOrMaterialNames = [name],
            audioSource = SoundObject.Plain,
            audioClips = [.. steps],
            particleObject = dusty ? Effects.FootstepPuff : null,
            useStepMark = soft,
            stepMark = Effects.FootstepMark,
            stepLayer = LayerMask.Of(Layers.Default),
        };

    public static void AddVoice(ZelkThirdPersonController controller, ZelkMeleeCombatInput input)
    {
        controller.OnJump.Add(() => Say(Sounds.Jump));
        controller.OnRoll.Add(() => Say(Sounds.HeavyWhoosh));
        // Whether he is grounded is read when the sprint ends, so one that ends in mid-air makes
        // no skid.
        controller.OnFinishSprinting.Add(() => Say(Sounds.Skid, when: controller.isGrounded));
        // The hitReaction flag sorts the hits: a blocked one without a reaction sounds the block
        // here, and only one with a reaction can groan below. An unblocked hit without a reaction
        // makes neither sound.
        controller.onStartReceiveDamage.Add(hit => Say(Sounds.Block, when: input.isBlocking && !hit.hitReaction));
        // ShouldGroan is asked afresh at each hit, so street health added or removed later counts
        // at once. It also keeps groans from piling up on one still sounding, and from joining the
        // death cry.
        controller.onReceiveDamage.Add(hit => Say(Sounds.HeroHurt, when: hit.hitReaction && ShouldGroan()));
        controller.onDead.Add(_ => Say(Sounds.HeroDeath));

        // In the city, his street health groans for him.
        bool ShouldGroan() =>
            !controller.isDead && !Audio.IsSounding(Sounds.HeroHurt) && controller.Get<PlayerHealthManager>() is null;

        void Say(SoundClip clip, bool when = true)
        {
            if (when)
            {
                Audio.Play(clip, controller.Transform.Position, 0.8f, 0.06f);
            }
        }
    }
}
