using Zelk.ZelkCharacterController;

/// <summary>What the hero's clap, punch and kick do to the street. His clips call it at the moment of impact.</summary>
public class ExplosionManager : SpherePower
{
    private const float ClapEffectSeconds = 1;
    private const float BlowStrength = 30;

    /// <summary>Metres a second upward that a punch gives a vehicle.</summary>
    private const float PunchLift = 60;

    /// <summary>The reach of a punch or kick, and a tenth of the clap's.</summary>
    public float radius = 10;

    /// <summary>The clap's effect.</summary>
    public Template? Explosion;
    public SoundSource skidSound = null!;
    public SoundSource airPush = null!;

    /// <summary>The swing, heard on every blow.</summary>
    public SoundSource punchSound1 = null!;
    public SoundSource kickSound1 = null!;

    /// <summary>The blow landing on a vehicle.</summary>
    public SoundSource punchSound = null!;
    public SoundSource kickSound = null!;
    public EnvObjectsManager envObjectsManager = null!;
    public ParticleEmitter? hitSmoke;

    private Animator anim = null!;

    protected override void Start() => anim = Require<Animator>();

    public void AirPush() => anim.Play("gorrak_AirPunch_Fatality01");

    public void PlayThrowAnimation() => anim.Play("Gorrak_ThrowOne_Throw 0");

    public void PlayKickAnimation() => anim.Play("RightFrontKick");

    public void SkidSound() => skidSound.Play();

    /// <summary>Receives the clip event of a person's throw; the close-combat zone times the throw itself.</summary>
    public void ThrowNPC() { }

    /// <summary>The clap's impact.</summary>
    public void AirPunch()
    {
        airPush.Play();
        CameraEffectManager.Instance.HeavyShake();
        Explosion?.Spawn(Transform.Position, Transform.Rotation).Destroy(ClapEffectSeconds);
        StrikeSphere(10 * radius, vehicleFactor: 120, shooterFactor: 200, ForceKind.Force);
        Get<ZelkMeleeCombatInput>()?.isPushClap = false;
    }

    public void HitEffecttoAI()
    {
        PunchForce();
        EnemyHitBoxManager.Existing?.AddForceToAi();
    }

    public void HitEffecttoAIKick()
    {
        KickForce();
        EnemyHitBoxManager.Existing?.AddForceToAi();
    }

    public void PunchForce() => Blow(punch: true, punchSound1, punchSound);

    public void KickForce() => Blow(punch: false, kickSound1, kickSound);

    /// <summary>Strikes every prop in reach, and the nearest vehicle.</summary>
    private void Blow(bool punch, SoundSource swing, SoundSource impact)
    {
        swing.Play();
        Body? rb = null;
        float dis = float.PositiveInfinity;
        foreach (var collider in Overlap(radius))
        {
            float distance = Vector3.Distance(collider.Transform.Position, Transform.Position);
            if (collider.Get<Body>() is not { } body)
            {
                envObjectsManager.StrikeIfProp(collider.Transform, punch);
            }
            else if (distance < dis && body.Get<VehicleComponent>() != null)
            {
                (rb, dis) = (body, distance);
            }
        }
        if (rb == null)
        {
            return;
        }

        StrikeVehicle(rb.Require<VehicleComponent>());
        var launch = (rb.Position - Transform.Position) * BlowStrength;
        rb.AddForce((punch ? launch.WithY(PunchLift) : launch) * rb.Mass, ForceKind.Impulse);
        hitSmoke?.Play();
        if (rb.Get<ExplodeCar>() is { } bodywork)
        {
            bodywork.PlayerHit(0);
            impact.Play();
        }
    }
}
