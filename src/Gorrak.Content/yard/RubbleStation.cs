using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// A heap of rubble from which Gorrak tears a lump, and a stack of old tyres beyond it for the auto-aim to mark and
/// the lump to be thrown at.
/// </summary>
public static class RubbleStation
{
    /// <summary>Where he stands at the heap, facing north, and where the tyres stand.</summary>
    public const float HeapX = 0;
    public static readonly Vector3 Tyres = new(0, 0, 15);

    public static readonly Station Station = new(
        "Rubble",
        "E at the heap tears a rock\nG throws it at the tyres",
        Build
    );

    private static void Build(Plot plot)
    {
        AddTarget(plot, Tyres);

        var heap = new MeshBuilder { Mottle = 0.12f }.Paint(Palette.Stone);
        heap.Rock(new(HeapX, 0.5f, 3.6f), new(2.2f, 1.1f, 1.8f), seed: 4, roughness: 0.2f, detail: 1);
        heap.Paint(Palette.Dirt).Rock(new(HeapX + 1.2f, 0.3f, 2.6f), new(1, 0.6f, 1), seed: 9);
        plot.Root.Child("Rubble heap").Show(heap.Build("Rubble heap"));
        Button(plot, HeapX, "Rock")
            .onPressActionInputWithTarget.Add(hero =>
            {
                // Whatever else is within his reach, his hands now go to the ground for a rock.
                hero.Get<PickThrowVahicles>()?.IsStoneTrue();
                hero.Get<HeroGrip>()?.GrabOrThrow();
            });
    }

    /// <summary>A stack of old tyres for the auto-aim to mark, so that the rock is thrown at it.</summary>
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

    /// <summary>A volume that faces Gorrak north on his mark and tells when he presses there.</summary>
    private static ZelkTriggerGenericAction Button(Plot plot, float x, string caption)
    {
        SceneObject volume = plot.Volume(caption, new(x, 1, 0), new(2, 2, 2));
        plot.Decor.Paint(Palette.Teal).Ring(new(x, 0.05f, 0), 1.5f, 1.8f, Vec.Up);
        plot.Caption(caption, x, -4);
        return volume.Add(new ZelkTriggerGenericAction { actionName = caption });
    }
}
