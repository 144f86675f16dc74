/*
 * Hangs two balls from gantries across a lane that runs along z, the second starting later than
 * the first. Build draws one mesh, with its origin at the pivot, and Hang uses it for both. The
 * gantry is fixed and goes through the plot's blocks, while the pendulum is an object of its own
 * whose child carries the trigger that deals the damage.
 */
using Zelk;
using Zelk.vCamera;

namespace Gorrak.Content;

/// <summary>A lane swept by two wrecking balls, which knock Gorrak off his feet.</summary>
public static class PendulumStation
{
    public const float FirstZ = -4f;
    public const float SecondZ = FirstZ + 10;
    public const int Damage = 15;

    /// <summary>
    /// With the chain and radius below, this sets the clearance at the bottom of the swing: 13 -
    /// 10.6 - 1.6 leaves 0.8 above the floor. Change one and check the others.
    /// </summary>
    private const float PivotHeight = 13f;
    private const float ChainLength = 10.6f;
    private const float BallRadius = 1.6f;

    public static readonly Station Station = new("Wrecking balls", "Time your run\nor roll through with Q", Build);

    private static void Build(Plot plot)
    {
        var mesh = new MeshBuilder();
        // Measured from the pivot, so that turning the pendulum object swings chain and ball
        // together. Hang puts the trigger at the same offset, and the two must agree.
        Vector3 ball = Vec.Down * ChainLength;
        mesh.Paint(Palette.Steel)
            .Cylinder(default, ball, 0.14f, sides: 5)
            .Cylinder(Vec.Back * 0.7f, Vec.Forward * 0.7f, 0.5f);
        mesh.Paint(Palette.DarkSlate)
            .Sphere(ball, BallRadius)
            .Cylinder(ball, ball + Vec.Up * (BallRadius + 0.4f), 0.4f);
        mesh.Paint(Palette.Red).Cylinder(ball + Vec.Down * 0.25f, ball + Vec.Up * 0.25f, BallRadius + 0.05f, sides: 10);
        Mesh wreckingBall = mesh.Build("Wrecking ball");

        plot.Mark(Palette.Coral, 0, 0, new(6, 26));
        Hang(plot, wreckingBall, FirstZ, delay: 0);
        // The delay puts this ball out of step with the first, so the gaps don't open together.
        Hang(plot, wreckingBall, SecondZ, delay: 1.4f);
    }

    private static void Hang(Plot plot, Mesh mesh, float z, float delay)
    {
        var pivot = new Vector3(0, PivotHeight, z);
        plot.Block(Palette.Mustard, pivot + Vec.Up * 0.7f, new(26, 1, 1));
        plot.Stripes(pivot + new Vector3(0, 0.7f, -0.5f), 24, 0.6f);
        foreach (float x in (float[])[-12.5f, 12.5f])
        {
            // The posts rise from the floor to 13.2, which is the underside of the beam.
            plot.Block(Palette.Mustard, new(x, PivotHeight / 2 + 0.1f, z), new(0.9f, PivotHeight + 0.2f, 0.9f));
            plot.Block(Palette.Concrete, new(x, 0.4f, z), new(2, 0.8f, 3));
        }

        SceneObject pendulum = plot.Root.Child("Pendulum", pivot);
        pendulum.Show(mesh);
        pendulum.Add(new ZelkPendulum { angle = 55, startDelay = delay });

        // This child has no mesh, as the ball is already drawn with the chain. Being a child of
        // the pendulum, its trigger follows the swing.
        SceneObject ball = pendulum.Child("Wrecking ball", Vec.Down * ChainLength);
        ball.Layer = Layers.Triggers;
        ball.Add(new SphereCollider { Radius = BallRadius, IsTrigger = true });

        // He may be swept off his feet by it, but the camera stays out of its way as from a solid.
        ball.Add<CameraKeepOut>();
        ball.Add(
                new ZelkObjectDamage
                {
                    damage = new ZelkDamage(Damage) { activeRagdoll = true },
                    tags = ["Player"],
                }
            )
            .onHit.Add(_ => Audio.Play(Sounds.Crash, ball.Transform.Position));
    }
}
