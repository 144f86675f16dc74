/*
 * Runs each noise's time and passes its start and end on to the listeners. AddNoise records a new
 * noise, announces it and starts its routine; when that runs out, the noise raises its finish
 * signal, which leads back to RemoveNoise. AddListener and RemoveListener keep the two events in
 * step with the list of listeners.
 */
namespace Zelk.ZelkCharacterController.AI;

/// <summary>Keeps the noises playing in the scene, and tells every listener when one starts or ends.</summary>
public class ZelkAINoiseManager : Component
{
    public delegate void NoiseOperator(vNoise noise);

    private static readonly PerRun<ZelkAINoiseManager?> _instance = new();

    public readonly List<vNoise> noises = [];
    public readonly List<ZelkAINoiseListener> noiseListeners = [];

    public event NoiseOperator? OnAddNoise;
    public event NoiseOperator? OnRemoveNoise;

    /// <summary>
    /// Looks for a manager in the scene before making one, so that one placed there is used.
    /// </summary>
    public static ZelkAINoiseManager Instance =>
        _instance.Value =
            _instance.Value.OrNone()
            ?? SceneObject.FindComponent<ZelkAINoiseManager>()
            ?? new SceneObject("AI Noise Manager").Add<ZelkAINoiseManager>();

    /// <summary>A noise that is playing already only lasts longer; nobody hears it anew.</summary>
    public void AddNoise(vNoise noise)
    {
        if (noises.Contains(noise))
        {
            noise.AddDuration(noise.duration);
        }
        else
        {
            noise.onFinishNoise.Add(RemoveNoise);
            noises.Add(noise);
            OnAddNoise?.Invoke(noise);
        }
        // A prolonged noise that is still playing needs no second routine: the running one checks
        // the new finish time every frame.
        if (!noise.isPlaying)
        {
            StartRoutine(noise.Play());
        }
    }

    public void RemoveNoise(vNoise noise)
    {
        if (noises.Contains(noise))
        {
            // Raised before the removal, so handlers still find the noise in the list.
            OnRemoveNoise?.Invoke(noise);
            noises.Remove(noise);
            noise.onFinishNoise.Remove(RemoveNoise);
        }
    }

    public void AddListener(ZelkAINoiseListener listener)
    {
        if (!noiseListeners.Contains(listener))
        {
            OnAddNoise += listener.AddNoise;
            OnRemoveNoise += listener.RemoveNoise;
            noiseListeners.Add(listener);
        }
    }

    public void RemoveListener(ZelkAINoiseListener listener)
    {
        if (noiseListeners.Remove(listener))
        {
            OnAddNoise -= listener.AddNoise;
            OnRemoveNoise -= listener.RemoveNoise;
        }
    }
}
