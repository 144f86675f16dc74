/*
 * Gives a new move order whenever the last goal is reached or nearly so, and otherwise lets the
 * walk go on; the goal itself is kept by the controller.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Strolls to one random point ahead after another.</summary>
public class vWanderAction : vStateAction
{
    /// <summary>Metres short of the stopping distance at which the next point is picked.</summary>
    private const float Lead = 0.5f;
    private const float WidestTurn = 90;
    private const float ShortestLeg = 1;
    private const float LongestLeg = 4;

    public bool wanderInStrafe;
    public vAIMovementSpeed speed = vAIMovementSpeed.Walking;

    public override string categoryName => "Movement/";
    public override string defaultName => "Wander";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        DoWander(fsmBehaviour);

    protected virtual void DoWander(vIFSMBehaviourController fsmBehaviour)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        // With a stopping distance of 1, a new point is picked from 1.5 away, before the character
        // comes to a halt.
        if (ai.isDead || (!ai.isInDestination && ai.DistanceTo(ai.targetDestination) > ai.stopingDistance + Lead))
        {
            return;
        }
        // A turn of at most 90 degrees to either side keeps the point from lying behind.
        Vector3 direction = Rot.AngleAxis(Chance.Range(-WidestTurn, WidestTurn), Vec.Up) * ai.Transform.Forward;
        // The stopping distance is added so that even the shortest leg needs a walk: at 1, points
        // lie 2 to 5 away.
        Vector3 point =
            ai.Transform.Position + direction * (Chance.Range(ShortestLeg, LongestLeg) + ai.stopingDistance);
        if (wanderInStrafe)
        {
            ai.StrafeMoveTo(point, direction, speed);
        }
        else
        {
            ai.MoveTo(point, speed);
        }
    }
}
