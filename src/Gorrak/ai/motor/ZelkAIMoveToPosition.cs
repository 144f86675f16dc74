/*
 * Sends an AI character to places looked up by name, with one of them current at a time. MoveTo
 * withdraws canMove from the previous place, grants it to the next and starts that place's Walk
 * routine. Walk renews its move command each frame until the character arrives or canMove is
 * cleared, then raises the finish or the cancel signal.
 */
namespace Zelk.ZelkCharacterController.AI;

/// <summary>Walks an AI character to named positions when the scene asks for it.</summary>
public class ZelkAIMoveToPosition : ZelkBehaviour
{
    public List<vAIPosition> positions = [];
    public bool moveToOnStart;
    public string positionTarget = "";

    public ZelkIControlAI? controlAI;
    public vAIPosition? currentPosition;

    public void MoveTo(string positionName)
    {
        // Naming the current place again is ignored, so its walk is not started twice.
        if (!controlAI.Exists() || controlAI.isDead || currentPosition?.Name == positionName)
        {
            return;
        }
        if (positions.Find(position => position.Name == positionName) is { } next)
        {
            // The old routine is not stopped here; it ends when it next tests the flag, and raises
            // its cancel signal then.
            currentPosition?.canMove = false;
            currentPosition = next;
            next.canMove = true;
            StartRoutine(next.Walk(controlAI));
        }
    }

    protected override void Start()
    {
        controlAI = Get<ZelkIControlAI>();
        StartRoutine(MoveOnStart());
    }

    private IEnumerator<Wait> MoveOnStart()
    {
        // The wait also means that moveToOnStart and positionTarget may still be set during the
        // first frame.
        yield return Wait.EndOfFrame;
        if (moveToOnStart)
        {
            MoveTo(positionTarget);
        }
    }

    /// <summary>A named place, how to get there and what happens on the way.</summary>
    public class vAIPosition
    {
        /// <summary>The last metres are strafed, so that the character arrives facing the right way.</summary>
        private const float FinalApproach = 2;

        public string Name = "";
        public Transform target = null!;
        public vAIMovementSpeed speed = vAIMovementSpeed.Walking;
        public bool rotateToTargetForward;
        public Signal onStartMove = [];
        public Signal onFinishMove = [];
        public Signal onCancelMove = [];

        public bool canMove;
        private Vector3 lastTargetDirection;

        internal IEnumerator<Wait> Walk(ZelkIControlAI ai)
        {
            // Serves as the facing if the walk begins within the final approach, where no
            // direction is measured.
            lastTargetDirection = ai.Transform.Forward;
            onStartMove.Raise();
            ai.MoveTo(target.Position, speed);
            ai.ForceUpdatePath(2);
            // Arrival is first tested after this second, and a cancel goes unnoticed until then
            // too.
            yield return Wait.Seconds(1);
            while (!ai.isInDestination && canMove)
            {
                // The target's position is read anew each frame, so a moving target is followed.
                // From 5 metres away the direction is refreshed; at 1.5 metres the last one is
                // kept, as it would swing widely close to the target.
                if (ai.remainingDistance > FinalApproach)
                {
                    ai.MoveTo(target.Position, speed);
                    lastTargetDirection = (target.Position - ai.Transform.Position).Flat();
                }
                else
                {
                    ai.StrafeMoveTo(
                        target.Position,
                        rotateToTargetForward ? target.Forward : lastTargetDirection,
                        speed
                    );
                }
                yield return Wait.NextFrame;
            }
            (canMove ? onFinishMove : onCancelMove).Raise();
            canMove = false;
        }
    }
}
