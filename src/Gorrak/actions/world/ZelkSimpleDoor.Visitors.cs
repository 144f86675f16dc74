namespace Zelk;

// Opening and shutting by itself, for those who come into the trigger on its object.
public partial class ZelkSimpleDoor
{
    public bool autoOpen = true;
    public bool autoClose = true;

    /// <summary>A visitor who leaves before it is wide open does not set it closing.</summary>
    public bool closeOnlyWhenOpened;

    /// <summary>A visitor must face the door within this many degrees.</summary>
    public float minAngleToOpen = 45f;
    public float timeToClose = 1f;
    public vTagMask tagsToOpen = ["Player"];

    /// <summary>Whoever opened it, until he leaves.</summary>
    private Collider? colliderInTrigger;

    public virtual void SetAutoOpen(bool value) => autoOpen = value;

    public virtual void SetAutoClose(bool value) => autoClose = value;

    public virtual void CloseWithDelay()
    {
        CancelCall(nameof(Close));
        CallAfter(nameof(Close), timeToClose);
    }

    protected override void TriggerStay(Collider other)
    {
        if (!autoOpen || state is DoorState.Opened or DoorState.Opening || !tagsToOpen.Contains(other.Tag))
        {
            return;
        }

        _invertOpenSide = Transform.ToLocalPoint(other.Transform.Position).Z <= 0f;
        float angle = Vec.Angle(other.Transform.Forward, _invertOpenSide ? Transform.Forward : -Transform.Forward);
        if (angle < minAngleToOpen)
        {
            colliderInTrigger = colliderInTrigger.OrNone() ?? other;
            Open();
        }
    }

    protected override void TriggerExit(Collider other)
    {
        if (autoClose && tagsToOpen.Contains(other.Tag) && (colliderInTrigger.OrNone() ?? other) == other)
        {
            colliderInTrigger = null;
            if (!closeOnlyWhenOpened || state == DoorState.Opened)
            {
                CloseWithDelay();
            }
        }
    }

    private void CloseIfAbandoned()
    {
        if (autoClose && !colliderInTrigger.Exists() && !IsCallPending(nameof(Close)))
        {
            CloseWithDelay();
        }
    }
}
