namespace Gorrak.Content;

// Aiming, lifting and throwing.
public static partial class HeroPowers
{
    // The auto-aim's volume, in metres ahead of him.
    private const float AimDepth = 44;
    private const float AimWidth = 40;

    /// <summary>
    /// Seconds that a thrown load flies to what is marked. A quicker flight is flatter, and the kerb's lamps and trees catch it.
    /// </summary>
    private const float FlightSeconds = 0.8f;

    private static void AddThrows(SceneObject hero)
    {
        var hands = hero.Require<GorrakHands>();
        var reach = hero.Add(new HandInteraction { ReachTime = 0.08f, Pull = 0.6f });
        var pickUp = hero.Add(new PickUpBox { interactionSystem = reach, pickUpTime = 0.12f });
        var ground = hero.Child("Ground ahead", new(0, 0.05f, 1.9f));
        var dig = ground.Child("Stone's bed", Vec.Up * 0.45f).Transform;
        var load = hands.Between.Object;
        load.Add<InteractionManager>();

        hero.Add(
            new PickThrowVahicles
            {
                grabPivot = hands.Between,
                pivots = VehicleHolds(load),
                dummyVahicles = Vehicles.HeldCopies,
                pickupCarSound = Speaker(hero, Sounds.Grab),
                throwCarSound = Speaker(hero, Sounds.Throw),
                stoneTemplate = Stone.Carried,
                rockTransform = dig,
                rockTransformInHand = load.Child("Stone hold", Vec.Up * 0.4f).Transform,
                stoneGroundEffect = Effects.TornRoad,
                grountEffectTransform = ground.Transform,
                stonePickUpSound = Speaker(hero, Sounds.StoneRip),
                stoneThrowSound = Speaker(hero, Sounds.Throw),
                PickUpBox = pickUp,
                vahiclesTransformPos = VehicleHolds(ground),

                // Points of their own, since the two-handed pick-up turns the one it lifts to. They sit on his body
                // over his head, not between his hands: his hands go to the vehicle's grips, so a point that followed
                // them would leave the vehicle wherever his idle arms hang.
                vahiclesLocalPivots = OverheadHolds(hero),
            }
        );
        hero.Add(
            new StoneManager
            {
                stoneTemplate = Stone.Hurled,
                PickUpBox = pickUp,
                rockTransform = dig,
                stoneLocalPivots = load.Child("Hurled stone hold", Vec.Up * 0.4f).Transform,
                stoneGroundEffect = Effects.TornRoad,
                grountEffectTransform = ground.Transform,
                stonePickUpSound = Speaker(hero, Sounds.StoneRip),
                stoneThrowSound = Speaker(hero, Sounds.Throw),
            }
        );
        AddZone(hero, hands, reach);
        AddAim(hero);
        hero.Add<HeroGrip>();
    }

    /// <summary>Metres ahead of his hands: he holds a vehicle crosswise, and a wide one further from his face.</summary>
    private static readonly float[] VehicleHoldDepths = [0, 0.2f, 0.35f];

    /// <summary>Metres up to the underside of a vehicle he holds over his head: clear of his head and his horns.</summary>
    private const float OverheadHeight = 3.9f;

    private static Transform[] OverheadHolds(SceneObject hero) =>
        [
            .. VehicleHoldDepths.Select(z =>
                hero.Child("Overhead hold", new(0, OverheadHeight, 0.2f + z), new(0, 90, 0)).Transform
            ),
        ];

    private static Transform[] VehicleHolds(SceneObject parent) =>
        [.. VehicleHoldDepths.Select(z => parent.Child("Vehicle hold", new(0, 0, z), new(0, 90, 0)).Transform)];

    /// <summary>Degrees a lifted person is tipped, about his forward axis.</summary>
    private static readonly Vector3 PersonTipped = new(0, 0, -70);

    /// <summary>The colliders of what he throws, gathered at each throw into the one list.</summary>
    private static readonly List<Collider> partsThrown = [];

    /// <summary>Struck enemies are pushed towards the zone's origin, so that lies ahead of him and up.</summary>
    private static void AddZone(SceneObject hero, GorrakHands hands, HandInteraction reach)
    {
        var ahead = new Vector3(0, 4, 9);
        var zone = Volume(hero, "Close combat zone", ahead, Layers.TargetWatch);
        zone.Add(
            new SphereCollider
            {
                IsTrigger = true,
                Radius = 2.7f,
                Centre = new Vector3(0, 1.2f, 0.8f) - ahead,
            }
        );
        var puff = Effects.Attach(Effects.HitPuff, hero);
        zone.Add(
            new EnemyHitBoxManager
            {
                animator = hero.Require<Animator>(),
                holder = hands.RightFist.Object.Child("Person hold", Vec.Forward * 0.55f, new(90, 0, 0)).Transform,
                NPCRagdolls = HeldPeople.Templates,
                pickupNPCSound = Speaker(hero, Sounds.Scream),
                throwNPCSound = Speaker(hero, Sounds.Screams[0]),
                pickUpNPC = hero.Add(new PickUpNPC { interactionSystem = reach }),
                // Up by his right shoulder and ahead of it, fixed on his body: his fist goes to the person, so a point on the fist
                // would never lift them off the ground. Tipped over outwards, the person dangles from his fist like a doll
                // instead of standing upright on air beside his head.
                NPCTransformPivots = hero.Child("Person lift", new(0.7f, 3.3f, 1.3f), PersonTipped).Transform,
                onStrike =
                {
                    victim =>
                    {
                        Impact(puff, victim);
                        puff.Play();
                        Audio.Play(Chance.Cosmetic.Pick(Sounds.Punches), victim.Position);
                    },
                },
            }
        );
    }

    private static void AddAim(SceneObject hero)
    {
        const float Gap = 3;
        var volume = Volume(hero, "Auto-aim", default, Layers.TargetWatch);
        volume.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = new(AimWidth, 40, AimDepth),
                Centre = Vec.Forward * (Gap + AimDepth / 2),
            }
        );
        volume.Add(new AimManager { trajectory = AddFlight(volume), onThrow = { thrown => SendOff(thrown, hero) } });
    }

    /// <summary>
    /// Every thrower multiplies the trajectory's answer by the same factor. Worked out for a flight that many times as
    /// long, under gravity weakened by its square, the answer comes out as the true arc of a flight of
    /// <see cref="FlightSeconds"/>.
    /// </summary>
    private static Trajectory AddFlight(SceneObject volume)
    {
        const float Factor = PickThrowVahicles.ThrowStrength;
        return volume.Add(
            new Trajectory { time = FlightSeconds * Factor, acceleration = Physics.Gravity / (Factor * Factor) }
        );
    }

    /// <summary>Whatever he throws clears his own body, turns over and trails a streak.</summary>
    private static void SendOff(Body thrown, SceneObject hero)
    {
        var body = hero.Require<CapsuleCollider>();
        thrown.GetAllInChildren(partsThrown);
        foreach (var part in partsThrown)
        {
            Physics.IgnoreCollision(part, body);
        }
        partsThrown.Clear();
        if (thrown.Get<headHolder>() is null)
        {
            thrown.Require<Collider>().Enabled = true;
            thrown.Object.Add(new Missile(thrown, hero.Require<EnvObjectsManager>(), body));
        }
        thrown.AddTorque(Tumble * (hero.Transform.Right + 0.3f * Chance.InsideUnitSphere), ForceKind.VelocityChange);
        thrown
            .Object.Child("Streak", thrown.Get<BoxCollider>()?.Centre ?? default)
            .Add(
                new TrailRenderer
                {
                    Lifetime = 0.25f,
                    StartWidth = 0.9f,
                    EndWidth = 0.1f,
                    StartColour = Palette.White.WithAlpha(0.45f),
                    EndColour = Palette.White.WithAlpha(0),
                }
            );
    }
}
