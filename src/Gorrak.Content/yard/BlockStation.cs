/*
 * Builds a machine whose glove shoots out at the mark and draws back, in bouts started by a timer.
 * The repeating call starts Attack on the trigger test, whose jab raises an event when its damage
 * window opens and another when it closes. Both lead to Swing, which switches the fist's damage
 * and tweens the glove, so the blow and its picture keep the same time. The melee manager and
 * Swing work on the same fist object.
 */
using Zelk;
using Zelk.vCamera;
using Zelk.vMelee;

namespace Gorrak.Content;

/// <summary>A machine that jabs at whoever stands on its mark, to practise blocking against.</summary>
public static class BlockStation
{
    public const int Damage = 6;

    /// <summary>Where to stand, facing north.</summary>
    public const float MarkZ = -3f;

    private const float Reach = 3.6f;
    private const float SecondsBetweenBouts = 3.5f;

    public static readonly Station Station = new(
        "Blocking",
        "Right button raises the guard\nand lowers it again",
        Build
    );

    private static void Build(Plot plot)
    {
        plot.Block(Palette.Slate, new(0, 0.4f, 5), new(6, 0.8f, 7));
        plot.Block(Palette.Mustard, new(0, 2.6f, 5), new(3.6f, 3.6f, 5.4f));
        plot.Stripes(new(0, 1.2f, 2.3f), 3.3f, 0.4f);
        plot.Decor.Paint(Palette.Charcoal)
            .Cylinder(new(1, 4.4f, 6.5f), new(1, 6.4f, 6.5f), 0.4f)
            .Cylinder(new(0, 2.7f, 2), new(0, 2.7f, 2.4f), 0.7f);
        plot.Decor.Paint(Palette.Red).Ring(new(0, 0.05f, MarkZ), 1.5f, 1.9f, Vec.Up);
        plot.Caption("Stand here", 0, MarkZ - 3.2f);

        SceneObject machine = plot.Root.Child("Sparring machine", new(0, 2.7f, 1));
        SceneObject glove = machine.Child("Glove");
        var mesh = new MeshBuilder();
        // The rod trails behind the glove and must stay in the housing at full stretch. With the
        // glove 3.6 out, the rod's 5.6 metres end at z = 3, still 0.7 behind the housing's face at
        // 2.3.
        mesh.Paint(Palette.Steel).Cylinder(default, Vec.Forward * (Reach + 2), 0.25f);
        mesh.Paint(Palette.White).Cylinder(Vec.Forward * 0.5f, Vec.Forward * 1, 0.55f);
        mesh.Paint(Palette.Red).Sphere(default, new Vector3(0.8f, 0.75f, 0.9f)).Sphere(new(-0.65f, 0.1f, 0.1f), 0.38f);
        glove.Show(mesh.Build("Glove"));
        // A trigger reports the touch without shoving whoever it meets.
        glove.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true });
        glove.Add<CameraKeepOut>();
        var fist = new vBodyMember
        {
            bodyPart = "Glove",
            attackObject = glove.Add(new ZelkMeleeAttackObject { hitBoxes = [glove.Add<ZelkHitBox>()] }),
        };
        // The nested braces on hitProperties set the tags on the object that the manager already
        // made, rather than replacing it.
        machine.Add(
            new ZelkMeleeManager
            {
                Members = [fist],
                defaultDamage = new ZelkDamage(Damage),
                hitProperties = { hitDamageTags = ["Player"] },
            }
        );

        // The glove sets off at 0.3 seconds, is fully out at 0.44 and stays harmful until 0.6,
        // when it turns back with its damage off.
        var jab = new ZelkAttackTriggerTest.AttackHandle
        {
            AnimationPlay = "Jab",
            enableAttackTriggerTime = 0.3f,
            disableAttackTriggerTime = 0.6f,
            timeToFinish = 0.9f,
        };
        jab.onEnableAttackTrigger.Add(() => Swing(fist, outward: true));
        jab.onDisableAttackTrigger.Add(() => Swing(fist, outward: false));

        // The piston is tweened, so the state has no clip of its own.
        var states = new AnimatorController("Sparring machine");
        // The state's name must match the jab's AnimationPlay.
        states.AddLayer("Base Layer").State("Jab");
        var bouts = machine.Add(
            new ZelkAttackTriggerTest
            {
                animator = machine.Add(new Animator(states)),
                attackSequences = [new() { sequence = [jab] }],
                minAttackCount = 1,
                maxAttackCount = 3,
            }
        );
        // The first bout comes after 1 second. Three jabs of 0.9 seconds take 2.7, which fits in
        // the 3.5 between bouts. The method is called by name, and nameof keeps that name right if
        // it is renamed.
        bouts.CallRepeating(nameof(bouts.Attack), 1, SecondsBetweenBouts);
    }

    private static void Swing(vBodyMember fist, bool outward)
    {
        fist.SetActiveDamage(outward);
        Transform glove = fist.attackObject!.Transform;
        // Both ends are fixed places relative to the machine, not steps from where the glove is,
        // so a stroke that begins before the last one ends can't make it drift. Fully out, its
        // centre is at z = 1 - 3.6 = -2.6, just short of the mark's centre at -3.
        glove.TweenLocalPosition(outward ? Vec.Back * Reach : Vector3.Zero, outward ? 0.14f : 0.4f);
        if (outward)
        {
            Audio.Play(Sounds.Whoosh, glove.Position, 0.4f);
        }
    }
}
