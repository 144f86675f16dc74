using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Gorrak.Engine;

/// <summary>
/// Pins a body to the connected one at the anchor and limits how they turn. Limits count from the pose that the two have
/// when the joint wakes. The two do not collide, and the joint costs nothing while both are kinematic.
/// </summary>
public abstract class LimbJoint : Joint
{
    // A limb caught between its limit and the ground twitches a little, which must not keep the whole body awake.
    private const float RestingSpeed = 0.5f;
    private const float RestingSpin = 2;

    private readonly List<Constraint> constraints = [];
    private Vector3 connectedAnchor;
    private Quaternion restRotation = Quaternion.Identity;
    private (RigidBody? Own, RigidBody? Other, int OwnLives, int OtherLives, int MassVersions) builtFor;

    private protected LimbJoint() { }

    /// <summary>The turn, in local space, from the rest pose to the one that the limits are centred on.</summary>
    private protected virtual Quaternion Middle => Quaternion.Identity;

    protected internal override void Wake()
    {
        if (ConnectedBody is { } other)
        {
            connectedAnchor = other.Transform.ToLocalPoint(Transform.ToWorldPoint(Anchor));
            restRotation = other.Rotation.Inverse() * Transform.Rotation;
        }
    }

    protected internal override void WhenDisabled()
    {
        Release();
        base.WhenDisabled();
    }

    internal override void BeginStep(float delta)
    {
        if (
            OwnBody is not { Native: not null } own
            || ConnectedBody is not { Native: not null } other
            || (own.IsKinematic && other.IsKinematic)
        )
        {
            Release();
            return;
        }
        var wanted = (own.Native, other.Native, own.Lives, other.Lives, own.MassVersion + other.MassVersion);
        if (builtFor != wanted)
        {
            Release();
            builtFor = wanted;
            Build(own, other);
        }
    }

    /// <summary>Adds the limits while the own body stands in the middle pose, with this rotation.</summary>
    private protected abstract void Limit(Quaternion rest);

    private protected T Constrain<T>()
        where T : Constraint, new()
    {
        T constraint = PhysicsWorld.Current.Solver.CreateConstraint<T>(builtFor.Other!, builtFor.Own!);
        constraints.Add(constraint);
        return constraint;
    }

    private void Build(Body own, Body other)
    {
        own.JointParent = other;
        own.Native!.DeactivationThreshold = (RestingSpin, RestingSpeed);
        var socket = Constrain<BallSocket>();
        socket.Initialize(Transform.ToWorldPoint(Anchor));
        socket.Anchor1 = other.Transform.ToWorldPoint(connectedAnchor);

        Quaternion rest = other.Rotation * restRotation * Middle;
        var actual = own.Native.Orientation;
        own.Native.Orientation = rest;
        Limit(rest);
        own.Native.Orientation = actual;
    }

    private void Release()
    {
        if (constraints.Count == 0)
        {
            return;
        }
        foreach (var constraint in constraints)
        {
            // The solver drops a constraint by itself when one of its bodies goes.
            if (constraint.IsValid)
            {
                PhysicsWorld.Current.Solver.Remove(constraint);
            }
        }
        constraints.Clear();
        builtFor = default;
        OwnBody!.JointParent = null;
    }
}
