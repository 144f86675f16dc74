namespace Zelk.ZelkCharacterController;

// What stops the planned velocity: slopes that are too steep, and walls.
public partial class ZelkThirdPersonMotor
{
    public enum StopMoveCheckMethod
    {
        RayCast,
        SphereCast,
        CapsuleCast,
    }

    /// <summary>Anything steeper is a wall, not a slope.</summary>
    private const float WallAngle = 85f;

    /// <summary>Aiming just below zero lets the stop weight reach zero instead of creeping up on it.</summary>
    private const float NoStop = -0.01f;

    public bool useSlopeLimit = true;

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float slopeLimit = 75f;

    /// <summary>Within this many degrees of head-on, a steep slope stops the character dead.</summary>
    public float stopSlopeMargin = 20f;
    public float slopeSidewaysSmooth = 2f;

    /// <summary>Reach of the slope probe beyond the capsule: before a steep slope is found, and after.</summary>
    public float slopeMinDistance,
        slopeMaxDistance = 1.5f;
    public float slopeLimitHeight = 0.2f;

    public LayerMask stopMoveLayer;
    public float stopMoveRayDistance = 1f;
    public float stopMoveMaxHeight = 1.6f;
    public StopMoveCheckMethod stopMoveCheckMethod;

    public float _slopeSidewaysSmooth;
    public bool steepSlopeAhead;
    public Hit slopeHitInfo;

    /// <summary>How much of the planned velocity an obstacle cancels, 0..1.</summary>
    public float stopMoveWeight;

    /// <summary>The share of the planned speed that is left once an obstacle has had its way, 0..1.</summary>
    protected float stopMoveKept = 1f;

    /// <summary>Level, into the wall last felt ahead; zero when there is none.</summary>
    private Vector3 wallInto;

    public bool CheckForSlope(ref Vector3 velocity)
    {
        if (!useSlopeLimit || moveDirection == Vector3.Zero || velocity == Vector3.Zero || !ProbeSteepSlope())
        {
            _slopeSidewaysSmooth = 1f;
            return false;
        }

        Vector3 outward = slopeHitInfo.Normal.Flat().Normalized();
        float yaw = velocity.Normalized().AngleFormOtherDirection(-outward).Y;
        Vector3 along = Rot.AngleAxis(yaw > 0f ? 90f : -90f, Vec.Up) * outward;
        bool headOn = MathF.Abs(yaw) <= stopSlopeMargin;
        _slopeSidewaysSmooth = headOn ? 1f : Maths.Clamp01(_slopeSidewaysSmooth - Clock.Delta * slopeSidewaysSmooth);
        velocity = along * velocity.Length() * (1f - _slopeSidewaysSmooth);
        return true;
    }

    /// <summary>
    /// A steep slope ahead holds back all of the velocity by the weight, as its own sideways slide already turned it
    /// along the slope. A wall holds back only what heads into it: met at a slant he goes on along it, as he does along
    /// a slope, instead of standing with the key held for as long as it is held; met square, he still stands.
    /// </summary>
    public virtual void CheckStopMove(ref Vector3 velocity)
    {
        float target = steepSlopeAhead ? _slopeSidewaysSmooth : ObstacleWeight();
        stopMoveWeight = Maths.Clamp01(Maths.Lerp(stopMoveWeight, target, ActiveSpeed.movementSmooth * Clock.Delta));
        if (stopMoveWeight <= 0f)
        {
            wallInto = Vector3.Zero;
        }

        float planned = velocity.Length();
        if (!steepSlopeAhead && wallInto != Vector3.Zero && Vector3.Dot(velocity, wallInto) is var into and > 0f)
        {
            velocity -= wallInto * (into * stopMoveWeight);
        }
        else
        {
            velocity *= 1f - stopMoveWeight;
        }
        stopMoveKept = planned > 0f ? Maths.Clamp01(velocity.Length() / planned) : 1f - stopMoveWeight;
    }

    public virtual bool CheckStopMove(Vector3 direction, out Hit hit)
    {
        Vector3 origin = Transform.Position + Transform.Up * colliderRadiusDefault;
        float reach = colliderRadiusDefault + stopMoveRayDistance;
        if (stopMoveCheckMethod == StopMoveCheckMethod.RayCast)
        {
            return Physics.Raycast(origin, direction, out hit, reach, stopMoveLayer, triggers: false);
        }

        float radius = _capsuleCollider.Radius;
        Vector3 bottom = origin + Vec.Up * slopeLimitHeight;
        Vector3 top = origin + Vec.Up * (stopMoveMaxHeight - radius);
        return Physics.CapsuleCast(bottom, top, radius, direction, out hit, reach, stopMoveLayer, triggers: false);
    }

    private bool ProbeSteepSlope()
    {
        float reach = _capsuleCollider.Radius + (steepSlopeAhead ? slopeMaxDistance : slopeMinDistance);
        Vector3 from = Transform.Position + Vec.Up * (_capsuleCollider.Height * slopeLimitHeight);
        Vector3 to = Transform.Position + moveDirection.Normalized() * reach;
        DrawProbe(from, to, Colour.Red);
        if (!Physics.Linecast(from, to, out slopeHitInfo, groundLayer, triggers: false))
        {
            return false;
        }

        float angle = Vec.Angle(Vec.Up, slopeHitInfo.Normal);
        return angle > slopeLimit && angle < WallAngle;
    }

    private float ObstacleWeight()
    {
        Vector3 direction = Vec.ProjectOnPlane(moveDirection.Normalized(), groundHit.Normal);
        if (!IsOnFoot || applyingStepOffset || !CheckStopMove(direction, out Hit hit))
        {
            return NoStop;
        }

        DrawProbe(Transform.Position + Transform.Up * colliderRadiusDefault, hit.Point, new Colour(0f, 1f, 1f));
        float slant = Vec.Angle(direction, -hit.Normal);
        if (slant >= slopeLimit)
        {
            return NoStop;
        }
        Vector3 face = FaceInto(direction, hit, out float aheadSlant);
        bool square = MathF.Max(MathF.Max(slant, aheadSlant), Vec.Angle(direction.Flat(), face)) <= stopSlopeMargin;
        wallInto = square ? Vector3.Zero : face;
        return colliderRadiusDefault - hit.Distance + 1f;
    }

    /// <summary>
    /// Level, into the face of the wall ahead. A swept capsule that meets an edge, such as where two houses stand in
    /// line, reports a slant that would slide him back the way he came; a ray ahead meets the face itself. Where the
    /// ray meets a face too slanted to be that wall's, such as the round of a corner that his shoulder meets, the slant
    /// straight ahead still tells that he is not square to it.
    /// </summary>
    private Vector3 FaceInto(Vector3 direction, Hit swept, out float aheadSlant)
    {
        Vector3 origin = Transform.Position + Transform.Up * colliderRadiusDefault;
        float reach = colliderRadiusDefault + stopMoveRayDistance + _capsuleCollider.Radius;
        aheadSlant = 0f;
        bool faced = false;
        if (Physics.Raycast(origin, direction, out Hit ray, reach, stopMoveLayer, triggers: false))
        {
            aheadSlant = Vec.Angle(direction, -ray.Normal);
            faced = aheadSlant < slopeLimit;
        }
        return (-(faced ? ray : swept).Normal).Flat().Normalized();
    }
}
