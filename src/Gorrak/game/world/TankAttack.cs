/// <summary>Swings a parked tank's turret round to the hero and fires, every ten seconds.</summary>
public class TankAttack : Component
{
    /// <summary>
    /// The turret takes this long to come round, and TankFire follows only when the turn is
    /// complete.
    /// </summary>
    private const float AimSeconds = 1;
    private const float ReloadSeconds = 10;
    private const float ShellSpeed = 100;
    private const float ShellSeconds = 1;

    public Transform tank = null!;
    public Transform? playerPosition;
    public Transform firePoint = null!;
    public Template fireBall = null!;
    public SoundSource? fireballSound;

    public readonly Signal onFire = new();

    private Tween? aiming;

    private bool IsWrecked => Get<ExplodeCar>() is { IsWrecked: true };

    public void StartFire()
    {
        // Drops the repeating call of an earlier start, so that the next shot sets the rhythm
        // anew.
        CancelCall(nameof(TankAim));
        TankAim();
    }

    public void TankAim()
    {
        aiming?.Stop();
        // With no hero, or once the tank is wrecked, no turn begins and so no shot follows.
        if (playerPosition.OrNone() is { } hero && !IsWrecked)
        {
            aiming = tank.TweenLookAt(hero.Position + Vec.Up, AimSeconds).Then(TankFire);
        }
    }

    public void TankFire()
    {
        // Only the shot that finds no call pending starts the rhythm. With StartFire at second 0,
        // the shots fall at about 1, 12 and 22, because each new aim takes a second.
        if (!IsCallPending(nameof(TankAim)))
        {
            CallRepeating(nameof(TankAim), ReloadSeconds, ReloadSeconds);
        }
        // The tank may have been wrecked while the turret was still turning.
        if (IsWrecked)
        {
            return;
        }
        var shell = fireBall.Spawn(firePoint.Position, firePoint.Rotation);
        if (shell.TryGet<Body>(out var body))
        {
            // The mass cancels out, so a shell of any weight gains a speed of 100 and covers about
            // 100 units in its one second.
            body.AddForce(firePoint.Forward * body.Mass * ShellSpeed, ForceKind.Impulse);
        }
        fireballSound?.Play();
        onFire.Raise();
        shell.Destroy(ShellSeconds);
    }

    protected override void Start() => playerPosition = PickThrowVahicles.Existing?.Transform;

    // Delayed calls outlive the object's switching off: a grabbed or recycled tank would go on firing unseen.
    protected override void WhenDisabled()
    {
        aiming?.Stop();
        CancelCall(nameof(TankAim));
        tank.LocalRotation = Quaternion.Identity;
    }
}
