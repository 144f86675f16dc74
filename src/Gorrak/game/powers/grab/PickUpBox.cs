/// <summary>The two-handed pick-up for stones and vehicles.</summary>
public class PickUpBox : PickUp2Handed
{
    protected override void RotatePivot() => SquarePivot();
}
