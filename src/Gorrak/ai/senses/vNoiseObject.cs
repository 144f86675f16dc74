/*
 * Builds one noise on the first trigger and hands that same object to the noise manager each time;
 * a looping one is triggered again once it has ended.
 */
namespace Zelk.ZelkCharacterController.AI;

/// <summary>Makes a noise where its object stands, once or over and over.</summary>
public class vNoiseObject : ZelkBehaviour
{
    /// <summary>Seconds of silence between two rounds of a looping noise.</summary>
    private const float LoopPause = 0.1f;

    public string noiseType = "noise";
    public float minDistance = 1;
    public float maxDistance = 4;
    public float volume = 1;
    public float duration = 0.1f;
    public bool triggerOnStart;
    public bool looping;
    public vAINoiseEvent onTriggerNoise = [];
    public vAINoiseEvent onFinishNoise = [];

    private vNoise? noise;

    public void TriggerNoise()
    {
        noise ??= new vNoise(noiseType, Transform.Position, volume, minDistance, maxDistance, duration)
        {
            onFinishNoise = { Finish },
        };
        // A noise built earlier moves to where the object stands now; the other settings were read
        // when it was built.
        noise.position = Transform.Position;
        onTriggerNoise.Raise(noise);
        ZelkAINoiseManager.Instance.AddNoise(noise);
    }

    protected override void Start()
    {
        if (triggerOnStart)
        {
            TriggerNoise();
        }
    }

    private void Finish(vNoise finished)
    {
        onFinishNoise.Raise(finished);
        if (looping)
        {
            // The manager drops the finished noise during the pause. Added while still on its
            // list, it would only be prolonged, and no listener would be told.
            CallAfter(nameof(TriggerNoise), LoopPause);
        }
    }
}
