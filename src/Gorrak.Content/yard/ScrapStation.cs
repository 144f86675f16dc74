using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A scrap pile that hands Gorrak a fresh old wreck at each press, to lift in both hands and hurl at a stack of tyres.
/// </summary>
public static class ScrapStation
{
    /// <summary>Where he stands at the pile's button, facing north, and where the tyres stand.</summary>
    public const float PileX = -4;
    public static readonly Vector3 Tyres = new(0, 0, 18);

    /// <summary>A wreck of each size in turn, so that each of his three hold poses comes up.</summary>
    private static readonly Template[] wrecks =
    [
        Wreck(CivilianModels.Car(Palette.Terracotta)),
        Wreck(CivilianModels.Jeep(Palette.Olive)),
        Wreck(CivilianModels.Truck(Palette.Khaki, "SCRAP")),
    ];

    public static readonly Station Station = new(
        "Scrap pile",
        "E at the pile lifts a wreck\nand hurls it at the tyres",
        Build
    );

    private static void Build(Plot plot)
    {
        AddTarget(plot, Tyres);
        var heap = new MeshBuilder { Mottle = 0.2f }.Paint(Palette.Steel);
        heap.Rock(new(PileX, 0.6f, 5), new(2.6f, 1.2f, 1.6f), seed: 11, roughness: 0.3f, detail: 1);
        heap.Paint(Palette.Terracotta).Rock(new(PileX - 1.4f, 0.4f, 4.2f), new(1.2f, 0.7f, 1), seed: 6);
        plot.Root.Child("Scrap heap").Show(heap.Build("Scrap heap"));

        int next = 0;
        Button(plot, PileX, "Scrap")
            .onPressActionInputWithTarget.Add(hero =>
            {
                if (hero.Get<PickThrowVahicles>() is not { } loads || loads.PickUpBox.holding)
                {
                    return;
                }
                var wreck = wrecks[next++ % wrecks.Length].Spawn(plot.ToWorld(new(PileX, 0, 5)), Quaternion.Identity);
                var kind = wreck.Require<Wrecked>();
                loads.PickUpVahicle(wreck, kind.Grips, kind.Kind);
                loads.ChooseVahiclePos();
            });
    }

    /// <summary>A stack of old tyres for the auto-aim to mark.</summary>
    private static void AddTarget(Plot plot, Vector3 foot)
    {
        const float Height = 2.4f;
        SceneObject stack = plot.Root.Child("Tyre stack", foot);
        stack.Layer = Layers.Enemy;
        var tyres = new MeshBuilder().Paint(Palette.Charcoal);
        for (int i = 0; i < 4; i++)
        {
            tyres.Cylinder(Vec.Up * (i * 0.6f), Vec.Up * (i * 0.6f + 0.55f), 1.1f, sides: 12);
        }
        stack.Show(tyres.Build("Tyre stack"));
        stack.Add(new BoxCollider { Centre = Vec.Up * Height / 2, Size = new(2.2f, Height, 2.2f) });
        AimMarker.AddTo(stack, Height);
    }

    private static ZelkTriggerGenericAction Button(Plot plot, float x, string caption)
    {
        SceneObject volume = plot.Volume(caption, new(x, 1, 0), new(2, 2, 2));
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, 0), 1.5f, 1.8f, Vec.Up);
        plot.Caption(caption, x, -4);
        return volume.Add(new ZelkTriggerGenericAction { actionName = caption });
    }

    /// <summary>
    /// An old vehicle with grips at its two ends, held still until his hands let it go. A thrown one is gone ten
    /// seconds later, so each press makes another.
    /// </summary>
    private static Template Wreck(VehicleModel model) =>
        new(
            $"Scrap {model.Kind}",
            root =>
            {
                root.Tag = "Pickable";
                root.Add(new Body { Mass = model.Mass, IsKinematic = true });
                root.Add(new Exploder { expCar = VehicleBody.Add(root, model), isThrown = true });

                // The grips are laid out as he sees them: the two-handed pick-up turns them to face away from him.
                var grips = root.Child("Grips", Vec.Up * model.WheelRadius);
                root.Add(new Wrecked { Kind = model.Kind, Grips = grips.Transform });
                float reach = model.Size.Z / 2 + 0.1f;
                root.Add(
                    new InteractionTarget
                    {
                        LeftGrip = grips.Child("Left", Vec.Left * reach).Transform,
                        RightGrip = grips.Child("Right", Vec.Right * reach).Transform,
                    }
                );
            }
        );

    /// <summary>Which kind a wreck is, for his hold pose.</summary>
    private sealed class Wrecked : Component
    {
        public VahicleTypes Kind { get; init; }
        public required Transform Grips { get; init; }
    }
}
