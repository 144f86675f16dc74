namespace Zelk;

public partial class ZelkAIHeadtrack
{
    /// <summary>Metres to a point that only stands for a direction.</summary>
    private const float FarAway = 100;

    /// <summary>Degrees within which the smoothed look has reached its goal.</summary>
    private const float Settled = 0.01f;

    public bool canLook = true;

    /// <summary>Keeps straining towards a point beyond the limits instead of looking ahead again.</summary>
    public bool keepLookingOutAngle = true;
    public float strafeHeadWeight = 0.8f;
    public float strafeBodyWeight = 0.8f;
    public float freeHeadWeight = 1;
    public float freeBodyWeight = 0.4f;

    /// <summary>The least and greatest pitch, and yaw, in degrees.</summary>
    public Vector2 limitAngleX = new(-90, 90);
    public Vector2 limitAngleY = new(-90, 90);
    public float smooth = 12;

    private Vector3 targetLookPoint;
    private bool isInSmoothValues;
    private float xRotation;
    private float yRotation;
    private float _currentHeadWeight;
    private float _currentbodyWeight;
    private Vector3 _currentLocalLookPosition;
    private Vector3 _lastLocalLookPosition;

    /// <summary>Holds the last look direction.</summary>
    public virtual bool freezeLookPoint { get; set; }

    /// <summary>Despite its name, the direction looked in last frame.</summary>
    public Vector3 currentLookPoint { get; set; }
    public Vector3 currentLookDirection { get; set; }
    public virtual Vector3 headPoint => Transform.Position + Transform.Up * headHeight;
    public Vector3 defaultLookPoint => headPoint + Transform.Forward * FarAway;
    public virtual bool isLookingForSomething =>
        (canLook && !(targetLookPoint - defaultLookPoint).IsZero()) || isInSmoothValues;

    /// <summary>A world point that moves and turns with the character.</summary>
    public virtual Vector3 currentLookPosition
    {
        get => Transform.ToWorldPoint(freezeLookPoint ? _lastLocalLookPosition : _currentLocalLookPosition);
        set
        {
            _currentLocalLookPosition = Transform.ToLocalPoint(value);
            if (!freezeLookPoint)
            {
                _lastLocalLookPosition = _currentLocalLookPosition;
            }
        }
    }

    /// <summary>The pitch and yaw of a direction, relative to the character.</summary>
    public virtual Vector2 GetTargetAngle(Vector3 direction)
    {
        Vector3 angles = Rot.Euler(Rot.Look(direction, Transform.Up).ToEuler() - Transform.Euler).ToEuler();
        return new Vector2(MathF.Round(NormalizeAngle(angles.X), 2), MathF.Round(NormalizeAngle(angles.Y), 2));
    }

    public virtual bool LookDirectionIsOnRange(Vector3 direction)
    {
        Vector2 angles = GetTargetAngle(direction);
        return angles.X.IsInSideRange(limitAngleX) && angles.Y.IsInSideRange(limitAngleY);
    }

    public virtual float NormalizeAngle(float angle) =>
        angle < -180 ? angle + 360
        : angle > 180 ? angle - 360
        : angle;

    /// <summary>Advances the smoothed look by a frame and returns its direction.</summary>
    protected virtual Vector3 GetLookPoint()
    {
        if (WantedDirection() is not { } direction || !(keepLookingOutAngle || LookDirectionIsOnRange(direction)))
        {
            SmoothValues(0, 0, 0, 0);
        }
        else
        {
            Vector2 angles = GetTargetAngle(direction);
            bool strafing = character is { isStrafing: true };
            SmoothValues(
                strafing ? strafeHeadWeight : freeHeadWeight,
                strafing ? strafeBodyWeight : freeBodyWeight,
                angles.X,
                angles.Y
            );
        }
        return Transform.Rotation * Rot.Euler(xRotation, yRotation, 0) * Vec.Forward;
    }

    protected virtual void SmoothValues(float headWeight, float bodyWeight, float x, float y)
    {
        _currentHeadWeight = Ease(_currentHeadWeight, headWeight);
        _currentbodyWeight = Ease(_currentbodyWeight, bodyWeight);
        xRotation = Limit(Ease(xRotation, x), limitAngleX);
        yRotation = Limit(Ease(yRotation, y), limitAngleY);
        isInSmoothValues =
            MathF.Abs(xRotation - Limit(x, limitAngleX)) >= Settled
            || MathF.Abs(yRotation - Limit(y, limitAngleY)) >= Settled;
    }

    private Vector3? WantedDirection()
    {
        if (!canLook || IgnoreHeadTrackFromAnimator())
        {
            return null;
        }
        targetLookPoint = RequestedPoint() is { } point ? point + Vec.Up * offsetHeightResult : defaultLookPoint;
        return targetLookPoint - headPoint;
    }

    private float Ease(float from, float to) => Maths.Lerp(from, to, smooth * Clock.Delta);

    private static float Limit(float angle, Vector2 range) => Maths.Clamp(angle, range.X, range.Y);
}
