namespace Gorrak.Engine;

/// <summary>
/// Keeps bodies from passing through things between two steps. A fast body is taken back along its way to where it first
/// dented something, with its velocity kept, so that the next step resolves an ordinary collision. Jointed bodies are
/// taken back together.
/// </summary>
internal static class PassageGuard
{
    // The share of a body's thickness that must stay clear; the rest may sink in, which makes the contact.
    private const float CoreShare = 0.8f;

    // Something that moves at this share of the body's speed is flying along with it, not standing in its way.
    private const float FellowSpeedShare = 0.4f;

    // The cosine of the flattest approach that still counts as running into a surface.
    private const float LeastApproach = 0.02f;

    // A body that is taken back step after step would repeat the same step for ever, so it is slowed until it fits.
    private const int Patience = 2;
    private const float StuckSpeedShare = 0.6f;

    // Metres below the lowest scenery at which a body counts as having been squeezed through the ground.
    private const float LostDepth = 2;

    public static void Apply(PhysicsWorld world, List<Body> bodies)
    {
        foreach (var body in bodies)
        {
            if (body is { IsMoving: true, IsKinematic: false, Thickest: not null })
            {
                Body root = JointRoot(body);
                root.TravelShare = MathF.Min(root.TravelShare, FreeShare(world, body, root));
            }
        }
        foreach (var body in bodies)
        {
            if (body is { IsMoving: true, IsKinematic: false })
            {
                TakeBack(body, JointRoot(body));
                Recover(world, body);
            }
        }
    }

    private static Body JointRoot(Body body)
    {
        while (body.JointParent is { Native: not null } parent)
        {
            body = parent;
        }
        return body;
    }

    private static float FreeShare(PhysicsWorld world, Body body, Body root)
    {
        Vector3 from = body.StepStart.Position + body.StepStart.Rotation * body.Core.Position;
        Vector3 way = body.Core.OutOf(body.Native!.Position, body.Native.Orientation).Position - from;
        float length = way.Length();
        Convex core = Convex.Sphere(from, body.Core.Rounding * CoreShare);
        // A short step is left to the solver, which needs it to ease a sunken body out again.
        if (length < core.Rounding / 2)
        {
            return 1;
        }
        Vector3 direction = way / length;
        float free = length;
        foreach (
            var proxy in world.Near(ColliderSearch.Swept(core, direction, 0, length), solids: true, triggers: false)
        )
        {
            var shape = (IColliderShape)proxy;
            if (
                !IsFellow(shape.Owner.Owner, root, length)
                && world.Collide(body.Thickest!, shape.Owner)
                && Blocks(shape, core, direction, free, out float distance)
            )
            {
                free = distance;
            }
        }
        return free / length;
    }

    private static bool IsFellow(Body? other, Body root, float travel) =>
        other is not null
        && (
            JointRoot(other) == root
            || Vector3.Distance(other.StepStart.Position, other.Native!.Position) > travel * FellowSpeedShare
        );

    private static bool Blocks(IColliderShape shape, Convex core, Vector3 direction, float length, out float distance)
    {
        // A body that has sunk in already may sink a little further each step, but its centre never gets through.
        float room = shape.OffsetFromCore(core.Position).Length() - shape.Rounding;
        core = core with { Rounding = Math.Clamp(room * CoreShare, 0, core.Rounding) };
        bool found = Sweeps.Find(shape, core, direction, length, out Hit hit);
        distance = hit.Distance;
        return found && Vector3.Dot(hit.Normal, direction) < -LeastApproach;
    }

    private static void TakeBack(Body body, Body root)
    {
        if (root.TravelShare >= 1)
        {
            return;
        }
        var native = body.Native!;
        native.Position = Vector3.Lerp(body.StepStart.Position, native.Position, root.TravelShare);
        native.Orientation = Quaternion.Lerp(body.StepStart.Rotation, native.Orientation, root.TravelShare);
        if (root.TimesTakenBack >= Patience)
        {
            native.Velocity *= StuckSpeedShare;
            native.AngularVelocity *= StuckSpeedShare;
        }
    }

    private static void Recover(PhysicsWorld world, Body body)
    {
        var native = body.Native!;
        float limit = world.Bottom - LostDepth;
        Vector3 centre = native.Position;
        if (centre.Y >= limit || body.StepStart.Position.Y < limit)
        {
            return;
        }
        // With nothing above it, the body has fallen off the edge of the world and may go on falling.
        if (Physics.Raycast(centre, Vec.Up, out Hit ground, triggers: false) && ground.Body is null)
        {
            native.Position = centre.WithY(ground.Collider.Bounds.Max.Y + body.Core.Rounding * 2);
            native.Velocity = default;
        }
    }
}
