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
}
