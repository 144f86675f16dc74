using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A catapult that lobs a stone: aimed, it drops the stone on the bullseye in a set flight time; let off blind, it
/// throws the stone its own fixed way.
/// </summary>
public static class CatapultStation
{
    /// <summary>Where Gorrak stands at each of its two buttons, on the line z = <see cref="ButtonZ"/> facing north.</summary>
    public const float AimX = -3,
        BlindX = 3,
        ButtonZ = -8;
    public static readonly Vector3 Cradle = new(0, 1.2f, -4);
    public static readonly Vector3 Bullseye = new(0, 0, 6);

    public const float FlightSeconds = 1.6f;

    /// <summary>Seconds that a blind shot's stone lies where it fell; an aimed one goes as soon.</summary>
    private const float StoneSeconds = 5;

    public static readonly Station Station = new(
        "Catapult",
        "E on the left: at the target\nE on the right: blind",
        Build
    );

    private static void Build(Plot plot)
    {
        plot.Block(Palette.Bark, Cradle + Vec.Down * 0.8f, new(1.6f, 0.8f, 1.6f), name: "Catapult");
        plot.Decor.Paint(Palette.Red).Ring(Bullseye + Vec.Up * 0.06f, 0.6f, 1.2f, Vec.Up);
        plot.Decor.Paint(Palette.Cream).Ring(Bullseye + Vec.Up * 0.06f, 1.2f, 1.8f, Vec.Up);
        plot.Decor.Paint(Palette.Red).Ring(Bullseye + Vec.Up * 0.06f, 1.8f, 2.4f, Vec.Up);
        var target = plot.Root.Child("Bullseye", Bullseye).Transform;
        var flight = plot
            .Root.Child("Catapult arm", Cradle)
            .Add(
                new Trajectory
                {
                    time = FlightSeconds,
                    acceleration = Physics.Gravity,
                    target = target,
                }
            );

        Button(plot, AimX, "Aim")
            .OnPressActionInput.Add(() =>
            {
                var stone = Load(plot);
                flight.Calculate_Velocity(stone, target.Position);
                flight.Shoot(FlightSeconds);
            });
        Button(plot, BlindX, "Blind")
            .OnPressActionInput.Add(() =>
            {
                // Unaimed, it throws whatever lies in the cradle.
                flight.projectile = Load(plot);
                flight.FalseShoot();
                flight.projectile.Object.Destroy(StoneSeconds);
            });
    }

    private static ZelkTriggerGenericAction Button(Plot plot, float x, string caption)
    {
        SceneObject volume = plot.Volume(caption, new(x, 1, ButtonZ), new(2, 2, 2));
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, ButtonZ), 1.5f, 1.8f, Vec.Up);
        plot.Caption(caption, x, ButtonZ - 4);
        return volume.Add(
            new ZelkTriggerGenericAction
            {
                actionName = caption,
                playAnimation = GorrakController.PullLever,
                onPressActionDelay = GorrakChores.PullMoment,
            }
        );
    }

    /// <summary>A stone in the cradle, held there until the throw lets it go.</summary>
    private static Body Load(Plot plot)
    {
        SceneObject stone = new("Catapult stone") { Tag = "Stone" };
        stone.Transform.Position = plot.ToWorld(Cradle);
        stone.Show(new MeshBuilder().Paint(Palette.Slate).Sphere(default, 0.4f).Build("Catapult stone"));
        stone.Add(new SphereCollider { Radius = 0.4f });
        Audio.Play(Sounds.Whoosh, stone.Transform.Position, 0.6f);
        return stone.Add(
            new Body
            {
                Mass = 1,
                IsKinematic = true,
                UseGravity = false,
            }
        );
    }
}
