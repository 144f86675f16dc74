using Zelk;

namespace Gorrak.Content;

/// <summary>The burst of a shell or a grenade, which hurts the hero if he is close.</summary>
public static class Blast
{
    private const float Radius = 3;
    private const float EffectSeconds = 3;

    private static readonly PerRun<List<Collider>> caught = new(() => []);

    /// <summary>Returns whether it caught him.</summary>
    /// <param name="size">Of its flash and bang, against a tank shell's.</param>
    public static bool At(Vector3 point, Transform cause, int damage, float size = 1)
    {
        SceneObject effect = Effects.Explosion.Spawn(point, Quaternion.Identity);
        effect.Transform.LocalScale = new Vector3(size);
        effect.Destroy(EffectSeconds);
        Audio.Play(Sounds.Explosion, point, size);

        Physics.OverlapSphere(point, Radius, caught.Value, LayerMask.Of(Layers.Player));
        Collider? hero = caught.Value.Find(static found => found.Object.CanReceiveDamage());
        hero?.Object.ApplyDamage(
            new ZelkDamage(damage)
            {
                sender = cause,
                hitPosition = point,
                ignoreDefense = true,
            }
        );
        return hero is not null;
    }
}
