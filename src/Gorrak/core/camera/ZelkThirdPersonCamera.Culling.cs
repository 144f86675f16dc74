namespace Zelk.vCamera;

/// <summary>The corners of the camera's near plane, were the camera to stand at a given point.</summary>
public readonly record struct ClipPlanePoints(
    Vector3 UpperLeft,
    Vector3 UpperRight,
    Vector3 LowerLeft,
    Vector3 LowerRight
)
{
    /// <summary>The rectangle is widened by the fraction <paramref name="clipPlaneMargin"/>.</summary>
    public static ClipPlanePoints NearClipPlanePoints(Camera camera, Vector3 pos, float clipPlaneMargin)
    {
        float halfHeight = camera.NearClip * MathF.Tan(Maths.ToRadians(camera.FieldOfView / 2)) * (1 + clipPlaneMargin);
        var up = camera.Transform.Up * halfHeight;
        var right = camera.Transform.Right * halfHeight * camera.Aspect;
        var centre = pos + camera.Transform.Forward * camera.NearClip;
        return new(centre - right + up, centre + right + up, centre - right - up, centre + right - up);
    }
}

public partial class ZelkThirdPersonCamera
{
    /// <summary>How much further than needed the probes look, in metres.</summary>
    private const float ProbeSlack = 0.2f;

    private float cullingHeight;
    private float cullingDistance;

    /// <summary>Casts at the four corners, and brings <see cref="cullingDistance"/> in to what they hit.</summary>
    protected virtual bool CullingRayCast(
        Vector3 from,
        ClipPlanePoints to,
        out Hit hitInfo,
        float distance,
        LayerMask cullingLayer,
        Colour color
    )
    {
        ReadOnlySpan<Vector3> corners = [to.LowerLeft, to.LowerRight, to.UpperLeft, to.UpperRight];
        hitInfo = default;
        bool blocked = false;
        for (int i = 0; i < corners.Length; i++)
        {
            if (showGizmos)
            {
                DebugLines.Draw(from, corners[i], color);
            }
            if (!Physics.Raycast(from, corners[i] - from, out var hit, distance, cullingLayer, triggers: false))
            {
                continue;
            }
            if (i == 0 || hit.Distance < cullingDistance)
            {
                cullingDistance = hit.Distance;
            }

            // Any corner counts, or a wall that comes in from one side would get into the picture.
            hitInfo = blocked && hitInfo.Distance < hit.Distance ? hitInfo : hit;
            blocked = true;
        }
        return blocked;
    }

    /// <summary>Lowers the pivot and shortens the orbit so that nothing stands between the camera and the player.</summary>
    private void KeepViewClear(Camera camera, Vector3 up, Vector3 outward)
    {
        var state = currentState;
        var currentView = ClipPlanePoints.NearClipPlanePoints(
            camera,
            current_cPos + outward * distance,
            clipPlaneMargin
        );
        var desiredView = ClipPlanePoints.NearClipPlanePoints(
            camera,
            desired_cPos + outward * currentZoom,
            clipPlaneMargin
        );
        FollowHeadRoom(up);

        if (
            !CullingRayCast(desired_cPos, desiredView, out var hit, currentZoom + ProbeSlack, cullingLayer, Colour.Blue)
        )
        {
            currentHeight = Maths.Lerp(currentHeight, state.height, Eased(smoothBetweenState));
        }
        else if (hit.Distance < state.defaultDistance)
        {
            float clearance = Maths.InverseLerp(state.cullingMinDist, currentZoom, hit.Distance);
            currentHeight = Maths.Lerp(cullingHeight, state.height, clearance);
            current_cPos = currentTargetPos + up * currentHeight;
        }

        distance = MathF.Min(distance, cullingDistance);
        if (CullingRayCast(current_cPos, currentView, out _, distance, cullingLayer, Colour.Cyan))
        {
            distance = Maths.Clamp(cullingDistance, 0, currentZoom);
        }
    }

    private void FollowHeadRoom(Vector3 up)
    {
        var state = currentState;
        float reach = state.cullingHeight + ProbeSlack;
        if (
            Physics.SphereCast(
                currentTargetPos,
                checkHeightRadius,
                up,
                out var ceiling,
                reach,
                cullingLayer,
                triggers: false
            )
        )
        {
            float room = Maths.InverseLerp(state.height, state.cullingHeight, ceiling.Distance - ProbeSlack);
            cullingHeight = Maths.Lerp(state.height, state.cullingHeight, room);
        }
        else
        {
            cullingHeight = Maths.Lerp(cullingHeight, state.cullingHeight, Eased(smoothBetweenState));
        }
    }
}
