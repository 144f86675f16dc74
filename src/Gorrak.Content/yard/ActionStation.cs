/*
 * Builds a yard plot with three machines and a vault, each driven by a ZelkTriggerGenericAction
 * with its own kind of input. Build runs the four Add methods on the plot it is given. For the
 * machines, AddMachine makes the trigger volume and the mark to stand on, and AddLamp returns a
 * delegate that is hooked, directly or through the lever's tween, to one of the action's events.
 * The vault uses neither and matches the hero to a handhold from either side. Props are placed by
 * the same constants that time and measure the animations, so the two have to change together.
 */
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.GorrakChores;
using static Zelk.ZelkCharacterController.vActions.ZelkTriggerGenericAction;

namespace Gorrak.Content;

/// <summary>One machine for each way of starting an action. Three light a lamp; the fourth is a wall to vault.</summary>
public static class ActionStation
{
    /// <summary>Each is used from its place on the line z = 0, facing north; there the vault has its wall.</summary>
    public const float LeverX = -11,
        PlateX = -4.5f,
        PressX = 2,
        VaultX = 10;

    public const float HoldSeconds = 2;

    /// <summary>
    /// Counted from the latest call to Light, not the first.
    /// </summary>
    private const float LitSeconds = 3;

    /// <summary>
    /// Build must not run during this initialiser: static fields are set in written order, and
    /// HipsAtHandhold further down is still zero.
    /// </summary>
    public static readonly Station Station = new(
        "Actions",
        "Press, tap twice or hold E\nRun at the wall to vault",
        Build
    );

    private static void Build(Plot plot)
    {
        AddLever(plot);
        AddPlate(plot);
        AddPress(plot);
        AddVault(plot);
    }

    private static void AddLever(Plot plot)
    {
        Vector3 at = Vec.Right * LeverX;
        var lever = AddMachine(
            plot,
            LeverX,
            "Press",
            new()
            {
                actionName = "Pull",
                playAnimation = GorrakController.PullLever,
                onPressActionDelay = PullMoment,
            }
        );
        // Half of the 4.5 height puts the cabinet's foot on the ground and its top at 4.5, where
        // the lamp stands.
        Vector3 cabinet = at + new Vector3(LeverUp.X, 2.25f, LeverUp.Z + CabinetBehindBar);
        plot.Block(Palette.Teal, cabinet, new(2, 4.5f, 1));
        // The slot lies 0.02 in front of the cabinet's face, which is 0.5 from its centre, so that
        // it is not lost in that face.
        plot.Decor.Paint(Palette.Charcoal).Panel(cabinet + new Vector3(0, 0.55f, -0.52f), new(0.3f, 2.3f), Vec.Back);
        MeshBuilder grip = new MeshBuilder().Paint(Palette.Red).Cylinder(Vec.Left * 0.7f, Vec.Right * 0.7f, 0.16f);
        // The cabinet's face is CabinetBehindBar - 0.5 from the bar, so the shaft ends 0.1 inside
        // it and shows no gap.
        grip.Paint(Palette.Steel).Beam(default, Vec.Forward * (CabinetBehindBar - 0.4f), 0.18f);
        Transform handle = plot.Root.Child("Lever", at + LeverUp).Show(grip.Build("Lever")).Transform;

        Action light = AddLamp(plot, "Lever lamp", cabinet.WithY(4.5f));
        // The lamp waits for the bar to reach the bottom. The bar then rests half a second and
        // takes one second to rise.
        lever.OnPressActionInput.Add(() =>
            handle
                .TweenLocalPosition(at + LeverDown, PullTime)
                .With(Ease.Linear)
                .Then(() =>
                {
                    light();
                    handle.TweenLocalPosition(at + LeverUp, 1).After(0.5f);
                })
        );
    }

    private static void AddPlate(Plot plot)
    {
        // The two taps must fall within 0.4 seconds.
        var plate = AddMachine(
            plot,
            PlateX,
            "Twice",
            new()
            {
                actionName = "Stomp",
                inputType = InputType.GetDoubleButton,
                doubleButtomTime = 0.4f,
                playAnimation = GorrakController.Stomp,
                onPressActionDelay = StompMoment,
            }
        );
        // Set off from the mark he stands on. The post and lamp reuse its x to stay in line behind
        // it.
        Vector3 button = new(PlateX + 0.65f, 0, 1.1f);
        plot.Decor.Paint(Palette.DarkSlate).Cylinder(button, button + Vec.Up * 0.08f, 1.1f, sides: 12);
        // Narrower by 0.25 and higher by 0.06 than the dark disc, which is left showing as a rim.
        // Both are decor and do not move.
        plot.Decor.Paint(Palette.Red).Cylinder(button, button + Vec.Up * 0.14f, 0.85f, sides: 12);
        plot.Block(Palette.Teal, new(button.X, 2.25f, 3.4f), new(0.6f, 4.5f, 0.6f));
        plate.OnPressActionInput.Add(AddLamp(plot, "Plate lamp", new(button.X, 4.5f, 3.4f)));
    }

    private static void AddPress(Plot plot)
    {
        var press = AddMachine(
            plot,
            PressX,
            "Hold",
            new()
            {
                actionName = "Heave",
                inputType = InputType.GetButtonTimer,
                buttonTimer = HoldSeconds,
                playAnimation = GorrakController.Heave,
                animatorActionState = GorrakController.HeavingState,
            }
        );
        // The block's face is at HeaveReach + 0.05. The red plate is sunk into it and its front
        // comes out at exactly HeaveReach, where the heave has to meet it.
        plot.Block(Palette.Teal, new(PressX, 2.25f, HeaveReach + 0.8f), new(4, 4.5f, 1.5f));
        plot.Decor.Paint(Palette.Red).Box(new(PressX, 2.8f, HeaveReach + 0.1f), new(3.2f, 1.6f, 0.2f));
        // Hooked to the finish event, unlike the other two machines, so merely starting the hold
        // does not light the lamp.
        press.OnFinishActionInput.Add(AddLamp(plot, "Press lamp", new(PressX, 4.5f, HeaveReach + 0.8f)));
    }

    /// <summary>When the clip has his left hand on the wall's top, and where his root then stands.</summary>
    private const float HandholdTime = 0.42f;

    /// <summary>
    /// His root is matched, not his hand: with a stone or somebody held overhead his hands are up there, and matching
    /// one of them to the wall's top drew him metres down into the ground. This is where the clip has his root as it
    /// leaves his left hand on the top, 1.72 m up and 2.42 m on from where he sets off.
    /// </summary>
    private static readonly Vector3 HipsAtHandhold = new(0, 1.72f, 2.42f - VaultLength / 2);

    /// <summary>
    /// Builds one wall with a trigger on each side, so that it can be vaulted both ways.
    /// </summary>
    private static void AddVault(Plot plot)
    {
        const float Width = 7,
            Thickness = 0.9f,
            RunUp = 2.2f;
        plot.Block(Palette.Brick, new(VaultX, VaultHeight / 2, 0), new(Width, VaultHeight, Thickness));
        plot.Stripes(new(VaultX, VaultHeight - 0.4f, -Thickness / 2), Width - 0.3f, 0.5f);
        plot.Caption("Vault", VaultX, -6);
        foreach (float yaw in (float[])[0, 180])
        {
            // Stands at the wall's centre and is turned so that its local +z is the way he
            // crosses. Everything below it can be written once for both directions.
            SceneObject side = plot.Root.Child("Vault", Vec.Right * VaultX, new(0, yaw, 0));
            // Decor is not a child of the side, so the landing stripe's offset has to be turned by
            // hand.
            plot.Decor.Paint(Palette.Teal)
                .Panel(
                    side.Transform.LocalPosition + Rot.Euler(0, yaw, 0) * new Vector3(0, 0.05f, VaultLength / 2),
                    new(Width, 0.5f),
                    Vec.Up
                );
            // Spans z from -2.2 to -1, short of the wall's face at -0.45, and only the middle 3 of
            // its 7 width.
            side.Add(
                new BoxCollider
                {
                    Centre = new(0, 0.5f, -RunUp / 2 - 0.5f),
                    Size = new(Width - 4, 1, RunUp - 1),
                    IsTrigger = true,
                }
            );
            // Starts by itself, but only when he faces the wall within the angle. Collision and
            // gravity are off because his root is drawn over the wall. He sets off VaultLength / 2
            // before its centre, which is why HipsAtHandhold subtracts that.
            side.Add(
                new ZelkTriggerGenericAction
                {
                    actionName = "Vault",
                    inputType = InputType.AutoAction,
                    activeFromForward = true,
                    forwardAngle = 40,
                    playAnimation = GorrakController.Vault,
                    crossFadeTransition = 0.1f,
                    disableGravity = true,
                    disableCollision = true,
                    useTriggerRotation = true,
                    matchTarget = side.Child("Handhold", HipsAtHandhold).Transform,
                    matchPositionXZCurve = Matching.By(HandholdTime, start: 0.3f),
                    matchPositionYCurve = Matching.By(HandholdTime),
                    matchRotationCurve = Matching.By(0.25f),
                }
            );
        }
    }

    /// <summary>A volume that stands Gorrak on its mark before the machine.</summary>
    private static ZelkTriggerGenericAction AddMachine(
        Plot plot,
        float x,
        string caption,
        ZelkTriggerGenericAction action
    )
    {
        // The volume is centred 1 above the ground, so the mark is put 1 below its centre to lie
        // on the ground.
        SceneObject volume = plot.Volume(action.actionName, new(x, 1, 0), new(2, 2, 2));
        action.matchTarget = volume.Child("Mark", Vec.Down).Transform;
        action.useLocalX = action.useTriggerRotation = true;
        // One curve serves position and rotation, so he reaches the mark and faces the machine
        // together.
        action.matchPositionXZCurve = action.matchRotationCurve = Matching.By(0.3f);
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, 0), 1.5f, 1.8f, Vec.Up);
        plot.Caption(caption, x, -6);
        // Added last, once the target and curves are filled in.
        return volume.Add(action);
    }

    /// <summary>Returns what lights the lamp for a while.</summary>
    private static Action AddLamp(Plot plot, string name, Vector3 foot)
    {
        // The dark bulb is permanent decor. The lit one is larger, 0.65 against 0.55, and covers
        // it while active.
        Vector3 bulb = foot + Vec.Up * 0.5f;
        plot.Decor.Paint(Palette.DarkGlass).Sphere(bulb, 0.55f);
        SceneObject lit = plot.Root.Child(name, bulb);
        lit.Show(new MeshBuilder().Paint(Palette.Flame, glow: 1).Sphere(default, 0.65f).Build("Lamp"));
        lit.SetActive(false);
        // The delegate is bound to a component on an inactive object, so Light has to wake that
        // object itself.
        return lit.Add<Lamp>().Light;
    }

    /// <summary>
    /// Switches its own object on, and off again after LitSeconds.
    /// </summary>
    private sealed class Lamp : Component
    {
        public void Light()
        {
            Object.SetActive(true);
            Audio.Play(Sounds.Star, Transform.Position);
            // Drops a pending GoOut, so a lamp lit again after 2 seconds burns until 5 instead of
            // going out at 3.
            CancelCalls();
            CallAfter(nameof(GoOut), LitSeconds);
        }

        /// <summary>
        /// Called by name through CallAfter, so it has to stay free of parameters.
        /// </summary>
        public void GoOut() => Object.SetActive(false);
    }
}
