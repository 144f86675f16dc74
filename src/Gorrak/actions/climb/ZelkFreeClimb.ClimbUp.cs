namespace Zelk.ZelkCharacterController.vActions;

// Pulling himself over the top.
public partial class ZelkFreeClimb
{
    /// <summary>The normalized times of the climb-up between which his hand finds the edge, and at which he stands.</summary>
    private const float ReachStart = 0.1f,
        ReachEnd = 0.4f,
        ClimbUpEnd = 0.9f;

    /// <summary>Degrees from which a ledge counts as sloped.</summary>
    private const float SlopedLedge = 25f;

    /// <summary>Facing nearer to straight up than this many degrees, he straightens before he climbs over.</summary>
    private const float LeaningBack = 60f;

    public bool inClimbUp,
        inAlingClimb;

    /// <summary>Where his hand takes the edge.</summary>
    protected Vector3 upPoint;

    /// <summary>The gap kept between a probe and the surface beside it.</summary>
    private float Margin => 0.1f * bodyScale;

    /// <summary>
    /// In capsule radii, the room that he needs on each side of where he steps onto a ledge: the elbows of the arms that
    /// he hauls himself up with stand out well beyond his shoulders.
    /// </summary>
    private const float LedgeBreadth = 2.4f;

    private readonly List<Collider> besideLedge = [];

    protected virtual void ClimbUpHandle()
    {
        if (inClimbJump || !dragInfo.inDrag)
        {
            return;
        }

        if (!inClimbUp || inAlingClimb)
        {
            CheckClimbUp(ignoreInput: false);
        }
        else if (IsPlaying(climbUpState))
        {
            if (!animator.IsInTransition(0))
            {
                Quaternion upright = Rot.Euler(0f, Transform.Euler.Y, 0f);
                Vector3 hand = upPoint + Vec.Up * Margin;
                animator.MatchTarget(hand, upright, BodyTarget.RightHand, new(0f, 1f, 1f), 1f, ReachStart, ReachEnd);
            }

            if (animator.CurrentState(0).NormalizedTime > ClimbUpEnd)
            {
                ExitClimb();
            }
        }
    }

    protected void CheckClimbUp(bool ignoreInput)
    {
        bool wished = autoClimbEdge ? vertical > 0f : climbEdgeInput.GetButtonDown();
        if (canMoveClimb || !(ignoreInput || wished) || inClimbUp || !FindLedge())
        {
            return;
        }

        Vector3 floor = hit.Point;
        Vector3 lift = Vec.Angle(Vec.Up, hit.Normal) > SlopedLedge ? Vec.Up * Radius : Vector3.Zero;
        Vector3 onLedge = Transform.ToLocalPoint(floor + lift - Forward * (climbUpMinThickness * 0.5f));
        upPoint = Transform.ToWorldPoint(onLedge.WithZ(Radius));

        // From just inside the floor, which a cast then ignores.
        Vector3 from = floor + Vec.Down * 0.05f;
        if (Probe(from, from + Vec.Up * Height, obstacle, debugClimbUp))
        {
            if (hit.Distance <= Height * 0.5f)
            {
                return;
            }

            // He has no button to stand up with, so he must do that by himself once there is room.
            cc.isCrouching = cc.autoCrouch = true;
            animator.SetBool(ZelkAnimatorParameters.IsCrouching, true);
        }

        ClimbUp();
    }

    protected virtual void ClimbUp()
    {
        StartRoutine(AlignClimb());
        inClimbUp = true;
    }

    /// <summary>
    /// Feels up from his hands, forward over the edge, and down to a floor, which it leaves in the hit. The floor must be
    /// one that he can stand on: leant over by a girder at a wall's end, the feel down slants into the wall's side,
    /// and a climb up onto that would pull him into the wall.
    /// </summary>
    private bool FindLedge()
    {
        Vector3 hands = dragInfo.position - Forward * Margin;
        Vector3 above = hands + Vec.Up * (Height * 0.25f);
        Vector3 beyond = above + Forward * (climbUpMinSpace + Margin);
        Vector3 overFloor = beyond + Forward * (climbUpMinThickness + Margin);
        return !Probe(hands, above, obstacle, debugClimbUp)
            && !Probe(above, beyond, obstacle, debugClimbUp)
            && Probe(overFloor, overFloor - Up * (Height * 0.5f), cc.groundLayer, debugClimbUp)
            && Vec.Angle(Vec.Up, hit.Normal) <= cc.slopeLimit
            && IsRoomOnLedge(hit.Point, hit.Normal);
    }

    /// <summary>
    /// Whether his body fits on the ledge where he steps onto it: the feel ahead runs along the middle of him only, and
    /// the corner of a wall beside that line, or the foot of one just past the floor that it felt, would otherwise take
    /// his shoulder and arm. A roof low enough to make him crouch is the height clearance's to weigh, so the room reaches
    /// only to half his height.
    /// </summary>
    private bool IsRoomOnLedge(Vector3 floor, Vector3 floorNormal)
    {
        Vector3 along = Forward.Flat().Normalized();
        float reach = Vector3.Dot(floor - dragInfo.position, along);
        float slope = Vec.Angle(Vec.Up, floorNormal) * Maths.DegreesToRadians;
        // Bowed over as he hauls, his chest and fists come a radius beyond the floor that was felt.
        float depth = reach + Radius;
        float bottom = floor.Y + Margin + MathF.Abs(depth * MathF.Tan(slope));
        float top = floor.Y + Height * 0.5f;
        if (reach <= 0f || top <= bottom)
        {
            return true;
        }

        Vector3 centre = dragInfo.position.WithY((bottom + top) / 2) + along * (depth / 2);
        Vector3 size = new(2f * LedgeBreadth * Radius, top - bottom, depth);
        return Physics.OverlapBox(centre, size, Rot.Look(along), besideLedge, obstacle, triggers: false) == 0;
    }

    private IEnumerator<Wait> AlignClimb()
    {
        inAlingClimb = true;
        Vector3 level = Forward.Flat();
        bool leansBack = Vec.Angle(Vec.Up, Forward) < LeaningBack;
        Quaternion facing = Rot.Look(-dragInfo.normal);
        animator.SetFloat(ZelkAnimatorParameters.InputVertical, 1f);
        for (float eased = 0f; leansBack && eased < 1f && Rot.Angle(facing, Transform.Rotation) > 0.2f; )
        {
            animator.SetFloat(ZelkAnimatorParameters.InputVertical, 1f);
            eased += Clock.Delta * 0.5f;
            Transform.Position = Vec.Lerp(Transform.Position, StanceAt(dragInfo.position - level * Radius), eased);
            Transform.Rotation = Rot.Slerp(Transform.Rotation, facing, eased);
            yield return Wait.NextFrame;
        }

        animator.CrossFade("ClimbUpWall", 0.1f);
        inAlingClimb = false;
    }
}
