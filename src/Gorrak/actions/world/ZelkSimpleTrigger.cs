/*
 * Keeps a single occupant in other, from the TriggerEnter that passes both filters to the
 * TriggerExit of the same object. In between, WatchOccupant reports a stay each frame, and calls
 * TriggerExit itself for an occupant that has vanished. Signals go out through Report, which can
 * also log them.
 */
namespace Zelk;

/// <summary>A box that holds one occupant at a time, and reports its coming, staying and going.</summary>
public class ZelkSimpleTrigger : ZelkBehaviour
{
    public class vTriggerEvent : Signal<Collider>;

    /// <summary>Empty accepts every tag.</summary>
    public vTagMask tagsToDetect = ["Player"];

    /// <summary>Empty accepts every layer.</summary>
    public LayerMask layersToDetect;
    /// <summary>
    /// Logs stays as well, so an occupied trigger writes a line every frame.
    /// </summary>
    public bool debugMode;
    public readonly vTriggerEvent onTriggerEnter = new();
    public readonly vTriggerEvent onTriggerExit = new();
    public readonly vTriggerEvent onTriggerStay = new();

    public bool inCollision;
    protected Collider? other;
    private BoxCollider? _selfCollider;
    private Routine? staying;

    public virtual BoxCollider selfCollider
    {
        // Found or added at first use; Start asks for it, so the object has a box from then on.
        get => _selfCollider ??= Get<BoxCollider>() ?? Object.Add<BoxCollider>();
        set => _selfCollider = value;
    }

    protected override void Start()
    {
        inCollision = false;
        selfCollider.IsTrigger = true;
    }

    protected override void TriggerEnter(Collider visitor)
    {
        // Later visitors are dropped, not queued: one who is still inside when the occupant leaves
        // is not taken over here.
        if (other.Exists() || !IsInTagMask(visitor.Tag) || !IsInLayerMask(visitor.Object.Layer))
        {
            return;
        }

        (inCollision, other) = (true, visitor);
        Report(onTriggerEnter, visitor, "TriggerEnter");
        // Checked after the signal, since a listener may have switched this trigger off.
        if (IsActiveAndEnabled)
        {
            // An occupant can leave and another enter before the old routine wakes; it would find
            // other filled again and report each stay twice.
            StopRoutine(staying);
            staying = StartRoutine(WatchOccupant());
        }
    }

    protected override void TriggerExit(Collider visitor)
    {
        if (visitor.Object == other?.Object)
        {
            inCollision = false;
            Report(onTriggerExit, visitor, "TriggerExit");
            // Cleared after the report, so other still names the occupant while exit listeners
            // run. It also ends the loop in WatchOccupant.
            other = null;
        }
    }

    protected virtual bool IsInTagMask(string tag) => tagsToDetect.Count == 0 || tagsToDetect.Contains(tag);

    protected virtual bool IsInLayerMask(int layer) => layersToDetect == default || layersToDetect.Contains(layer);

    private IEnumerator<Wait> WatchOccupant()
    {
        while (other is { } occupant)
        {
            // What is switched off or destroyed raises no exit of its own.
            if (!occupant.Exists() || !occupant.Object.ActiveInHierarchy)
            {
                TriggerExit(occupant);
                yield break;
            }

            Report(onTriggerStay, occupant, "TriggerStay");
            yield return Wait.NextFrame;
        }
    }

    private void Report(vTriggerEvent signal, Collider occupant, string moment)
    {
        signal.Raise(occupant);
        if (debugMode)
        {
            Log.Info(occupant.Name + moment);
        }
    }
}
