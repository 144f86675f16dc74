namespace Gorrak.Engine;

/// <summary>Marks where a figure's hands go on this object. A hand without a grip goes to the object's origin.</summary>
public sealed class InteractionTarget : Component
{
    public Transform? LeftGrip { get; set; }
    public Transform? RightGrip { get; set; }

    internal Vector3 GripFor(Limb hand) => ((hand == Limb.LeftHand ? LeftGrip : RightGrip) ?? Transform).Position;
}
