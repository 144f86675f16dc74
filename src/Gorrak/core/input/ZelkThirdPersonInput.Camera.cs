/*
 * Ties the player to two cameras: the scene's main camera, which gives movement its direction, and
 * the third-person camera that follows him. ControlRotation runs in the physics step; CameraInput
 * and then UpdateCameraStates run late in a frame that had such a step. Other code steers them
 * through the lock flags and the custom state fields. The ChangeCameraState methods only record a
 * request, which UpdateCameraStates applies when it next runs. The controller in cc must be set
 * before cameraMain is first read, because a search there also writes cc.rotateTarget.
 */
using Zelk.vCamera;

namespace Zelk.ZelkCharacterController;

// The camera: finding it, steering by it, turning it and choosing its state.
public partial class ZelkThirdPersonInput
{
    public GenericInput rotateCameraXInput = new("Mouse X", "RightAnalogHorizontal", "Mouse X");
    public GenericInput rotateCameraYInput = new("Mouse Y", "RightAnalogVertical", "Mouse Y");
    public GenericInput cameraZoomInput = new("Mouse ScrollWheel", "", "");
    public bool invertCameraInputVertical,
        invertCameraInputHorizontal;

    /// <summary>Leave the choice of camera state to someone else.</summary>
    public bool ignoreTpCamera;
    public readonly Signal OnLockCamera = new();
    public readonly Signal OnUnlockCamera = new();

    public ZelkThirdPersonCamera? tpCamera;
    public bool lockCameraInput,
        lockUpdateMoveDirection;
    public string customCameraState = "",
        customlookAtPoint = "";
    public bool changeCameraState,
        smoothCameraState;
    /// <summary>
    /// Set by a failed search in cameraMain. While it is true no new search is made, which also
    /// keeps the message from being logged on each read; clear it to search again.
    /// </summary>
    public bool withoutMainCamera;

    private Camera? _cameraMain;

    public Camera? cameraMain
    {
        get
        {
            // Searches when no camera is stored or the stored one is gone, so a replaced main
            // camera is picked up and handed to the controller again.
            if (!_cameraMain.Exists() && !withoutMainCamera)
            {
                _cameraMain = Camera.Main;
                cc.rotateTarget = _cameraMain?.Transform;
                withoutMainCamera = _cameraMain is null;
                if (withoutMainCamera)
                {
                    Log.Info("Missing a Camera with the tag MainCamera, please add one.");
                }
            }

            return _cameraMain;
        }
    }

    /// <summary>
    /// An override must keep both Exists tests, for ControlRotation then uses the camera and its
    /// target without checking them.
    /// </summary>
    public virtual bool rotateToLockTargetConditions =>
        tpCamera.Exists()
        && tpCamera.lockTarget.Exists()
        && cc is { isStrafing: true, isRolling: false, isJumping: false, customAction: false };

    /// <summary>A respawned player may find two cameras; the fresh one stays.</summary>
    public virtual void FindCamera()
    {
        ZelkThirdPersonCamera[] cameras = [.. SceneObject.FindComponents<ZelkThirdPersonCamera>()];
        // Fresh means not yet initialised. If all are initialised the first one found stays, and
        // with no camera at all tpCamera becomes null.
        tpCamera = cameras.FirstOrDefault(camera => !camera.isInit) ?? cameras.FirstOrDefault();
        foreach (ZelkThirdPersonCamera spare in cameras.Where(camera => camera != tpCamera))
        {
            // Takes the spare's whole object away, not just the component.
            spare.Object.Destroy();
        }

        if (tpCamera is not null && tpCamera.mainTarget != Transform)
        {
            tpCamera.SetMainTarget(Transform);
        }
    }

    /// <summary>
    /// Raises its signal on each call, even if the value has not changed, so listeners must bear
    /// repeats.
    /// </summary>
    public virtual void SetLockCameraInput(bool value)
    {
        lockCameraInput = value;
        (value ? OnLockCamera : OnUnlockCamera).Raise();
    }

    public virtual void SetLockUpdateMoveDirection(bool value) => lockUpdateMoveDirection = value;

    public virtual void ControlRotation()
    {
        if (cameraMain is { } camera && !lockUpdateMoveDirection && !cc.keepDirection)
        {
            cc.UpdateMoveDirection(camera.Transform);
        }

        if (rotateToLockTargetConditions)
        {
            cc.RotateToPosition(tpCamera!.lockTarget!.Position);
        }
        else
        {
            cc.ControlRotationType();
        }
    }

    public virtual void CameraInput()
    {
        if (cameraMain is null || !tpCamera.Exists())
        {
            return;
        }

        // A lock feeds zeros instead of returning, so RotateCamera still runs on each pass; only
        // the zoom is skipped.
        float x = lockCameraInput ? 0f : rotateCameraXInput.GetAxis();
        float y = lockCameraInput ? 0f : rotateCameraYInput.GetAxis();
        tpCamera.RotateCamera(invertCameraInputHorizontal ? -x : x, invertCameraInputVertical ? -y : y);
        if (!lockCameraInput)
        {
            tpCamera.Zoom(cameraZoomInput.GetAxis());
        }
    }

    public virtual void UpdateCameraStates()
    {
        if (ignoreTpCamera)
        {
            return;
        }

        // Replaces a camera that was never found or has since been destroyed. With ignoreTpCamera
        // set this search is skipped as well.
        if (!tpCamera.Exists())
        {
            tpCamera = SceneObject.FindComponent<ZelkThirdPersonCamera>();
            tpCamera?.SetMainTarget(Transform);
            tpCamera?.Init();
        }

        // A custom state wins on each pass until ResetCameraState. Without one, crouching beats
        // strafing: a hero who does both gets "Crouch".
        if (changeCameraState)
        {
            tpCamera?.ChangeState(customCameraState, customlookAtPoint, smoothCameraState);
        }
        else
        {
            tpCamera?.ChangeState(
                cc.isCrouching ? "Crouch"
                    : cc.isStrafing ? "Strafing"
                    : "Default",
                true
            );
        }
    }

    public virtual void ChangeCameraState(string cameraState, bool useLerp = true)
    {
        if (useLerp)
        {
            ChangeCameraStateWithLerp(cameraState);
        }
        else
        {
            ChangeCameraStateNoLerp(cameraState);
        }
    }

    /// <summary>
    /// Leaves customlookAtPoint as it was, so a caller that needs a certain point must set that
    /// field itself.
    /// </summary>
    public virtual void ChangeCameraStateWithLerp(string cameraState) =>
        (customCameraState, changeCameraState, smoothCameraState) = (cameraState, true, true);

    public virtual void ChangeCameraStateNoLerp(string cameraState) =>
        (customCameraState, changeCameraState, smoothCameraState) = (cameraState, true, false);

    /// <summary>
    /// The smoothing flag and look-at point may keep old values, as UpdateCameraStates reads them
    /// only while changeCameraState is true.
    /// </summary>
    public virtual void ResetCameraState() => (changeCameraState, customCameraState) = (false, "");

    public virtual void ResetCameraAngleSmooth() => tpCamera.OrNone()?.ResetAngle();

    public virtual void ResetCameraAngleWithoutSmooth() => tpCamera.OrNone()?.ResetAngleWithoutSmooth();
}
