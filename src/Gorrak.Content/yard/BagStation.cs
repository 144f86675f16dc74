/*
 * Builds a gantry with two hanging bags that share one recipe, and plates one of them. Build
 * raises the frame, then calls Hang for each bag; Hang returns the finished bag, so AddArmour can
 * add to the second one and must come after it, since it requires the health controller that Hang
 * attaches. Each bag's spring joint is shared by the punching bag component and by the Rope on its
 * hook, which reads it every frame to draw the cord. The armour's state lives in one modifier
 * object that the damage handler also watches.
 */
using Zelk;

namespace Gorrak.Content;

/// <summary>Two punching bags on a gantry: a plain one, and one whose armour halves each blow until it breaks.</summary>
public static class BagStation
{
    public const float PlainX = 0f;
    public const float ArmouredX = 8f;
    public const float BagZ = -4f;
    public const int Health = 200;

    private const float BeamHeight = 8.5f;
    private const float BagHeight = 3.2f;
    private const float BagRadius = 0.85f;

    /// <summary>Where a bag's middle hangs.</summary>
    private const float HangHeight = 2.5f;

    public static readonly Station Station = new("Punching bags", "Left button punches\nR kicks", Build);

    private static void Build(Plot plot)
    {
        // Halfway between the bags, x = 4 with them at 0 and 8. The posts at Middle - 9 and Middle
        // + 9 then stand at -5 and 13, each 5 metres from the nearer bag.
        const float Middle = (PlainX + ArmouredX) / 2;
        plot.Mark(Palette.Teal, Middle, BagZ, new(16, 12));
        // The beam's underside is at 8.45, sunk 0.05 into the post tops at 8.5 so that no gap
        // shows. Its 19 metres reach 0.5 past each post's centre, just covering the 0.8 wide
        // posts.
        plot.Block(Palette.Mustard, new(Middle, BeamHeight + 0.4f, BagZ), new(19, 0.9f, 0.9f));
        plot.Stripes(new(Middle, BeamHeight + 0.4f, BagZ - 0.45f), 17, 0.5f);
        foreach (float x in (float[])[Middle - 9, Middle + 9])
        {
            Post(plot, new(x, BeamHeight / 2, BagZ), new(0.8f, BeamHeight, 0.8f));
            plot.Block(Palette.Concrete, new(x, 0.4f, BagZ), new(1.8f, 0.8f, 3));
        }

        Hang(plot, "Punching bag", PlainX, Palette.Red);
        AddArmour(Hang(plot, "Armoured bag", ArmouredX, Palette.Blue));
    }

    /// <summary>
    /// A post of the gantry stands as a lamp post does: the camera's arm reaches past it instead of being pulled in to
    /// his back, and it fades while it stands between the camera and him.
    /// </summary>
    private static void Post(Plot plot, Vector3 centre, Vector3 size)
    {
        SceneObject post = plot.Solid(centre, size, name: "Gantry post");
        post.Layer = Layers.Prop;
        // The mesh is built round zero because the object itself already stands at the centre.
        post.Show(new MeshBuilder().Paint(Palette.Mustard).BevelBox(Vector3.Zero, size, 0.12f).Build("Gantry post"));
    }

    private static SceneObject Hang(Plot plot, string name, float x, Colour leather)
    {
        // Half the bag's height, 1.6, since the object's origin is the bag's middle. The mesh
        // starts this far below it and the joint is anchored this far above.
        const float Top = BagHeight / 2;
        SceneObject hook = plot.Root.Child("Hook", new(x, BeamHeight, BagZ));
        SceneObject bag = plot.Root.Child(name, new(x, HangHeight, BagZ));
        bag.Tag = "Enemy";
        bag.Layer = Layers.Enemy;
        bag.Add(
            new Body
            {
                Mass = 200,
                Drag = 0.9f,
                AngularDrag = 3,
            }
        );
        bag.Add(new CapsuleCollider { Height = BagHeight, Radius = BagRadius });

        var mesh = new MeshBuilder();
        mesh.Paint(leather)
            .Lathe(
                Vec.Down * Top,
                [new(0.55f, 0), new(BagRadius, 0.3f), new(BagRadius, BagHeight - 0.4f), new(0.2f, BagHeight)],
                10
            );
        mesh.Paint(Palette.Cream).Cylinder(Vec.Up * 0.6f, Vec.Up * 0.9f, BagRadius + 0.02f, sides: 10);
        bag.Show(mesh.Build(name));

        // The rest length is 8.5 - 2.5 - 1.6 = 4.4, just the gap between the hook and the bag's
        // top, so the spring starts neither stretched nor squeezed. Change a height and this
        // follows. The hook's body is kinematic, so the bag's pull can't move it.
        var joint = bag.Add(
            new SpringJoint
            {
                ConnectedBody = hook.Add(new Body { IsKinematic = true }),
                Anchor = Vec.Up * Top,
                ConnectedAnchor = Vector3.Zero,
                Length = BeamHeight - HangHeight - Top,
                Spring = 60_000,
                Damper = 2000,
            }
        );
        hook.Add(new Rope(joint));
        bag.Add(new ZelkHealthController { maxHealth = Health });
        bag.Add(new ZelkPunchingBag { joint = joint, forceMultipler = 18 });
        HealthBar.AddTo(bag, Top + 1.4f, alwaysShown: true);
        return bag;
    }

    private static void AddArmour(SceneObject bag)
    {
        var mesh = new MeshBuilder { Mottle = 0.06f };
        for (int band = 0; band < 3; band++)
        {
            // The bands start at -1.1, -0.4 and 0.3 from the bag's middle. Each is 0.62 tall on a
            // step of 0.7, which leaves a gap of 0.08 between plates, and they end at 0.92, below
            // the bag's top at 1.6.
            Vector3 foot = Vec.Up * (band * 0.7f - 1.1f);
            mesh.Paint(Palette.Steel).Cylinder(foot, foot + Vec.Up * 0.62f, BagRadius + 0.18f, BagRadius + 0.08f, 8);
        }

        MeshRenderer plates = bag.Child("Armour").Show(mesh.Build("Bag armour"));
        ParticleEmitter sparks = Effects.Attach(Effects.Sparks, bag, scale: 2);
        var armour = new ZelkDamageModifier
        {
            name = "Plates",
            value = 50,
            percentage = true,
        };
        // The controller gets the same object that the handler below captures; a copy here would
        // leave the handler watching armour that no blow wears down.
        bag.Add(new ZelkDamageModifierController { modifiers = [armour] });
        bag.Require<ZelkHealthController>()
            .onReceiveDamage.Add(_ =>
            {
                // The plates' visibility doubles as the record that the armour still holds. The
                // blow that finds it broken plays the crash and sparks and hides them, so later
                // blows skip this block. The sound is chosen before the plates are hidden.
                if (plates.Enabled)
                {
                    Audio.Play(armour.isBroken ? Sounds.Crash : Sounds.Clang, bag.Transform.Position);
                    sparks.Play();
                    plates.Enabled = !armour.isBroken;
                }
            });
    }

    /// <summary>Draws the rope from its hook to a bag, or dangling once the bag has come off.</summary>
    private sealed class Rope(SpringJoint joint) : Component
    {
        private Transform cord = null!;

        protected override void Start()
        {
            // One metre long and pointing forward, so that the Z scale set each frame is the
            // rope's length in metres.
            Mesh metre = new MeshBuilder()
                .Paint(Palette.Charcoal)
                .Cylinder(default, Vec.Forward, 0.07f, sides: 5)
                .Build("Rope");
            cord = Object.Child("Rope").Show(metre).Transform;
        }

        protected override void LateFrame()
        {
            // The rope hangs loose both when the joint is gone and when it remains but has lost
            // its connected body.
            bool holds = joint.Exists() && joint.ConnectedBody is not null;
            // From the hook, where this component sits, to the anchor on the bag, which turns with
            // the bag as it swings. Without a hold it is the joint's rest length straight down,
            // 4.4 metres.
            Vector3 span = holds
                ? joint.Transform.ToWorldPoint(joint.Anchor) - Transform.Position
                : Vec.Down * joint.Length;
            cord.Rotation = Rot.FromTo(Vec.Forward, span);
            cord.LocalScale = new Vector3(1, 1, span.Length());
        }
    }
}
