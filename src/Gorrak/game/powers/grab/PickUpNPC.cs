/// <summary>The two-handed pick-up for people.</summary>
public class PickUpNPC : PickUp2Handed
{
    protected override void RotatePivot() => SquarePivot();
}
