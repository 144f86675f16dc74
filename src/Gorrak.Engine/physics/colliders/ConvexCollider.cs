using Jitter2.Dynamics;

namespace Gorrak.Engine;

/// <summary>A box, sphere or capsule. It scales with its transform and may be resized at any time.</summary>
public abstract class ConvexCollider : Collider
{
    // The solver cannot work with a shape that has no thickness.
    private protected const float LeastHalfSize = 0.001f;

    private Home home;
    private RigidBody? pedestal;

    private protected ConvexCollider() => Shape = new ConvexShape(this);

    private enum Home
    {
        Nowhere,
        Triggers,
        OnBody,
        Standing,
    }

    /// <summary>In local space.</summary>
    public Vector3 Centre
    {
        get;
        set => Change(ref field, value);
    }

    public override Bounds Bounds
    {
        get
        {
            Convex form = CurrentForm;
            return new Bounds(form.Position, form.Reach * 2);
        }
    }

    internal ConvexShape Shape { get; }

    /// <summary>Relative to the body's transform for a solid on a body, else in world space.</summary>
    internal Convex Form { get; private set; }

    private Convex CurrentForm
    {
        get
        {
            var (half, rounding) = Measure(Vector3.Abs(Transform.WorldScale));
            return new Convex(Transform.ToWorldPoint(Centre), Transform.Rotation, half, rounding);
        }
    }

    public override Vector3 ClosestPoint(Vector3 point) => CurrentForm.ClosestPoint(point);

    /// <summary>How far inside it the point lies, to its nearest face, in metres; 0 outside.</summary>
    public float Depth(Vector3 point)
    {
        Convex form = CurrentForm;
        Vector3 beyond = Vector3.Abs(form.Rotation.Inverse() * (point - form.Position)) - form.Half;
        float inside = MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0);
        return MathF.Max(0, form.Rounding - Vector3.Max(beyond, Vector3.Zero).Length() - inside);
    }

    /// <summary>
    /// How far inside it the point lies, in metres, counted from the face by which the way from
    /// <paramref name="from"/> to the point comes in: past the middle of a thin board, or on through it and out of its
    /// far side, a point is as deep as it has gone, where the nearest face would make it no more than half the board
    /// in. With <paramref name="from"/> inside, or a way that comes nowhere near it, the depth to the nearest face.
    /// </summary>
    public float Depth(Vector3 point, Vector3 from)
    {
        float nearest = Depth(point);
        Convex form = CurrentForm;
        if (form.IsSphere)
        {
            return nearest;
        }
        Quaternion back = form.Rotation.Inverse();
        Vector3 start = back * (from - form.Position);
        Vector3 end = back * (point - form.Position);
        Vector3 half = form.Half + new Vector3(form.Rounding);
        // The line from one to the other enters each slab between a pair of faces, and the box where it has entered the
        // last of them: that face is the one it came in by.
        (float enter, float leave, int by) = (float.MinValue, float.MaxValue, -1);
        Vector3 along = end - start;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-6f)
            {
                if (MathF.Abs(start[axis]) > half[axis])
                {
                    return nearest;
                }
                continue;
            }
            float a = (-half[axis] - start[axis]) / along[axis];
            float b = (half[axis] - start[axis]) / along[axis];
            (a, b) = (MathF.Min(a, b), MathF.Max(a, b));
            if (a > enter)
            {
                (enter, by) = (a, axis);
            }
            leave = MathF.Min(leave, b);
        }
        if (by < 0 || enter < 0 || enter > 1 || enter > leave)
        {
            return nearest;
        }
        // Every face but the one across from where it came in still bounds how deep it is.
        float side = MathF.Sign(start[by]);
        float through = half[by] - side * end[by];
        for (int axis = 0; axis < 3; axis++)
        {
            if (axis != by)
            {
                through = MathF.Min(through, half[axis] - MathF.Abs(end[axis]));
            }
        }
        return MathF.Max(nearest, through);
    }

    /// <summary>
    /// Whether a ball round <paramref name="centre"/> may hold a point that has gone through it, seen from
    /// <paramref name="from"/>, as <see cref="Depth(Vector3, Vector3)"/> counts it: never false where one does, and
    /// quick to tell the many that don't. Such a point lies behind a face that the way from there comes in by and
    /// within the others.
    /// </summary>
    public bool MayHoldThrough(Vector3 centre, float radius, Vector3 from)
    {
        Convex form = CurrentForm;
        if (form.IsSphere)
        {
            return false;
        }
        Quaternion back = form.Rotation.Inverse();
        Vector3 start = back * (from - form.Position);
        Vector3 middle = back * (centre - form.Position);
        Vector3 half = form.Half + new Vector3(form.Rounding);
        for (int axis = 0; axis < 3; axis++)
        {
            (int next, int last) = ((axis + 1) % 3, (axis + 2) % 3);
            if (
                MathF.Abs(start[axis]) >= half[axis]
                && MathF.CopySign(1, start[axis]) * middle[axis] < half[axis] + radius
                && MathF.Abs(middle[next]) <= half[next] + radius
                && MathF.Abs(middle[last]) <= half[last] + radius
            )
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether it and another box, sphere or capsule overlap where their transforms are now, deeper than
    /// <paramref name="slack"/> metres: the slack comes off the other's rounding, so that a capsule or sphere pressed in
    /// no deeper than that only touches. Disabled colliders are weighed too.
    /// </summary>
    public bool Overlaps(ConvexCollider other, float slack = 0)
    {
        Convex theirs = other.CurrentForm;
        return CurrentForm.Overlaps(theirs with { Rounding = MathF.Max(0, theirs.Rounding - slack) });
    }

    /// <summary>
    /// How far the point lies from its surface in metres, negative inside, and the way out through the nearest face.
    /// </summary>
    public float Separation(Vector3 point, out Vector3 outward) => CurrentForm.Separation(point, out outward);

    internal void ShiftShape(Vector3 offset)
    {
        Shape.Form = Form with { Position = Form.Position + offset };
        Shape.RigidBody.World.DynamicTree.Update(Shape);
    }

    internal override void Detach()
    {
        var world = PhysicsWorld.Current;
        switch (home)
        {
            case Home.Triggers:
                world.Triggers.RemoveProxy(Shape);
                break;
            case Home.OnBody:
                world.RemoveSolid(Shape);
                Owner!.Solids.Remove(this);
                Owner.NoteNewShape();
                break;
            case Home.Standing:
                world.RemovePedestal(pedestal!);
                pedestal = null;
                break;
        }
        (home, Owner) = (Home.Nowhere, null);
    }

    /// <summary>Half the size of the core box and its rounding, at a given scale.</summary>
    private protected abstract (Vector3 Half, float Rounding) Measure(Vector3 scale);

    private protected override void Refresh(PhysicsWorld world)
    {
        Convex form = CurrentForm;
        if (!form.IsFinite)
        {
            Log.Error($"{Name}: refused a collider whose pose or size is not a finite number");
            return;
        }
        Body? body = Body;
        Home wanted =
            IsTrigger ? Home.Triggers
            : body is null ? Home.Standing
            : Home.OnBody;
        if (wanted == Home.OnBody)
        {
            form = form.Into(body!.Position, body.Rotation);
            // Exact where it can be: the shape's fast path depends on it.
            form = body.Object == Object ? form with { Rotation = Quaternion.Identity } : form;
        }
        if (wanted != home || body != Owner)
        {
            Detach();
            (home, Owner, Form) = (wanted, body, form);
            Attach(world);
        }
        else if (!form.Resembles(Form))
        {
            Form = form;
            Reshape(world);
        }
    }

    private void Attach(PhysicsWorld world)
    {
        switch (home)
        {
            case Home.Triggers:
                Shape.Form = Form;
                Shape.UpdateWorldBoundingBox();
                world.Triggers.AddProxy(Shape, active: false);
                break;
            case Home.OnBody:
                Shape.Form = Form;
                world.AddSolid(Shape, Owner!.Native!);
                Owner.Solids.Add(this);
                Owner.NoteNewShape();
                break;
            case Home.Standing:
                pedestal = world.AddPedestal();
                PlacePedestal();
                world.AddSolid(Shape, pedestal);
                break;
        }
    }

    private void Reshape(PhysicsWorld world)
    {
        switch (home)
        {
            case Home.Triggers:
                Shape.Form = Form;
                world.Triggers.Update(Shape);
                break;
            case Home.OnBody:
                Owner!.NoteNewShape();
                break;
            case Home.Standing:
                PlacePedestal();
                world.Solids.Update(Shape);
                world.WakeAround(Shape);
                break;
        }
    }

    private void PlacePedestal()
    {
        Shape.Form = Form with { Position = default, Rotation = Quaternion.Identity };
        pedestal!.Position = Form.Position;
        pedestal.Orientation = Form.Rotation;
        pedestal.Restitution = Surface.Bounce;
    }
}
