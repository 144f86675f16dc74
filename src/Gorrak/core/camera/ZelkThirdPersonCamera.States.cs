/*
 * Switches the camera between named states and runs the step for standing at a look point.
 * ChangeState looks a name up in CameraStateList and hands the result to Take, which makes it
 * lerpState; CameraMovement and CameraFixed then bring currentState towards it. A first state
 * found by name also goes through ApplyFirstState, and until firstStateIsInit is set
 * CameraMovement runs only when forced. ChangePoint has to follow Take, which puts indexLookPoint
 * back to zero.
 */
namespace Zelk.vCamera;

public partial class ZelkThirdPersonCamera
{
    /// <summary>The working numbers, on their way to <see cref="lerpState"/>.</summary>
    public ZelkThirdPersonCameraState currentState = new("");

    /// <summary>The state asked for last.</summary>
    public ZelkThirdPersonCameraState? lerpState;
    public string? currentStateName;
    public int indexList;
    public int indexLookPoint;

    private bool useSmooth;
    private bool firstStateIsInit;

    public virtual bool isValidFixedPoint =>
        currentState is { cameraMode: TPCameraMode.FixedPoint, lookPoints: { } points }
        && indexLookPoint >= 0
        && indexLookPoint < points.Count;

    public virtual void ChangeState(string stateName) => ChangeState(stateName, true);

    /// <summary>The request that the player's input repeats every frame; asking for the current state costs nothing.</summary>
    public virtual void ChangeState(string stateName, bool hasSmooth)
    {
        if (firstStateIsInit)
        {
            useSmooth = hasSmooth;
        }
        // Once the first state is in, further requests are dropped until isInit is set.
        if (currentState.Name == stateName || (firstStateIsInit && !isInit))
        {
            return;
        }
        if (!firstStateIsInit)
        {
            useSmooth = startSmooth;
        }

        var found = CameraStateList is null
            ? new ZelkThirdPersonCameraState("Default")
            : CameraStateList.Named(stateName);
        // An unknown name is ignored once some state has been taken; before that, the first listed
        // state stands in.
        if ((found ?? (lerpState is null ? FirstListedState : null)) is not { } state)
        {
            return;
        }
        if (found is not null && !firstStateIsInit)
        {
            ApplyFirstState(state);
        }
        // A camera without a list answers every name with a fresh default state, but keeps the name it was asked for.
        Take(state, found is not null ? stateName : state.Name);
        if (currentState.cameraMode == TPCameraMode.FixedAngle)
        {
            (mouseX, mouseY) = (currentState.fixedAngle.X, currentState.fixedAngle.Y);
        }
        // This has to come after the fixed angle is read above, since it overwrites that angle
        // with the current orbit.
        currentState.fixedAngle = new Vector2(mouseX, mouseY);
        if (!isInit)
        {
            CameraMovement(true);
        }
    }

    /// <summary>The request for a level's own state, with the look point to stand at if it has any.</summary>
    public virtual void ChangeState(string stateName, string? pointName, bool hasSmooth)
    {
        useSmooth = hasSmooth;
        // Here an unknown name falls back to the first listed state even when another one is
        // already held.
        if (currentState.Name != stateName && (CameraStateList?.Named(stateName) ?? FirstListedState) is { } state)
        {
            Take(state, state.Name);
            currentState.fixedAngle = new Vector2(mouseX, mouseY);
        }
        ChangePoint(pointName);
    }

    public virtual void ChangePoint(string? pointName)
    {
        if (currentState is not { cameraMode: TPCameraMode.FixedPoint, lookPoints: { } points })
        {
            return;
        }
        int index = 0;
        while (index < points.Count && points[index].pointName != pointName)
        {
            index++;
        }
        // An unknown name gives point 0; with an empty list that is still out of range, which
        // isValidFixedPoint catches.
        indexLookPoint = index < points.Count ? index : 0;
    }

    protected virtual IEnumerator<Wait> ResetFirstState()
    {
        // Until the frame ends, another ChangeState still counts as the first and obeys
        // startSmooth.
        yield return Wait.EndOfFrame;
        firstStateIsInit = true;
    }

    /// <summary>One step of standing at a look point. Nothing is culled and there is no zoom.</summary>
    protected virtual void CameraFixed()
    {
        if (!currentTarget.Exists())
        {
            return;
        }
        currentState.Slerp(lerpState!, useSmooth ? smoothBetweenState : 1);
        transformWeight = Maths.Clamp01(transformWeight + StepTime);
        float follow = useSmooth ? currentState.smooth * StepTime : 1;

        var pivot = currentTarget.Position + Vec.Up * (offSetPlayerPivot + currentState.height);
        // The same number is a length here and a fraction below: with smooth at 10 and a step of
        // 0.02 it is 0.2, so the pivot moves at most 0.2 metres while the stand covers a fifth of
        // its way.
        current_cPos = currentTargetPos = useSmooth ? Vec.MoveTowards(currentTargetPos, pivot, follow) : pivot;
        targetLookAt.Position = current_cPos;

        var point = isValidFixedPoint ? currentState.lookPoints![indexLookPoint] : null;
        // Without a valid point the goal is the camera's own position, so it stays put once
        // transformWeight reaches 1.
        var stand = Vec.Lerp(Transform.Position, point?.positionPoint ?? Transform.Position, follow);
        Transform.Position = Vec.Lerp(startPosition, stand, transformWeight);
        if (point is not null)
        {
            var view = point.freeRotation
                ? Rot.Slerp(Transform.Rotation, Rot.Euler(point.eulerAngle), useSmooth ? follow / 2 : 1)
                : Rot.Slerp(Transform.Rotation, Rot.Look(currentTargetPos - Transform.Position), follow);
            Transform.Rotation = Rot.Lerp(startRotation, view, transformWeight);
        }
        targetCamera?.FieldOfView = currentState.fov;
    }

    private ZelkThirdPersonCameraState? FirstListedState => CameraStateList?.tpCameraStates.FirstOrDefault();

    private void ApplyFirstState(ZelkThirdPersonCameraState state)
    {
        // Taking the distance the camera really has lets a smoothed start ease in from there;
        // without smoothing, the CopyState in Take comes afterwards.
        currentState.defaultDistance = Vector3.Distance(targetLookAt.Position, Transform.Position);
        currentState.forward = state.forward;
        currentState.height = state.height;
        currentState.fov = state.fov;
        if (useSmooth)
        {
            StartRoutine(ResetFirstState());
        }
        else
        {
            firstStateIsInit = true;
            distance = state.defaultDistance;
        }
    }

    private void Take(ZelkThirdPersonCameraState state, string name)
    {
        lerpState = state;
        currentStateName = name;
        // The mode switches at once, even while a smoothed change is still easing the numbers.
        currentState.cameraMode = state.cameraMode;
        if (!useSmooth)
        {
            currentState.CopyState(state);
        }
        indexList = CameraStateList?.tpCameraStates.IndexOf(state) ?? 0;
        currentZoom = state.defaultDistance;
        indexLookPoint = 0;
    }
}
