/*
 * Chooses a cover point for the fighter and reserves it before the walk begins. GetCover and
 * GetCoverOfTarget decide whether the present cover will do; if not, ReserveBest picks another,
 * and on success they start the matching walking routine. Found points are remembered in
 * _coverPoints, and the surroundings are searched again only when none of them would serve against
 * the threat. _timeInCover is the clock time until which a choice holds, not a duration.
 */
namespace Zelk.ZelkCharacterController.AI;

public partial class ZelkAICover
{
    /// <summary>Metres around the fighter in which points are looked for.</summary>
    public float getCoverRange = 10;

    /// <summary>Degrees by which a point must face away from the threat.</summary>
    public float minAngleOfThreat = 100;
    public string coverTag = "CoverPoint";
    public LayerMask coverLayer;

    protected readonly List<ZelkAICoverPoint> _coverPoints = [];
    private readonly List<Collider> inRange = [];
    /// <summary>
    /// Up only while ReserveBest searches, so that a call made from within the search does not
    /// start another.
    /// </summary>
    private bool inGetCover;

    protected virtual void GetCover(bool forceGet = false)
    {
        // forceGet overrides the time still to be spent in cover, but not a walk under way, which
        // ReserveBest respects.
        bool stays = coverPoint.Exists() && !forceGet && _timeInCover > Clock.Time;
        if (!inGetCover && !stays && ReserveBest(nearestToThreat: float.NegativeInfinity))
        {
            StartRoutine(GoToCoverPoint());
        }
    }

    protected virtual void GetCoverOfTarget()
    {
        if (inGetCover)
        {
            return;
        }
        bool holds = _timeInCover > Clock.Time;
        if (controller.currentTarget.isLost)
        {
            if (holds)
            {
                RemoveCoverPoint();
            }
            else
            {
                // The emptied list forces a fresh search once there is a target again.
                _timeInCover = SomeTimeFromNow(timeToChangeCover);
                _coverPoints.Clear();
            }
            return;
        }
        bool isSafe =
            coverPoint.Exists() && Shields(coverPoint, threatdir) && controller.targetDistance > minDistanceOfThreat;
        // Within the holding time, safe cover or a walk towards cover is left alone; after it,
        // even safe cover may be exchanged.
        if (!(holds && (isSafe || isGointToCoverPoint)) && ReserveBest(nearestToThreat: minDistanceOfThreat))
        {
            StartRoutine(GoToCoverPointFromTarget());
        }
    }

    protected virtual void UpdateCoverPoints(List<Collider> coverColliders)
    {
        _coverPoints.Clear();
        foreach (Collider found in coverColliders)
        {
            if (found.Tag == coverTag && found.Get<ZelkAICoverPoint>() is { } point)
            {
                _coverPoints.Add(point);
            }
        }
    }

    /// <summary>
    /// Tells ReserveBest whether the remembered points are still of use.
    /// </summary>
    protected virtual bool HasValidCoversFromPosition(Vector3 threatdir, Vector3 threatPosition)
    {
        foreach (ZelkAICoverPoint point in _coverPoints)
        {
            if (
                IsAlternative(point, threatdir)
                && Vector3.Distance(point.Transform.Position, threatPosition) > minDistanceOfThreat
            )
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Swaps the held point for the free one nearest to the threat, unless a walk is under way.</summary>
    private bool ReserveBest(float nearestToThreat)
    {
        inGetCover = true;
        if (!HasValidCoversFromPosition(threatdir, threatPos))
        {
            Physics.OverlapSphere(Transform.Position, getCoverRange, inRange, coverLayer);
            UpdateCoverPoints(inRange);
        }
        ZelkAICoverPoint? best = null;
        // Both limits are exclusive. With limits of 5 and 20 and points at 4, 7 and 9 metres from
        // the threat, 4 is too near, 7 is taken, and 9 does not beat it.
        float bestDistance = maxDistanceOfThreat;
        foreach (ZelkAICoverPoint point in _coverPoints)
        {
            if (point.isOccuped || !IsAlternative(point, threatdir))
            {
                continue;
            }
            float distance = Vector3.Distance(threatPos, point.posePosition);
            if (distance < bestDistance && distance > nearestToThreat)
            {
                (best, bestDistance) = (point, distance);
            }
        }
        inGetCover = false;
        // A walk under way reads coverPoint as it goes, so the point must not change beneath it.
        if (best is null || isGointToCoverPoint)
        {
            return false;
        }
        RemoveCoverPoint();
        coverPoint = best;
        // Marked before the fighter sets off, so that others searching meanwhile pass it over.
        best.isOccuped = true;
        _coverPoints.Remove(best);
        return true;
    }

    private bool IsAlternative(ZelkAICoverPoint point, Vector3 toThreat) =>
        point.Exists() && point != coverPoint && Shields(point, toThreat);

    /// <summary>
    /// With the default of 100 degrees, a point facing straight away from the threat (180) shields
    /// and one facing sideways (90) does not.
    /// </summary>
    private bool Shields(ZelkAICoverPoint point, Vector3 toThreat) =>
        Vec.Angle(point.Transform.Forward, toThreat) > minAngleOfThreat;
}
