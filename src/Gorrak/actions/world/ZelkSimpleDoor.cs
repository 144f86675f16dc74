/*
 * Swings a hinge between shut, at 0 degrees, and open, at angleOfOpen to either side, raising
 * signals as each swing begins and ends. Open, Close and ToggleOpenClose judge by state whether a
 * swing is due; SwingTo then stores the target and replaces the running routine with a new
 * HandleDoor. That routine sets state and calls TurnBy once a frame until the hinge arrives.
 */
namespace Zelk;

/// <summary>A hinged door that swings away from whoever walks up to it, and shuts behind him.</summary>
public partial class ZelkSimpleDoor : ZelkBehaviour
{
    public enum DoorState
    {
        Closed,
        Opened,
        Closing,
        Opening,
    }

    private const float ArrivedDegrees = 0.01f;

    /// <summary>The hinge, which turns about its own y.</summary>
    public Transform? pivot;
    public bool startOpened;
    public float angleOfOpen = 90f;
    public bool openBothSide = true;

    /// <summary>Degrees a frame.</summary>
    public float closeSpeed = 2f,
        openSpeed = 2f;
    public readonly Signal onStartOpen = new(),
        onStartOpenRight = new(),
        onStartOpenLeft = new(),
        onStartClose = new();
    public readonly Signal onOpen = new(),
        onOpenRight = new(),
        onOpenLeft = new(),
        onClose = new();

    public DoorState state;

    private bool _invertOpenSide;
    private float targetDoorAngle;
    private Vector3 currentAngle;
    private Routine? swing;

    /// <summary>
    /// Open without an argument keeps the side chosen last. With openBothSide off this is false, so
    /// the target is plus angleOfOpen.
    /// </summary>
    protected virtual bool invertOpenSide => _invertOpenSide && openBothSide;

    protected override void Start()
    {
        if (!pivot.Exists())
        {
            Enabled = false;
        }
        else if (startOpened)
        {
            // Open refuses a door whose state is Opening, so a value set beforehand must not stand
            // in its way.
            state = DoorState.Closed;
            Open();
        }
        else
        {
            onClose.Raise();
        }
    }

    public virtual void Open(bool invert)
    {
        _invertOpenSide = invert;
        Open();
    }

    public virtual void Open()
    {
        if (state != DoorState.Opening)
        {
            SwingTo(invertOpenSide ? -angleOfOpen : angleOfOpen);
        }
    }

    public virtual void Close()
    {
        if (state is DoorState.Opened or DoorState.Opening)
        {
            SwingTo(0f);
        }
    }

    public virtual void ToggleOpenClose()
    {
        // A door that is Closing goes to Close, which ignores that state, so a toggle then changes
        // nothing.
        if (state == DoorState.Closed)
        {
            Open();
        }
        else
        {
            Close();
        }
    }

    protected virtual IEnumerator<Wait> HandleDoor()
    {
        // Close asks for 0 and Open for plus or minus angleOfOpen, so the size alone tells them
        // apart: with 90, both 90 and -90 mean opening.
        bool opening = MathF.Abs(targetDoorAngle) == angleOfOpen;
        state = opening ? DoorState.Opening : DoorState.Closing;
        (opening ? onStartOpen : onStartClose).Raise();
        if (opening)
        {
            (invertOpenSide ? onStartOpenLeft : onStartOpenRight).Raise();
        }

        yield return Wait.EndOfFrame;
        // Read afresh from the hinge, so a swing that cut another short carries on from the angle
        // reached.
        currentAngle = pivot!.LocalEuler;
        while (!TurnBy(opening ? openSpeed : closeSpeed))
        {
            yield return Wait.NextFrame;
        }

        // Set before the signals, so a listener that calls Close or ToggleOpenClose finds the
        // swing finished.
        state = opening ? DoorState.Opened : DoorState.Closed;
        if (opening)
        {
            CloseIfAbandoned();
            onOpen.Raise();
            (invertOpenSide ? onOpenLeft : onOpenRight).Raise();
        }
        else
        {
            onClose.Raise();
        }
    }

    private void SwingTo(float degrees)
    {
        // Contacts and calls reach a door that has switched itself off, too.
        if (pivot.Exists())
        {
            targetDoorAngle = degrees;
            // Two routines at once would both turn the hinge, towards different targets.
            StopRoutine(swing);
            swing = StartRoutine(HandleDoor());
        }
    }

    /// <summary>True once the door has arrived. Somebody in the way holds it where it is until they have gone.</summary>
    private bool TurnBy(float degrees)
    {
        float left = Maths.DeltaAngle(currentAngle.Y, targetDoorAngle);
        // From 0 to 90 at 2 a frame, 88 still remain after the first step; at 88 nothing remains,
        // so the hinge is put on exactly 90.
        bool arrived = MathF.Abs(left) - degrees < ArrivedDegrees;
        Vector3 next = currentAngle with
        {
            Y = arrived ? targetDoorAngle : currentAngle.Y + MathF.CopySign(degrees, left),
        };
        // Leaves currentAngle as it was, so the same step is tried again next frame.
        if (IsBarred(next))
        {
            return false;
        }
        currentAngle = next;
        pivot!.LocalEuler = currentAngle;
        return arrived;
    }
}
