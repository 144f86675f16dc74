namespace Zelk.vShooter;

/// <summary>A firearm: spends a round, sends projectiles from its muzzle, and makes the noise and flash of it.</summary>
#pragma warning disable CA1001 // The flash's steps hold nothing to let go of: their Dispose does nothing.
public abstract partial class vShooterWeaponBase : ZelkBehaviour
#pragma warning restore CA1001
{
    /// <summary>Metres ahead of the muzzle at which a shot without an aim point is aimed.</summary>
    public const float StraightAhead = 100;
    private const float FlashSeconds = 0.037f;

    /// <summary>The key of its hand adjustments.</summary>
    public string weaponCategory = "MyCategory";

    /// <summary>Seconds between two shots, at the least.</summary>
    public float shootFrequency;
    public bool isInfinityAmmo;

    /// <summary>Rounds in the clip.</summary>
    public int ammo;

    public SoundSource? source;
    public SoundClip? fireClip;
    public SoundClip? emptyClip;
    public Light? lightOnShot;
    public ParticleEmitter[] emittShotParticle = [];

    public readonly Signal<SceneObject> onDestroy = [];
    public readonly Signal onShot = [];
    public readonly Signal onEmptyClip = [];

    /// <summary>Who fired the latest shot.</summary>
    protected Transform? sender;
    private float _nextShootTime;
    private float _nextEmptyClipTime;
    private Routine? flash;
    private readonly Flashing flashing;

    protected vShooterWeaponBase() => flashing = new(this);

    public virtual string weaponName => Name;
    public virtual bool CanDoShot => Clock.Time > _nextShootTime;
    public virtual bool CanDoEmptyClip => Clock.Time > _nextEmptyClipTime;

    public virtual bool HasAmmo() => isInfinityAmmo || ammo > 0;

    public virtual void UseAmmo(int count = 1) => ammo = ammo > 0 ? Math.Max(0, ammo - count) : ammo;

    public virtual void Shoot() => Shoot(sender: null);

    public virtual void Shoot(Transform? sender, Action<bool>? successfulShot = null) =>
        Shoot(muzzle.Position + muzzle.Forward * StraightAhead, sender, successfulShot);

    /// <summary>Reports a shot or the click of an empty clip, and nothing when it is too soon for either.</summary>
    public virtual void Shoot(Vector3 aimPosition, Transform? sender = null, Action<bool>? successfulShot = null)
    {
        if (!HasAmmo())
        {
            if (CanDoEmptyClip)
            {
                EmptyClipEffect();
                successfulShot?.Invoke(false);
                _nextEmptyClipTime = Clock.Time + shootFrequency;
            }
        }
        else if (CanDoShot)
        {
            UseAmmo();
            this.sender = sender.OrNone() ?? Transform;
            HandleShot(aimPosition);
            successfulShot?.Invoke(true);
            _nextShootTime = _nextEmptyClipTime = Clock.Time + shootFrequency;
        }
    }

    protected override void WhenDestroyed() => onDestroy.Raise(Object);

    protected virtual void HandleShot(Vector3 aimPosition)
    {
        ShootBullet(aimPosition);
        ShotEffect();
    }

    protected virtual void ShotEffect()
    {
        onShot.Raise();
        if (flash is not null)
        {
            StopRoutine(flash);
        }
        Sound(fireClip);
        flash = StartRoutine(LightOnShoot(FlashSeconds), flash);
        StartEmitters();
    }

    protected virtual void EmptyClipEffect()
    {
        Sound(emptyClip);
        onEmptyClip.Raise();
    }

    /// <summary>The steps of the flash, the same ones at every shot: a stopped flash never takes another step.</summary>
    protected virtual IEnumerator<Wait> LightOnShoot(float seconds) => flashing.Begin(seconds);

    protected virtual void StopSound() => source.OrNone()?.Stop();

    protected virtual void StartEmitters() => Array.ForEach(emittShotParticle, static emitter => emitter.Emit(1));

    protected virtual void StopEmitters() => Array.ForEach(emittShotParticle, static emitter => emitter.Stop());

    private void Sound(SoundClip? clip)
    {
        if (clip is not null)
        {
            source.OrNone()?.PlayOneShot(clip);
        }
    }

    /// <summary>The light on for a moment at a shot, and off again.</summary>
    private sealed class Flashing(vShooterWeaponBase weapon) : IEnumerator<Wait>
    {
        private float seconds;
        private int step;

        public Wait Current { get; private set; }

        object System.Collections.IEnumerator.Current => Current;

        public Flashing Begin(float seconds)
        {
            (this.seconds, step) = (seconds, 0);
            return this;
        }

        public bool MoveNext()
        {
            if (step++ == 0)
            {
                weapon.lightOnShot.OrNone()?.Enabled = true;
                Current = Wait.Seconds(seconds);
                return true;
            }
            if (step == 2)
            {
                weapon.lightOnShot.OrNone()?.Enabled = false;
            }
            return false;
        }

        public void Reset() => step = 0;

        public void Dispose() { }
    }
}
