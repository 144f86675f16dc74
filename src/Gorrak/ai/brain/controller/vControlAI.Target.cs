/*
 * Holds the target and decides when it may be replaced and when it is given up. A target arrives
 * through SetCurrentTarget, called by a search, by TakeDamage or from outside. HandleTarget has to
 * run on each step, as it counts down the time to the next sight check; that check sets the sight
 * and position flags, from which HandleLostTarget marks or clears the target. Searches also read
 * these flags to weigh the held target against new candidates.
 */
namespace Zelk.ZelkCharacterController.AI;

// A target is seen, then unseen with its position still known, then lost.
public partial class vControlAI
{
    /// <summary>Seconds for which the head turns to a new target.</summary>
    private const float FirstLookTime = 2;

    public vAIUpdateQuality canseeTargetUpdateQuality = vAIUpdateQuality.Medium;

    /// <summary>Seconds after a change of target in which no other is accepted.</summary>
    public float _changeTargetDelay = 2;

    /// <summary>Metres beyond the view range at which a target is dropped.</summary>
    public float _lostTargetDistance = 4;

    /// <summary>Seconds for which the position of an unseen target stays known.</summary>
    public float _timeToLostWithoutSight = 5;

    protected bool _hasPositionOfTheTarget;
    protected bool _targetInLineOfSight;
    /// <summary>
    /// A moment on Clock.Time, like changeTargetTime, whereas canseeTargetUpdateTime counts down
    /// the seconds left.
    /// </summary>
    private float lostTargetTime;
    private float changeTargetTime;
    private float canseeTargetUpdateTime;

    public virtual vAITarget currentTarget { get; set; } = new();
    public virtual Vector3 lastTargetPosition { get; protected set; }
    public virtual vAIReceivedDamegeInfo receivedDamage { get; protected set; } = new();
    public virtual bool targetInLineOfSight => _targetInLineOfSight;

    /// <summary>Infinite without a living target.</summary>
    public virtual float targetDistance =>
        currentTarget is { isDead: false, transform: { } target }
            ? Vector3.Distance(Transform.Position, target.Position)
            : float.PositiveInfinity;

    public vAIUpdateQuality CanseeTargetUpdateQuality
    {
        get => canseeTargetUpdateQuality;
        set => canseeTargetUpdateQuality = value;
    }

    private float GiveUpDistance => _maxDistanceToDetect + _lostTargetDistance;

    public virtual void SetCurrentTarget(Transform target) => SetCurrentTarget(target, overrideCanseeTarget: true);

    public virtual void SetCurrentTarget(Transform target, bool overrideCanseeTarget)
    {
        // The refusal is silent, and it also holds after RemoveCurrentTarget, which leaves the
        // delay running.
        if (changeTargetTime > Clock.Time)
        {
            return;
        }
        changeTargetTime = Clock.Time + _changeTargetDelay;
        // Refills the same object, so whoever holds currentTarget sees the new target too.
        currentTarget.InitTarget(target);
        if (overrideCanseeTarget)
        {
            currentTarget.isLost = false;
            _hasPositionOfTheTarget = false;
            // Counts as seen only until the next check. If that finds no clear view, the target is
            // lost at once, since no position is known yet to bridge the gap.
            _targetInLineOfSight = true;
        }
        updatePathTime = 0;
        updateFindTargetTime = 0;
        lastTargetPosition = target.Position;
        LookToTarget(target, FirstLookTime);
    }

    public virtual void RemoveCurrentTarget() => currentTarget.ClearTarget();

    public override void TakeDamage(ZelkDamage? damage)
    {
        base.TakeDamage(damage);
        if (damage is not { damageValue: > 0 })
        {
            return;
        }
        // A held fixed target is not given up for an attacker unless findOtherTarget is set.
        bool isFree = currentTarget.transform is null || !currentTarget.isFixedTarget || findOtherTarget;
        if (
            isFree
            && damage.sender.OrNone() is { } sender
            && IsInLayerMask(sender.Object.Layer, _detectLayer)
            && _detectTags.Contains(sender.Tag)
        )
        {
            SetCurrentTarget(sender, overrideCanseeTarget: false);
        }
        receivedDamage.UpdateDamage(damage);
        updatePathTime = 0;
    }

    protected virtual void HandleTarget()
    {
        if (_hasPositionOfTheTarget && currentTarget.transform is { } target)
        {
            // Runs between checks as well, so an unseen target is still followed exactly while its
            // position counts as known.
            lastTargetPosition = target.Position;
        }
        canseeTargetUpdateTime -= Clock.Delta;
        if (canseeTargetUpdateTime > 0)
        {
            return;
        }
        _targetInLineOfSight = CheckCanSeeTarget();
        if (_targetInLineOfSight && targetDistance < GiveUpDistance)
        {
            _hasPositionOfTheTarget = true;
            // Renewed at each sighting, so the time runs from the last one, not the first.
            lostTargetTime = Clock.Time + _timeToLostWithoutSight;
            currentTarget.isLost = false;
        }
        else if (currentTarget.transform is null || lostTargetTime < Clock.Time)
        {
            _hasPositionOfTheTarget = false;
        }
        // Comes after the flags are set, as it judges by them.
        HandleLostTarget();
        canseeTargetUpdateTime = GetUpdateTimeFromQuality(canseeTargetUpdateQuality);
    }

    protected virtual void HandleLostTarget()
    {
        // A target that is dead or switched off is infinitely far away.
        if (
            currentTarget.transform is null
            || (targetDistance <= GiveUpDistance && (_targetInLineOfSight || _hasPositionOfTheTarget))
        )
        {
            // By default the limit is 6 + 4 = 10 m. A target at 8 m is out of view but kept for
            // five seconds after the last sighting; at 12 m it is given up at the next check.
            return;
        }
        if (currentTarget.isFixedTarget)
        {
            // HandleTarget takes the mark back when the target is seen again within range.
            currentTarget.isLost = true;
        }
        else
        {
            currentTarget.ClearTarget();
        }
    }
}
