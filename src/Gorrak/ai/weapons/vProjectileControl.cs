/*
 * Flies a bullet and works out what it hits and how much it hurts. Each frame casts a line from
 * the previous position to a little ahead of the present one, and a hit that is not to be ignored
 * goes to Strike. Strike deals damage by the distance flown so far, then asks GetsPast whether the
 * bullet goes on; if not, End destroys it. The weapon fills in the public fields after spawning
 * it, and Start takes the body and first positions that Frame relies on.
 */
using Zelk.vEventSystems;

namespace Zelk.vShooter;

/// <summary>The shot that a projectile came from.</summary>
public readonly record struct vProjectileInstantiateData(Vector3 AimPosition, float Speed, Vector3 Direction);

/// <summary>A bullet. It has no collider: each frame it casts along the way it has come, and hurts what it finds.</summary>
public partial class vProjectileControl : Component
{
    // Metres that the cast reaches beyond the bullet, and behind it in its first frame.
    private const float LookAhead = 0.5f;
    private const float LookBehind = 0.1f;

    /// <summary>Metres by which it is put beyond a surface, so that the next cast misses that surface.</summary>
    private const float Skin = 0.001f;
    private const float DebugSeconds = 10;

    public ZelkDamage damage = new();
    public float forceMultiplier = 1;
    public bool destroyOnCast = true;
    public TrailRenderer? trail;
    public bool debugTrajetory;
    public bool debugHittedObject;

    public readonly Signal<ZelkDamage> onPassDamage = [];
    public readonly Signal<Hit> onCastCollider = [];
    public readonly Signal<Hit> onDestroyProjectile = [];

    // Set by the weapon.
    public vProjectileInstantiateData instantiateData;
    public bool damageByDistance;
    public float velocity = 580;
    public int minDamage;
    public int maxDamage;
    public float minDamageDistance = 8;
    public float maxDamageDistance = 50;
    public Vector3 startPosition;
    public LayerMask hitLayer = LayerMask.All;
    public List<string> ignoreTags = [];
    public Transform? shooterTransform;

    private Body _rigidBody = null!;
    /// <summary>
    /// Where the next cast begins. It must follow each move made in Frame, or a stretch of the path
    /// would be cast twice or missed.
    /// </summary>
    private Vector3 previousPosition;

    /// <summary>Metres flown before <see cref="startPosition"/>.</summary>
    private float castDist;

    protected override void Start()
    {
        Transform.SetParent(vObjectContainer.root);
        _rigidBody = Object.Require<Body>();
        startPosition = Transform.Position;
        // Beginning slightly behind lets the first cast find a surface that the muzzle is already
        // touching.
        previousPosition = startPosition - Transform.Forward * LookBehind;
        trail?.AddPoint(startPosition);
    }

    protected override void Frame()
    {
        // While it rests at the muzzle its velocity gives no usable direction, so it keeps the
        // rotation it was spawned with.
        if (_rigidBody.Velocity.Length() > 1)
        {
            Transform.Rotation = Rot.Look(_rigidBody.Velocity, Transform.Up);
        }
        if (
            Physics.Linecast(
                previousPosition,
                Transform.Position + Transform.Forward * LookAhead,
                out Hit hit,
                hitLayer
            )
        )
        {
            // It flies metres in a step, and is usually well past what it hit.
            MoveTo(hit.Point + Transform.Forward * Skin);
            if (!PassesUntouched(hit.Collider))
            {
                Strike(hit);
            }
        }
        if (debugTrajetory)
        {
            DebugLines.Draw(previousPosition, Transform.Position, Colour.Green, DebugSeconds);
        }
        previousPosition = Transform.Position;
    }

    /// <summary>
    /// A trigger stops nothing unless its object can receive damage. The shooter's own colliders
    /// are let through by looking for the shooter among their parents.
    /// </summary>
    private bool PassesUntouched(Collider other) =>
        ignoreTags.Contains(other.Tag)
        || (shooterTransform.Exists() && other.Transform.IsInside(shooterTransform))
        || (other.IsTrigger && !other.Object.CanReceiveDamage());

    private void Strike(Hit hit)
    {
        SceneObject target = hit.Collider.Object;
        if (debugHittedObject)
        {
            Log.Info(target.Name);
        }
        onCastCollider.Raise(hit);
        // Adds only the leg since the last strike, then starts a new leg here. Strikes at 20
        // metres and 15 metres further on give 20, then 35.
        castDist += Vector3.Distance(startPosition, hit.Point);
        startPosition = hit.Point;

        damage.damageValue = DamageAt(castDist);
        damage.hitPosition = hit.Point;
        damage.receiver = target.Transform;
        damage.force = Transform.Forward * damage.damageValue * forceMultiplier;
        if (damage.damageValue > 0)
        {
            onPassDamage.Raise(damage);
            target.ApplyDamage(damage, damage.sender.OrNone()?.Object.GetMeleeFighter());
        }
        target.Get<Body>()?.AddForce(Transform.Forward * damage.damageValue * forceMultiplier, ForceKind.Impulse);

        // With destroyOnCast off, GetsPast is not called, so the bullet flies on with its life,
        // damage and course unchanged. Otherwise the surface lowers the damage only after this
        // strike, for the next one.
        if (destroyOnCast && !GetsPast(hit))
        {
            End(hit);
        }
    }

    /// <summary>
    /// Falls in whole percents from maxDamage to minDamage between the two distances. With damage
    /// 100 to 20 and distances 8 to 50, 29 metres is 50 percent, so 100 - 40 = 60.
    /// </summary>
    private int DamageAt(float distance)
    {
        if (!damageByDistance || distance <= minDamageDistance)
        {
            return maxDamage;
        }
        float percent = MathF.Round((distance - minDamageDistance) * 100 / (maxDamageDistance - minDamageDistance));
        return maxDamage - (int)(Maths.Clamp01(percent / 100) * (maxDamage - minDamage));
    }

    /// <summary>
    /// Puts the bullet back on the surface, so that listeners find it there before it is destroyed.
    /// </summary>
    private void End(Hit hit)
    {
        bulletLife = 0;
        MoveTo(hit.Point);
        onDestroyProjectile.Raise(hit);
        Object.Destroy();
    }

    private void MoveTo(Vector3 point)
    {
        Transform.Position = point;
        trail?.AddPoint(point);
    }
}
