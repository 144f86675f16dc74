namespace Zelk.ZelkCharacterController.AI;

// Searches run only when the graph asks, and then at most once a period.
public partial class vControlAI
{
    public LayerMask _detectLayer;
    public vTagMask _detectTags = [];
    public vAIUpdateQuality findTargetUpdateQuality = vAIUpdateQuality.High;

    /// <summary>Keeps searching while a target is held.</summary>
    public bool findOtherTarget;

    /// <summary>Picks the nearest candidate rather than the first.</summary>
    public bool findTargetByDistance = true;
    private const int DefaultTargetsDetection = 10;

    public int maxTargetsDetection = DefaultTargetsDetection;

    // Its own from the making, at the size that the controller starts with, so that a pooled one keeps it.
    protected Collider?[] targetsInRange = new Collider?[DefaultTargetsDetection];
    protected float updateFindTargetTime;
    private readonly List<Collider> overlapping = [];

    public vAIUpdateQuality FindTargetUpdateQuality
    {
        get => findTargetUpdateQuality;
        set => findTargetUpdateQuality = value;
    }

    public virtual void SetDetectionLayer(LayerMask mask) => _detectLayer = mask;

    public virtual void SetDetectionTags(vTagMask tags) => _detectTags = tags;

    /// <summary>What the last search found, followed by empty places.</summary>
    public virtual Collider?[] GetTargetsInRange() => targetsInRange;

    public virtual void FindTarget() => FindSpecificTarget(_detectTags, _detectLayer);

    public virtual void FindTarget(bool checkForObstacles) =>
        FindSpecificTarget(_detectTags, _detectLayer, checkForObstacles);

    public virtual void FindSpecificTarget(vTagMask detectTags, LayerMask detectLayer, bool checkForObstacles = true)
    {
        if (!TakeSearchTurn() || (currentTarget.transform is not null && !findOtherTarget))
        {
            return;
        }
        Physics.OverlapSphere(Transform.Position + Transform.Up, _maxDistanceToDetect, overlapping, detectLayer);
        for (int i = 0; i < targetsInRange.Length; i++)
        {
            targetsInRange[i] = i < overlapping.Count ? overlapping[i] : null;
        }
        if (ChooseCandidate(detectTags, checkForObstacles) is { } candidate && candidate != currentTarget.transform)
        {
            SetCurrentTarget(candidate);
        }
    }

    public virtual bool TryGetTarget(out vAITarget? target) => TryGetTarget(_detectTags, out target);

    public virtual bool TryGetTarget(string tag, out vAITarget? target) =>
        TryGetTarget(new vTagMask { tag }, out target);

    /// <summary>The nearest of the last search's finds that carries one of the tags. It does not search.</summary>
    public virtual bool TryGetTarget(vTagMask detectTags, out vAITarget? target)
    {
        Collider? nearest = targetsInRange
            .Where(found => found.Exists() && detectTags.Contains(found.Tag))
            .MinBy(found => Vector3.Distance(found!.Transform.Position, Transform.Position));
        target = nearest is null ? null : new vAITarget();
        target?.InitTarget(nearest?.Transform);
        return target is not null;
    }

    protected virtual bool IsInLayerMask(int layer, LayerMask layermask) => layermask.Contains(layer);

    /// <summary>Whether a search is due; if so, the next is due a period later.</summary>
    protected bool TakeSearchTurn()
    {
        if (Clock.Time < updateFindTargetTime)
        {
            return false;
        }
        updateFindTargetTime = Clock.Time + GetUpdateTimeFromQuality(findTargetUpdateQuality);
        return true;
    }

    private Transform? ChooseCandidate(vTagMask detectTags, bool checkForObstacles)
    {
        Transform? best = _hasPositionOfTheTarget ? currentTarget.transform : null;
        float bestDistance = best is not null && _targetInLineOfSight ? targetDistance : float.PositiveInfinity;
        foreach (Collider? found in targetsInRange)
        {
            if (
                !found.Exists()
                || found.Transform.IsInside(Transform)
                || !detectTags.Contains(found.Tag)
                || (checkForObstacles && !CheckCanSeeTarget(found))
            )
            {
                continue;
            }
            if (!findTargetByDistance)
            {
                return found.Transform;
            }
            float distance = Vector3.Distance(Transform.Position, found.Transform.Position);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (found.Transform, distance);
            }
        }
        return best;
    }
}
