using Zelk;

/// <summary>
/// Lifts the vehicle in reach, or else a stone out of the road, and throws it. What he carries is a copy: the real vehicle
/// is hidden and goes back to the traffic. The grab and throw clips call the steps.
/// </summary>
public partial class PickThrowVahicles : SimpleSingleton<PickThrowVahicles>
{
    private const float TurnSeconds = 0.2f;
    private const float SnatchSeconds = 0.1f;
    private const float DustSeconds = 5;

    /// <summary>What held things hang under.</summary>
    public Transform grabPivot = null!;

    /// <summary>The vehicle's pose in the hands, by a grab trigger's index.</summary>
    public Transform[] pivots = [];
    public Template[] dummyVahicles = [];
    public SoundSource pickupCarSound = null!;

    public Template stoneTemplate = null!;

    /// <summary>Where a stone comes out of the road, and its pose in the hands.</summary>
    public Transform rockTransform = null!;
    public Transform rockTransformInHand = null!;
    public Template? stoneGroundEffect;
    public Transform grountEffectTransform = null!;
    public SoundSource stonePickUpSound = null!;

    // The HUD's buttons.
    public SceneObject? grabVehicle;
    public SceneObject? pickCarButton;
    public SceneObject? throwCArButton;
    public SceneObject? pickStoneButton;
    public SceneObject? throwStoneButton;

    /// <summary>A grab is under way, or something is held.</summary>
    public bool isPicked;

    /// <summary>It is a stone, not a vehicle.</summary>
    public bool isStone;
    public GrababbleTrigger? trigger;
    public VehicleComponent? vc;
    public SceneObject? objectInHand;
    public SceneObject? stone;

    public bool HasLoad => objectInHand.Exists() || stone.Exists();

    public void GrabbableInContact(GrababbleTrigger touched)
    {
        if (!isPicked && !isStone)
        {
            Remember(touched);
        }
    }

    public void GrabbableLostContact(GrababbleTrigger left)
    {
        if (!isPicked && left == trigger)
        {
            Remember(null);
        }
    }

    public void IsStoneTrue() => isStone |= !isPicked;

    public void StartPickBool() => isPicked = true;

    public void PickStart()
    {
        Log.Info("Pick Start");
        if (!vc.Exists() || isStone)
        {
            isStone = true;
            pickStoneButton?.SetActive(false);
            Log.Info("Pick stone Start");
        }
        else
        {
            Transform.TweenLookAt(vc.Transform.Position.WithY(Transform.Position.Y), TurnSeconds);
        }
        isPicked = true;
        grabVehicle?.SetActive(false);
    }

    public void GrabTheCar()
    {
        Log.Info("Grab Car");
        if (isStone && !HasLoad)
        {
            TakeStone();
        }
        else if (trigger.Exists() && vc.Exists() && !HasLoad)
        {
            TakeVehicle(trigger, vc);
        }
        (trigger, vc) = (null, null);
    }

    private void Remember(GrababbleTrigger? touched)
    {
        trigger = touched;
        vc = touched?.GetInParent<VehicleComponent>();
        grabVehicle.OrNone()?.SetActive(touched != null);
    }

    private void TakeStone()
    {
        CameraEffectManager.Instance.SmallShake();
        Log.Info("Pick stone Start");
        stonePickUpSound.Play();
        stone = stoneTemplate.Spawn(rockTransform.Position, rockTransform.Rotation, grabPivot);
        stoneGroundEffect?.Spawn(grountEffectTransform.Position, Quaternion.Identity).Destroy(DustSeconds);
        Log.Info("Stone not Null");
        stone.Transform.SetPose(rockTransformInHand.Position, rockTransformInHand.Rotation);
        throwStoneButton?.SetActive(true);
    }

    private void TakeVehicle(GrababbleTrigger grip, VehicleComponent vehicle)
    {
        var (position, rotation) = (vehicle.Transform.Position, vehicle.Transform.Rotation);
        vehicle.IgnoreIndexImmediate();
        Log.Info("Vehicle Index = " + grip.vehicleIndex);
        Log.Info("Trigger Index = " + grip.triggerIndex);
        objectInHand = dummyVahicles[grip.vehicleIndex].Spawn(position, rotation, grabPivot);
        Snatch(objectInHand.Transform, pivots[grip.triggerIndex]);
        objectInHand.Get<ExplodeCar>()?.SetTransparent();
        pickupCarSound.Play();
        pickCarButton?.SetActive(false);
        throwCArButton?.SetActive(true);
    }

    /// <summary>Draws the load to a hold point, which moves with the hands meanwhile.</summary>
    private static void Snatch(Transform load, Transform holdPoint) =>
        Tweens.Start(
            load.Object,
            SnatchSeconds,
            () => (load.Position, load.Rotation),
            (from, share) =>
                load.SetPose(
                    Vec.Lerp(from.Position, holdPoint.Position, share),
                    Rot.Slerp(from.Rotation, holdPoint.Rotation, share)
                )
        );
}
