namespace Zelk.vShooter;

public abstract partial class vShooterWeaponBase
{
    /// <summary>Seconds for which a projectile rests at the muzzle, so that its flight is traced from there.</summary>
    private const float LaunchDelay = 0.01f;

    /// <summary>Projectiles pass through things with these tags.</summary>
    public List<string> ignoreTags = [];
    public LayerMask hitLayer = LayerMask.Of(Layers.Default);
    public Template? projectile;
    public Transform muzzle = null!;
    public int projectilesPerShot = 1;

    /// <summary>The radius, in metres, of the spread at <see cref="maxDamageDistance"/>.</summary>
    public float dispersion;
    public float velocity = 380;
    public bool damageByDistance = true;
    public float minDamageDistance = 8;
    public float maxDamageDistance = 50;

    /// <summary>The damage of a whole shot, which its projectiles share.</summary>
    public int minDamage;
    public int maxDamage;
    public readonly Signal<vProjectileControl> onInstantiateProjectile = [];

    /// <summary>The launches of its shots, each with the routine that last ran it, to be used again.</summary>
    private readonly List<Launching> launches = [];

    public virtual float velocityMultiplierMod { get; set; }
    public virtual float damageMultiplierMod { get; set; }
    public virtual float velocityMultiplier => 1 + velocityMultiplierMod;
    public virtual float damageMultiplier => 1 + damageMultiplierMod;

    protected virtual void ShootBullet(Vector3 aimPosition)
    {
        if (projectile is null || projectilesPerShot < 1)
        {
            return;
        }
        Vector3 aim = aimPosition - muzzle.Position;
        if (dispersion <= 0)
        {
            Launch(projectile, aimPosition, aim);
            return;
        }
        for (int i = 0; i < projectilesPerShot; i++)
        {
            Launch(projectile, aimPosition, Dispersion(aim.Normalized(), maxDamageDistance, dispersion));
        }
    }

    protected virtual Vector3 Dispersion(Vector3 aim, float distance, float variance)
    {
        aim = aim.Normalized();
        Vector3 point;
        do
        {
            point = Chance.InsideUnitSphere;
        } while (point == Vector3.Zero || point == -aim);
        return Vector3.Cross(aim, point) * Chance.Range(0, variance) + aim * distance;
    }

    protected virtual void CreateProjectileData(
        Vector3 aimPosition,
        float speed,
        Vector3 direction,
        vProjectileControl bullet
    ) => bullet.instantiateData = new vProjectileInstantiateData(aimPosition, speed, direction);

    /// <summary>The steps of a launch, taken from those of earlier shots that are done, or made when none is.</summary>
    protected virtual IEnumerator<Wait> ApplyForceToBullet(SceneObject bulletObject, Vector3 direction, float speed)
    {
        Launching? free = null;
        foreach (var launch in launches)
        {
            if (launch.IsDone)
            {
                free = launch;
                break;
            }
        }
        if (free is null)
        {
            launches.Add(free = new Launching(this));
        }
        return free.Begin(bulletObject, direction, speed);
    }

    private void Launch(Template template, Vector3 aimPosition, Vector3 direction)
    {
        var bullet = template.Spawn(muzzle.Position, Rot.Look(direction)).Require<vProjectileControl>();
        bullet.shooterTransform = sender;
        bullet.ignoreTags = ignoreTags;
        bullet.hitLayer = hitLayer;
        bullet.damage.sender = sender;
        bullet.startPosition = bullet.Transform.Position;
        bullet.damageByDistance = damageByDistance;
        bullet.maxDamage = (int)(damageMultiplier * (maxDamage / projectilesPerShot));
        bullet.minDamage = (int)(damageMultiplier * (minDamage / projectilesPerShot));
        bullet.minDamageDistance = minDamageDistance;
        bullet.maxDamageDistance = maxDamageDistance;
        onInstantiateProjectile.Raise(bullet);

        // Run by the bullet, so that it leaves even if the shooter is gone a moment later.
        float speed = velocity * velocityMultiplier;
        var steps = ApplyForceToBullet(bullet.Object, direction, speed);
        var kept = steps as Launching;
        var routine = bullet.StartRoutine(steps, kept?.Routine);
        kept?.Routine = routine;
        CreateProjectileData(aimPosition, speed, direction, bullet);
    }

    /// <summary>
    /// A projectile rests at the muzzle for a moment, then gets its share of the mass and its speed. A soldier fires
    /// several shots a second, so the weapon keeps these steps, with the routine that ran them, for the next shot.
    /// </summary>
    private sealed class Launching(vShooterWeaponBase weapon) : IEnumerator<Wait>
    {
        private SceneObject? bullet;
        private Vector3 direction;
        private float speed;
        private int step;

        /// <summary>The routine that the projectile ran these steps in last.</summary>
        public Routine? Routine { get; set; }

        public bool IsDone => Routine is null || Routine.IsSpent;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public Launching Begin(SceneObject bullet, Vector3 direction, float speed)
        {
            (this.bullet, this.direction, this.speed, step) = (bullet, direction, speed, 0);
            return this;
        }

        public bool MoveNext()
        {
            if (step++ == 0)
            {
                Current = Wait.Seconds(LaunchDelay);
                return true;
            }
            if (step == 2 && bullet.OrNone()?.Get<Body>() is { } body)
            {
                body.Mass /= weapon.projectilesPerShot;
                body.AddForce(direction.Normalized() * speed, ForceKind.VelocityChange);
            }
            bullet = null;
            return false;
        }

        public void Reset() => step = 0;

        public void Dispose() { }
    }
}
