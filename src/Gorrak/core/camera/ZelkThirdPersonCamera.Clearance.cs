namespace Zelk.vCamera;

// Two rules of the game's on top of the corner rays: those see through anything that lies between them, and a wall
// can stand between the camera and the player while the pivot itself sees him.
public partial class ZelkThirdPersonCamera
{
    /// <summary>Metres. A ball of this size round the camera and its pivot stays out of <see cref="clearanceLayer"/>; 0 is off.</summary>
    public float clearanceRadius;

    /// <summary>What the ball keeps out of: the culling layers, and whatever else must never fill the screen.</summary>
    public LayerMask clearanceLayer = LayerMask.Of(Layers.Default);

    /// <summary>Pull in when scenery of the culling layers stands between the camera and the target's pivot point.</summary>
    public bool keepTargetInSight;

    /// <summary>
    /// Metres. When a wall squeezes the arm below this, the camera cranes up over him instead of sinking onto his
    /// head; 0 is off.
    /// </summary>
    public float craneBelowDistance;

    /// <summary>Metres the camera rises when the arm has shrunk to nothing; less as the arm is longer.</summary>
    public float craneHeight;

    /// <summary>The most degrees the craned view tilts further down to keep him on the screen, at the full rise.</summary>
    public float cranePitch;

    /// <summary>Degrees below the middle of the craned view at which his chest sits, leaving the street ahead above.</summary>
    public float craneChestBelow = 18;

    /// <summary>How far up the camera cranes now, 0 to 1; it eases so that a wall brushing past doesn't jolt it.</summary>
    private float craneShare;

    /// <summary>Per second: how fast the crane follows the squeeze.</summary>
    private const float CraneEasing = 4;

    /// <summary>Places along the arm, out from the pivot, at which the camera may stop to see past an obstacle.</summary>
    private const int SightSteps = 12;

    /// <summary>Shortens the arm, and lowers the pivot under a ceiling, to keep the camera clear and the target seen.</summary>
    private void KeepClearance(Vector3 outward)
    {
        if (clearanceRadius <= 0 && !keepTargetInSight)
        {
            return;
        }
        Vector3 rise = current_cPos - currentTargetPos;
        if (clearanceRadius > 0 && rise.Length() > 0 && Cast(currentTargetPos, rise, rise.Length(), out var roof))
        {
            current_cPos = currentTargetPos + rise.Normalized() * roof.Distance;
        }

        float reach = distance;
        if (clearanceRadius > 0 && Cast(current_cPos, outward, distance, out var wall))
        {
            reach = wall.Distance;
        }
        if (keepTargetInSight)
        {
            reach = FarthestInSight(outward, reach);
        }
        if (reach < distance)
        {
            distance = reach;
            cullingDistance = MathF.Min(cullingDistance, reach);
        }
    }

    private bool Cast(Vector3 from, Vector3 direction, float length, out Hit hit) =>
        Physics.SphereCast(from, clearanceRadius, direction, out hit, length, clearanceLayer, triggers: false);

    /// <summary>The longest arm up to <paramref name="reach"/> from whose end the target's pivot point is seen.</summary>
    private float FarthestInSight(Vector3 outward, float reach)
    {
        for (int step = SightSteps; step > 0; step--)
        {
            float length = reach * step / SightSteps;
            var eye = current_cPos + outward * length;
            if (
                !Physics.Linecast(eye, currentTargetPos, cullingLayer, triggers: false)
                && !Physics.Linecast(currentTargetPos, eye, cullingLayer, triggers: false)
            )
            {
                return length;
            }
        }
        return 0;
    }

    /// <summary>
    /// Raises the camera from its spot on the arm by the crane's share; off while locked on or blending in from the
    /// scene's camera, whose views must stay as they are aimed. Also gives that share.
    /// </summary>
    private (Vector3 position, float share) Crane(Vector3 position, Vector3 up)
    {
        if (craneBelowDistance <= 0 || craneHeight <= 0)
        {
            return (position, 0);
        }
        float squeeze =
            lockTarget.Exists() || transformWeight < 1 || distance >= currentZoom
                ? 0
                : Maths.Clamp01((craneBelowDistance - distance) / craneBelowDistance);
        craneShare = Maths.Lerp(craneShare, squeeze, Maths.Clamp01(CraneEasing * StepTime));
        float lift = craneHeight * craneShare;
        if (lift <= 0.01f)
        {
            return (position, 0);
        }
        // An awning or a balcony above stops the rise. The tilt still follows the squeeze, not the rise: a lower camera
        // asks for less of it to keep him on the screen, and the tilt doesn't jolt as the awning comes and goes.
        if (clearanceRadius > 0 && Cast(position, up, lift, out var roof))
        {
            lift = roof.Distance;
        }
        return (position + up * lift, craneShare);
    }

    /// <summary>Degrees more of downward tilt that put his chest <see cref="craneChestBelow"/> under the middle.</summary>
    private float CraneTilt(Vector3 position, Vector3 up, float pitch, float share)
    {
        if (share <= 0)
        {
            return 0;
        }
        var toChest = currentTargetPos - position;
        float below = -Vector3.Dot(toChest, up);
        float across = (toChest + up * below).Length();
        float downToChest = MathF.Atan2(below, across) * 180 / MathF.PI;
        float wrapped = (pitch % 360 + 540) % 360 - 180;
        return Maths.Clamp(downToChest - craneChestBelow - wrapped, 0, cranePitch * share);
    }
}
