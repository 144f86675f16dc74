using Zelk;

namespace Gorrak.Content;

/// <summary>
/// Gives the hero his street health and ties it to his character's own, so that thugs, bullets and shells all drain the
/// one bar and either death is both.
/// </summary>
public static class StreetHealth
{
    private static readonly float[] HitPitches = [1f, 0.9f, 1.1f];

    public static PlayerHealthManager Add(SceneObject hero)
    {
        var street = hero.Add(
            new PlayerHealthManager
            {
                hitEffect = Effects.Attach(Effects.Sparks, hero, Vec.Up * 2.2f, 1.5f),
                hitSound =
                [
                    .. HitPitches.Select(pitch =>
                        hero.Add(
                            new SoundSource
                            {
                                Clip = Sounds.HeroHurt,
                                Pitch = pitch,
                                Volume = 0.7f,
                            }
                        )
                    ),
                ],
            }
        );
        var character = hero.Require<ZelkHealthController>();

        // The street counts in whole points, and a bullet takes only a chip of one.
        float chips = 0;
        character.onReceiveDamage.Add(damage =>
        {
            if (!street.Exists())
            {
                return;
            }
            chips += damage.damageValue;
            street.TakeDamage((int)chips);
            chips %= 1;
            if (!character.isDead)
            {
                // The street health keeps the count. Wounds left here would kill him with the bar mended and full.
                character.ChangeHealth(character.MaxHealth);
            }
        });
        character.onDead.Add(_ => street.OrNone()?.TakeDamage(Math.Max(street.PlayerHealth + 1, 0)));
        street.onDead.Add(() => character.ChangeHealth(0));
        return street;
    }

    /// <summary>Outside a level he has only his character's health, which then mends and fails as its own.</summary>
    public static void Remove(SceneObject hero)
    {
        if (hero.Get<PlayerHealthManager>() is not { } street)
        {
            return;
        }
        foreach (SoundSource sound in street.hitSound)
        {
            sound.Destroy();
        }
        street.hitEffect?.Object.Destroy();
        street.Destroy();
    }
}
