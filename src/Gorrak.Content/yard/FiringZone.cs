using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Content;

/// <summary>Lets the armed men of a station look for targets only while the hero is on its plot.</summary>
public sealed class FiringZone(Transform hero) : Component
{
    private readonly List<(vControlAI Man, LayerMask Targets)> crew = [];

    /// <summary>Raised with true as he comes and with false as he goes.</summary>
    public readonly Signal<bool> onChange = [];

    private bool isLive;

    public static FiringZone AddTo(Plot plot) => plot.Root.Add(new FiringZone(plot.Hero.Transform));

    /// <summary>Takes over a man who already knows on which layers to look.</summary>
    public T Enlist<T>(T man)
        where T : vControlAI
    {
        crew.RemoveAll(static member => !member.Man.Exists());
        crew.Add((man, man._detectLayer));
        Instruct(crew[^1]);
        return man;
    }

    protected override void Frame()
    {
        Vector3 offset = Vector3.Abs(hero.Position - Transform.Position);
        if (isLive != MathF.Max(offset.X, offset.Z) < Plot.Size / 2)
        {
            isLive = !isLive;
            crew.ForEach(Instruct);
            onChange.Raise(isLive);
        }
    }

    private void Instruct((vControlAI Man, LayerMask Targets) member)
    {
        member.Man.SetDetectionLayer(isLive ? member.Targets : LayerMask.None);
        member.Man.RemoveCurrentTarget();
    }
}
