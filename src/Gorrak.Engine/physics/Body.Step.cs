namespace Gorrak.Engine;

// Keeps the transform and the solver's body in step with each other.
public sealed partial class Body
{
    private uint seenVersion;
    private Vector3 seenPosition;
    private Quaternion seenRotation = Quaternion.Identity;
    private bool isTravelling;
    private bool awaitsWriteBack;

    /// <summary>The nearest body above this one in the hierarchy.</summary>
    internal Body? Carrier { get; private set; }

    /// <summary>Whether the current step may move this body.</summary>
    internal bool IsMoving { get; private set; }

    /// <summary>The pose of the centre of mass at the start of the current step.</summary>
    internal (Vector3 Position, Quaternion Rotation) StepStart { get; private set; }

    /// <summary>The body that this one is jointed to.</summary>
    internal Body? JointParent { get; set; }

    /// <summary>The share of this step's travel that the bodies jointed to this one may keep.</summary>
    internal float TravelShare { get; set; }

    /// <summary>In how many of the last steps in a row its travel was cut short.</summary>
    internal int TimesTakenBack { get; private set; }

    internal bool IsCarriedBy(Body other)
    {
        for (var body = this; body is { IsKinematic: true }; body = body.Carrier)
        {
            if (body.Carrier == other)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Takes over whatever the game has done to the transform.</summary>
    internal void FollowTransform()
    {
        if (Transform.Version != seenVersion)
        {
            Place();
        }
    }

    internal void BeginStep(float delta)
    {
        var native = Native!;
        bool isPushed = impulse != default || angularImpulse != default || spinChange != default;
        if (IsKinematic)
        {
            AimAtWantedPose(delta);
        }
        else if (native.IsActive || isPushed)
        {
            Vector3 velocity = (Velocity + impulse / Mass) / (1 + Drag * delta);
            Vector3 spin = (AngularVelocity + spinChange + SpinFrom(angularImpulse)) / (1 + AngularDrag * delta);
            if (isPushed)
            {
                SetVelocities(Vec.ClampLength(velocity, MaxSpeed), Vec.ClampLength(spin, MaxSpin));
                impulse = angularImpulse = spinChange = default;
            }
            else
            {
                // Written past the properties, which would keep the body from ever falling asleep.
                native.Data.Velocity = Vec.ClampLength(velocity, MaxSpeed);
                native.Data.AngularVelocity = Vec.ClampLength(spin, MaxSpin);
            }
        }
        StepStart = (native.Data.Position, native.Data.Orientation);
        (TimesTakenBack, TravelShare) = (TravelShare < 1 ? TimesTakenBack + 1 : 0, 1);
    }

    internal void NoteStepped()
    {
        var native = Native!;
        bool wasMoving = IsMoving;
        IsMoving = IsKinematic ? isTravelling : native.IsActive;
        awaitsWriteBack = true;
        if (wasMoving && !IsMoving)
        {
            native.Data.Velocity = native.Data.AngularVelocity = default;
        }
    }

    /// <summary>Hands the simulated pose to the transform, parents first so that they do not drag their children off.</summary>
    internal void WriteBack()
    {
        if (!awaitsWriteBack || Native is null)
        {
            return;
        }
        awaitsWriteBack = false;
        Carrier?.WriteBack();
        if (IsKinematic)
        {
            if (isTravelling)
            {
                Transform.SetPose(wantedPosition ?? Position, wantedRotation ?? Rotation);
                (wantedPosition, wantedRotation) = (null, null);
                NoteSeen();
            }
        }
        else if (IsMoving || Transform.Version != seenVersion)
        {
            Quaternion rotation = Native.Data.Orientation;
            Vector3 position = (Vector3)Native.Data.Position - rotation * massOffset;
            // A body that nothing has moved leaves its transform untouched, for whoever else watches it.
            if (!Poses.Same(position, Position) || !Poses.Same(rotation, Rotation))
            {
                Transform.SetPose(position, rotation);
            }
            NoteSeen();
        }
    }

    private void Place()
    {
        var native = Native!;
        Carrier = Carrying(Transform.Parent);
        if (!Accepts(Position + new Vector3(Rotation.Length()), "pose"))
        {
            Transform.SetPose(seenPosition, seenRotation);
        }
        NoteSeen();
        // Writing a pose drops the body's contacts and wakes it, so rounding noise is not passed on.
        bool turned = !Poses.Same(seenRotation, native.Orientation);
        bool moved = !Poses.Same(WorldCentreOfMass, native.Position);
        if (turned && moved)
        {
            // Each write moves the body's shapes in the solver's tree: the turn goes in with the move, in one.
            native.Data.Orientation = seenRotation;
            native.Position = WorldCentreOfMass;
        }
        else if (turned)
        {
            native.Orientation = seenRotation;
        }
        else if (moved)
        {
            native.Position = WorldCentreOfMass;
        }
    }

    private void NoteSeen() => (seenPosition, seenRotation, seenVersion) = (Position, Rotation, Transform.Version);

    private void AimAtWantedPose(float delta)
    {
        bool wasTravelling = isTravelling;
        isTravelling = wantedPosition.HasValue || wantedRotation.HasValue;
        if (isTravelling)
        {
            Quaternion rotation = wantedRotation ?? Rotation;
            Vector3 centre = (wantedPosition ?? Position) + rotation * massOffset;
            Vector3 turn = Poses.TurnBetween(Native!.Orientation, rotation);
            SetVelocities((centre - (Vector3)Native.Position) / delta, turn / delta);
        }
        else if (wasTravelling)
        {
            SetVelocities(default, default);
        }
    }
}
