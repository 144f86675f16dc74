namespace Zelk.vCamera;

// The last word on where the camera stands, after the arm, the crane and the swing have had theirs: never inside
// something that moves, nor inside a trunk.
public partial class ZelkThirdPersonCamera
{
    /// <summary>Things in flight near the camera's spot, found afresh each step.</summary>
    private readonly List<Collider> flying = [];

    /// <summary>What the lens would cut into at a spot tried.</summary>
    private readonly List<Collider> touching = [];

    /// <summary>The parts of the target's body, switched on or not, and whose they are.</summary>
    private readonly List<ConvexCollider> hisParts = [];
    private Transform? partsOf;

    /// <summary>The wrecking balls and the like near the camera's spot, found afresh each step.</summary>
    private readonly List<CameraKeepOut> keptOutOf = [];

    /// <summary>Steps ahead that the camera keeps clear of where a car in flight will be.</summary>
    private const float FlightLead = 2;

    /// <summary>Places along the way a thing in flight comes in the steps looked ahead at which it is kept clear of.</summary>
    private const int LeadParts = 8;

    /// <summary>Metres a car in flight may come in the steps looked ahead, and the farthest the camera looks for one.</summary>
    private const float FlightReach = 2;

    /// <summary>Metres between the places tried, outward from a spot that nothing along the arm leaves clear.</summary>
    private const float RefugeStep = 0.5f;

    /// <summary>
    /// Metres that a refuge's ball may touch a wall by: the arm that a wall stopped leaves the camera's own ball touching
    /// it, and a place beside that one is no deeper in.
    /// </summary>
    private const float WallSkin = 0.05f;

    /// <summary>Places tried each way, so that a refuge is at most this many steps from the spot.</summary>
    private const int RefugeSteps = 6;

    /// <summary>
    /// A car flung past covers a good part of a metre in a step, so that one the camera stood clear of would be in its
    /// lens by the time the picture is drawn: keeps the spot clear of where such a thing will be, and, whatever the
    /// crane or the swing did since the arm was measured, out of trees and lamp posts, pulling the camera in along the
    /// arm from <paramref name="pivot"/> as from a wall. Also gives the share of the arm that is left. Where nothing
    /// along the arm is clear, as when the pivot itself is inside a bag that lies on his head, the nearest clear place
    /// round the spot is taken instead, the arm as it was; with none, the spot stays.
    /// </summary>
    private (Vector3 eye, float share) ClearOfFlight(Vector3 pivot, Vector3 eye)
    {
        if (clearanceRadius <= 0)
        {
            return (eye, 1);
        }
        FindWhatMoves(eye);
        if (flying.Count == 0 && keptOutOf.Count == 0 && IsClearOfTrunks(eye) && !IsInside(eye))
        {
            return (eye, 1);
        }
        for (int step = SightSteps; step > 0; step--)
        {
            float share = (float)step / SightSteps;
            var spot = Vec.Lerp(pivot, eye, share);
            if (IsClearSpot(spot))
            {
                return (spot, share);
            }
        }
        return (Refuge(pivot, eye) ?? eye, 1);
    }

    /// <summary>Fills <see cref="flying"/> and <see cref="keptOutOf"/> with what may come into the spot soon.</summary>
    private void FindWhatMoves(Vector3 eye)
    {
        float reach = clearanceRadius + FlightReach;

        // His friend running up behind him passes under a camera held low: kept clear of where she will be, as of a
        // car in flight, the camera steps aside in time rather than finding her in its lens a step later.
        Physics.OverlapSphere(eye, reach, flying, clearanceLayer | lensClearanceLayer, triggers: false);
        var own = currentTarget.Exists() ? currentTarget.Root : null;
        int kept = 0;
        for (int i = 0; i < flying.Count; i++)
        {
            var collider = flying[i];
            if (
                collider.Body is { IsKinematic: false } body
                && body.Velocity.Length() > 0
                && collider.Transform.Root != own
            )
            {
                flying[kept++] = collider;
            }
        }
        flying.RemoveRange(kept, flying.Count - kept);

        keptOutOf.Clear();
        var keepOuts = CameraKeepOut.Active;
        for (int i = 0; i < keepOuts.Count; i++)
        {
            var keepOut = keepOuts[i];
            if (
                keepOut.Collider.Exists()
                && Vector3.Distance(eye, keepOut.Collider.ClosestPoint(eye))
                    < reach + keepOut.Velocity.Length() * StepTime * FlightLead
            )
            {
                keptOutOf.Add(keepOut);
            }
        }
    }

    private bool IsClearSpot(Vector3 spot)
    {
        if (!IsClearOfTrunks(spot) || IsInside(spot))
        {
            return false;
        }
        foreach (var collider in flying)
        {
            var lead = collider.Body!.VelocityAt(collider.ClosestPoint(spot)) * StepTime * FlightLead;
            if (!IsClearOf(collider, spot, lead))
            {
                return false;
            }
        }
        foreach (var keepOut in keptOutOf)
        {
            if (!IsClearOf(keepOut.Collider!, spot, keepOut.Velocity * StepTime * FlightLead))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The lens would cut into something there: a car held over his head, which the arm's casts, starting inside it,
    /// could not see, a man flung past, his own body, which the arm folds into when what lies over him leaves it no
    /// room, or whomever he holds, whose limbs dangle over his head and shoulders. What is his counts where it will be
    /// in the steps looked ahead too: leaping up at a camera that lags below the height it follows, his head and fists,
    /// and the person in them, rise into a spot that was clear of them.
    /// </summary>
    private bool IsInside(Vector3 spot)
    {
        float lens = targetCamera.Exists() ? targetCamera.NearClip : 0;
        var layers = clearanceLayer | lensClearanceLayer | targetBodyLayer;
        if (Physics.CheckSphere(spot, lens, layers, triggers: false))
        {
            return true;
        }
        var own = currentTarget.Exists() ? currentTarget.Root : null;
        if (own is null)
        {
            return false;
        }
        var lead = own.Object.Get<Body>() is { } body ? body.Velocity * StepTime : Vector3.Zero;
        float kept = lens + targetBodySkin;
        for (int step = 0; step <= FlightLead; step++)
        {
            var ahead = spot - lead * step;
            if (CutsIntoHim(own, ahead, kept))
            {
                return true;
            }
            Physics.OverlapSphere(ahead, kept, touching, layers, triggers: false);
            foreach (var collider in touching)
            {
                if (collider.Transform.Root == own)
                {
                    return true;
                }
            }
            if (lead == Vector3.Zero)
            {
                break;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the lens at <paramref name="spot"/> cuts into a part of his body as his pose stands now, measured on the
    /// part itself rather than through the physics' searches: those see a limb where the last step left it, a stride
    /// behind a swung fist, and not at all while the part is switched off, as his body is to those about him while he
    /// strikes, when his arms swing up over his head.
    /// </summary>
    private bool CutsIntoHim(Transform own, Vector3 spot, float lens)
    {
        if (targetBodyLayer == LayerMask.None)
        {
            return false;
        }
        if (partsOf != own)
        {
            own.GetAllInChildren(hisParts, includeInactive: true);
            hisParts.RemoveAll(part => part.IsTrigger || !targetBodyLayer.Contains(part.Object.Layer));
            partsOf = own;
        }
        foreach (var part in hisParts)
        {
            if (part.Exists() && part.Object.ActiveInHierarchy && part.Separation(spot, out _) < lens)
            {
                return true;
            }
        }
        return false;
    }

    private bool IsClearOfTrunks(Vector3 spot) =>
        !Physics.CheckSphere(spot, clearanceRadius, spotClearanceLayer, triggers: false);

    /// <summary>
    /// The spot is a ball's width from where the thing will be, carried on by <paramref name="lead"/>, and from
    /// everywhere it passes on the way: a car kicked into the air covers half a metre a step, and may sweep through the
    /// spot between where it is and where it will be.
    /// </summary>
    private bool IsClearOf(Collider collider, Vector3 spot, Vector3 lead)
    {
        for (int part = 1; part <= LeadParts; part++)
        {
            var from = spot - lead * part / LeadParts;
            if (Vector3.Distance(from, collider.ClosestPoint(from)) < clearanceRadius)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The nearest place round <paramref name="eye"/>, up first, then to either side, back out along the arm and down,
    /// that is clear of what moves and out of any wall, and from which his pivot point is seen; none when there is no
    /// such place within reach. Leaping up against a balcony, his head fills the room under it round the pivot, and the
    /// place above would be on top of the balcony, which hides him: the place beside his head under it is taken
    /// instead. Only where none sees him is one that doesn't taken.
    /// </summary>
    private Vector3? Refuge(Vector3 pivot, Vector3 eye) =>
        Refuge(pivot, eye, seeing: true) ?? Refuge(pivot, eye, false);

    private Vector3? Refuge(Vector3 pivot, Vector3 eye, bool seeing)
    {
        var up = currentTarget.Exists() ? currentTarget.Up : Vec.Up;
        var outward = (eye - pivot).Normalized();
        var across = Vector3.Cross(up, outward).Normalized();
        if (across == Vector3.Zero)
        {
            across = targetLookAt.Right;
        }
        ReadOnlySpan<Vector3> ways = [up, across, -across, outward, -up];
        for (int step = 1; step <= RefugeSteps; step++)
        {
            foreach (var way in ways)
            {
                var spot = eye + way * (step * RefugeStep);
                if (
                    IsClearSpot(spot)
                    && (!seeing || Sees(spot, currentTargetPos))
                    && !Physics.CheckSphere(
                        spot,
                        clearanceRadius - WallSkin,
                        clearanceLayer | spotClearanceLayer,
                        triggers: false
                    )
                )
                {
                    return spot;
                }
            }
        }
        return null;
    }
}
