using Zelk;

/// <summary>
/// The auto-aim, on a trigger that the hero carries. It locks the nearest thing inside whose marker shows near the
/// middle of the screen, and tells the throwers where to turn and how hard to throw.
/// </summary>
public class AimManager : SimpleSingleton<AimManager>
{
    // The part of the screen in which a marker can be locked, in pixels from the lower left. The edges are outside.
    private static readonly Vector2 boxLow = new(500, 300);
    private static readonly Vector2 boxHigh = new(1500, 800);

    public Graphic? aimCross;
    public Trajectory trajectory = null!;

    /// <summary>Raised with each body that is about to be thrown, before its velocity is worked out.</summary>
    public readonly Signal<Body> onThrow = new();

    /// <summary>What can be locked: one entry for each collider inside.</summary>
    public readonly List<AimObject> characterController = [];

    private readonly TriggerContacts<AimObject> contacts;
    private readonly Vector3 screenCentre = new(Screen.Centre, 0);

    public AimManager() => contacts = new(Forget);

    /// <summary>The main camera, unless content sets another.</summary>
    public Camera? cam
    {
        get => field = field.OrNone() ?? Camera.Main;
        set;
    }

    /// <summary>The lock. One whose object is gone is no lock.</summary>
    public AimObject? an
    {
        get => field.OrNone() is { Object.ActiveInHierarchy: true } ? field : null;
        private set
        {
            if (field != value && field.Exists())
            {
                field.aimIcon.SetActive(false);
            }
            field = value;
            value?.aimIcon.SetActive(true);
        }
    }

    private AimObject? ShownLock => an is { aimIcon.ActiveInHierarchy: true } shown ? shown : null;

    /// <summary>Where the lock is, or zero without one.</summary>
    public Vector3 RotToThrow() => an?.Transform.Position ?? Vector3.Zero;

    /// <summary>The launch velocity towards the lock; without one, away from the camera.</summary>
    public Vector3 ThrowPoint(Body body)
    {
        onThrow.Raise(body);
        return ShownLock is { } target
            ? trajectory.Calculate_Velocity(body, target.Transform.Position)
            : -trajectory.Calculate_Velocity(body, (cam?.Transform ?? Transform).Position);
    }

    /// <summary>Turns a thrower smoothly towards the lock, if there is one.</summary>
    public void TurnToLock(Transform thrower, float seconds)
    {
        if (RotToThrow() is var point && point != Vector3.Zero)
        {
            thrower.TweenLookAt(point.WithY(thrower.Position.Y), seconds);
        }
    }

    public void RemoveFromList(SceneObject target)
    {
        if (target.Get<AimObject>() is { } marker)
        {
            characterController.Remove(marker);
        }
    }

    protected override void TriggerEnter(Collider other)
    {
        if (other.Get<AimObject>() is { } marker)
        {
            contacts.Enter(other, marker);
            characterController.Add(marker);
            CheckAimTarget();
        }
    }

    protected override void TriggerStay(Collider other) => contacts.Stay(other);

    protected override void TriggerExit(Collider other) => contacts.Exit(other);

    protected override void PhysicsStep() => contacts.Step();

    protected override void LateFrame()
    {
        contacts.DropAbsent();
        CheckAimTarget();
        aimCross?.Transform.Position =
            ShownLock is { isPicked: false } target && cam is { } view
                ? view.WorldToScreen(target.aimIcon.Transform.Position)
                : screenCentre;
    }

    private void Forget(AimObject marker)
    {
        marker.aimIcon.OrNone()?.SetActive(false);
        characterController.Remove(marker);
        CheckAimTarget();
    }

    private void CheckAimTarget()
    {
        if (characterController.Count == 0 || cam is not { } view)
        {
            return;
        }
        characterController.RemoveAll(static marker => !marker.Exists());
        AimObject? nearest = null;
        float prevDistance = float.PositiveInfinity;
        foreach (var marker in characterController)
        {
            float distance = Vector3.Distance(marker.Transform.Position, Transform.Position);
            if (distance < prevDistance && Qualifies(marker, view))
            {
                (nearest, prevDistance) = (marker, distance);
            }
        }
        an = nearest;
    }

    private static bool Qualifies(AimObject marker, Camera view)
    {
        var point = view.WorldToScreen(marker.aimIcon.Transform.Position).AsVector2();
        return marker is { isPicked: false, Object.ActiveInHierarchy: true }
            && Vector2.GreaterThanAll(point, boxLow)
            && Vector2.LessThanAll(point, boxHigh);
    }
}
