/*
 * Moves in legs from point to point in the physics step. BeginLeg runs once at the start and again
 * on each arrival, setting the rest, the speed and the next target; the steps between use up the
 * rest first and then move and turn the platform. The trigger makes the player a child of the
 * platform, so that he moves with it, and frees him when he leaves.
 */
using Zelk.ZelkCharacterController;

namespace Zelk;

/// <summary>Shuttles along a row of points and back, resting at each, and carries a player who stands in its trigger.</summary>
public class ZelkPlatform : ZelkBehaviour
{
    /// <summary>A stop on the way, with its own rest and its own speed onward if it wants them.</summary>
    public class vPlatformPoint
    {
        public Transform transform = null!;
        public bool useDefaultStayTime = true;
        public float stayTime;
        public bool useDefaultSpeed = true;
        public float speedToNextPoint = 1f;
    }

    private const float ArrivedDistance = 0.02f;

    public vPlatformPoint[] points = [];
    public float defaultSpeed = 1f;
    public float defaultStayTime = 2f;
    public int startIndex;
    public bool pause;

    private bool canMove;
    /// <summary>
    /// The point it is heading for, even while it still rests at the one before.
    /// </summary>
    private int index;

    /// <summary>On the way back.</summary>
    private bool invert;
    private Transform targetTransform = null!;
    private Vector3 oldEuler;

    /// <summary>The length of this leg.</summary>
    private float dist;

    /// <summary>Seconds of rest still to come.</summary>
    private float currentTime;
    private float currentSpeed;

    public void SetPause(bool value) => pause = value;

    protected override void Start()
    {
        // With fewer than two points, or a start outside the row, it stays where it is and
        // targetTransform is never used.
        canMove = points.Length >= 2 && startIndex >= 0 && startIndex < points.Length;
        if (canMove)
        {
            index = startIndex;
            // Starting at the last point, it must already be on the way back.
            invert = index == points.Length - 1;
            Transform.SetPose(points[index].transform.Position, points[index].transform.Rotation);
            BeginLeg();
        }
    }

    protected override void PhysicsStep()
    {
        // A pause holds the rest as well as the journey, and both go on from where they were.
        if (!canMove || pause)
        {
            return;
        }

        float currentDist = Vector3.Distance(Transform.Position, targetTransform.Position);
        if (currentTime > 0f)
        {
            currentTime -= Clock.FixedDelta;
        }
        else
        {
            Transform.Position = Vec.MoveTowards(
                Transform.Position,
                targetTransform.Position,
                currentSpeed * Clock.FixedDelta
            );
            // A leg of no length, as when it turns about at an end, would divide by zero below.
            if (dist > 0f && targetTransform.Euler != oldEuler)
            {
                // The turn keeps pace with the distance covered: with 2.5 left of a leg of 10, it
                // is three quarters done.
                Transform.Euler = Vec.Lerp(oldEuler, targetTransform.Euler, 1f - currentDist / dist);
            }
        }

        if (currentDist < ArrivedDistance)
        {
            BeginLeg();
        }
    }

    protected override void TriggerStay(Collider other)
    {
        if (other.Tag == "Player" && other.Transform.Parent != Transform && other.Get<ZelkCharacter>() is not null)
        {
            other.Transform.SetParent(Transform);
        }
    }

    protected override void TriggerExit(Collider other)
    {
        // Lets go only of a player whom it still carries, not one who has since been given another
        // parent.
        if (other.Tag == "Player" && other.Transform.Parent == Transform)
        {
            other.Transform.SetParent(null);
            // Keeps his heading but takes out any tilt picked up from the platform.
            other.Transform.Euler = new Vector3(0f, other.Transform.Euler.Y, 0f);
        }
    }

    /// <summary>
    /// On entry index is the point just reached, whose rest and onward speed apply. With three
    /// points, index runs 0, 1, 2, 2, 1, 0, 0, 1; the repeat at an end sets the rest afresh.
    /// </summary>
    private void BeginLeg()
    {
        vPlatformPoint reached = points[index];
        currentTime = reached.useDefaultStayTime ? defaultStayTime : reached.stayTime;
        currentSpeed = reached.useDefaultSpeed ? defaultSpeed : reached.speedToNextPoint;

        // At either end it only turns about, and sets out a step later.
        if (index == (invert ? 0 : points.Length - 1))
        {
            invert = !invert;
        }
        else
        {
            index += invert ? -1 : 1;
        }

        targetTransform = points[index].transform;
        dist = Vector3.Distance(reached.transform.Position, targetTransform.Position);
        oldEuler = Transform.Euler;
    }
}
