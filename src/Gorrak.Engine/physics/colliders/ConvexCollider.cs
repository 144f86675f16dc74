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
