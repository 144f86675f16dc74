// Letting go of the load.
public partial class PickThrowVahicles
{
    /// <summary>
    /// Launch and PickUp2Handed.DropBoth both multiply the aim direction by the mass and by this,
    /// so the mass cancels out: an impulse of 50 * 10 = 500 on a mass of 50 adds a speed of 10 for
    /// a direction of length 1.
    /// </summary>
    public const float ThrowStrength = 10;

    private const float VehicleMass = 50;
    private const float StoneMass = 100;
    private const float LastTurnSeconds = 0.1f;
    private const float ReleaseSeconds = 0.02f;
    private const float StoneLifetime = 5;
    private const float StoneButtonDelay = 2;

    public SoundSource throwCarSound = null!;
    public SoundSource stoneThrowSound = null!;

    public void ThrowStart()
    {
        throwCArButton?.SetActive(false);
        Log.Info("Pick Start");
        grabVehicle?.SetActive(false);
        AimManager.Instance.TurnToLock(Transform, TurnSeconds);
    }

    public void ThrowTheCar()
    {
        Log.Info("Throw Car");
        LetGo(aimed: true);
    }

    /// <summary>Frees the hero without a throw: whatever he holds just falls.</summary>
    public void Drop() => LetGo(aimed: false);

    public void ButtonInvoke() => pickStoneButton?.SetActive(true);

    private void LetGo(bool aimed)
    {
        throwCArButton?.SetActive(false);
        throwStoneButton?.SetActive(false);
        if (stone.Exists())
        {
            // The routine gets the object as an argument because the fields are emptied below,
            // before its wait is over.
            StartRoutine(ThrowStone(stone, aimed));
        }
        else if (objectInHand.Exists())
        {
            StartRoutine(Throw(objectInHand, aimed));
        }
        else
        {
            // Nothing has been taken yet, as when a grab is cut short between PickStart and
            // GrabTheCar. No routine will reach Launch to clear the flags, so they are cleared
            // here, and the stone button that PickStart may have hidden comes back.
            isPicked = isStone = false;
            Remember(null);
            ButtonInvoke();
        }
        (stone, objectInHand) = (null, null);
    }

    private IEnumerator<Wait> Throw(SceneObject copy, bool aimed)
    {
        var body = Release(copy, throwCarSound, aimed);
        yield return Wait.Seconds(ReleaseSeconds);
        // Set for a drop as well as a throw: the first impact with anything but the player then
        // makes Exploder wreck the copy, which also removes it.
        copy.Get<Exploder>()?.isThrown = true;
        copy.Get<ExplodeCar>()?.SetToOpaque();
        Launch(body, VehicleMass, aimed);
    }

    private IEnumerator<Wait> ThrowStone(SceneObject rock, bool aimed)
    {
        var body = Release(rock, stoneThrowSound, aimed);
        yield return Wait.Seconds(ReleaseSeconds);
        Launch(body, StoneMass, aimed);
        rock.Destroy(StoneLifetime);
        CallOnce(nameof(ButtonInvoke), StoneButtonDelay);
    }

    private Body Release(SceneObject load, SoundSource sound, bool aimed)
    {
        load.Transform.SetParent(null);
        if (aimed)
        {
            sound.Play();
            AimManager.Instance.TurnToLock(Transform, LastTurnSeconds);
        }
        // A stone has its body from the start, switched off while he carries it; a vehicle's copy gets one now.
        var body = load.Get<Body>() ?? load.Add<Body>();
        body.Enabled = true;
        return body;
    }

    private void Launch(Body body, float mass, bool aimed)
    {
        // The flags hold through the release wait, so GrabbableInContact takes no new trigger
        // until the load is launched.
        isPicked = isStone = false;
        body.Get<Collider>()?.Enabled = true;
        body.Mass = mass;
        if (aimed)
        {
            body.AddForce(AimManager.Instance.ThrowPoint(body) * mass * ThrowStrength, ForceKind.Impulse);
        }
    }
}
