/*
 * Makes a practice target that can be beaten again and again. Add builds the object on a plot and
 * ties its health's events to Rock and KeelOver; KeelOver schedules SpringUp, which puts itself
 * off until the spot is free and then restores collider, health and stance. Only the figure, a
 * child of the root, tilts, so the collider and the health bar stay upright. One mesh serves all
 * dummies.
 */
using Zelk;

namespace Gorrak.Content;

/// <summary>A straw figure on a post. It rocks when hit, keels over when beaten, and springs up again after a while.</summary>
public sealed class Dummy : Component
{
    public const float SecondsDown = 6f;

    private const float Height = 3.4f;

    private static readonly Mesh mesh = BuildMesh();

    private Transform figure = null!;
    private ZelkHealthController health = null!;

    public static void Add(Plot plot, string name, float x, float z, int maxHealth)
    {
        var foot = new Vector3(x, 0, z);
        plot.Decor.Paint(Palette.DarkSlate).Cylinder(foot, foot + Vec.Up * 0.2f, 1.1f, 0.9f);
        plot.Navigation.Post(plot.ToWorld(foot), 0.7f);

        SceneObject root = plot.Root.Child(name, foot);
        (root.Tag, root.Layer) = ("Enemy", Layers.Enemy);
        root.Add(
            new CapsuleCollider
            {
                Radius = 0.7f,
                Height = Height,
                Centre = Vec.Up * Height / 2,
            }
        );
        var health = root.Add(new ZelkHealthController { maxHealth = maxHealth });
        var dummy = root.Add(new Dummy { health = health, figure = root.Child("Figure").Show(mesh).Transform });
        health.onReceiveDamage.Add(dummy.Rock);
        health.onDead.Add(_ => dummy.KeelOver());
        HealthBar.AddTo(root, Height + 0.7f);
    }

    private void Rock(ZelkDamage damage)
    {
        // Once it is dead a hit must not rock it: the swing back to upright would undo the fall.
        if (!health.isDead)
        {
            Vector3 away = (Transform.Position - (damage.sender.OrNone()?.Position ?? default)).Flat();
            // The axis lies level and square to the blow, so the top tips away from the sender:
            // with away along +z the axis is +x. Without a sender, the world's origin counts as
            // his place.
            figure.Rotation = Rot.AngleAxis(28, Vector3.Cross(Vec.Up, away).Normalized());
            figure.TweenRotation(Quaternion.Identity, 0.5f).With(Ease.OutBack);
        }
    }

    private void KeelOver()
    {
        // With the collider off, nobody bumps into a figure that no longer stands there.
        Require<Collider>().Enabled = false;
        figure.TweenRotation(Rot.Euler(80, 0, 0), 0.5f).With(Ease.OutBack);
        Audio.Play(Sounds.TreeCrack, Transform.Position);
        CallAfter(nameof(SpringUp), SecondsDown);
    }

    private void SpringUp()
    {
        // Standing up under somebody who has stepped onto its spot would throw him aside or lift him off his feet: it
        // waits until the spot is free.
        if (IsSomebodyOnItsSpot())
        {
            // Tries come 6, 6.5, 7 seconds and so on after the fall: if the spot clears at 7.2, it
            // rises at 7.5.
            CallAfter(nameof(SpringUp), RetrySeconds);
            return;
        }
        Require<Collider>().Enabled = true;
        health.ResetHealth();
        figure.TweenRotation(Quaternion.Identity, 0.5f).With(Ease.OutBack);
    }

    private const float RetrySeconds = 0.5f;

    private static readonly LayerMask People = LayerMask.Of(Layers.Player, Layers.Enemy, Layers.CompanionAI);

    private readonly List<Collider> onSpot = [];

    private bool IsSomebodyOnItsSpot()
    {
        // The query covers the same capsule that SpringUp is about to switch on, and takes its
        // size from there, so it follows a change made in Add.
        var own = Require<CapsuleCollider>();
        Vector3 foot = Transform.Position;
        Physics.OverlapCapsule(
            foot + Vec.Up * own.Radius,
            foot + Vec.Up * (own.Height - own.Radius),
            own.Radius,
            onSpot,
            People,
            triggers: false
        );
        return onSpot.Exists(collider => collider != own && collider.Body is not null);
    }

    /// <summary>
    /// Drawn upward from the origin, so that the figure turns about its foot.
    /// </summary>
    private static Mesh BuildMesh()
    {
        var mesh = new MeshBuilder { Mottle = 0.06f };
        mesh.Paint(Palette.Bark)
            .Cylinder(default, Vec.Up * 2.8f, 0.15f, sides: 6)
            .Cylinder(new(-1.3f, 2.35f, 0), new(1.3f, 2.35f, 0), 0.12f, sides: 6);
        mesh.Paint(Palette.Sand).BevelBox(Vec.Up * 1.85f, new(1.3f, 1.5f, 0.9f), 0.25f).Sphere(Vec.Up * 3, 0.45f);
        mesh.Paint(Palette.Mustard).Cone(Vec.Up * 1.3f, Vec.Up * 0.6f, 0.6f, 7);
        mesh.Mirrored(_ => mesh.Cone(new(1.6f, 2.35f, 0), new(0.8f, 2.35f, 0), 0.28f, 5));
        mesh.Paint(Palette.Steel).Cylinder(Vec.Up * 3.12f, Vec.Up * 3.6f, 0.5f, 0.36f);
        foreach (Vector3 facing in (Vector3[])[Vec.Back, Vec.Forward])
        {
            // The body is 0.9 deep, so 0.46 puts the target 0.01 in front of its face.
            Vector3 chest = Vec.Up * 1.9f + facing * 0.46f;
            mesh.Paint(Palette.Red).Ring(chest, 0.26f, 0.4f, facing, 12).Ring(chest, 0, 0.13f, facing, 8);
        }

        return mesh.Build("Dummy");
    }
}
