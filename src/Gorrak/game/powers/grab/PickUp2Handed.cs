/// <summary>Puts the hero's hands on an object, lifts it smoothly to a hold point and throws it.</summary>
public abstract class PickUp2Handed : Component
{
    /// <summary>Seconds after the throw until a body's animator is switched off, and again until it is back on.</summary>
    private const float LimpTime = 0.5f;

    public HandInteraction interactionSystem = null!;

    /// <summary>Seconds, roughly, that the lift takes.</summary>
    public float pickUpTime = 0.3f;

    // Set by the caller before each pick-up.
    public InteractionTarget? obj;

    /// <summary>The part of the object that carries its grips.</summary>
    public Transform? pivot;
    public Transform holdPoint = null!;
    public Vector3 throwDirection;

    private float holdWeight;
    private float holdWeightVel;
    private Vector3 pickUpPosition;
    private Quaternion pickUpRotation = Quaternion.Identity;

    public bool holding => holdingLeft || holdingRight;
    public bool holdingLeft => Holds(Limb.LeftHand);
    public bool holdingRight => Holds(Limb.RightHand);

    protected override void Start()
    {
        interactionSystem.Started.Add(OnStart);
        interactionSystem.Paused.Add(OnPause);
        interactionSystem.Dropped.Add(OnDrop);
    }

    protected override void WhenDestroyed()
    {
        if (interactionSystem.Exists())
        {
            interactionSystem.Started.Remove(OnStart);
            interactionSystem.Paused.Remove(OnPause);
            interactionSystem.Dropped.Remove(OnDrop);
        }
    }

    protected override void LateFrame()
    {
        if (holding)
        {
            holdWeight = Maths.SmoothDamp(holdWeight, 1, ref holdWeightVel, pickUpTime);
            obj!.Transform.SetPose(
                Vec.Lerp(pickUpPosition, holdPoint.Position, holdWeight),
                Rot.Lerp(pickUpRotation, holdPoint.Rotation, holdWeight)
            );
        }
    }

    public void PickUPButton()
    {
        PickUpButtonLeftHand();
        PickUpButtonRightHand();
    }

    public void PickUpButtonLeftHand() => Reach(Limb.LeftHand);

    public void PickUpButtonRightHand() => Reach(Limb.RightHand);

    public void ReleaseLeftButton() => interactionSystem.Resume(Limb.LeftHand);

    public void ReleaseRightButton() => interactionSystem.Resume(Limb.RightHand);

    public void DropBoth()
    {
        interactionSystem.ResumeAll();
        if (!obj.Exists())
        {
            return;
        }
        if (obj.Get<Body>() is not { } body)
        {
            body = obj.Object.Add<Body>();
            CallAfter(nameof(AnimFalse), LimpTime);
        }
        body.IsKinematic = false;
        Log.Info("Direction Throw = " + throwDirection);
        body.AddForce(throwDirection * body.Mass * PickThrowVahicles.ThrowStrength, ForceKind.Impulse);
    }

    public void AnimFalse()
    {
        obj.OrNone()?.Get<Animator>()?.Enabled = false;
        CallAfter(nameof(AnimTrue), LimpTime);
    }

    public void AnimTrue()
    {
        obj.OrNone()?.Get<Animator>()?.Enabled = true;
        obj.OrNone()?.Object.SetActive(true);
    }

    /// <summary>Turns the object's grips to suit the side the hero takes it from.</summary>
    protected abstract void RotatePivot();

    /// <summary>Faces the pivot away from the hero, squared to the object's own axes.</summary>
    protected void SquarePivot()
    {
        if (pivot.Exists() && obj.Exists())
        {
            var hero = interactionSystem.Transform;
            var forward = obj.Transform.ToLocalDirection((pivot.Position - hero.Position).Normalized().Flat());
            pivot.LocalRotation = Rot.Look(NearestAxis(forward), NearestAxis(obj.Transform.ToLocalDirection(hero.Up)));
        }
    }

    private static Vector3 NearestAxis(Vector3 direction)
    {
        int largest = 0;
        for (int axis = 1; axis < 3; axis++)
        {
            largest = MathF.Abs(direction[axis]) > MathF.Abs(direction[largest]) ? axis : largest;
        }
        return Vector3.Zero.WithElement(largest, direction[largest] < 0 ? -1 : 1);
    }

    private bool Holds(Limb hand) => interactionSystem.IsPaused(hand) && interactionSystem.TargetOf(hand) == obj;

    private void Reach(Limb hand)
    {
        if (obj.Exists() && !holding && interactionSystem.TargetOf(hand) is null)
        {
            // A lift with the right hand alone never hears the left hand arrive, so it starts from where the thing is
            // now, not from wherever the last lift began.
            (pickUpPosition, pickUpRotation) = (obj.Transform.Position, obj.Transform.Rotation);
            holdWeight = holdWeightVel = 0;
        }
        if (obj.Exists())
        {
            interactionSystem.Begin(hand, obj, interrupt: false);
        }
    }

    private void OnStart(Limb hand, InteractionTarget target)
    {
        if (hand == Limb.LeftHand && target == obj)
        {
            RotatePivot();
            holdPoint.Rotation = target.Transform.Rotation;
        }
    }

    private void OnPause(Limb hand, InteractionTarget target)
    {
        if (hand == Limb.LeftHand && target == obj)
        {
            target.Transform.SetParent(interactionSystem.Transform);
            target.Get<Body>()?.IsKinematic = true;
            (pickUpPosition, pickUpRotation) = (target.Transform.Position, target.Transform.Rotation);
            holdWeight = holdWeightVel = 0;
        }
    }

    private void OnDrop(Limb hand, InteractionTarget target)
    {
        if (!holding && target == obj)
        {
            target.Transform.SetParent(null);
            target.Get<Body>()?.IsKinematic = false;
        }
    }
}
