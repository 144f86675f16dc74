using Zelk;

namespace Gorrak.Content;

/// <summary>Gives Gorrak what he wrecks the city with. This file has the blows; the throws have their own.</summary>
public static partial class HeroPowers
{
    // Metres. The clap reaches ten times as far as a blow. Much further, and each would charge the next.
    public const float BlowReach = 2.4f;
    public const float RoarReach = 19;
    public const float SmashReach = 12;

    /// <summary>Radians a second with which a struck thing starts to turn over.</summary>
    private const float Tumble = 4;

    /// <summary>
    /// Metres below his feet at which the roar and the smash sit. They push everything away from where they are, so the
    /// deeper they sit, the higher what they strike flies.
    /// </summary>
    private const float RoarDepth = 8;
    private const float SmashDepth = 6;

    public static void AddTo(SceneObject hero)
    {
        var underfoot = hero.Child("Underfoot", Vec.Up * 0.05f).Transform;
        hero.Add<CameraEffectManager>();
        var (roar, smash) = (AddRoar(hero, underfoot), AddSmash(hero, underfoot));
        hero.Add(new BlastCues(roar, smash));
        SpherePower[] powers = [roar, smash, AddBlows(hero)];
        foreach (var power in powers)
        {
            power.vDamage = new ZelkDamage(1000) { activeRagdoll = true, sender = hero.Transform };
            power.onVehicleStruck.Add(vehicle => Knock(vehicle, hero, Chance.Cosmetic.Pick(Sounds.Crashes), 0.6f));
        }
        AddCharge(hero);
        AddThrows(hero);
    }

    private static RoarManager AddRoar(SceneObject hero, Transform underfoot)
    {
        var smoke = Effects.Smoulder.Spawn(hero.Transform);
        smoke.Transform.LocalPosition = Vec.Up * 3.4f;
        smoke.SetActive(false);
        return hero.Child("Roar", Vec.Down * RoarDepth)
            .Add(
                new RoarManager
                {
                    radius = ReachFrom(RoarDepth, RoarReach) / 10,
                    frontLight = Glow(hero, new(0, 2.6f, 2.4f)),
                    backLight = Glow(hero, new(0, 2.6f, -2.4f)),
                    bodySmoke = smoke,
                    roarSound = Speaker(hero, Sounds.Roar),
                    smallGroundEffect = Effects.RoarBlast,
                    rockTransform = underfoot,
                }
            );
    }

    private static SnapGroundManager AddSmash(SceneObject hero, Transform underfoot) =>
        hero.Child("Ground smash", Vec.Down * SmashDepth)
            .Add(
                new SnapGroundManager
                {
                    radius = ReachFrom(SmashDepth, SmashReach) / 8,
                    stoneGroundEffect = Effects.GroundSmash,
                    smallGroundEffect = Effects.Thump,
                    groundHit = Speaker(hero, Sounds.GroundSmash),
                    groundHitsmall = Speaker(hero, Sounds.Land),
                    rockTransform = underfoot,
                }
            );

    /// <summary>The radius of a sphere so far below him that reaches so far along the street.</summary>
    private static float ReachFrom(float depth, float alongTheStreet) =>
        MathF.Sqrt(depth * depth + alongTheStreet * alongTheStreet);

    private static ExplosionManager AddBlows(SceneObject hero)
    {
        var puff = Effects.Attach(Effects.HitPuff, hero, scale: 1.3f);
        var props = hero.Add(
            new EnvObjectsManager
            {
                tree = Props.FlyingCopy(PropKind.Tree),
                streetLight = Props.FlyingCopy(PropKind.StreetLight),
                dustBin = Props.FlyingCopy(PropKind.DustBin),
                postBox = Props.FlyingCopy(PropKind.PostBox),
                fireHydrant = Props.FlyingCopy(PropKind.FireHydrant),
                hitSmoke = puff,
                onStrike = { (prop, flying) => Uproot(prop, flying, hero), (prop, _) => Impact(puff, prop.Transform) },
            }
        );
        return hero.Add(
            new ExplosionManager
            {
                radius = BlowReach,
                Explosion = Effects.ClapBlast,
                envObjectsManager = props,
                hitSmoke = puff,
                skidSound = Speaker(hero, Sounds.Skid),
                airPush = Speaker(hero, Sounds.Clap),
                punchSound1 = Speaker(hero, Sounds.Whoosh),
                kickSound1 = Speaker(hero, Sounds.Grunt),
                punchSound = Speaker(hero, Sounds.Punch),
                kickSound = Speaker(hero, Sounds.Kick),
                onVehicleStruck =
                {
                    vehicle => Impact(puff, vehicle.Transform),
                    vehicle => Audio.Play(Sounds.Glass, vehicle.Position, 0.5f, pitchSpread: 0.1f),
                },
            }
        );
    }

    /// <summary>What he charges into is drawn to a point ahead of him and above, which scoops it off the road.</summary>
    private static void AddCharge(SceneObject hero)
    {
        var ahead = new Vector3(0, 3.5f, 9);
        var volume = Volume(hero, "Charge", ahead, Layers.VehicleWatch);
        volume.Add(
            new SphereCollider
            {
                IsTrigger = true,
                Radius = 1,
                Centre = new Vector3(0, 1.2f, 0.2f) - ahead,
            }
        );
        volume.Add<HitManager>();
    }

    private static void Uproot(SceneObject prop, Body flying, SceneObject hero)
    {
        Knock(flying, hero, prop.Tag == "Tree" ? Sounds.TreeCrack : Sounds.PropHit, 1);
        var foot = prop.Transform.Position;
        Effects.Debris.Spawn(foot, Quaternion.Identity).Destroy(3);
        if (prop.Tag == "FireHydrant")
        {
            const float GushSeconds = 8;
            Audio.Play(Sounds.Splash, foot);
            var spout = Effects.WaterSpout.Spawn(foot, Quaternion.Identity);
            spout.Require<ParticleEmitter>().CallAfter(nameof(ParticleEmitter.Stop), GushSeconds);
            spout.Destroy(GushSeconds + 3);
        }
    }

    /// <summary>Sounds a hit, and tips the thing over away from him.</summary>
    private static void Knock(Body struck, SceneObject hero, SoundClip sound, float volume)
    {
        Audio.Play(sound, struck.Position, volume, pitchSpread: 0.1f);
        var away = (struck.Position - hero.Transform.Position).Flat().Normalized();
        struck.AngularVelocity = Tumble * (Vector3.Cross(Vec.Up, away) + 0.4f * Chance.InsideUnitSphere);
    }

    /// <summary>Brings a blow's puff to what was struck, and jolts the view unless something bigger already has.</summary>
    private static void Impact(ParticleEmitter puff, Transform struck)
    {
        puff.Transform.Position = struck.Position + Vec.Up * 1.3f;
        if (CameraEffectManager.Instance is { camShake.IsPlaying: false } view)
        {
            view.SmallShake();
        }
    }

    private static Light Glow(SceneObject hero, Vector3 place)
    {
        var lamp = hero.Child("RoarGlow", place);
        lamp.SetActive(false);
        return lamp.Add(new Light { Colour = Palette.Ember, Range = 12 });
    }

    private static SoundSource Speaker(SceneObject hero, SoundClip clip) =>
        hero.Add(
            new SoundSource
            {
                Clip = clip,
                PitchSpread = 0.04f,
                NearDistance = 22,
            }
        );

    /// <summary>An object for a trigger. It has a body of its own, so that Gorrak himself is not told what it touches.</summary>
    private static SceneObject Volume(SceneObject hero, string name, Vector3 place, int layer)
    {
        var volume = hero.Child(name, place);
        volume.Layer = layer;
        volume.Add(new Body { IsKinematic = true });
        return volume;
    }
}
