using System.Runtime.CompilerServices;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Gorrak.Engine;

/// <summary>
/// Pins a body to the connected one at the anchor and limits how they turn. Limits count from the pose that the two have
/// when the joint wakes. The two do not collide, and the joint costs nothing while both are kinematic. A limb that goes
/// limp again with the same two solver's bodies takes up the constraints it had before, switched off in between,
/// instead of making new ones: people fall over and over in a rampage, and each fall would leave garbage.
/// </summary>
public abstract class LimbJoint : Joint
{
    // A limb caught between its limit and the ground twitches a little, which must not keep the whole body awake.
    private const float RestingSpeed = 0.5f;
    private const float RestingSpin = 2;

    /// <summary>
    /// Each joint's constraints, kept for the run outside the joint: a pooled person is put back each life as he was
    /// made, before his joints had any.
    /// </summary>
    private static readonly PerRun<ConditionalWeakTable<LimbJoint, Kept>> constraintsOf = new(() => new());

    /// <summary>How many of the constraints the build under way has taken up again.</summary>
    private int taken;
    private Vector3 connectedAnchor;
    private Quaternion restRotation = Quaternion.Identity;
    private (RigidBody? Own, RigidBody? Other, int OwnLives, int OtherLives, int MassVersions) builtFor;

    /// <summary>The lives of the two bodies at the last build: the first build in a life may have to number anew.</summary>
    private (int Own, int Other) builtInLives;

    /// <summary>Whether the build under way stands in for one on new solver's bodies, whose joints would be new.</summary>
    private bool numbersAsNew;

    private protected LimbJoint() { }

    private Kept Held => constraintsOf.Value.GetValue(this, static _ => new());

    private List<Constraint> Constraints => Held.Constraints;

    /// <summary>The turn, in local space, from the rest pose to the one that the limits are centred on.</summary>
    private protected virtual Quaternion Middle => Quaternion.Identity;

    protected internal override void Wake()
    {
        if (ConnectedBody is { } other)
        {
            connectedAnchor = other.Transform.ToLocalPoint(Transform.ToWorldPoint(Anchor));
            restRotation = other.Rotation.Inverse() * Transform.Rotation;
            Reserve(other);
        }
    }

    /// <summary>
    /// A limb that holds nothing yet, switched off or between two bones that the animation moves, makes its constraints
    /// now, switched off, so that the first fall only takes them up: a person's first fall would otherwise leave garbage,
    /// and a rampage floors one after another. Their bodies' solver's bodies are the ones they have, or the ones that wait
    /// asleep for them. The constraints are numbered at that fall, as new ones would be then.
    /// </summary>
    private void Reserve(Body other)
    {
        var world = PhysicsWorld.Current;
        if (Constraints.Count > 0 || Object.Get<Body>() is not { } own)
        {
            return;
        }
        if (!Enabled && world.Waiting(own) is { } ownWaiting && world.Waiting(other) is { } otherWaiting)
        {
            MakeAhead(ownWaiting, otherWaiting);
            world.Sleep(ownWaiting);
        }
        else if (
            own is { IsKinematic: true, Native: { } ownNative }
            && other is { IsKinematic: true, Native: { } otherNative }
        )
        {
            // As those that wait asleep have, room for what the fall will touch.
            Parking.MakeRoomForContacts(ownNative);
            Parking.MakeRoomForContacts(otherNative);
            MakeAhead(ownNative, otherNative);
            foreach (var constraint in Constraints)
            {
                world.SetApart(constraint);
            }
            Held.AreUnused = true;
        }
    }

    private void MakeAhead(RigidBody own, RigidBody other)
    {
        builtFor = (own, other, 0, 0, 0);
        taken = 0;
        Constrain<BallSocket>();
        Limit(Quaternion.Identity);
        foreach (var constraint in Constraints)
        {
            constraint.IsEnabled = false;
        }
        builtFor = default;
    }

    /// <summary>A person who gets up switches his limbs' joints off, and on again at the next fall.</summary>
    protected internal override void WhenDisabled()
    {
        Release();
        base.WhenDisabled();
    }

    /// <summary>One that goes back to its pool keeps its constraints for its next life.</summary>
    protected internal override void WhenDestroyed()
    {
        if (!Object.GoesBackToPool())
        {
            Drop(0);
        }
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

    /// <summary>The next constraint of the build: the one kept from the last build where it fits, else a new one.</summary>
    private protected T Constrain<T>()
        where T : Constraint, new()
    {
        var constraints = Constraints;
        if (
            taken < constraints.Count
            && constraints[taken] is T kept
            && kept.IsValid
            && kept.Body1 == builtFor.Other
            && kept.Body2 == builtFor.Own
        )
        {
            taken++;
            if (numbersAsNew)
            {
                Parking.NumberAsNew(kept);
            }
            // As a new one: no push carried over from the last fall.
            kept.ResetWarmStart();
            kept.IsEnabled = true;
            PhysicsWorld.Current.TakeUp(kept);
            return kept;
        }
        Drop(taken);
        T constraint = PhysicsWorld.Current.Solver.CreateConstraint<T>(builtFor.Other!, builtFor.Own!);
        constraints.Add(constraint);
        taken++;
        return constraint;
    }

    private void Build(Body own, Body other)
    {
        taken = 0;
        var held = Held;
        numbersAsNew =
            held.AreUnused
            || (own.LifeWokenAsNew == own.Lives && builtInLives.Own != own.Lives)
            || (other.LifeWokenAsNew == other.Lives && builtInLives.Other != other.Lives);
        held.AreUnused = false;
        builtInLives = (own.Lives, other.Lives);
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
        Drop(taken);
    }

    /// <summary>Lets the limb go: its constraints are switched off and kept for the next build.</summary>
    private void Release()
    {
        if (builtFor == default)
        {
            return;
        }
        foreach (var constraint in Constraints)
        {
            if (constraint.IsValid)
            {
                constraint.IsEnabled = false;
            }
        }
        // As the solver does for a constraint taken out: a limb at rest on its joint would hang on in the air.
        OwnBody?.WakeUp();
        ConnectedBody?.WakeUp();
        builtFor = default;
        OwnBody!.JointParent = null;
    }

    /// <summary>Takes the constraints from the given one on out of the solver for good.</summary>
    private void Drop(int from)
    {
        var constraints = Constraints;
        for (int i = from; i < constraints.Count; i++)
        {
            // The solver drops a constraint by itself when one of its bodies goes.
            if (constraints[i].IsValid)
            {
                PhysicsWorld.Current.TakeUp(constraints[i]);
                PhysicsWorld.Current.Solver.Remove(constraints[i]);
            }
        }
        constraints.RemoveRange(from, constraints.Count - from);
    }

    /// <summary>A joint's constraints, which outlive its lives.</summary>
    private sealed class Kept
    {
        public readonly List<Constraint> Constraints = [];

        /// <summary>Made ahead for the first fall, which numbers them as though it made them then.</summary>
        public bool AreUnused;
    }
}
