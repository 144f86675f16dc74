namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Does the character hear a noise now, of any type or of the listed ones?</summary>
public class vAIHearNoise : vStateDecision
{
    public bool specific;
    public List<string> noiseTypes = [];

    public override string categoryName => "Noise/";
    public override string defaultName => "Check for Noise";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.GetAIComponent<ZelkAINoiseListener>() is { } listener
        && (specific ? listener.IsListeningSpecificNoises(noiseTypes) : listener.IsListeningNoise());
}

/// <summary>Of all who heard the character's last noise, is it the nearest? Lets one guard go while the rest stay.</summary>
public class vIsClosestListenerToNoise : vStateDecision
{
    public override string categoryName => "Noise/";
    public override string defaultName => "IsClosestListenerToNoise?";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.GetAIComponent<ZelkAINoiseListener>() is { LastListenedNoise: { } noise } listener
        && listener.IsClosestListenerToNoise(noise);
}
