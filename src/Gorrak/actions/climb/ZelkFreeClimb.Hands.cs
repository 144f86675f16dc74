namespace Zelk.ZelkCharacterController.vActions;

// Laying his hands on the wall. They keep the height that the clip gives them.
public partial class ZelkFreeClimb
{
    /// <summary>Per second: how fast the wall takes the hands over, and how fast one without a hold looks for it.</summary>
    private const float GripRate = 2f,
        SearchRate = 5f;

    public float ikWeight;

    /// <summary>Each hand's hold, in the player's space.</summary>
    protected Vector3 targetPositionL,
        targetPositionR;

    /// <summary>From each hold to the wrist, in the world.</summary>
    protected Vector3 lHandPos => Transform.ToWorldDirection(offsetHandPositionL);
    protected Vector3 rHandPos => Transform.ToWorldDirection(offsetHandPositionR);

    protected override void LimbGoals(int layer)
    {
        if (!dragInfo.inDrag || inClimbJump || inClimbUp)
        {
            ikWeight = 0f;
            return;
        }

        ikWeight = Maths.Lerp(ikWeight, 1f, GripRate * Clock.Delta);
        Vector3 left = Transform.ToLocalPoint(animator.GetBone(Bone.LeftHand)!.Position);
        Vector3 right = Transform.ToLocalPoint(animator.GetBone(Bone.RightHand)!.Position);
        targetPositionL = FindHandHold(targetPositionL, left, right);
        targetPositionR = FindHandHold(targetPositionR, right, left);
        Place(Limb.LeftHand, targetPositionL.WithY(left.Y), lHandPos);
        Place(Limb.RightHand, targetPositionR.WithY(right.Y), rHandPos);
    }

    /// <summary>The wall before the hand. Where it has ended, the hand drifts in toward his middle.</summary>
    private Vector3 FindHandHold(Vector3 hold, Vector3 hand, Vector3 otherHand)
    {
        Vector3 reach = Forward * bodyScale;
        Vector3 from = Transform.ToWorldPoint(hand) + Backoff - Up * (0.2f * bodyScale);
        if (Probe(from, from + reach, draggableWall, debugHandIK))
        {
            return Transform.ToLocalPoint(hit.Point);
        }

        Vector3 middle = Transform.ToWorldPoint(Vec.Up * hand.Y);
        Vector3 fallback = Probe(middle, middle + reach, draggableWall, debugHandIK)
            ? Transform.ToLocalPoint(hit.Point)
            : otherHand;
        return Vec.Lerp(hold, fallback.WithX(0f), SearchRate * Clock.Delta);
    }

    private void Place(Limb hand, Vector3 hold, Vector3 offset)
    {
        // In an inner corner the other wall may stand between his middle and the hold: the hand stops short of it.
        Vector3 wrist = Transform.ToWorldPoint(hold) + offset;
        Vector3 middle = Transform.ToWorldPoint(Vec.Up * hold.Y);
        Vector3 outward = Right * (MathF.Sign(hold.X) * offset.Length());
        if (Probe(middle, wrist + outward, draggableWall, debugHandIK))
        {
            wrist += hit.Normal * MathF.Max(0f, offset.Length() + Vector3.Dot(hit.Point - wrist, hit.Normal));
        }

        animator.SetLimbGoal(hand, wrist, ikWeight);
    }
}
