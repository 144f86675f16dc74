// The other way to lift a vehicle: the real one, through the two-handed pick-up, thrown by itself a second later.
public partial class PickThrowVahicles
{
    private const float HoldSeconds = 1;

    /// <summary>Seconds after the throw in which the auto-aim still leaves the vehicle alone.</summary>
    private const float UnlockableSeconds = 2;

    public PickUpBox PickUpBox = null!;

    /// <summary>By hold pose: where the vehicle is put, and where the hands carry it.</summary>
    public Transform[] vahiclesTransformPos = [];
    public Transform[] vahiclesLocalPivots = [];

    public VahicleTypes vtypes;
    public Transform? vtransform;

    public void PickUpVahicle(SceneObject vehicle, Transform pivot, VahicleTypes kind)
    {
        vtransform = vehicle.Transform;
        PickUpBox.obj = vehicle.Get<InteractionTarget>();
        PickUpBox.pivot = pivot;
        vtypes = kind;
    }

    public void ChooseVahiclePos()
    {
        int? pose = vtypes switch
        {
            VahicleTypes.Car or VahicleTypes.PoliceCar => 0,
            VahicleTypes.Jeep or VahicleTypes.ArmyVehicle or VahicleTypes.SUV => 1,
            VahicleTypes.Truck or VahicleTypes.Tank => 2,
            _ => null,
        };
        if (pose != null)
        {
            LerpToPickUpPosition(pose.Value);
        }
    }

    public void LerpToPickUpPosition(int pose)
    {
        if (!vtransform.Exists())
        {
            return;
        }
        vtransform.Get<AimObject>()?.isPicked = true;
        PickUpBox.holdPoint = vahiclesLocalPivots[pose];
        vtransform.SetPose(vahiclesTransformPos[pose].Position, vahiclesTransformPos[pose].Rotation);
        if (vtransform.Get<VehicleComponent>() is { } vehicle)
        {
            Log.Info("Thowing true");
            vehicle.isThrown = true;
        }
        PickUpBox.PickUPButton();
        pickupCarSound.Play();
        UiManager.Existing?.SetPickUpCar(false);
        CallOnce(nameof(ThrowVahicle), HoldSeconds);
    }

    public void ThrowVahicle()
    {
        Log.Info("Thowing");
        if (vtransform.OrNone()?.Get<Body>() is { } body)
        {
            PickUpBox.throwDirection = AimManager.Instance.ThrowPoint(body);
        }
        PickUpBox.DropBoth();
        CallAfter(nameof(PickedFalse), UnlockableSeconds);
    }

    public void PickedFalse() => vtransform.OrNone()?.Get<AimObject>()?.isPicked = false;

    /// <summary>A clip event that is safe to raise; people are lifted by the close-combat zone.</summary>
    public void LerpToPickUpNPC() { }
}
