/*
 * Builds a fenced pen of three thugs and, south-west of it, a lever that jolts them. Build lays
 * the floor volume, spawns the thugs and hands each to a PenKeeper, then passes the floor's
 * HealthEffector to AddLever, whose press handler lowers the handle, sets off the effector and
 * calls Spark. PenKeeper works apart from the lever: each late frame it times how long a thug has
 * been out and puts him back on his spot. The layout is in plot coordinates, while spawns, effects
 * and the keeper use world ones.
 */
using Zelk.AI;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.GorrakChores;

namespace Gorrak.Content;

/// <summary>
/// A pen of thugs with a steel floor, and a lever outside it that sends a jolt through the floor: every thug standing on
/// it is knocked down. Those who fall for good, or out of the pen, are let in again a little later.
/// </summary>
public static class ShockPenStation
{
    /// <summary>Where Gorrak pulls the lever, facing north, and the pen's middle and inner size.</summary>
    public const float LeverX = -7,
        LeverZ = -3;
    public static readonly Vector3 PenCentre = new(3, 0, 4);
    public const float PenSize = 10;

    public const int Thugs = 3;

    /// <summary>Seconds that a thug who fell for good, or out of the pen, stays out of it.</summary>
    public const float ReturnSeconds = 4;

    public static readonly Station Station = new("Shock pen", "Pull the lever with E\nto jolt the thugs' floor", Build);

    private const float FenceHeight = 1f;

    private static void Build(Plot plot)
    {
        plot.Mark(Palette.Steel, PenCentre.X, PenCentre.Z, new(PenSize));
        plot.Stripes(PenCentre + new Vector3(0, 0.07f, -PenSize / 2 + 0.3f), PenSize - 1, 0.4f);
        // The rails are centred 0.2 beyond the floor's edge, half their own thickness, so their
        // inner faces stand at 5 and the pen keeps its full 10. Two of them run to 10.8 to close
        // the corners.
        float half = PenSize / 2 + 0.2f;
        foreach (
            var (offset, size) in new (Vector3, Vector3)[]
            {
                (new(0, 0, half), new(PenSize + 0.8f, FenceHeight, 0.4f)),
                (new(0, 0, -half), new(PenSize + 0.8f, FenceHeight, 0.4f)),
                (new(half, 0, 0), new(0.4f, FenceHeight, PenSize)),
                (new(-half, 0, 0), new(0.4f, FenceHeight, PenSize)),
            }
        )
        {
            plot.Block(Palette.Mustard, PenCentre + offset + Vec.Up * FenceHeight / 2, size, name: "Fence");
        }

        var floor = plot.Volume("Live floor", PenCentre + Vec.Up * 1.5f, new(PenSize, 3, PenSize))
            .Add<HealthEffector>();
        // The keeper compares world positions, so the middle goes through ToWorld first. It takes
        // the Practice and not the hero, because it reads the present hero anew each frame.
        var keeper = plot.Root.Child("Pen keeper").Add(new PenKeeper(plot.Practice, plot.ToWorld(PenCentre)));
        var thug = new StreetPerson(Looks.Punk, StreetKind.Gangster) { Tag = "Enemy" }.TemplateFor(plot.Hero);
        for (int i = 0; i < Thugs; i++)
        {
            // For i = 0, 1, 2 the x and z offsets are (-2.5, 0), (0, 1.5) and (2.5, 0): a row with
            // the middle man a step back. He is later returned to this same world spot.
            Vector3 spot = plot.ToWorld(PenCentre + new Vector3((i - 1) * 2.5f, 0, 1.5f * (i % 2)));
            keeper.Keep(thug.Spawn(spot, Rot.Euler(0, 180, 0)).Require<AICharacterController>(), spot);
        }
        AddLever(plot, floor);
    }

    private static void AddLever(Plot plot, HealthEffector floor)
    {
        Vector3 at = new(LeverX, 0, LeverZ);
        // Two metres high and centred one metre up, the box stands on the ground, and its Mark
        // child, one metre down, lies at ground level.
        SceneObject volume = plot.Volume("Jolt", at + Vec.Up, new(2, 2, 2));
        var action = volume.Add(
            new ZelkTriggerGenericAction
            {
                actionName = "Jolt",
                playAnimation = GorrakController.PullLever,
                onPressActionDelay = PullMoment,
                matchTarget = volume.Child("Mark", Vec.Down).Transform,
                useLocalX = true,
                useTriggerRotation = true,
                matchPositionXZCurve = Matching.By(0.3f),
                matchRotationCurve = Matching.By(0.3f),
            }
        );
        plot.Decor.Paint(Palette.Teal).Ring(at + Vec.Up * 0.05f, 1.5f, 1.8f, Vec.Up);
        plot.Caption("Jolt", LeverX, LeverZ - 4);

        Vector3 box = at + new Vector3(LeverUp.X, 2.25f, LeverUp.Z + CabinetBehindBar);
        plot.Block(Palette.DarkSlate, box, new(2, 4.5f, 1));
        plot.Decor.Paint(Palette.Yellow).Panel(box + new Vector3(0, 1.3f, -0.52f), new(1.2f, 1.2f), Vec.Back);
        MeshBuilder grip = new MeshBuilder().Paint(Palette.Yellow).Cylinder(Vec.Left * 0.7f, Vec.Right * 0.7f, 0.16f);
        // The cabinet is 1 deep, so its front is CabinetBehindBar - 0.5 from the bar; an arm of
        // CabinetBehindBar - 0.4 sinks 0.1 into it and leaves no gap.
        grip.Paint(Palette.Steel).Beam(default, Vec.Forward * (CabinetBehindBar - 0.4f), 0.18f);
        Transform handle = plot.Root.Child("Jolt lever", at + LeverUp).Show(grip.Build("Jolt lever")).Transform;

        action.OnPressActionInput.Add(() =>
            handle
                .TweenLocalPosition(at + LeverDown, PullTime)
                .With(Ease.Linear)
                .Then(() =>
                {
                    // This waits for the downward tween to end, so the jolt comes with the bar at
                    // the bottom. The handle then rests half a second and takes one more to rise.
                    floor.HealMinusAll();
                    Spark(plot);
                    handle.TweenLocalPosition(at + LeverUp, 1).After(0.5f);
                })
        );
    }

    /// <summary>The jolt shows and sounds all over the floor.</summary>
    private static void Spark(Plot plot)
    {
        for (int i = 0; i < 5; i++)
        {
            // x runs -4, -2, 0, 2, 4 while z swaps between -2.5 and 2.5, so five bursts zigzag
            // over both halves of the floor.
            float x = (i - 2) * PenSize / 5;
            float z = (i % 2 == 0 ? -1 : 1) * PenSize / 4;
            Effects.Sparks.Spawn(plot.ToWorld(PenCentre + new Vector3(x, 0.2f, z)), Quaternion.Identity);
        }
        Audio.Play(Sounds.Ricochet, plot.ToWorld(PenCentre), 0.9f, 0.2f);
        Audio.Play(Sounds.Clang, plot.ToWorld(PenCentre), 0.5f, 0.2f);
    }

    /// <summary>
    /// Keeps the thugs hunting whichever Gorrak is in the yard now, and lets one who has fallen for good back in.
    /// </summary>
    private sealed class PenKeeper(Practice practice, Vector3 pen) : Component
    {
        private readonly List<(AICharacterController Thug, Vector3 Spot)> thugs = [];
        /// <summary>
        /// Seconds each thug has been out, at his index in the other list. Keep adds to both
        /// together and nothing is removed, so the indices stay matched.
        /// </summary>
        private readonly List<float> outFor = [];

        public void Keep(AICharacterController thug, Vector3 spot)
        {
            thugs.Add((thug, spot));
            outFor.Add(0);
        }

        protected override void LateFrame()
        {
            for (int i = 0; i < thugs.Count; i++)
            {
                var (thug, spot) = thugs[i];
                // A thug who no longer exists keeps his place in the lists and is passed over.
                if (!thug.Exists())
                {
                    continue;
                }
                if (practice.Hero.Exists())
                {
                    thug.playerRef = practice.Hero;
                }
                Vector3 offset = thug.Transform.Position - pen;
                // A square test on x and z, with height left out; exactly 5 from the middle
                // already counts as out.
                bool inside = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Z)) < PenSize / 2;
                // One frame back inside sets the count to zero, so it takes an unbroken absence of
                // over 4 seconds to be returned. An inactive thug counts as out wherever he lies.
                outFor[i] = thug.Object.ActiveSelf && inside ? 0 : outFor[i] + Clock.Delta;
                if (outFor[i] > ReturnSeconds)
                {
                    outFor[i] = 0;
                    // He is moved while inactive, and switching on afterwards also brings back one
                    // whose object was already off.
                    thug.Object.SetActive(false);
                    thug.Transform.SetPose(spot, Rot.Euler(0, 180, 0));
                    thug.Object.SetActive(true);
                }
            }
        }
    }
}
