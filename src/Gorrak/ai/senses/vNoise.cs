namespace Zelk.ZelkCharacterController.AI;

/// <summary>Raised with a noise.</summary>
public class vAINoiseEvent : Signal<vNoise>;

/// <summary>A short-lived sound that AI characters can hear: at its volume on the inner radius, fading to nothing on the outer.</summary>
public class vNoise(
    string noiseType,
    Vector3 position,
    float volume,
    float minDistance,
    float maxDistance,
    float duration
)
{
    public readonly vAINoiseEvent onFinishNoise = [];
    public string noiseType = noiseType;
    public Vector3 position = position;
    public float volume = volume;
    public float minDistance = minDistance;
    public float maxDistance = maxDistance;

    /// <summary>Seconds from each start.</summary>
    public float duration = duration;
    public float noiseFinishTime = Clock.Time + duration;
    public bool isPlaying;

    /// <summary>Restarts the time that is left; it does not add to it.</summary>
    public void AddDuration(float duration) => noiseFinishTime = Clock.Time + duration;

    public void CancelNoise() => noiseFinishTime = 0;

    public IEnumerator<Wait> Play()
    {
        if (isPlaying)
        {
            yield break;
        }
        AddDuration(duration);
        isPlaying = true;
        while (noiseFinishTime > Clock.Time)
        {
            yield return Wait.NextFrame;
        }
        isPlaying = false;
        onFinishNoise.Raise(this);
    }
}
