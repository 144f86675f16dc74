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

        float arm = cullingDistance;
        if (
            !CullingRayCast(desired_cPos, desiredView, out var hit, currentZoom + ProbeSlack, cullingLayer, Colour.Blue)
        )
        {
            currentHeight = Maths.Lerp(currentHeight, state.height, Eased(smoothBetweenState));
        }
        else if (hit.Distance < state.defaultDistance)
        {
            float clearance = Maths.InverseLerp(state.cullingMinDist, currentZoom, hit.Distance);
            currentHeight = RiseUnder(up, outward, currentHeight, Maths.Lerp(cullingHeight, state.height, clearance));
            current_cPos = currentTargetPos + up * currentHeight;

            // What stops the view from the full height, such as the wall over a doorway that he has just walked
            // through, is not in the way of the lowered pivot: the camera keeps its distance and follows him through
            // under it, rather than being pressed against the wall's far face right behind his head. Under a balcony
            // or a slab over him the arm still comes in, as the lowered pivot has no room to look out from.
            if (!IsRoofed(up, state.height))
            {
                cullingDistance = arm;
            }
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

    /// <summary>Metres between the heights at which a lowered pivot tries to rise under what hangs over the arm.</summary>
    private const float RiseStep = 0.25f;

    /// <summary>
    /// The pivot's height as it rises from <paramref name="from"/> toward <paramref name="wanted"/> after the view was
    /// blocked: no higher than the arm still runs clear at its length, so that a camera still on the near side of a
    /// doorway that he has walked through stays low enough to look in under its lintel until it has come through too.
    /// </summary>
    private float RiseUnder(Vector3 up, Vector3 outward, float from, float wanted)
    {
        if (wanted <= from || clearanceRadius <= 0 || ArmClear(up, outward, wanted))
        {
            return wanted;
        }
        if (!ArmClear(up, outward, from))
        {
            return wanted;
        }
        float height = from;
        for (float next = from + RiseStep; next < wanted && ArmClear(up, outward, next); next += RiseStep)
        {
            height = next;
        }
        return height;
    }

    /// <summary>Something hangs right over him below the pivot's full height, not just over the pivot's lag behind him.</summary>
    private bool IsRoofed(Vector3 up, float height) =>
        Physics.SphereCast(currentTargetPos, RoofProbe, up, out _, height, clearanceLayer, triggers: false);

    /// <summary>Metres: a probe for a roof straight over him, thin but no ray, which may slip past an edge.</summary>
    private const float RoofProbe = 0.01f;

    private bool ArmClear(Vector3 up, Vector3 outward, float height) =>
        !Physics.SphereCast(
            currentTargetPos + up * height,
            clearanceRadius,
            outward,
            out _,
            distance,
            clearanceLayer,
            triggers: false
        );
}
