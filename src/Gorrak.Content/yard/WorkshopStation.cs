using Zelk;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.GorrakLabour;

namespace Gorrak.Content;

/// <summary>
/// A winch that Gorrak turns until its load of bricks is up, which takes as long as it takes, and crates that he breaks,
/// whose planks are swept away soon after. While the load hangs overhead no machine of the yard may be used.
/// </summary>
public static class WorkshopStation
{
    /// <summary>Where he stands to turn the winch and to break each crate, facing north, on the line z = 0.</summary>
    public const float WinchX = -6;
    public static readonly float[] CrateXs = [2, 6.5f, 11];

    /// <summary>Seconds after a smash that its planks lie there.</summary>
    public const float PlanksSeconds = 1.5f;

    public static readonly Station Station = new(
        "Workshop",
        "Wind the winch up with E\nBreak the crates with E",
        Build
    );

    private const float CrateSize = 1.2f;

    /// <summary>
    /// Metres from the crank's axle back to the middle of the winch's casing: far enough that his fists, round the
    /// crank's farthest turn, stay out of it.
    /// </summary>
    private const float CasingBack = 1.45f;

    private static void Build(Plot plot)
    {
        AddWinch(plot);
        foreach (float x in CrateXs)
        {
            AddCrate(plot, x);
        }
        plot.Caption("Smash", CrateXs[1], -6);
    }

    /// <summary>The camera's view while he winds: from before his left shoulder, where neither his back nor his arms hide the crank.</summary>
    public const string WindingView = "Winding";

    /// <summary>Degrees: where the winding view looks from north, and down.</summary>
    public const float WindingYaw = 112,
        WindingPitch = 22;

    private static void AddWinch(Plot plot)
    {
        AddWindingView(plot);
        Vector3 axle = new Vector3(WinchX, 0, 0) + CrankAxle;
        plot.Block(Palette.Teal, axle + new Vector3(0, -0.6f, CasingBack), new(1.8f, 3.4f, 1.1f), name: "Winch");
        plot.Decor.Paint(Palette.DarkSlate)
            .Cylinder(axle + new Vector3(-0.95f, 0.6f, CasingBack), axle + new Vector3(0.95f, 0.6f, CasingBack), 0.55f);

        // The crank's shaft rests in two cheeks that stand out of the casing's face.
        foreach (float side in (float[])[-0.72f, 0.72f])
        {
            plot.Decor.Paint(Palette.Steel)
                .Box(axle + new Vector3(side, -0.1f, CasingBack / 2 - 0.1f), new(0.12f, 0.7f, CasingBack - 0.3f));
        }

        // The load hangs from a gantry north of the winch; its rope runs from the drum over the pulley.
        const float BeamHeight = 9.5f,
            LoadZ = 6.5f;
        foreach (float side in (float[])[-2.4f, 2.4f])
        {
            plot.Block(Palette.Mustard, new(WinchX + side, BeamHeight / 2, LoadZ), new(0.4f, BeamHeight, 0.4f));
        }
        plot.Block(Palette.Mustard, new(WinchX, BeamHeight + 0.2f, LoadZ), new(5.2f, 0.4f, 0.5f));
        Vector3 pulley = new(WinchX, BeamHeight - 0.3f, LoadZ);
        plot.Decor.Paint(Palette.Steel).Cylinder(pulley + Vec.Left * 0.15f, pulley + Vec.Right * 0.15f, 0.4f);
        plot.Decor.Paint(Palette.Bark).Beam(axle + new Vector3(0, 0.6f, CasingBack), pulley, 0.05f);

        SceneObject load = plot.Root.Child("Load", new(WinchX, LowLoad, LoadZ));
        var bricks = new MeshBuilder().Paint(Palette.Steel).Box(default, new(1.8f, 0.2f, 1.8f));
        bricks.Paint(Palette.Brick).Box(Vec.Up * 0.45f, new(1.6f, 0.7f, 1.6f));
        load.Show(bricks.Build("Load"));
        SceneObject rope = plot.Root.Child("Rope", pulley);
        rope.Show(new MeshBuilder().Paint(Palette.Bark).Box(Vec.Down * 0.5f, new(0.1f, 1, 0.1f)).Build("Rope"));

        SceneObject crank = plot.Root.Child("Crank", axle);
        var handle = new MeshBuilder().Paint(Palette.Steel).Beam(Vec.Left * 0.5f, Vec.Right * 0.5f, 0.07f);
        handle.Paint(Palette.Red).Cylinder(new Vector3(-0.6f, CrankThrow, 0), new Vector3(0.6f, CrankThrow, 0), 0.12f);
        handle.Paint(Palette.Steel).Beam(Vec.Left * 0.5f, new Vector3(-0.5f, CrankThrow, 0), 0.06f);
        handle.Paint(Palette.Steel).Beam(Vec.Right * 0.5f, new Vector3(0.5f, CrankThrow, 0), 0.06f);
        crank.Show(handle.Build("Crank"));

        SceneObject warning = plot.Root.Child("Load overhead", new(WinchX + 2.6f, 5.2f, 1.6f));
        warning.Show(new MeshBuilder().Paint(Palette.Flame, glow: 1).Sphere(default, 0.45f).Build("Warning lamp"));
        warning.SetActive(false);
        plot.Block(Palette.DarkSlate, new(WinchX + 2.6f, 2.4f, 1.6f), new(0.3f, 4.8f, 0.3f));

        var winch = plot
            .Root.Child("Winch machine")
            .Add(new Winch(crank.Transform, load.Transform, rope.Transform, warning));
        var volume = Machine(
            plot,
            WinchX,
            new ZelkTriggerGenericAction
            {
                actionName = "Wind",
                playAnimation = GorrakController.Crank,
                animatorActionState = GorrakController.CrankingState,
                endActionManualy = true,
            }
        );
        volume.onPressActionInputWithTarget.Add(winch.Begin);
        volume.OnEndAnimation.Add(winch.Stop);
        plot.Caption("Winch", WinchX, -6);
    }

    private static void AddWindingView(Plot plot)
    {
        // A camera that has come back through the gate knows the view already.
        if (plot.Camera.CameraStateList!.Named(WindingView) is not null)
        {
            return;
        }
        ZelkThirdPersonCameraState view = CameraRig.State(WindingView);
        (view.cameraMode, view.fixedAngle) = (TPCameraMode.FixedAngle, new Vector2(WindingYaw, WindingPitch));
        (view.defaultDistance, view.useZoom, view.height, view.rotationOffSet) = (10, false, 2, Vector3.Zero);
        plot.Camera.CameraStateList.tpCameraStates.Add(view);
    }

    private static void AddCrate(Plot plot, float x)
    {
        var action = Machine(
            plot,
            x,
            new ZelkTriggerGenericAction
            {
                actionName = "Smash",
                playAnimation = GorrakController.Smash,
                onPressActionDelay = BlowMoment,
                // He breaks the crate he faces: turned to it from aside, his arms would sweep through it.
                activeFromForward = true,
                destroyAfter = true,
                destroyDelay = PlanksSeconds,
            }
        );

        // Whole, and then in pieces; both go with the volume when it is swept away.
        SceneObject station = action.Object;
        Vector3 at = new(0, CrateSize / 2 - 1, CrateReach);
        SceneObject crate = station.Child("Crate", at);
        var boards = new MeshBuilder().Paint(Palette.Bark).BevelBox(default, new(CrateSize), 0.05f);
        boards.Paint(Palette.Mustard).Box(Vec.Back * (CrateSize / 2 + 0.01f), new(CrateSize * 0.9f, 0.2f, 0.02f));
        crate.Show(boards.Build("Crate"));
        crate.Add(new BoxCollider { Size = new(CrateSize) });
        SceneObject planks = station.Child("Planks", at.WithY(-1));
        var pieces = new MeshBuilder().Paint(Palette.Bark);
        foreach (
            var (dx, dz, yaw) in new[]
            {
                (-0.4f, 0.1f, 20f),
                (0.3f, -0.3f, -35f),
                (0.1f, 0.4f, 70f),
                (-0.2f, -0.5f, 5f),
            }
        )
        {
            pieces.Box(new(dx, 0.05f, dz), new(1.1f, 0.08f, 0.25f), new(0, yaw, 0));
        }
        planks.Show(pieces.Build("Planks"));
        planks.SetActive(false);

        action.OnPressActionInput.Add(() =>
        {
            Vector3 centre = crate.Transform.Position;
            crate.SetActive(false);
            planks.SetActive(true);
            Effects.Debris.Spawn(centre, Quaternion.Identity);
            Audio.Play(Sounds.TreeCrack, centre, 0.8f, 0.1f);
        });
    }

    /// <summary>A volume that stands Gorrak on his mark before the machine, facing it.</summary>
    private static ZelkTriggerGenericAction Machine(Plot plot, float x, ZelkTriggerGenericAction action)
    {
        SceneObject volume = plot.Volume(action.actionName, new(x, 1, 0), new(2, 2, 2));
        action.matchTarget = volume.Child("Mark", Vec.Down).Transform;
        action.useLocalX = action.useTriggerRotation = true;
        action.matchPositionXZCurve = action.matchRotationCurve = Matching.By(0.3f);
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, 0), 1.5f, 1.8f, Vec.Up);
        return volume.Add(action);
    }

    private const float LowLoad = 0.1f;
    private const float HighLoad = 7.4f;

    /// <summary>Metres a second that the load rises while he winds, and seconds that it hangs up before it comes down.</summary>
    private const float RiseSpeed = 1.4f;
    private const float HangSeconds = 4;
    private const float LowerSeconds = 3;

    /// <summary>
    /// Turns with his cranking and raises the load; at the top it ends his cranking and keeps him from every action
    /// volume until the load is down again.
    /// </summary>
    private sealed class Winch(Transform crank, Transform load, Transform rope, SceneObject warning) : Component
    {
        private ZelkGenericAction? cranker;
        private ZelkThirdPersonInput? watcher;
        private bool winding;
        private bool locked;

        public void Begin(SceneObject hero)
        {
            cranker = hero.Get<ZelkGenericAction>();
            crank.LocalRotation = Quaternion.Identity;
            winding = load.LocalPosition.Y < HighLoad;
            if (winding)
            {
                watcher = hero.Get<ZelkThirdPersonInput>();
                watcher?.ChangeCameraState(WindingView);
            }
        }

        /// <summary>Hands the camera back to his own views once he lets go of the crank.</summary>
        private void StopWatching()
        {
            if (watcher.Exists())
            {
                watcher.ResetCameraState();
            }
            watcher = null;
        }

        /// <summary>His cranking has ended, at the top or because something else stopped him.</summary>
        public void Stop()
        {
            StopWatching();
            if (winding)
            {
                winding = false;
                Lower();
            }
        }

        protected override void Frame()
        {
            if (winding)
            {
                crank.LocalRotation *= Rot.Euler(360 / TurnSeconds * Clock.Delta, 0, 0);
                float height = MathF.Min(load.LocalPosition.Y + RiseSpeed * Clock.Delta, HighLoad);
                load.LocalPosition = load.LocalPosition.WithY(height);
                if (height >= HighLoad)
                {
                    winding = false;
                    Hang();
                }
            }
            float drop = rope.LocalPosition.Y - (load.LocalPosition.Y + 0.8f);
            rope.LocalScale = new(1, MathF.Max(drop, 0.01f), 1);
        }

        private void Hang()
        {
            StopWatching();
            warning.SetActive(true);
            Audio.Play(Sounds.Clang, load.Position, 0.7f);
            if (cranker.Exists())
            {
                cranker.FinishAction();
                cranker.SetLockTriggerEvents(locked = true);
            }
            CallAfter(nameof(Lower), HangSeconds);
        }

        public void Lower() =>
            load.TweenLocalPosition(
                    load.LocalPosition.WithY(LowLoad),
                    LowerSeconds * (load.LocalPosition.Y - LowLoad) / (HighLoad - LowLoad) + 0.01f
                )
                .With(Ease.Linear)
                .Then(() =>
                {
                    warning.SetActive(false);
                    if (locked && cranker.Exists())
                    {
                        cranker.SetLockTriggerEvents(locked = false);
                    }
                });
    }
}
