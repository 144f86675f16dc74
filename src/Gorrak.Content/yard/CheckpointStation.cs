/*
 * Sets up a checkpoint volume with a flag beside it, and further on a pool that deals deadly fire
 * damage to the player. Entering the volume raises the checkpoint's event, which hoists the flag
 * and plays a sound. The pool is made by AddPool from separate pieces that share one middle: the
 * glowing discs, the rocks, the navigation entry and the damage volume. The respawn point at z =
 * -6 lies 8 metres short of the pool's near edge at 2, so he doesn't come back into the iron.
 */
using Zelk;
using Zelk.Utils;

namespace Gorrak.Content;

/// <summary>A flag that becomes Gorrak's starting place, and a pool of molten iron to try it out with.</summary>
public static class CheckpointStation
{
    public const float FlagZ = -6f;
    public const float PoolZ = 7f;

    public static readonly Station Station = new(
        "Checkpoint",
        "Pass the flag and you return\nhere when you die",
        Build
    );

    private static void Build(Plot plot)
    {
        // At x = 3.6 the pole and its 1.2 wide foot stand clear of the ring, which ends at 2.9,
        // and of the volume, which ends at 2.5.
        var pole = new Vector3(3.6f, 0, FlagZ);
        plot.Decor.Paint(Palette.Teal).Ring(new(0, 0.05f, FlagZ), 2.3f, 2.9f, Vec.Up);
        plot.Block(Palette.Concrete, pole + Vec.Up * 0.3f, new(1.2f, 0.6f, 1.2f));
        plot.Decor.Paint(Palette.White).Cylinder(pole, pole + Vec.Up * 8, 0.13f, sides: 6);
        plot.Decor.Paint(Palette.Mustard).Sphere(pole + Vec.Up * 8.1f, 0.3f);

        var cloth = new MeshBuilder().Paint(Palette.Leaf).Extrude([new(0, -0.9f), new(3, 0), new(0, 0.9f)], 0.08f);
        Transform flag = plot
            .Root.Child("Flag", pole + Vec.Up * 1.7f, new(0, 90, 0))
            .Show(cloth.Build("Flag"))
            .Transform;

        // He respawns at the volume's origin, so that is on the floor.
        SceneObject checkpoint = plot.Volume("Checkpoint", new(0, 0, FlagZ), new(5, 8, 5));
        checkpoint.Transform.SetParent(plot.Practice.Transform);
        checkpoint
            .Add<ZelkCheckpointExample>()
            .onTriggerEnter.Add(() =>
            {
                // The cloth reaches 0.9 above and below its origin, so at 6.9 its top rests at
                // 7.8, just under the pole's end at 8. The height is a fixed target, so entering
                // again leaves the flag at the same place.
                flag.TweenLocalPosition(pole + Vec.Up * 6.9f, 0.8f).With(Ease.OutBack);
                Audio.Play(Sounds.Star);
            });
        AddPool(plot);
    }

    private static void AddPool(Plot plot)
    {
        var middle = new Vector3(0, 0.06f, PoolZ);
        plot.Caption("Certain death", 0, PoolZ - 6.8f);
        plot.Decor.Paint(Palette.Ember, glow: 1).Ring(middle, 2.2f, 5, Vec.Up, 12);
        plot.Decor.Paint(Palette.Flame, glow: 1).Ring(middle, 0, 2.2f, Vec.Up, 12);
        // Eighteen rocks at 20 degree steps close the full circle, on the disc's rim at 5 metres.
        for (int i = 0; i < 18; i++)
        {
            plot.Decor.Paint(Palette.DarkBasalt)
                .Rock(middle + Rot.Euler(0, i * 20, 0) * Vec.Forward * 5, new(1, 0.35f, 1), i);
        }

        // Given in world coordinates, with the same 5 metre radius as the disc and the rocks;
        // change all three together.
        plot.Navigation.Post(plot.ToWorld(middle.Flat()), 5);
        // The square's corners lie about 4.2 metres from the middle, inside the round pool, so he
        // is never burnt while standing outside the rim.
        plot.Volume("Molten iron", middle, new(6, 0.6f, 6))
            .Add(
                new ZelkObjectDamage
                {
                    damage = new ZelkDamage(1000) { damageType = "Fire" },
                    tags = ["Player"],
                    continuousDamage = true,
                }
            );
    }
}
