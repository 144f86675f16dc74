namespace Zelk.ZelkCharacterController;

/// <summary>Holds one of the targets around a character, and steps from it to the others.</summary>
public partial class ZelkLockOnBehaviour : ZelkBehaviour
{
    /// <summary>Seconds after a switch before the next one.</summary>
    public float timeToChangeTarget = 0.25f;

    protected Transform? target;
    protected bool _inLockOn;
    protected bool changingTarget;

    private List<Transform> visibles = [];
    private int index;

    public virtual Transform? currentTarget => target.OrNone();

    /// <summary>What the last search found, best first; none when it found nothing.</summary>
    public virtual List<Transform>? allTargets => visibles.Count > 0 ? visibles : null;

    public virtual bool isCharacterAlive() => currentTarget is { } current && isCharacterAlive(current);

    public virtual bool isCharacterAlive(Transform other) =>
        other.Get<ZelkIHealthController>() is { currentHealth: > 0 };

    public virtual void ChangeTarget(int value) => StartRoutine(ChangeTargetRoutine(value));

    public virtual void ResetLockOn() => (target, _inLockOn) = (null, false);

    protected virtual void UpdateLockOn(bool value)
    {
        if (value == _inLockOn)
        {
            return;
        }

        _inLockOn = value;
        visibles = value ? GetPossibleTargets() : [];
        index = 0;
        target = visibles.FirstOrDefault();
    }

    protected virtual IEnumerator<Wait> ChangeTargetRoutine(int value)
    {
        if (changingTarget)
        {
            yield break;
        }

        changingTarget = true;
        visibles = GetPossibleTargets();
        if (_inLockOn && visibles.Count > 1)
        {
            Advance(value);

            // The list is sorted afresh around the held target, so the step may land on that very one.
            if (visibles[index] == target)
            {
                Advance(value);
            }

            target = visibles[index];
            SetTarget();
        }

        yield return Wait.Seconds(timeToChangeTarget);
        changingTarget = false;
    }

    /// <summary>Called when the target has changed.</summary>
    protected virtual void SetTarget() { }

    private void Advance(int steps)
    {
        index += steps;
        if (index < 0 || index >= visibles.Count)
        {
            index = steps < 0 ? visibles.Count - 1 : 0;
        }
    }
}
