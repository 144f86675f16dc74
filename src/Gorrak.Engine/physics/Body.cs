using Jitter2.Dynamics;

namespace Gorrak.Engine;

/// <summary>
/// Makes an object move by physics. It carries the colliders on its object and on all descendants that have no nearer
/// body. Setting the transform moves the body, and the simulation moves the transform.
/// </summary>
public sealed partial class Body : Component
{
    private const float LeastMass = 0.001f;

    public override int Order => EngineOrder;

    /// <summary>Kilograms.</summary>
    public float Mass
    {
        get;
        set
        {
            if (Accepts(new Vector3(value), "mass"))
            {
                field = MathF.Max(value, LeastMass);
                NoteNewShape();
            }
        }
    } = 1;

    /// <summary>The share of its velocity that the body loses in a second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Metres per second; no push makes the body faster.</summary>
    public float MaxSpeed { get; set; } = 150;

    /// <summary>Radians per second; no push makes the body spin faster.</summary>
    public float MaxSpin { get; set; } = 14;

    /// <summary>In local space; without one, the middle of the solid colliders.</summary>
    public Vector3? CentreOfMass
    {
        get;
        set
        {
            field = value;
            NoteNewShape();
        }
    }

    public bool UseGravity
    {
        get;
        set => ChangeMode(ref field, value);
    } = true;

    /// <summary>A kinematic body is moved only by its transform or <see cref="MoveTo"/>, and pushes the others.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field != value)
            {
                Halt();
                ChangeMode(ref field, value);
            }
        }
    }

    /// <summary>
    /// Looks ahead along its way each step for what it will meet, so that a fast fall stops at the face of the ground
    /// instead of sinking in before the contact is found. It costs the solver more: for the few bodies whose look it spoils.
    /// </summary>
    public bool LooksAhead
    {
        get;
        set
        {
            field = value;
            Native?.EnableCcd = value;
        }
    }

    public Freeze Freeze
    {
        get;
        set => ChangeMode(ref field, value);
    }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Vector3 WorldCentreOfMass => Transform.Position + Transform.Rotation * massOffset;

    public bool IsSleeping => Native is { IsActive: false };

    /// <summary>The solver's body, whose origin is the centre of mass; none while the object is inactive.</summary>
    internal RigidBody? Native { get; private set; }

    public void WakeUp() => Native?.SetActivationState(true);

    /// <summary>Stops the body and lets it rest until something touches or pushes it.</summary>
    public void Sleep()
    {
        Halt();
        Native?.SetActivationState(false);
    }

    /// <summary>Counts the times it was enabled: a joint made for one life holds nothing in the next.</summary>
    internal int Lives { get; private set; }

    /// <summary>The life in which its old solver's body stood in for a new one, whose joints are then numbered anew.</summary>
    internal int LifeWokenAsNew { get; private set; }

    /// <summary>
    /// One built switched off, as a limb of a person who has not fallen yet, gets its solver's body now, asleep, so that
    /// his first fall takes it up instead of making one in play.
    /// </summary>
    protected internal override void Wake()
    {
        if (!Enabled)
        {
            PhysicsWorld.Current.Reserve(this);
        }
    }

    protected internal override void WhenEnabled()
    {
        Lives++;
        Native = PhysicsWorld.Current.Add(this, out bool wokeAsNew);
        if (wokeAsNew)
        {
            LifeWokenAsNew = Lives;
        }
        Native.Damping = (0, 0);
        Native.DeactivationThreshold = (RestingSpin, RestingSpeed);
        Native.EnableCcd = LooksAhead;
        ApplyMode();
        Native.Velocity = heldVelocity;
        Native.AngularVelocity = heldSpin;
        Place();
        NoteNewShape();
        NoteNewOwner(Transform);
    }

    protected internal override void WhenDisabled()
    {
        if (Native is null)
        {
            return;
        }
        Halt();
        while (Solids.Count > 0)
        {
            Solids[^1].Detach();
        }
        PhysicsWorld.Current.Remove(this);
        Native = null;
        NoteNewOwner(Transform);
    }

    protected internal override void WhenDestroyed()
    {
        if (Object.GoesBackToPool())
        {
            return;
        }
        // A tree is whole again only once all its parts have said goodbye, as a soldier whose hips hang in the heap of
        // his fall: whether it still goes back to its pool is known after the frame.
        if (Object.IsInPooledTree())
        {
            PhysicsWorld.Current.ForgetUnlessPooled(this);
            return;
        }
        PhysicsWorld.Current.Forget(this);
    }

    /// <summary>The nearest working body on this transform or above it.</summary>
    internal static Body? Carrying(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Object.Get<Body>() is { Native: not null } body)
            {
                return body;
            }
        }
        return null;
    }

    private static void NoteNewOwner(Transform transform)
    {
        var components = transform.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            (components[i] as Collider)?.NoteChange();
        }
        for (int i = 0; i < transform.Children.Count; i++)
        {
            NoteNewOwner(transform.Children[i]);
        }
    }

    private void ChangeMode<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            ApplyMode();
        }
    }

    private void ApplyMode()
    {
        if (Native is null)
        {
            return;
        }
        Native.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Native.AllowedMotion = IsKinematic ? MotionAxes.All : MotionAxes.All & ~(MotionAxes)Freeze;
        Native.AffectedByGravity = UseGravity;
        // The solver has already worked out the next step's share of gravity.
        Native.Data.DeltaVelocity = default;
        WakeUp();
    }

    private bool Accepts(Vector3 value, string what)
    {
        if (!value.IsFinite())
        {
            Log.Error($"{Object?.Name}: refused a {what} that is not a finite number");
        }
        return value.IsFinite();
    }
}
