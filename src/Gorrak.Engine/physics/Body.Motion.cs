using Jitter2.LinearMath;

namespace Gorrak.Engine;

// Velocities and pushes. Pushes gather and act together at the start of the next step.
public sealed partial class Body
{
    private const float RestingSpeed = 0.15f;
    private const float RestingSpin = 0.4f;

    // The velocities of a body that is not in the simulation yet.
    private Vector3 heldVelocity;
    private Vector3 heldSpin;

    private Vector3 impulse;
    private Vector3 angularImpulse;
    private Vector3 spinChange;
    private Vector3? wantedPosition;
    private Quaternion? wantedRotation;

    /// <summary>Metres per second. A kinematic body ignores writes.</summary>
    public Vector3 Velocity
    {
        get => Native is null ? heldVelocity : Native.Velocity;
        set
        {
            if (!IsKinematic && Accepts(value, "velocity"))
            {
                SetVelocities(Vec.ClampLength(value, MaxSpeed), AngularVelocity);
            }
        }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Native is null ? heldSpin : Native.AngularVelocity;
        set
        {
            if (!IsKinematic && Accepts(value, "spin"))
            {
                SetVelocities(Velocity, Vec.ClampLength(value, MaxSpin));
            }
        }
    }

    /// <summary>The velocity that the pushes gathered so far will give it at the next step.</summary>
    public Vector3 NextVelocity => Vec.ClampLength(Velocity + impulse / Mass, MaxSpeed);

    /// <summary>A push on a switched-off object would lie in wait, and fling it whenever it came back.</summary>
    private bool TakesPushes => !IsKinematic && Object is not { ActiveSelf: false };

    public Vector3 VelocityAt(Vector3 point) => Velocity + Vector3.Cross(AngularVelocity, point - WorldCentreOfMass);

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force)
    {
        if (TakesPushes && Accepts(force, "force"))
        {
            impulse += AsImpulse(force, kind);
        }
    }

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force)
    {
        if (TakesPushes && Accepts(force + point, "force"))
        {
            PhysicsWorld.Current.ApplyChanges();
            impulse += AsImpulse(force, kind);
            angularImpulse += Vector3.Cross(point - WorldCentreOfMass, AsImpulse(force, kind));
        }
    }

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (!TakesPushes || !Accepts(torque, "torque"))
        {
            return;
        }
        Vector3 change = torque * Duration(kind);
        if (IgnoresMass(kind))
        {
            spinChange += change;
        }
        else
        {
            angularImpulse += change;
        }
    }

    /// <summary>
    /// Pushes the body away from a blast, fading to nothing at the radius (zero: no fading). The push aims from
    /// <paramref name="upward"/> metres below the blast, which tosses things into the air.
    /// </summary>
    public void AddExplosionForce(
        float force,
        Vector3 centre,
        float radius,
        float upward = 0,
        ForceKind kind = ForceKind.Force
    )
    {
        PhysicsWorld.Current.ApplyChanges();
        Vector3 struck = NearestPoint(centre);
        float strength = radius > 0 ? Maths.Clamp01(1 - Vector3.Distance(struck, centre) / radius) : 1;
        Vector3 direction = (WorldCentreOfMass - centre + Vec.Up * upward).Normalized();
        AddForceAt(direction * (force * strength), struck, kind);
    }

    /// <summary>A kinematic body travels there in the next step, pushing and carrying others; a dynamic one jumps.</summary>
    public void MoveTo(Vector3 position)
    {
        if (!Accepts(position, "position"))
        {
            return;
        }
        if (IsKinematic)
        {
            wantedPosition = position;
        }
        else
        {
            Position = position;
        }
    }

    /// <summary>As <see cref="MoveTo"/>, for the rotation.</summary>
    public void TurnTo(Quaternion rotation)
    {
        if (!Accepts(new Vector3(rotation.Length()), "rotation"))
        {
            return;
        }
        if (IsKinematic)
        {
            wantedRotation = rotation;
        }
        else
        {
            Rotation = rotation;
        }
    }

    /// <summary>The speed that a unit impulse along a direction gives to the point it acts on.</summary>
    internal float GiveAt(Vector3 point, Vector3 direction)
    {
        Vector3 lever = Vector3.Cross(point - WorldCentreOfMass, direction);
        return IsKinematic ? 0 : 1 / Mass + Vector3.Dot(lever, SpinFrom(lever));
    }

    private Vector3 SpinFrom(Vector3 turningImpulse) =>
        JVector.Transform(turningImpulse, Native!.Data.InverseInertiaWorld);

    private static bool IgnoresMass(ForceKind kind) => kind is ForceKind.Acceleration or ForceKind.VelocityChange;

    private static float Duration(ForceKind kind) =>
        kind is ForceKind.Force or ForceKind.Acceleration ? Clock.FixedDelta : 1;

    private Vector3 AsImpulse(Vector3 push, ForceKind kind) => push * Duration(kind) * (IgnoresMass(kind) ? Mass : 1);

    private void SetVelocities(Vector3 velocity, Vector3 spin)
    {
        if (Native is null)
        {
            (heldVelocity, heldSpin) = (velocity, spin);
        }
        else
        {
            Native.Velocity = velocity;
            Native.AngularVelocity = spin;
        }
    }

    private void Halt()
    {
        SetVelocities(default, default);
        heldVelocity = heldSpin = impulse = angularImpulse = spinChange = default;
        (wantedPosition, wantedRotation) = (null, null);
    }
}
