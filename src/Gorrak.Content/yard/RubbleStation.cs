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
        plot.TyreStack(Tyres);

        var heap = new MeshBuilder { Mottle = 0.12f }.Paint(Palette.Stone);
        heap.Rock(new(HeapX, 0.5f, 3.6f), new(2.2f, 1.1f, 1.8f), seed: 4, roughness: 0.2f, detail: 1);
        heap.Paint(Palette.Dirt).Rock(new(HeapX + 1.2f, 0.3f, 2.6f), new(1, 0.6f, 1), seed: 9);
        plot.Root.Child("Rubble heap").Show(heap.Build("Rubble heap"));
        plot.PressMark(HeapX, "Rock")
            .onPressActionInputWithTarget.Add(hero =>
            {
                // Whatever else is within his reach, his hands now go to the ground for a rock.
                hero.Get<PickThrowVahicles>()?.IsStoneTrue();
                hero.Get<HeroGrip>()?.GrabOrThrow();
            });
    }
}
