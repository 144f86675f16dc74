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
        target = visibles.FirstOrDefault();
    }

    protected virtual IEnumerator<Wait> ChangeTargetRoutine(int value)
    {
        if (changingTarget)
        {
            yield break;
        }

        changingTarget = true;
        visibles = InFormerOrder(GetPossibleTargets());
        if (_inLockOn && visibles.Count > 1)
        {
            int index = visibles.IndexOf(target!) + value;
            if (index < 0 || index >= visibles.Count)
            {
                index = value < 0 ? visibles.Count - 1 : 0;
            }

            target = visibles[index];
            SetTarget();
        }

        yield return Wait.Seconds(timeToChangeTarget);
        changingTarget = false;
    }

    /// <summary>Called when the target has changed.</summary>
    protected virtual void SetTarget() { }

    /// <summary>
    /// A search sorts around the held target, so steps through it would swing between two for ever. This keeps the
    /// round that the lock began with, and puts newcomers last.
    /// </summary>
    private List<Transform> InFormerOrder(List<Transform> found) => [.. visibles.Intersect(found).Union(found)];
}
