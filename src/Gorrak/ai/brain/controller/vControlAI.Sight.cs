/*
 * Decides whether the character sees a point or a target. A target must first pass InFOVAngle,
 * which tests distance and angle, and only then are lines cast from the eye to the parts chosen in
 * sightMethod, where one clear line is enough. HandleTarget asks this about the held target, and a
 * search asks it about its candidates. The settings are read afresh at each check, so a change
 * counts from the next one.
 */
namespace Zelk.ZelkCharacterController.AI;

public partial class vControlAI
{
    // Shares of a collider's height: the character's own eyes, and the top and bottom of a target.
    private const float EyeLevel = 0.8f;
    private const float TopLevel = 0.9f;
    private const float BottomLevel = 0.1f;

    /// <summary>Seconds for the animation to pose the head before the eye on it is aligned.</summary>
    private const float EyeAlignmentDelay = 0.1f;

    /// <summary>The eye. On the head bone, it makes the view turn with the head.</summary>
    public Transform? detectionPointReference;
    public vAISightMethod sightMethod = vAISightMethod.Center | vAISightMethod.Top;

    /// <summary>The full angle, in degrees.</summary>
    public float _fieldOfView = 90;

    /// <summary>Closer than this, a target is noticed even behind the character.</summary>
    public float _minDistanceToDetect = 3;
    public float _maxDistanceToDetect = 6;
    public LayerMask _obstacles = LayerMask.Of(Layers.Default);
    public bool _debugRaySight;

    public vAISightMethod SightMethod
    {
        get => sightMethod;
        set => sightMethod = value;
    }

    public float fieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = value;
    }

    public float minDistanceToDetect
    {
        get => _minDistanceToDetect;
        set => _minDistanceToDetect = value;
    }

    public float maxDistanceToDetect
    {
        get => _maxDistanceToDetect;
        set => _maxDistanceToDetect = value;
    }

    public virtual void SetObstaclesLayer(LayerMask mask) => _obstacles = mask;

    public virtual void SetLineOfSight(
        float fov = ZelkIControlAI.Unchanged,
        float minDistToDetect = ZelkIControlAI.Unchanged,
        float maxDistToDetect = ZelkIControlAI.Unchanged,
        float lostTargetDistance = ZelkIControlAI.Unchanged
    )
    {
        Change(ref _fieldOfView, fov);
        Change(ref _minDistanceToDetect, minDistToDetect);
        Change(ref _maxDistanceToDetect, maxDistToDetect);
        Change(ref _lostTargetDistance, lostTargetDistance);

        static void Change(ref float setting, float value) =>
            setting = value == ZelkIControlAI.Unchanged ? setting : value;
    }

    protected virtual IEnumerator<Wait> AlignDetectionPoint()
    {
        yield return Wait.Seconds(EyeAlignmentDelay);
        // Done once, after the pose: an eye fixed to the head bone keeps this offset and turns
        // with the head from then on. InFOVAngle measures from this rotation, so a tilted eye
        // would tilt the whole view.
        detectionPointReference?.Rotation = Transform.Rotation;
    }

    protected virtual bool InFOVAngle(Vector3 viewPoint, float fieldOfView)
    {
        // Without an eye, angles are measured from the middle of the capsule, whereas
        // HasClearLineTo casts from eye level.
        Vector3 line = viewPoint - (detectionPointReference?.Position ?? _capsuleCollider.Bounds.Center);
        if (line.Length() < _minDistanceToDetect)
        {
            // Skips only the angle test; the callers still look for obstacles in between.
            return true;
        }
        // Headings wrap round: 350 less 10 gives 340, though the two lie just 20 degrees apart, so
        // the difference is normalised before it is compared.
        Vector3 off = (Rot.Look(line).ToEuler() - (detectionPointReference ?? Transform).Euler).NormalizeAngle();
        // A field of 90 allows 45 degrees to each side and also 45 up and down, each tested by
        // itself.
        return line.Length() <= _maxDistanceToDetect
            && MathF.Abs(off.X) <= fieldOfView / 2
            && MathF.Abs(off.Y) <= fieldOfView / 2;
    }

    protected virtual bool CheckCanSeeTarget()
    {
        if (currentTarget.transform is not { } target)
        {
            return false;
        }
        // Without a collider there is no height to measure, so the position alone is tested,
        // whichever parts are chosen.
        return currentTarget.hasCollider
            ? CheckCanSeeTarget(currentTarget.collider)
            : InFOVAngle(target.Position, _fieldOfView) && (sightMethod == 0 || HasClearLineTo(target.Position));
    }

    protected virtual bool CheckCanSeeTarget(Collider? target)
    {
        if (!target.Exists() || !InFOVAngle(target.Bounds.Center, _fieldOfView))
        {
            return false;
        }
        Vector3 feet = target.Transform.Position;
        // Heights count from the target's own position, which must therefore lie at its feet. For
        // bounds 2 m tall, Top is tested at 1.8 m and Bottom at 0.2 m.
        Vector3 height = Vec.Up * target.Bounds.Size.Y;
        return sightMethod == 0
            || Sees(vAISightMethod.Center, target.Bounds.Center)
            || Sees(vAISightMethod.Top, feet + height * TopLevel)
            || Sees(vAISightMethod.Bottom, feet + height * BottomLevel);

        bool Sees(vAISightMethod part, Vector3 point) => (sightMethod & part) != 0 && HasClearLineTo(point);
    }

    private bool HasClearLineTo(Vector3 point)
    {
        Vector3 eye =
            detectionPointReference?.Position ?? Transform.Position + Vec.Up * (selfCollider.Bounds.Size.Y * EyeLevel);
        bool blocked = Physics.Linecast(eye, point, _obstacles, triggers: false);
        if (_debugRaySight)
        {
            // The line stays for one sight period, about until the next check of the held target
            // draws a new one.
            DebugLines.Draw(
                eye,
                point,
                blocked ? Colour.Red : Colour.Green,
                GetUpdateTimeFromQuality(canseeTargetUpdateQuality)
            );
        }
        return !blocked;
    }
}
