/*
 * Patrols in small steps, one decision per call. DoPatrolWaypoints first makes sure that there is
 * a route and a valid target waypoint, then lets ReserveOrSkip claim a place or pass on, and at
 * last either walks or hands over to Stay. Progress is kept outside the action: the target and
 * visited waypoints in the controller, the time waited in a timer of the FSM behaviour.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Walks from waypoint to waypoint and waits at each; without any, returns to the start position.</summary>
public class vPatrolAction : vStateAction
{
    private const string WaitTimer = "Patrol";

    public bool debugMode;
    public vAIMovementSpeed patrolSpeed = vAIMovementSpeed.Walking;
    public bool patrolInStrafe;
    public bool updateRotationInStrafe = true;

    public override string categoryName => "Movement/";
    public override string defaultName => "Patrol";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        DoPatrolWaypoints(fsmBehaviour);

    protected virtual void DoPatrolWaypoints(vIFSMBehaviourController fsmBehaviour)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        if (ai.isDead)
        {
            return;
        }
        if (ai.waypointArea.OrNone() is not { waypoints.Count: > 0 })
        {
            ReturnToStart(fsmBehaviour);
            return;
        }
        // The call ends after asking for a waypoint; the walk to it starts with the next call.
        if (ai.targetWaypoint.OrNone() is not { isValid: true } approached)
        {
            ai.NextWayPoint();
            return;
        }
        ReserveOrSkip(ai, approached);
        // Read again because ReserveOrSkip may have moved on to another waypoint; approached could
        // be the full one just given up.
        if (ai.targetWaypoint is not { } waypoint)
        {
            return;
        }
        // With an area radius of 1 and a changeWaypointDistance of 0.5, a character 1.6 away is
        // sent on and one at 1.5 may stay. If it is that close but still walking, neither branch
        // runs and the last move order stands.
        if (
            !waypoint.IsOnWay(ai.Transform)
            || ai.DistanceTo(waypoint.position) > waypoint.areaRadius + ai.changeWaypointDistance
        )
        {
            Move(ai, waypoint.position);
            Trace("Go to new Waypoint");
        }
        else if (ai.remainingDistance <= ai.stopingDistance + ai.changeWaypointDistance || ai.isInDestination)
        {
            Stay(fsmBehaviour, waypoint);
        }
    }

    private void ReturnToStart(vIFSMBehaviourController fsmBehaviour)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        string report = "Stop Patrolling";
        // The character's own start position wins over a custom one; with neither set it stops
        // where it is.
        if (ai.selfStartingPoint)
        {
            report = "MoveTo SelfStartPosition";
            Move(ai, ai.selfStartPosition);
        }
        else if (ai.customStartPoint)
        {
            report = "MoveTo CustomStartPosition";
            Move(ai, ai.customStartPosition);
        }
        else
        {
            ai.Stop();
        }
        if (fsmBehaviour.debugMode)
        {
            fsmBehaviour.SendDebug(report, this);
        }
    }

    private static void ReserveOrSkip(ZelkIControlAI ai, vWaypoint waypoint)
    {
        float distance = ai.DistanceTo(waypoint.position);
        float reach = ai.stopingDistance + waypoint.areaRadius;
        bool hasRoom = waypoint.CanEnter(ai.Transform);
        // With a stopping distance of 1, a radius of 1 and a changeWaypointDistance of 0.5, a free
        // waypoint is entered below 2.5, while a full one is skipped only below 2. Further out the
        // character keeps walking, as a place may still come free.
        if (hasRoom && distance < reach + ai.changeWaypointDistance)
        {
            waypoint.Enter(ai.Transform);
        }
        else if (!hasRoom && distance < reach)
        {
            ai.NextWayPoint();
        }
    }

    private void Stay(vIFSMBehaviourController fsmBehaviour, vWaypoint waypoint)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        float waited = fsmBehaviour.GetTimer(WaitTimer);
        // With a timeToStay of 2 and steps of 0.5, the calls that read 0, 0.5, 1 and 1.5 wait, and
        // the one that reads 2 moves on. A waypoint that turns invalid ends the wait early.
        if (waited < waypoint.timeToStay && waypoint.isValid)
        {
            Trace("Stay");
            ai.Stop();
            if (waypoint.rotateTo)
            {
                ai.RotateTo(waypoint.Transform.Forward);
            }
            fsmBehaviour.SetTimer(WaitTimer, waited + Clock.Delta);
            return;
        }
        // The place is given up and the visited list emptied before the next waypoint is chosen.
        waypoint.Exit(ai.Transform);
        ai.visitedWaypoints.Clear();
        ai.NextWayPoint();
        Trace("Sort new Waypoint");
        ai.Stop();
        // Without this the wait at the next waypoint would count as already served.
        fsmBehaviour.SetTimer(WaitTimer, 0);
    }

    private void Move(ZelkIControlAI ai, Vector3 point)
    {
        if (!patrolInStrafe)
        {
            ai.MoveTo(point, patrolSpeed);
        }
        else if (updateRotationInStrafe)
        {
            ai.StrafeMoveTo(point, ai.desiredVelocity, patrolSpeed);
        }
        else
        {
            ai.StrafeMoveTo(point, patrolSpeed);
        }
    }

    private void Trace(string line)
    {
        if (debugMode)
        {
            Log.Info(line);
        }
    }
}
