namespace Zelk.ZelkCharacterController;

/// <summary>A volume that asks the player's input for a camera state.</summary>
public class ZelkTriggerChangeCameraState : ZelkBehaviour
{
    public bool smoothTransition = true;

    /// <summary>The player keeps walking the same way through the change of view.</summary>
    public bool keepDirection = true;

    /// <summary>Empty goes back to the automatic states.</summary>
    public string cameraState = "";
    public bool resetCameraStateOnExitTrigger;
    public string customCameraPoint = "";

    public ZelkThirdPersonInput? tpInput;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag != "Player" || (tpInput = other.Get<ZelkThirdPersonInput>()) is null)
        {
            return;
        }
        if (cameraState.Length > 0)
        {
            tpInput.ChangeCameraState(cameraState, smoothTransition);
        }
        else
        {
            tpInput.ResetCameraState();
        }
        if (customCameraPoint.Length > 0)
        {
            tpInput.customlookAtPoint = customCameraPoint;
        }
        tpInput.cc?.keepDirection = keepDirection;
    }

    protected override void TriggerExit(Collider other)
    {
        if (other.Tag == "Player" && resetCameraStateOnExitTrigger)
        {
            tpInput.OrNone()?.ResetCameraState();
        }
    }
}
