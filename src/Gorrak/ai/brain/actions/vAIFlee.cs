/*
 * Keeps a character running by choosing a destination fleeDistance away and planning the next
 * before it arrives. Outside the exit call, DoAction has Flee try directions from ChooseDirection
 * until the controller's destination is far enough off. Turned gives each direction a random swing
 * that widens with every try. The controller holds the destination between calls, so the loop
 * judges a try by reading it back after MoveTo.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Runs away from whoever last hurt the character, else from its target, else just runs.</summary>
public class vAIFlee : vStateAction
{
    /// <summary>
    /// At the last try the swing reaches about 35 * 5 = 175 degrees to either side, almost a full
    /// circle.
    /// </summary>
    private const int Tries = 35;

    /// <summary>Degrees by which each try widens the choice of direction to each side, so a cornered character finds a way out.</summary>
    private const int SpreadPerTry = 5;

    /// <summary>The share of a flight still left when the next is planned.</summary>
    private const float ReplanShare = 0.25f;

    public vAIMovementSpeed fleeSpeed = vAIMovementSpeed.Running;
    public float fleeDistance = 10;
    public bool debugMode;
    public bool debugFleeDirection;

    public override string categoryName => "Movement/";
    public override string defaultName => "Flee";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (executionType != vFSMComponentExecutionType.OnStateExit)
        {
            Flee(fsmBehaviour);
        }
        if (executionType == vFSMComponentExecutionType.OnStateEnter)
        {
            fsmBehaviour.aiController.ForceUpdatePath(1);
        }
    }

    protected virtual void Flee(vIFSMBehaviourController fsmBehaviour)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        Transform? attacker = ai.receivedDamage.isValid ? ai.receivedDamage.lastSender : null;
        // A flight from an attacker is left to run until less than 1 remains, so no new direction
        // is drawn on the way.
        if (attacker is not null && ai.remainingDistance >= 1)
        {
            return;
        }
        // The condition is asked again after each MoveTo, so the first try with a far enough
        // destination ends the loop, and a destination still far off skips it altogether.
        for (int attempt = 1; attempt <= Tries && NeedsNewFlight(ai); attempt++)
        {
            Vector3 flight = ChooseDirection(ai, attacker, attempt * SpreadPerTry) * fleeDistance;
            if (debugFleeDirection)
            {
                DebugLines.Draw(ai.Transform.Position, ai.Transform.Position + flight, Colour.Yellow, seconds: 10);
            }
            ai.MoveTo(ai.Transform.Position + flight, fleeSpeed);
            ai.ForceUpdatePath(1);
        }
        fsmBehaviour.SetTimer("FleeTimer", 0);
    }

    /// <summary>
    /// With fleeDistance 10 and a stopping distance of 1, a new flight is due once the destination
    /// is nearer than 10 * 0.25 + 1 = 3.5.
    /// </summary>
    private bool NeedsNewFlight(ZelkIControlAI ai) =>
        ai.DistanceTo(ai.targetDestination) < fleeDistance * ReplanShare + ai.stopingDistance || ai.isInDestination;

    private Vector3 ChooseDirection(ZelkIControlAI ai, Transform? attacker, int spread)
    {
        if (attacker is not null)
        {
            return Turned(-ai.OffsetTo(attacker.Position), spread, "Fleeing from damage sender").Flat();
        }
        // With nobody to run from, forward is swung by twice the spread, so about 10 degrees to
        // either side on the first try.
        return ai.currentTarget.transform is { } target
            ? Turned(-ai.OffsetTo(target.Position), spread, "Fleeing from a target")
            : Turned(ai.Transform.Forward, 2 * spread, "Fleeing without target or damage sender");
    }

    private Vector3 Turned(Vector3 direction, int spread, string reason)
    {
        if (debugMode)
        {
            Log.Info(reason);
        }
        // The direction is normalised so that fleeDistance alone sets the length of the flight.
        return Rot.AngleAxis(Chance.Range(-spread, spread), Vec.Up) * direction.Normalized();
    }
}
