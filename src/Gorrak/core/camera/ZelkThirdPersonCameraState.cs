namespace Zelk;

public enum TPCameraMode
{
    /// <summary>The player turns the orbit.</summary>
    FreeDirectional,

    /// <summary>The orbit keeps the state's own angle.</summary>
    FixedAngle,

    /// <summary>The camera stands at a look point.</summary>
    FixedPoint,
}

/// <summary>A place in the world for the camera to stand.</summary>
public class LookPoint
{
    public string pointName = "";
    public Vector3 positionPoint;
    public Vector3 eulerAngle;

    /// <summary>Keep <see cref="eulerAngle"/> instead of looking at the player.</summary>
    public bool freeRotation;
}

/// <summary>The numbers that the camera follows in one situation. Angles are degrees; pairs are (yaw, pitch).</summary>
public class ZelkThirdPersonCameraState(string name)
{
    public string Name = name;

    /// <summary>With <see cref="right"/>, the direction from the pivot to the camera; below zero is behind.</summary>
    public float forward = 60;
    public float right;
    public float defaultDistance = 1.5f;
    public float maxDistance = 3;
    public float minDistance = 0.5f;
    public float height;
    public float smooth = 10;

    /// <summary>How many physics steps the pivot takes to catch up with the target.</summary>
    public float smoothDamp;
    public float xMouseSensitivity = 3;
    public float yMouseSensitivity = 3;
    public float yMinLimit = -40;
    public float yMaxLimit = 80;
    public float xMinLimit = -360;
    public float xMaxLimit = 360;
    public Vector3 rotationOffSet;

    /// <summary>The pivot's height while the view is blocked, reached at <see cref="cullingMinDist"/>.</summary>
    public float cullingHeight = 0.2f;
    public float cullingMinDist = 0.1f;
    public float fov = 60;
    public bool useZoom;
    public Vector2 fixedAngle;
    public List<LookPoint>? lookPoints;
    public TPCameraMode cameraMode;

    public void CopyState(ZelkThirdPersonCameraState from) => Slerp(from, 1);

    /// <summary>Moves the numbers part of the way to another state's; its switches are taken over at once.</summary>
    public void Slerp(ZelkThirdPersonCameraState from, float time)
    {
        Name = from.Name;
        cameraMode = from.cameraMode;
        useZoom = from.useZoom;
        lookPoints = from.lookPoints;

        Blend(ref forward, from.forward);
        Blend(ref right, from.right);
        Blend(ref defaultDistance, from.defaultDistance);
        Blend(ref maxDistance, from.maxDistance);
        Blend(ref minDistance, from.minDistance);
        Blend(ref height, from.height);
        Blend(ref smooth, from.smooth);
        Blend(ref xMouseSensitivity, from.xMouseSensitivity);
        Blend(ref yMouseSensitivity, from.yMouseSensitivity);
        Blend(ref yMinLimit, from.yMinLimit);
        Blend(ref yMaxLimit, from.yMaxLimit);
        Blend(ref xMinLimit, from.xMinLimit);
        Blend(ref xMaxLimit, from.xMaxLimit);
        Blend(ref cullingHeight, from.cullingHeight);
        Blend(ref cullingMinDist, from.cullingMinDist);
        Blend(ref fov, from.fov);
        fixedAngle = Vec.Lerp(fixedAngle, from.fixedAngle, time);
        rotationOffSet = Vec.Lerp(rotationOffSet, from.rotationOffSet, time);
        if (fov <= 0)
        {
            fov = 1;
        }

        void Blend(ref float value, float target) => value = time >= 1 ? target : Maths.Lerp(value, target, time);
    }
}

/// <summary>The states that a camera can be asked for by name. Volumes change them, so each camera has its own list.</summary>
public class ZelkThirdPersonCameraListData
{
    public string Name = "";
    public List<ZelkThirdPersonCameraState> tpCameraStates = [new("Default")];

    public ZelkThirdPersonCameraState? Named(string stateName)
    {
        foreach (var state in tpCameraStates)
        {
            if (state.Name == stateName)
            {
                return state;
            }
        }
        return null;
    }
}
