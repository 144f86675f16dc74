namespace Zelk.ZelkCharacterController.AI;

/// <summary>Lets an AI character lob things at where it last knew its target to be.</summary>
public class ZelkAIThrowObject : ZelkBehaviour
{
    /// <summary>Something to throw. Its collider starts as a trigger and turns solid once it is clear of the thrower.</summary>
    public class ThrowableObject
    {
        public string name = "";
        public Template template = null!;
        public bool customStartingPoint;
        public Transform? startingPoint;

        /// <summary>Seconds of wind-up.</summary>
        public float throwObjectDelayTime = 0.5f;

        /// <summary>Half the seconds from the release until it turns solid.</summary>
        public float activeCollisionDelayTime = 0.1f;

        /// <summary>A thrower who dies at least this many seconds into the wind-up drops it.</summary>
        public float minTimeToThrowAfterDead = 0.25f;

        /// <summary>Degrees above the line to the target, between 0 and 90.</summary>
        public float throwAngle = 20;
        public readonly Signal onStartThrow = [];
        public readonly Signal onFinishThrow = [];
    }

    /// <summary>Seconds until something dropped turns solid.</summary>
    private const float DropSeconds = 1;

    public Transform defaultThrowStartPoint = null!;
    public List<ThrowableObject> throwableObjects = [];

    public vControlAI controlAI = null!;
    public bool inThrow;
    private float timeToThrow;

    public Vector3 aimPoint => controlAI.currentTarget.transform?.Position ?? targetPosition;
    public Vector3 aimDirection => aimPoint - defaultThrowStartPoint.Position;
    public Vector3 targetPosition => controlAI.lastTargetPosition;
    public Vector3 targetDirection =>
        controlAI.currentTarget.transform is null ? Transform.Forward : targetPosition - Transform.Position;

    private bool IsAlive => controlAI.OrNone() is { isDead: false };

    public void Throw(string throwableObjectName)
    {
        if (
            IsAlive
            && !controlAI.ragdolled
            && !controlAI.customAction
            && !inThrow
            && throwableObjects.Find(thing => thing.name == throwableObjectName) is { } chosen
        )
        {
            StartRoutine(Launch(chosen));
        }
    }

    public IEnumerator<Wait> Launch(ThrowableObject objectToThrow)
    {
        objectToThrow.onStartThrow.Raise();
        inThrow = true;
        controlAI.RotateTo(targetDirection);
        controlAI.StrafeMoveTo(Transform.Position, targetDirection);
        Transform start =
            (objectToThrow.customStartingPoint ? objectToThrow.startingPoint : null) ?? defaultThrowStartPoint;

        timeToThrow = 0;
        while (timeToThrow < objectToThrow.throwObjectDelayTime)
        {
            timeToThrow += Clock.Delta;
            if (!IsAlive)
            {
                break;
            }
            yield return Wait.NextFrame;
        }
        bool throws = IsAlive;
        if (!throws && timeToThrow < objectToThrow.minTimeToThrowAfterDead)
        {
            objectToThrow.onFinishThrow.Raise();
            inThrow = false;
            yield break;
        }

        Body body = objectToThrow.template.Spawn(start.Position, start.Rotation).Require<Body>();
        body.IsKinematic = false;
        if (throws)
        {
            LaunchObject(body, start, targetPosition, objectToThrow.throwAngle);
        }
        objectToThrow.onFinishThrow.Raise();
        yield return Wait.Seconds(throws ? 2 * objectToThrow.activeCollisionDelayTime : DropSeconds);
        body.OrNone()?.Get<Collider>()?.IsTrigger = false;
        inThrow = false;
    }

    public void LaunchObject(Body body, Transform startPoint, Vector3 targetPoint, float angle) =>
        body.AddForce(StartVelocity(startPoint, targetPoint, angle), ForceKind.VelocityChange);

    /// <summary>Turns the start point to the target. The range is reckoned as over level ground.</summary>
    public Vector3 StartVelocity(Transform startPoint, Vector3 targetPoint, float angle)
    {
        float distance = Vector3.Distance(startPoint.Position, targetPoint);
        startPoint.LookAt(targetPoint);
        float radians = Maths.ToRadians(angle);
        float speed = MathF.Sqrt(-distance * Physics.Gravity.Y / MathF.Sin(2 * radians));
        return startPoint.ToWorldVector(new Vector3(0, MathF.Sin(radians), MathF.Cos(radians)) * speed);
    }

    protected override void Wake() => controlAI = Object.Require<vControlAI>();
}
