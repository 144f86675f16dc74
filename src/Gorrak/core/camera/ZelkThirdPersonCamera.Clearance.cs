namespace Zelk.vCamera;

// Rules of the game's own on top of the corner rays: those see through anything that lies between them, a wall can
// stand between the camera and the player while the pivot itself sees him, and a camera squeezed onto him by a post
// or a corner has room a little way round it.
public partial class ZelkThirdPersonCamera
{
    /// <summary>Metres. A ball of this size round the camera and its pivot stays out of <see cref="clearanceLayer"/>; 0 is off.</summary>
    public float clearanceRadius;

    /// <summary>What the ball keeps out of: the culling layers, and whatever else must never fill the screen.</summary>
    public LayerMask clearanceLayer = LayerMask.Of(Layers.Default);

    /// <summary>
    /// What the ball keeps out of at the camera's own spot only: thin things that the arm may pass, such as trees,
    /// which only pull the camera in when it would stand inside one.
    /// </summary>
    public LayerMask spotClearanceLayer = LayerMask.None;

    /// <summary>
    /// What the lens alone keeps out of: people and their limbs, too small to pull the arm in for, which only move the
    /// camera when it would stand inside one.
    /// </summary>
    public LayerMask lensClearanceLayer = LayerMask.None;

    /// <summary>
    /// Ceilings that only the camera meets, such as the cloth of an awning that he stands through: the pivot rises past
    /// one to its own height, where it stands clear and still sees him, instead of stopping under it at his chest, which
    /// would fold the arm into his back.
    /// </summary>
    public LayerMask clothLayer = LayerMask.None;

    /// <summary>The layers of the target's own body, which the lens keeps out of as out of anybody's.</summary>
    public LayerMask targetBodyLayer = LayerMask.None;

    /// <summary>
    /// Metres beyond the lens that the camera keeps from the target's body and from whomever he holds: as far as he
    /// may move in the step between where the camera is placed and the picture, which its lead on his velocity doesn't
    /// see when he sets off, and as far as a limb's skin stands out of its collider.
    /// </summary>
    public float targetBodySkin;

    /// <summary>Pull in when scenery of the culling layers stands between the camera and the target's pivot point.</summary>
    public bool keepTargetInSight;

    /// <summary>
    /// Metres. When a wall squeezes the arm below this, the camera cranes up over him instead of sinking onto his
    /// head; 0 is off.
    /// </summary>
    public float craneBelowDistance;

    /// <summary>Metres the camera rises when the arm has shrunk to nothing; less as the arm is longer.</summary>
    public float craneHeight;

    /// <summary>The most degrees the craned view tilts further down to keep him on the screen, at the full rise.</summary>
    public float cranePitch;

    /// <summary>Degrees below the middle of the craned view at which his chest sits, leaving the street ahead above.</summary>
    public float craneChestBelow = 18;

    /// <summary>
    /// Degrees either way that the camera may swing round a post or a corner that would squeeze it onto him, to where
    /// it stands <see cref="craneBelowDistance"/> clear; 0 is off. Against a flat wall no swing is short enough.
    /// </summary>
    public float slideRange;

    /// <summary>Metres from the middle of the target to either side, all of which the camera that has room sees.</summary>
    public float targetHalfWidth;

    /// <summary>The yaw asked for when the camera last looked for room, to tell which way the player turns it since.</summary>
    private float lastAskedYaw;

    /// <summary>1 or -1: the way the camera last swung, which it tries first on a tie.</summary>
    private float swingSide = 1;

    /// <summary>Per second: how fast the camera swings to where it has room.</summary>
    private const float SlideEasing = 10;

    /// <summary>Swings tried on each side, evenly up to <see cref="slideRange"/>, the smallest first.</summary>
    private const int SlideSteps = 8;

    /// <summary>Metres above the target's own point at which the camera looks for his feet, clear of the ground.</summary>
    private const float AboveFeet = 0.4f;

    /// <summary>Metres across from his pivot point, beyond which the pivot is still on its way to him.</summary>
    private const float CaughtUp = 1.5f;

    /// <summary>Metres a second across the view, above which the camera swings the way it is carried.</summary>
    private const float LeadingSpeed = 0.5f;

    /// <summary>How far up the camera cranes now, 0 to 1; it eases so that a wall brushing past doesn't jolt it.</summary>
    private float craneShare;

    /// <summary>Per second: how fast the crane follows the squeeze.</summary>
    private const float CraneEasing = 4;

    /// <summary>
    /// Metres left between the ball round the pivot and a ceiling that lowered it: touching, the arm's casts from there
    /// would find the ceiling at no distance at all and fold the arm onto him, as under a bag lying on his head.
    /// </summary>
    private const float RoofGap = 0.25f;

    /// <summary>Metres a second above which a loose thing over him is flying past rather than lying on him.</summary>
    private const float FlyingSpeed = 2;

    /// <summary>What the pivot's rise meets, found afresh each step.</summary>
    private readonly List<Hit> roofs = [];

    /// <summary>Metres between the heights at which the pivot tries to duck under what hangs over the arm.</summary>
    private const float DuckStep = 0.25f;

    /// <summary>Metres short of a wall at his side at which the camera looks for that side of him.</summary>
    private const float SideInset = 0.1f;

    /// <summary>Places along the arm, out from the pivot, at which the camera may stop to see past an obstacle.</summary>
    private const int SightSteps = 12;

    /// <summary>Shortens the arm, and lowers the pivot under a ceiling, to keep the camera clear and the target seen.</summary>
    private void KeepClearance(Vector3 outward)
    {
        if (clearanceRadius <= 0 && !keepTargetInSight)
        {
            return;
        }
        Vector3 rise = current_cPos - currentTargetPos;
        Body? lying = null;
        Collider? ceiling = null;
        float headRoom = 0;
        roofed = false;
        if (clearanceRadius > 0 && rise.Length() > 0 && RoofOver(rise, out var roof) && !RisesPast(roof, rise))
        {
            roofed = true;
            current_cPos = currentTargetPos + rise.Normalized() * MathF.Max(0, roof.Distance - RoofGap);
            lying = roof.Body is { IsKinematic: false } body ? body : null;
            (ceiling, headRoom) = (roof.Collider, MathF.Min(RoofGap, roof.Distance));
        }

        float reach = distance;
        if (clearanceRadius > 0 && Cast(current_cPos, outward, distance, out var wall))
        {
            reach = wall.Distance;
            if (reach < craneBelowDistance && lying is not null && wall.Body == lying)
            {
                reach = DuckUnder(outward, reach);
            }
            else if (reach < craneBelowDistance && lying is null && wall.Collider == ceiling)
            {
                LevelUnder(headRoom);
            }
        }
        if (keepTargetInSight)
        {
            reach = FarthestInSight(outward, reach);
        }
        if (
            clearanceRadius > 0
            && Physics.CheckSphere(current_cPos + outward * reach, clearanceRadius, spotClearanceLayer, triggers: false)
            && Physics.SphereCast(
                current_cPos,
                clearanceRadius,
                outward,
                out var trunk,
                reach,
                spotClearanceLayer,
                false
            )
        )
        {
            reach = trunk.Distance;
        }
        if (reach < distance)
        {
            distance = reach;
            cullingDistance = MathF.Min(cullingDistance, reach);
        }
    }

    /// <summary>
    /// The nearest thing over the pivot's rise, passing over what flies: a car thrown from over his head would press the
    /// pivot down onto him as it leaves, and the camera would dip by metres at every throw. The camera stands clear of a
    /// thing in flight as such.
    /// </summary>
    private bool RoofOver(Vector3 rise, out Hit roof)
    {
        int count = Physics.SphereCastAll(
            currentTargetPos,
            clearanceRadius,
            rise.Normalized(),
            roofs,
            rise.Length(),
            clearanceLayer,
            triggers: false
        );
        for (int i = 0; i < count; i++)
        {
            // Those it starts inside come first, at no distance: a single cast passes them over too.
            roof = roofs[i];
            if (roof.Distance > 0 && !IsPassing(roof))
            {
                return true;
            }
        }
        roof = default;
        return false;
    }

    /// <summary>
    /// Flying, or a car that leaves his hands, which the camera keeps out of from the step its collider comes on, before
    /// the throw has it moving.
    /// </summary>
    private static bool IsPassing(in Hit hit) =>
        hit.Body is { IsKinematic: false } body && body.Velocity.Length() > FlyingSpeed
        || hit.Collider.Object.Get<CameraKeepOut>() is not null;

    /// <summary>
    /// The ceiling that stops the pivot's rise is cloth, and above it the pivot has room and sees his chest: nothing
    /// else stands over him up to there.
    /// </summary>
    private bool RisesPast(in Hit roof, Vector3 rise) =>
        clothLayer.Contains(roof.Collider.Object.Layer)
        && !Physics.SphereCast(
            currentTargetPos,
            clearanceRadius,
            rise.Normalized(),
            out _,
            rise.Length(),
            clearanceLayer & ~clothLayer,
            triggers: false
        )
        && !Physics.CheckSphere(current_cPos, clearanceRadius, clearanceLayer, triggers: false)
        && Sees(current_cPos, currentTargetPos);

    /// <summary>
    /// A bag lying aslant across his head hangs its far end over the arm, which folds the camera into his head: lowers
    /// the pivot, no lower than his own point, to where the arm passes under what hangs over it, and gives the arm's
    /// reach from there. Only for a loose thing lying over him: under an awning or a balcony the view stays as high as
    /// it was, and a car in flight is kept clear of as such.
    /// </summary>
    private float DuckUnder(Vector3 outward, float reach)
    {
        var down = currentTarget.Exists() ? -currentTarget.Up : -Vec.Up;
        float drop = Vector3.Dot(current_cPos - currentTargetPos, -down);
        for (float step = DuckStep; step <= drop; step += DuckStep)
        {
            if (Cast(current_cPos, down, step, out _))
            {
                break;
            }
            var pivot = current_cPos + down * step;
            float under = Cast(pivot, outward, distance, out var wall) ? wall.Distance : distance;
            if (under >= MathF.Min(distance, craneBelowDistance))
            {
                current_cPos = pivot;
                return under;
            }
        }
        return reach;
    }

    /// <summary>
    /// Under a balcony or a low slab that lowers the pivot to his head, an arm tilted down at him rises into the slab
    /// at once, whichever way it is turned, and folds the camera onto his head: no spot round him is free. The pitch
    /// comes down to where the arm runs on under the slab, within the room left over the pivot, as the crouching view
    /// runs low and level under the crawl-way's roof; the swing then finds room along the slab. Off while locked on,
    /// in a designer's fixed view or blending in, whose angles are not the player's.
    /// </summary>
    private void LevelUnder(float headRoom)
    {
        float length = MathF.Min(currentZoom, craneBelowDistance);
        if (
            length <= 0
            || transformWeight < 1
            || currentState.cameraMode != TPCameraMode.FreeDirectional
            || lockTarget.Exists()
        )
        {
            return;
        }
        float level = MathF.Asin(Maths.Clamp01(headRoom / length)) * 180 / MathF.PI - offsetMouse.Y;
        mouseY = MathF.Min(mouseY, level);
    }

    /// <summary>
    /// Where the yaw asked for would squeeze the camera onto him, swings it to the nearest yaw at which it stands clear
    /// and sees him: within <see cref="slideRange"/> either way while the player leaves it be; on past a post or a
    /// tower, up to twice that, the way the player turns it; and back, refusing the turn, from a wall too wide to pass.
    /// Off while locked on, in a designer's fixed view, blending in, or catching up with him after a jump, whose sweep
    /// through the scenery on the way says nothing of where he stands.
    /// </summary>
    private void Slide()
    {
        float turned = Maths.DeltaAngle(lastAskedYaw, mouseX);
        float room = craneBelowDistance;
        bool free =
            slideRange > 0
            && clearanceRadius > 0
            && room > 0
            && currentZoom > room
            && transformWeight >= 1
            && currentState.cameraMode == TPCameraMode.FreeDirectional
            && !lockTarget.Exists()
            && (current_cPos - currentTargetPos).Flat().Length() < CaughtUp;
        if (free && IsHemmed(SwungOutward(0), room, turned) && SwingToRoom(room, turned) is { } degrees)
        {
            mouseX += degrees * Maths.Clamp01(SlideEasing * StepTime);
            swingSide = MathF.Sign(degrees);
        }
        lastAskedYaw = mouseX;
    }

    /// <summary>
    /// The camera would be squeezed onto him that way, or, standing back as far as it may while the player leaves it be,
    /// would have a side of him hidden behind the corner of a house that his middle peeps past. A player turning it
    /// past such a corner is not held back: it hides him only for as long as the turn takes.
    /// </summary>
    private bool IsHemmed(Vector3 outward, float room, float turned)
    {
        float reach = Reach(outward);
        if (reach < room)
        {
            return true;
        }
        if (turned != 0)
        {
            return false;
        }
        var eye = current_cPos + outward * reach;
        var (left, right) = Sides(outward);
        return Sees(eye, currentTargetPos) && !(Sees(eye, left) && Sees(eye, right));
    }

    /// <summary>Degrees from the yaw asked for to the nearest room, or none; a refused turn is taken back here.</summary>
    private float? SwingToRoom(float room, float turned)
    {
        if (turned == 0)
        {
            float first = LeadingSide();
            return OpenSwing(room, first, slideRange) ?? OpenSwing(room, -first, slideRange);
        }
        float way = MathF.Sign(turned);
        if (OpenSwing(room, way, 2 * slideRange) is { } onward)
        {
            return onward;
        }
        if (OpenSwing(room, -way, slideRange) is { } back)
        {
            mouseX -= turned;
            return back + turned;
        }
        return null;
    }

    /// <summary>
    /// The way to swing first: the one that carries the camera on the way he carries it, so that it gets past a post
    /// sooner rather than following it round, which would turn him with it; standing, the way it last swung.
    /// </summary>
    private float LeadingSide()
    {
        float across = Vector3.Dot(cameraVelocityDamp, targetLookAt.Right);
        return MathF.Abs(across) > LeadingSpeed ? -MathF.Sign(across) : swingSide;
    }

    /// <summary>The smallest swing to one side, <paramref name="side"/> 1 or -1, at which the camera has room.</summary>
    private float? OpenSwing(float room, float side, float range)
    {
        int steps = (int)MathF.Ceiling(SlideSteps * range / slideRange);
        for (int step = 1; step <= steps; step++)
        {
            float degrees = side * range * step / steps;
            if (IsOpen(SwungOutward(degrees), room))
            {
                return degrees;
            }
        }
        return null;
    }

    /// <summary>The way out from the pivot to the camera, were the yaw asked for swung by so many degrees.</summary>
    private Vector3 SwungOutward(float degrees) => ArmOutward(0, degrees);

    /// <summary>The way out from the pivot to the camera, the arm tilted up and swung by so many degrees.</summary>
    private Vector3 ArmOutward(float tilt, float swing)
    {
        var turn = Rot.Euler(mouseY + offsetMouse.Y + tilt, mouseX + offsetMouse.X + swing, 0);
        var (forward, right) = (turn * Vec.Forward, turn * Vec.Right);
        return (currentState.forward * forward + currentState.right * currentSwitchRight * right).Normalized();
    }

    /// <summary>
    /// The camera, as far out as the zoom asks and the scenery lets it, would stand at least <paramref name="room"/>
    /// out, and see from there his pivot point, both sides of him at that height and his feet: at a corner, the pivot alone can peep past while the rest of him is hidden.
    /// </summary>
    private bool IsOpen(Vector3 outward, float room)
    {
        float reach = Reach(outward);
        if (reach < room)
        {
            return false;
        }
        var eye = current_cPos + outward * reach;
        var (left, right) = Sides(outward);
        return Sees(eye, currentTargetPos)
            && Sees(eye, left)
            && Sees(eye, right)
            && (!currentTarget.Exists() || Sees(eye, currentTarget.Position + currentTarget.Up * AboveFeet));
    }

    /// <summary>
    /// His sides at the height of his pivot point, across the arm; drawn in to what stands beside him, so that a wall
    /// he leans on doesn't count as hiding him.
    /// </summary>
    private (Vector3 left, Vector3 right) Sides(Vector3 outward)
    {
        var across = Vector3.Cross(Vec.Up, outward).Normalized() * targetHalfWidth;
        return (Side(currentTargetPos - across), Side(currentTargetPos + across));
    }

    private Vector3 Side(Vector3 side) =>
        Physics.Linecast(currentTargetPos, side, out var hit, cullingLayer, triggers: false)
            ? Vec.MoveTowards(hit.Point, currentTargetPos, SideInset)
            : side;

    /// <summary>How far out the camera would stand that way, as far as the zoom asks and the scenery lets it.</summary>
    private float Reach(Vector3 outward) =>
        Cast(current_cPos, outward, currentZoom, out var wall) ? wall.Distance : currentZoom;

    /// <summary>Looked at from both ends, since a line doesn't see what it starts in.</summary>
    private bool Sees(Vector3 eye, Vector3 point) =>
        !Physics.Linecast(eye, point, cullingLayer, triggers: false)
        && !Physics.Linecast(point, eye, cullingLayer, triggers: false);

    private bool Cast(Vector3 from, Vector3 direction, float length, out Hit hit) =>
        Physics.SphereCast(from, clearanceRadius, direction, out hit, length, clearanceLayer, triggers: false);

    /// <summary>The longest arm up to <paramref name="reach"/> from whose end the target's pivot point is seen.</summary>
    private float FarthestInSight(Vector3 outward, float reach)
    {
        for (int step = SightSteps; step > 0; step--)
        {
            float length = reach * step / SightSteps;
            var eye = current_cPos + outward * length;
            if (
                !Physics.Linecast(eye, currentTargetPos, cullingLayer, triggers: false)
                && !Physics.Linecast(currentTargetPos, eye, cullingLayer, triggers: false)
            )
            {
                return length;
            }
        }
        return 0;
    }

    /// <summary>
    /// Raises the camera from its spot on the arm by the crane's share; off while locked on or blending in from the
    /// scene's camera, whose views must stay as they are aimed. Also gives that share.
    /// </summary>
    private (Vector3 position, float share) Crane(Vector3 position, Vector3 up)
    {
        if (craneBelowDistance <= 0 || craneHeight <= 0)
        {
            return (position, 0);
        }
        float squeeze =
            lockTarget.Exists() || transformWeight < 1 || distance >= currentZoom
                ? 0
                : Maths.Clamp01((craneBelowDistance - distance) / craneBelowDistance);
        craneShare = Maths.Lerp(craneShare, squeeze, Maths.Clamp01(CraneEasing * StepTime));
        float lift = craneHeight * craneShare;
        if (lift <= 0.01f)
        {
            return (position, 0);
        }
        // An awning or a balcony above stops the rise. The tilt still follows the squeeze, not the rise: a lower camera
        // asks for less of it to keep him on the screen, and the tilt doesn't jolt as the awning comes and goes.
        if (clearanceRadius > 0 && Cast(position, up, lift, out var roof))
        {
            lift = roof.Distance;
        }
        return (position + up * lift, craneShare);
    }

    /// <summary>Degrees more of downward tilt that put his chest <see cref="craneChestBelow"/> under the middle.</summary>
    private float CraneTilt(Vector3 position, Vector3 up, float pitch, float share)
    {
        if (share <= 0)
        {
            return 0;
        }
        var toChest = currentTargetPos - position;
        float below = -Vector3.Dot(toChest, up);
        float across = (toChest + up * below).Length();
        float downToChest = MathF.Atan2(below, across) * 180 / MathF.PI;
        float wrapped = (pitch % 360 + 540) % 360 - 180;
        return Maths.Clamp(downToChest - craneChestBelow - wrapped, 0, cranePitch * share);
    }
}
