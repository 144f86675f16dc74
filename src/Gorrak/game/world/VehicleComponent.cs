/// <summary>A vehicle of the city's traffic, with what the rampage does to it: it is struck, grabbed, wrecked or sent to attack.</summary>
public partial class VehicleComponent : TrafficVehicle
{
    private const float StruckSeconds = 5;
    private const float HornPeriod = 5;
    private const int PoliceAttackHeat = 11;
    private const int ArmyAttackHeat = 16;
    private const int TankAttackHeat = 21;

    // An attacker that the hero has left this far behind gives its slot back, once nobody sees it go.
    private const float AbandonDistance = 70;

    public bool isThrown;
    public ExplodeCar? expCar;
    public VahicleTypes vahicleType;
    public SoundSource? windSound;
    public SoundSource? hornSound;
    public bool ifIgnored;

    /// <summary>Raised as the vehicle disappears from the street, unless the hero has taken it.</summary>
    public readonly Signal onVanish = new();

    /// <summary>Hidden while its copy is in the hero's hands, until its return is due.</summary>
    public bool IsGrabbed { get; private set; }

    /// <summary>Stopped for good to attack.</summary>
    public bool IsParked { get; private set; }

    protected override bool CanDrive => expCar is not { IsWrecked: true };

    /// <summary>Leaves the vehicle to physics for five seconds, then returns it to the traffic's pool.</summary>
    public void IgnoreIndex()
    {
        ifIgnored = true;
        Body.IsKinematic = false;
        SetIgnoreMark(1);
        ReturnAfter(StruckSeconds);
    }

    /// <summary>Hides the vehicle at once, and returns it to the pool five seconds later.</summary>
    public void IgnoreIndexImmediate()
    {
        IsGrabbed = true;
        SetIgnoreMark(1);
        Object.SetActive(false);
        ReturnAfter(StruckSeconds);
    }

    /// <summary>Parks the vehicle where it is, unless a strike has sent it flying.</summary>
    public void IgnoreIndexSimple()
    {
        if (!ifIgnored)
        {
            Body.Velocity = Body.AngularVelocity = Vector3.Zero;
            Body.IsKinematic = true;
            IsParked = true;
        }
        SetIgnoreMark(1);
    }

    public void ActivateVahicle()
    {
        SetIgnoreMark(0);
        Manager?.RemoveVehicle(this);

        // Switched on only once it is in the depot, or a grabbed vehicle would touch the hero again where it stood.
        Object.SetActive(true);
        IsGrabbed = false;
    }

    public void LounchAttack()
    {
        windSound?.Stop();
        var heat = HeatLevelSystem.Instance.heatLevel;
        switch (vahicleType)
        {
            case VahicleTypes.ArmyVehicle when heat >= ArmyAttackHeat:
            case VahicleTypes.PoliceCar when heat >= PoliceAttackHeat:
                IgnoreIndexSimple();
                Get<AIAttack>()?.SpawnAI();
                break;
            case VahicleTypes.Tank when heat >= TankAttackHeat:
                IgnoreIndexSimple();
                Get<TankAttack>()?.StartFire();
                break;
        }
    }

    public void HornSoundPlay() => hornSound?.Play();

    protected override void WhenEnabled()
    {
        Body.IsKinematic = false;
        ifIgnored = false;
        IsParked = false;
    }

    protected override void WhenDisabled()
    {
        CancelCall(nameof(HornSoundPlay));
        if (Object.ActiveSelf || IsGrabbed)
        {
            return;
        }

        // Its band of heat has ended, and nobody else would free a parked attacker's slot.
        onVanish.Raise();
        if (!IsCallPending(nameof(ActivateVahicle)))
        {
            SetIgnoreMark(0);
        }
    }

    protected override void Frame()
    {
        if (
            IsParked
            && Manager is { } traffic
            && Vector3.Distance(Transform.Position, traffic.FocusPoint) > AbandonDistance
            && !traffic.IsInSight(Transform.Position, Transform.Forward)
        )
        {
            ActivateVahicle();
        }
    }

    protected override void LeaveRoad()
    {
        base.LeaveRoad();
        CancelCall(nameof(ActivateVahicle));
        if (Object.ActiveSelf)
        {
            onVanish.Raise();
        }
        expCar?.ReAssembelVahicle();
    }

    protected override void ObstacleEntered(Collider other)
    {
        windSound?.Stop();
        if (other.Object.Layer == Object.Layer)
        {
            HornSoundPlay();
            if (!IsCallPending(nameof(HornSoundPlay)))
            {
                CallRepeating(nameof(HornSoundPlay), HornPeriod, HornPeriod);
            }
        }
        base.ObstacleEntered(other);
    }

    protected override void RoadCleared()
    {
        CancelCall(nameof(HornSoundPlay));
        windSound?.Play();
    }

    protected override void Honk() => HornSoundPlay();

    private void SetIgnoreMark(int mark)
    {
        if (TrafficIndex >= 0)
        {
            Manager!.indexToIgnore[TrafficIndex] = mark;
        }
    }

    private void ReturnAfter(float seconds)
    {
        CancelCall(nameof(ActivateVahicle));
        CallAfter(nameof(ActivateVahicle), seconds);
    }
}
