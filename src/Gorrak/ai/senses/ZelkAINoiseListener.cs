namespace Zelk.ZelkCharacterController.AI;

/// <summary>An AI character's ears. Whether it hears a noise is settled once, as the noise starts.</summary>
public class ZelkAINoiseListener : ZelkBehaviour, ZelkIAIComponent
{
    /// <summary>Scales how far every noise carries to this listener; 0 is deaf.</summary>
    public float listenerPower = 1;
    public List<string> ignoreNoiseType = [];

    private readonly Comparison<vNoise> byDistance;
    private ZelkAINoiseManager? manager;

    public ZelkAINoiseListener() => byDistance = (a, b) => DistanceTo(a).CompareTo(DistanceTo(b));

    public virtual Type ComponentType => typeof(ZelkAINoiseListener);

    /// <summary>The noises heard now, nearest first as of the last sort.</summary>
    public virtual List<vNoise> ListenerdNoises { get; protected set; } = [];

    /// <summary>The noise that last came first in a sort or a query. It is remembered after it has ended.</summary>
    public virtual vNoise? LastListenedNoise { get; protected set; }

    /// <summary>Not clamped: above the noise's volume inside its inner radius, negative beyond its outer.</summary>
    public virtual float NoiseVolume(vNoise noise)
    {
        float inner = listenerPower * noise.minDistance;
        float outer = listenerPower * noise.maxDistance;
        float fade = inner == outer ? outer : MathF.Abs(outer - inner);
        return listenerPower <= 0 || fade == 0 ? 0 : (1 - (DistanceTo(noise) - inner) / fade) * noise.volume;
    }

    public virtual bool IsListeningNoise() => ListenerdNoises.Count > 0;

    public virtual bool IsListeningNoise(out vNoise? noise) => (noise = GetNearNoise()) is not null;

    public virtual bool IsListeningSpecificNoises(List<string> noiseTypes) =>
        IsListeningSpecificNoises(noiseTypes, out _);

    public virtual bool IsListeningSpecificNoises(List<string> noiseTypes, out vNoise? noise)
    {
        foreach (vNoise heard in ListenerdNoises)
        {
            if (noiseTypes.Contains(heard.noiseType))
            {
                noise = LastListenedNoise = heard;
                return true;
            }
        }
        noise = null;
        return false;
    }

    public virtual vNoise? GetNearNoise() => SortByDistance() is [var nearest, ..] ? nearest : null;

    public virtual vNoise? GetNearNoiseByType(string noiseType) => GetNearNoiseByTypes([noiseType]);

    public virtual vNoise? GetNearNoiseByTypes(List<string> noiseTypes)
    {
        ListenerdNoises.Sort(byDistance);
        return IsListeningSpecificNoises(noiseTypes, out vNoise? noise) ? noise : null;
    }

    public virtual List<vNoise>? GetNoiseByTypes(List<string> noiseTypes) =>
        GetNoiseByType(noiseTypes) is { Count: > 0 } matching ? matching : null;

    public virtual List<vNoise> GetNoiseByType(string noiseType) => GetNoiseByType([noiseType]);

    public virtual List<vNoise> GetNoiseByType(List<string> noiseTypes) =>
        IsListeningSpecificNoises(noiseTypes)
            ? ListenerdNoises.FindAll(noise => noiseTypes.Contains(noise.noiseType))
            : [];

    /// <summary>Among the listeners who hear the noise; of two as near, the one registered first.</summary>
    public virtual bool IsClosestListenerToNoise(vNoise noise)
    {
        ZelkAINoiseListener? closest = null;
        foreach (ZelkAINoiseListener other in ZelkAINoiseManager.Instance.noiseListeners)
        {
            if (
                other.ListenerdNoises.Contains(noise)
                && (closest is null || other.DistanceTo(noise) < closest.DistanceTo(noise))
            )
            {
                closest = other;
            }
        }
        return closest == this;
    }

    public virtual void AddNoise(vNoise noise)
    {
        if (!IsInListenerPower(noise))
        {
            return;
        }
        if (ListenerdNoises.Contains(noise))
        {
            noise.AddDuration(noise.duration);
        }
        else
        {
            // Also ends for a listener that is switched off in the meantime.
            noise.onFinishNoise.Add(RemoveNoise);
            ListenerdNoises.Add(noise);
        }
        SortByDistance();
    }

    public virtual void RemoveNoise(vNoise noise)
    {
        if (ListenerdNoises.Remove(noise))
        {
            noise.onFinishNoise.Remove(RemoveNoise);
            SortByDistance();
        }
    }

    protected override void WhenEnabled()
    {
        manager = ZelkAINoiseManager.Instance;
        manager.AddListener(this);
    }

    protected override void WhenDisabled() => manager?.RemoveListener(this);

    protected virtual bool IsInListenerPower(vNoise noise) =>
        !ignoreNoiseType.Contains(noise.noiseType) && NoiseVolume(noise) > 0;

    protected virtual List<vNoise> SortByDistance()
    {
        ListenerdNoises.Sort(byDistance);
        if (ListenerdNoises is [var nearest, ..])
        {
            LastListenedNoise = nearest;
        }
        return ListenerdNoises;
    }

    private float DistanceTo(vNoise noise) => Vector3.Distance(Transform.Position, noise.position);
}
