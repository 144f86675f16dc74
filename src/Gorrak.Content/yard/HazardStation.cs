/*
 * Builds four hazards side by side, each hurting the player through a ZelkObjectDamage made by
 * Hurts. The coals and the mine use trigger volumes, the spikes a solid collider and the flame its
 * particles. Each Add method draws its hazard and then adjusts the component that Hurts returned.
 * The mine alone has a state over time: a hit sets off its effects and starts Rearm, which
 * switches it off for a while.
 */
using Zelk;
using static Zelk.ZelkObjectDamage;

namespace Gorrak.Content;

/// <summary>Four ways to get hurt: standing in, bumping into, being sprayed by, and being blown off his feet.</summary>
public static class HazardStation
{
    public const float CoalsX = -10.5f;
    public const float SpikesX = -3.5f;
    public const float FlameX = 3.5f;
    public const float MineX = 10.5f;

    public static readonly Station Station = new("Hazards", "All of these hurt\nQ rolls through unharmed", Build);

    private static void Build(Plot plot)
    {
        AddCoals(plot);
        AddSpikes(plot);
        AddFlameJet(plot);
        AddMine(plot);
    }

    /// <summary>
    /// The tag limits the damage to the player. The collision method has to suit the object it is
    /// added to: a volume, a solid body or a particle emitter.
    /// </summary>
    private static ZelkObjectDamage Hurts(int amount, string type, CollisionMethod method = CollisionMethod.Trigger) =>
        new()
        {
            damage = new ZelkDamage(amount) { damageType = type },
            tags = ["Player"],
            collisionMethod = method,
        };

    private static void AddCoals(Plot plot)
    {
        plot.Caption("Coals", CoalsX, -5.5f);
        plot.Mark(Palette.Charcoal, CoalsX, 0, new(5.6f, 7));
        var dice = new Dice(3);
        for (int i = 0; i < 40; i++)
        {
            var place = new Vector3(CoalsX + dice.Range(-2.4f, 2.4f), 0.05f, dice.Range(-3.1f, 3.1f));
            // Every third rock is a dead one, dark and without glow.
            bool hot = i % 3 != 0;
            plot.Trim.Paint(hot ? Palette.Ember : Palette.DarkBasalt, hot ? dice.Range(0.5f, 1f) : 0)
                .Rock(place, new(0.45f, 0.22f, 0.45f), i);
        }

        // Goes on hurting for as long as he stands in it, not just on the way in.
        plot.Volume("Coals", new(CoalsX, 0.3f, 0), new(4.6f, 0.6f, 6)).Add(Hurts(8, "Fire")).continuousDamage = true;
    }

    private static void AddSpikes(Plot plot)
    {
        plot.Caption("Spikes", SpikesX, -5.5f);
        plot.Decor.Paint(Palette.DarkSlate).BevelBox(new(SpikesX, 2, 1.5f), new(5, 4, 1), 0.12f);
        for (int i = 0; i < 12; i++)
        {
            // Four columns by three rows. The whole-number division i / 4 gives the row, so spike
            // 6 is in column 2, row 1: 0.575 right of centre and 2 up.
            var root = new Vector3(SpikesX + (i % 4 - 1.5f) * 1.15f, 0.8f + i / 4 * 1.2f, 1);
            plot.Decor.Paint(Palette.Steel).Cone(root, root + Vec.Back * 1.3f, 0.4f, 6);
        }

        // As a prop it isn't one of the walls that he stops short of.
        SceneObject spikes = plot.Solid(new(SpikesX, 2, 1), new(5, 4, 2), name: "Spikes");
        spikes.Layer = Layers.Prop;
        spikes.Add(Hurts(15, "Spikes", CollisionMethod.Collision)).damage.reaction_id = 1;
    }

    private static void AddFlameJet(Plot plot)
    {
        plot.Caption("Flame", FlameX, -5.5f);
        plot.Block(Palette.Red, new(FlameX, 1.5f, 7.5f), new(2.6f, 3, 2.6f));
        plot.Stripes(new(FlameX, 0.6f, 6.2f), 2.3f, 0.45f);
        plot.Decor.Paint(Palette.Charcoal).Cylinder(new(FlameX, 2, 6.3f), new(FlameX, 2, 5.2f), 0.3f, 0.5f);

        SceneObject jet = plot.Root.Child("Flame jet", new(FlameX, 2, 5.1f));
        // Speed times lifetime gives the reach, roughly 5 to 7.7 from the nozzle, so changing
        // either moves the edge of the danger. Particles collide with the player's layer and no
        // other.
        jet.Add(
            new ParticleEmitter
            {
                Material = new Material("Flame") { Emission = Palette.Ember * 0.5f },
                Loops = true,
                Rate = 24,
                Direction = Vec.Back,
                SpreadDegrees = 5,
                Speed = (9, 11),
                Gravity = -3,
                Lifetime = (0.55f, 0.7f),
                Size = (1.1f, 1.6f),
                SizeOverLife = Curve.Through((0, 0.35f), (0.7f, 1), (1, 0.2f)),
                Colours = [Palette.Lamp, Palette.Flame, Palette.Ember, Palette.Red],
                CollidesWith = LayerMask.Of(Layers.Player),
            }
        );
        jet.Add(Hurts(1, "Fire", CollisionMethod.Particles)).limitParticleCollisionEvent = true;
    }

    private static void AddMine(Plot plot)
    {
        plot.Caption("Mine", MineX, -5.5f);
        var centre = new Vector3(MineX, 0.05f, 0);
        plot.Decor.Paint(Palette.Yellow).Ring(centre, 1.9f, 2.3f, Vec.Up);
        plot.Decor.Paint(Palette.Olive).Cylinder(centre, centre + Vec.Up * 0.3f, 1.2f, 1, 10);
        plot.Decor.Paint(Palette.Red, 0.8f).Cylinder(centre, centre + Vec.Up * 0.42f, 0.35f);

        SceneObject mine = plot.Volume("Mine", centre, new(1.6f, 0.8f, 1.6f));
        ZelkObjectDamage blast = mine.Add(Hurts(10, "Blast"));
        blast.damage.activeRagdoll = true;
        ParticleEmitter explosion = Effects.Attach(Effects.Explosion, mine);
        // Runs on each hit: shows and sounds the blast, then takes the mine out of action.
        blast.onHit.Add(_ =>
        {
            explosion.Play();
            Audio.Play(Sounds.Explosion, mine.Transform.Position);
            // The routine runs on the same component that it disables, so it relies on routines
            // carrying on while their component is off.
            blast.StartRoutine(Rearm(blast));
        });
    }

    /// <summary>Gives him time to get up and walk off it.</summary>
    private static IEnumerator<Wait> Rearm(ZelkObjectDamage mine)
    {
        mine.Enabled = false;
        yield return Wait.Seconds(10);
        mine.Enabled = true;
    }
}
