/*
 * Branches a graph on how far the character is from its target or from a noise. Both decisions
 * fetch their own measurement and pass it to CompareDistance, which sets it against the configured
 * distance. They differ when there is nothing to measure: the target check says no, the noise
 * check yes.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>A decision that compares a measured distance with its own.</summary>
public abstract class DistanceDecision : vStateDecision
{
    public enum CompareValueMethod
    {
        Greater,
        Less,
        Equal,
    }

    public CompareValueMethod compareMethod;
    public float distance;

    /// <summary>
    /// The measurement goes in first: with Less and a distance of 5, 4.9 is a yes and 5 a no. Equal
    /// is an exact float comparison, without tolerance.
    /// </summary>
    protected bool CompareDistance(float distA, float distB) =>
        compareMethod switch
        {
            CompareValueMethod.Greater => distA > distB,
            CompareValueMethod.Less => distA < distB,
            CompareValueMethod.Equal => distA == distB,
            _ => false,
        };
}

/// <summary>Compares the distance to the target. No without a target.</summary>
public class vCheckTargetDistance : DistanceDecision
{
    public override string categoryName => "Detection/";
    public override string defaultName => "Check Target Distance";

    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.currentTarget.transform is not null
        && CompareDistance(fsmBehaviour.aiController.targetDistance, distance);
}

/// <summary>Compares the distance to a heard noise. Yes when nothing was heard.</summary>
public class vCheckForNoiseDistance : DistanceDecision
{
    public bool findNewNoise;
    /// <summary>
    /// Matters only together with findNewNoise, since ChooseNoise ignores the types when it returns
    /// the last noise heard.
    /// </summary>
    public bool specificType;
    public List<string> noiseTypes = [];

    public override string categoryName => "Noise/";
    public override string defaultName => "Check For Noise Distance";

    /// <summary>
    /// A character without a noise listener also yields no noise, and so a yes.
    /// </summary>
    public override bool Decide(vIFSMBehaviourController fsmBehaviour) =>
        fsmBehaviour.aiController.OrNone()?.ChooseNoise(findNewNoise, specificType ? noiseTypes : null) is not { } noise
        || CompareDistance(fsmBehaviour.aiController.DistanceTo(noise.position), distance);
}
