using Zelk;
using Zelk.vShooter;

namespace Gorrak.Content;

/// <summary>The tracer that every firearm shoots. Thin wood lets it through, metal turns it away, anything else stops it.</summary>
public static class Bullet
{
    public const string DamageType = "Bullet";

    // The tags of the surfaces that do not simply stop it.
    public const string Wood = "Wood";
    public const string Metal = "Metal";

    /// <summary>Metres a second: slow enough for the eye to follow.</summary>
    public const float Speed = 70;

    /// <summary>Seconds after which one that has hit nothing is removed.</summary>
    public const float Lifetime = 1.2f;

    /// <summary>A firefight shoots a dozen a second: the spent ones are loaded again.</summary>
    public static readonly Template Template = new Template("Bullet", Build).Pooled();

    /// <summary>As many as a firefight has in the air at once, loaded before the level begins.</summary>
    public const int InReserve = 16;

    private static readonly vBulletLifeSettings Surfaces = new()
    {
        bulletLostLifeList =
        [
            new()
            {
                tags = [Wood],
                reduceLife = 40,
                maxThicknessToCross = 0.3f,
                damageReducePercentage = 60,
                maxChangeTrajectory = 1,
            },
            new()
            {
                tags = [Metal],
                reduceLife = 60,
                ricochet = true,
                damageReducePercentage = 30,
                minChangeTrajectory = 110,
                maxChangeTrajectory = 150,
            },
        ],
    };

    /// <summary>One emitter is moved to every impact, since a firefight has a dozen in a second.</summary>
    private static readonly PerRun<ParticleEmitter?> sparks = new();

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.Projectile;
        root.Add(new Body { Mass = 0.1f, UseGravity = false });
        root.Add(
            new vProjectileControl
            {
                damage = new ZelkDamage
                {
                    damageType = DamageType,
                    staminaBlockCost = 1,
                    staminaRecoveryDelay = 0.2f,
                },
                bulletLifeSettings = Surfaces,
                trail = Effects.Tracer.Spawn(root.Transform).Require<TrailRenderer>(),
                onCastCollider = { ShowImpact },
            }
        );
        root.Destroy(Lifetime);
    }

    private static void ShowImpact(Hit hit)
    {
        ParticleEmitter emitter = sparks.Value =
            sparks.Value.OrNone() ?? Effects.Attach(Effects.Sparks, vObjectContainer.root.Object, scale: 0.55f);
        emitter.Transform.Position = hit.Point + hit.Normal * 0.1f;
        emitter.Play();
        if (hit.Collider.Tag == Metal || Chance.Cosmetic.Value < 0.25f)
        {
            Audio.Play(Sounds.Ricochet, hit.Point, 0.3f, 0.2f);
        }
    }
}
