using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Content;

/// <summary>Gorrak as the player plays him. Each concern adds its components through a type of its own.</summary>
public static class Hero
{
    public const float Height = 4f;
    public const float Radius = 0.9f;

    /// <summary>Kilograms.</summary>
    public const float Mass = 3000f;

    /// <summary>The share of a bullet's damage that gets through his stone hide.</summary>
    private const float BulletShare = 0.007f;

    /// <summary>He needs a <see cref="CameraRig"/> in the scene, and finds it by himself.</summary>
    public static readonly Template Template = new("Gorrak", Build);

    internal static void Build(SceneObject hero)
    {
        foreach (var _ in BuildInPieces(hero)) { }
    }

    /// <summary>
    /// Builds him a piece at a time, each about as long to make as the next: a level on its way in makes one a frame,
    /// since all of him at once, the first time, would hold the loading bar still for a sixth of a second.
    /// </summary>
    public static IEnumerable<string> BuildInPieces(SceneObject hero)
    {
        hero.Tag = "Player";
        hero.Layer = Layers.Player;
        hero.Add(new Body { Mass = Mass, Freeze = Freeze.Rotation });
        var capsule = hero.Add(
            new CapsuleCollider
            {
                Centre = Vec.Up * (Height / 2),
                Height = Height,
                Radius = Radius,
            }
        );
        Animator animator = GorrakModel.AddTo(hero);
        yield return "body";

        ZelkThirdPersonController controller = HeroMotor.AddTo(hero);
        ZelkMeleeCombatInput input = AddInput(hero);

        // His fists are allowed everywhere but where a place says otherwise.
        hero.Add(new ZelkBlockUnarmedAttack { useUnarmedAttack = true });
        hero.Add(new HeavyFeet(controller, hero.Add<Leeway>())).Bears(capsule, Radius);
        hero.Add(new ClearOfScenery(controller, animator));
        yield return "motor";

        HeroFists.AddTo(hero, animator);

        HeroSounds.AddFootsteps(hero, animator);

        HeroSounds.AddVoice(controller, input);

        controller.onStartReceiveDamage.Add(ShrugOffBullets);
        controller.onReceiveDamage.Add(KitHud.FitFlashTo);
        yield return "fists and voice";

        HeroActions.AddTo(hero, controller, animator);

        HeroLockOn.AddTo(hero);

        HeroWeapons.AddTo(hero, controller, animator);
        yield return "actions";

        HeroPowers.AddTo(hero);
        yield return "powers";

        // All the speed of a great fall would drive his limbs into the ground.
        RagdollRig.AddToCharacter(hero, Mass, blocky: true, heavy: true).verticalMultiplier = 0.25f;
        HeroBulk.AddTo(hero);
    }

    /// <summary>A bullet chips him and makes him twitch; it takes a squad and a good while to bring him down.</summary>
    private static void ShrugOffBullets(ZelkDamage hit)
    {
        if (hit.damageType == Bullet.DamageType)
        {
            hit.damageValue *= BulletShare;
            hit.hitReaction = false;
        }
    }

    private static ZelkMeleeCombatInput AddInput(SceneObject hero) =>
        hero.Add(
            new ZelkMeleeCombatInput
            {
                strongAttackInput = new(Controls.Roar, Controls.Roar, Controls.Roar),
                strafeInput = new(Controls.Clap, Controls.Clap, Controls.Clap),
            }
        );
}
