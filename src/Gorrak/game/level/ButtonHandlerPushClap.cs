/// <summary>Feeds an on-screen button or axis from a HUD button, with a gate on the presses.</summary>
public sealed class ButtonHandlerPushClap : Component
{
    public bool interactable;

    /// <summary>The on-screen button or axis that it drives.</summary>
    public new string Name = "";

    public void SetDownState()
    {
        if (interactable)
        {
            OnScreenInput.Press(Name);
        }
    }

    /// <summary>Passes the gate: the press itself usually closes it, and the button must not stay down.</summary>
    public void SetUpState() => OnScreenInput.Release(Name);

    public void SetAxisPositiveState() => OnScreenInput.SetAxis(Name, 1);

    public void SetAxisNeutralState() => OnScreenInput.SetAxis(Name, 0);

    public void SetAxisNegativeState() => OnScreenInput.SetAxis(Name, -1);
}
