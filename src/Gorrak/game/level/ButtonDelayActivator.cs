/// <summary>The roar button's refill: it closes the gate of the handler on its object until the filler is full again.</summary>
public sealed class ButtonDelayActivator : Component
{
    private const float RefillSeconds = 60;

    public Picture filler = null!;

    public bool isFilling;

    public void DelayActivator()
    {
        if (isFilling)
        {
            return;
        }
        SetFilling(true);
        filler.FillAmount = 0;
        filler.TweenFill(1, RefillSeconds).With(Ease.Linear).Then(SetActivated);
    }

    public void SetActivated() => SetFilling(false);

    private void SetFilling(bool filling)
    {
        isFilling = filling;
        Get<ButtonHandlerPushClap>()?.interactable = !filling;
    }
}
