using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Content;

/// <summary>
/// Keeps Gorrak's stone body out of walls, containers and parked cars. His shoulders stand wider than his capsule,
/// so under way he is eased off a wall that he brushes along. Once the clip has posed him, on foot, in the air and on
/// the ivy alike, his back leans and his hips draw back from a wall that his chest or a shoulder would go into, an arm
/// that would reach into something bends at the elbow so that the fist rests on its face instead, and so does the arm
/// whose fist holds somebody who would, and a striding foot comes down on the face. Only his look changes, not where he
/// goes.
/// </summary>
public sealed class ClearOfScenery(ZelkThirdPersonController hero, Animator animator) : Component
{
    /// <summary>What his body keeps out of: the city's and the yard's walls, and cars.</summary>
    private static readonly LayerMask Solid = LayerMask.Of(Layers.Default, Layers.Vehicle);
    private static readonly LayerMask Walls = LayerMask.Of(Layers.Default);

    /// <summary>A car going faster than this, metres a second, is in flight, and his fists may meet it.</summary>
    private const float ParkedSpeed = 1;

    /// <summary>
    /// Metres from the middle of him to a wall's face, at the height of his hanging hands and of his shoulders: the
    /// joint of each shoulder stands 1.08 m out, with its rock round it.
    /// </summary>
    private static readonly (float Height, float Room, bool CarsOnly)[] Girth =
    [
        (0.5f, 1.85f, true),
        (1.5f, 1.45f, false),
        (2.9f, 1.8f, false),
    ];

    /// <summary>Metres a second at most that a wall eases him aside, so that he glides rather than jumps.</summary>
    private const float EaseSpeed = 5;

    /// <summary>The cosine within which a wall's face counts as beside him rather than ahead or behind.</summary>
    private const float Beside = 0.6f;

    /// <summary>A face steeper than this, by the up-component of its outward way, is a wall and not a step or a roof.</summary>
    private const float WallUpness = 0.3f;

    /// <summary>A face flatter than this, by the up-component of its outward way, is ground that a foot stands on.</summary>
    private const float FloorUpness = 0.7f;

    /// <summary>Points along each edge of a held car's box that are weighed against walls, its corners among them.</summary>
    private const int HeldGrid = 4;

    /// <summary>Metres at most that a held car is raised out of the ground in a step.</summary>
    private const float MostLift = 3;

    /// <summary>
    /// Metres above his soles up to which the top of what a held car sinks into counts as ground: a kerb or a step, not a
    /// wall that stands higher than he does.
    /// </summary>
    private const float FloorRise = 0.6f;

    /// <summary>
    /// A roof's slope whose outward way is less level than this is one that the car is not drawn back level from: so
    /// flat a roof beside him is one that he would be leaping onto.
    /// </summary>
    private const float LeastSlant = 0.3f;

    /// <summary>Metres above a point from which the top over it is looked for.</summary>
    private const float FloorProbe = 50;

    /// <summary>Points weighed along the length of a block's edge that runs inside a held car.</summary>
    private const int EdgeSamples = 5;

    /// <summary>Of the vertices of an arm, every how manyth is weighed.</summary>
    private const int VertexStride = 2;

    /// <summary>
    /// Metres at most that a loose car is shoved off him in a frame: more than a fall onto him can drive it into his
    /// shoulder between two frames, less than would fling it.
    /// </summary>
    private const float MostShove = 0.6f;

    /// <summary>
    /// Shoves of a loose car off him in a frame: out of his shoulder can be onto the fist below it, and a long wreck that
    /// lies through his shins goes out from under him first and then off the other shin.
    /// </summary>
    private const int Shoves = 4;

    /// <summary>Degrees at most that one try swings an arm about the shoulder.</summary>
    private const float MostSwing = 20;

    /// <summary>Metres that a stopped arm's elbow is drawn out of line, along each of the ways it gives.</summary>
    private const float ElbowGive = 0.5f;

    /// <summary>The share of an arm's length that its hand keeps from its shoulder when a wall bends it.</summary>
    private const float LeastFold = 0.6f;

    /// <summary>Tries at bending an arm clear; each starts from where the last one left it.</summary>
    private const int Bends = 6;

    /// <summary>
    /// Tries at taking a striding leg out of a wall's face: each that draws the foot back can put the knee in, and the
    /// next swings it back out.
    /// </summary>
    private const int LegBends = 4;

    /// <summary>
    /// Tries at holding his trunk clear: bowed low at a wall, as the ground smash bows him, each lean takes only a little
    /// of his head out of it before his hips must draw back.
    /// </summary>
    private const int TrunkBends = 8;

    /// <summary>Rounds at most of drawing his whole body back from what an arm can't bend out of.</summary>
    private const int DrawBackRounds = 3;

    /// <summary>
    /// Metres a second at most that his hips, in a leap or a fall, come aside from where the clip has them, or go back:
    /// rising past a beam beside him, his shoulder's joint comes level with it in one frame, and his body would jump
    /// aside by half a metre at once.
    /// </summary>
    private const float MostAirDraw = 6;

    /// <summary>Metres into a wall that his body may lag behind its draw-back while it eases in.</summary>
    private const float AirLag = 0.08f;

    /// <summary>Seconds ahead in his flight whose draw-back his hips begin on already.</summary>
    private const float AirLead = 0.12f;

    /// <summary>
    /// Degrees a second at most that his back, in a leap or a fall, bows under a slab or straightens again: rising past
    /// a house's eaves with a truck across his shoulders, he bows his whole bow in one frame, and the truck, three
    /// metres above his back's joint, would jump two metres.
    /// </summary>
    private const float MostAirBow = 240;

    /// <summary>
    /// Metres a second at most that a car over his head, in a leap or a fall, follows his fists as the clearing moves
    /// them: rising under a house's eaves, the forearm that meets them bends down at the elbow in one frame, and the
    /// truck between his fists would drop half a metre.
    /// </summary>
    private const float MostAirRide = 12;

    /// <summary>Degrees at most that his back leans away from a wall that his chest would go into.</summary>
    private const float MostLean = 30;

    /// <summary>
    /// Metres at most that his hips are drawn back from a wall, the feet staying where they stand: what leaning can't
    /// take out of a wall, such as the rock round a shoulder beside it.
    /// </summary>
    private const float MostShift = 1.2f;

    /// <summary>
    /// Metres at most that his hips are drawn back from a wall in a roll, and in a leap, where no foot stands to keep
    /// them over: rising in a running leap at a shut door, the leap's forward reach puts his chest 1.6 m into it. Rolling at a wall that stops him, as the roll
    /// takes over from a throw's follow-through, he is bowed halfway between the two, his chest and head level with
    /// his back and reaching nearly two metres ahead of his feet: no lean takes out what is level with his back.
    /// </summary>
    private const float MostRollShift = 2.2f;

    /// <summary>Metres that a held car slides back through his grip, beyond what his hips draw back, at most.</summary>
    private const float MostSlip = 1.5f;

    /// <summary>Degrees at most that he bows his back forward under a slab over his head.</summary>
    private const float MostBow = 40;

    /// <summary>
    /// The flat share of the way out from under a slab above which it is the slab's edge that his head is under, and
    /// not the middle of it.
    /// </summary>
    private const float EdgeSlant = 0.35f;

    /// <summary>Metres at most that his hips sink under a slab that bowing leaves his head in.</summary>
    private const float MostSink = 1;

    /// <summary>
    /// Metres at most that his hips sink under a slab in a roll: a load held overhead keeps his back upright through
    /// the bound, so stooped in a crawl-way it is his knees that keep him under its roof.
    /// </summary>
    private const float MostRollSink = 1.8f;

    /// <summary>Metres above his back's joint from which a bit of his trunk is taken out of a wall by leaning.</summary>
    private const float LeanAbove = 0.3f;

    /// <summary>
    /// Metres that the joint of each shoulder keeps from a wall: a twisting blow throws it forward, and an arm whose
    /// joint is in the wall can't bend out of it, nor can the rock round the joint, which an arm swung about it keeps.
    /// </summary>
    private const float ShoulderRoom = 0.65f;

    /// <summary>Metres that the rock round each shoulder reaches below its joint.</summary>
    private const float ShoulderRockBelow = 0.5f;

    /// <summary>Narrowings in on how near a line from his middle to a shoulder comes to a wall.</summary>
    private const int ThroughSteps = 16;

    /// <summary>Metres above his soles, the height of his ankles.</summary>
    private const float AnkleHeight = 0.3f;

    private readonly List<Collider> near = [];
    private readonly List<(Vector3 Point, Vector3 Outward)> faces = [];
    private readonly List<bool> beyondReach = [];
    private readonly Matrix4x4[] pose = new Matrix4x4[SkinnedRenderer.MaxBones];
    private readonly Arm[] arms = [new(animator, Bone.LeftUpperArm, -1), new(animator, Bone.RightUpperArm, 1)];
    private readonly Trunk trunk = new(animator);

    private readonly Leg[] strides = [new(animator, Bone.LeftThigh), new(animator, Bone.RightThigh)];

    /// <summary>How far, flat and seen from his own facing, his hips stood aside from the clip's in the last frame.</summary>
    private Vector3 drawn;

    /// <summary>What a later moment of his flight was seen to ask of his hips, and for how many seconds more it is to come.</summary>
    private Vector3 foreseen;
    private float foreseenFor;

    /// <summary>Whether his hips stood, in the last frame, on their way to where the clearing had them.</summary>
    private bool easing;

    /// <summary>How his back was bowed in the last frame, seen from his facing.</summary>
    private Quaternion bent = Quaternion.Identity;

    /// <summary>How a later moment of his flight was seen to bow him, and for how many seconds more it is to come.</summary>
    private Quaternion bowSeen = Quaternion.Identity;
    private float bowSeenFor;

    /// <summary>Whether his back stood, in the last frame, on its way to the bow that the clearing had.</summary>
    private bool bowing;

    /// <summary>How far, seen from his facing, a car over his head was carried in the last frame as his fists were cleared.</summary>
    private Vector3 ridden;

    /// <summary>Whether the car over his head stood, in the last frame, on its way to where his fists had gone.</summary>
    private bool riding;

    /// <summary>How the last bowing under a slab turned his back, in the world.</summary>
    private Quaternion bowedBy = Quaternion.Identity;

    /// <summary>His bones as the clip and the clearing so far had them, while a later moment of his flight is tried.</summary>
    private readonly (Vector3 Position, Quaternion Rotation)[] savedPose = new (Vector3, Quaternion)[
        Skeleton.BoneCount
    ];

    /// <summary>What the last weighing found a piece of him deepest in.</summary>
    private Collider? deepestIn;

    private Predicate<Collider>? isNoObstacle;
    private Predicate<Collider>? isNotBeside;

    /// <summary>While set, only the walls that turn their faces to his side, seen from there, are gathered.</summary>
    private Vector3? besideFrom;
    private SkinnedRenderer? skin;
    private ZelkGenericAction? actions;
    private ZelkFreeClimb? climb;
    private EnemyHitBoxManager? zone;
    private Held? held;
    private GorrakHands? hands;
    private PickThrowVahicles? loads;
    private vRagdoll? ragdoll;

    protected override void Start()
    {
        skin = Object.GetInChildren<SkinnedRenderer>();
        actions = Object.Get<ZelkGenericAction>();
        climb = Object.Get<ZelkFreeClimb>();
        zone = Object.GetInChildren<EnemyHitBoxManager>();
        hands = Object.Get<GorrakHands>();
        loads = Object.Get<PickThrowVahicles>();
        ragdoll = Object.Get<vRagdoll>();
        skin?.GetPose(pose);
        foreach (var arm in arms)
        {
            arm.FindVertices(skin, pose);
        }
        trunk.FindVertices(skin, pose);
        foreach (var leg in strides)
        {
            leg.FindVertices(skin, pose);
        }
    }

    /// <summary>His feet, which ride on his shins and have no body of their own while he lies limp.</summary>
    private static readonly Bone[] Feet = [Bone.LeftFoot, Bone.LeftToes, Bone.RightFoot, Bone.RightToes];

    /// <summary>The share a second by which a limp foot goes slack.</summary>
    private const float SlackenRate = 8;

    /// <summary>
    /// Limp, his feet go slack to the pose that the boxes of his shins were fitted round: held as the clip had them when
    /// he was floored, a foot pointed or turned up would stand out of its box, and its toes or heel lie a tenth of a metre
    /// in the ground that the box lies on.
    /// </summary>
    private void LieLimp()
    {
        var rig = animator.Rig!;
        float slacken = Maths.Clamp01(Clock.Delta * SlackenRate);
        foreach (var bone in Feet)
        {
            rig[bone].LocalRotation = Quaternion.Slerp(rig[bone].LocalRotation, Quaternion.Identity, slacken);
        }
    }

    /// <summary>His clip of pulling himself over the top of a wall.</summary>
    private const string PullOver = "ClimbUpWall";

    /// <summary>After the input has moved him for the step, and so after his motor has set how he moves.</summary>
    public override int Order => 1;

    protected override void PhysicsStep()
    {
        if (!IsUnderWay)
        {
            return;
        }
        Vector3 aside = Vector3.Zero;
        Vector3 forward = hero.Transform.Forward.Flat().Normalized();
        foreach (var (height, room, carsOnly) in Girth)
        {
            Vector3 axis = hero.Transform.Position + Vec.Up * height;
            Gather(axis, room);
            // Ivy is there to be walked into and climbed, at whatever slant.
            if (near.Exists(static collider => collider.Object.Tag == Trellis.Tag))
            {
                return;
            }
            foreach (var collider in near)
            {
                float gap = ((ConvexCollider)collider).Separation(axis, out Vector3 outward);
                Vector3 way = outward.Flat().Normalized();
                // A wall ahead is the stop rule's, which halts him short of it where he can climb it or stoop in;
                // a car, which that rule lets him walk into, keeps him off from every side unless he means to ram it.
                bool beside = MathF.Abs(Vector3.Dot(way, forward)) < Beside;
                bool car = collider.Object.Layer == Layers.Vehicle && IsWalking && !hero.isSprinting;
                if (gap < room && MathF.Abs(outward.Y) < WallUpness && (beside && !carsOnly || car))
                {
                    // Two points against one wall ask once; walls at an angle each add their own share.
                    aside += way * MathF.Max(0, room - gap - Vector3.Dot(aside, way));
                }
            }
        }
        if (aside == Vector3.Zero)
        {
            return;
        }
        Vector3 away = aside.Normalized();
        float ease = MathF.Min(aside.Length(), EaseSpeed * Clock.FixedDelta);
        // Never into another wall: eased off a car, he may stand with his back to a house.
        CapsuleCollider capsule = hero._capsuleCollider;
        Vector3 feet = hero.Transform.Position + Vec.Up * (capsule.Radius + 0.05f);
        Vector3 head = hero.Transform.Position + Vec.Up * (capsule.Height - capsule.Radius);
        if (Physics.CapsuleCast(feet, head, capsule.Radius, away, out Hit hit, ease + 0.05f, Walls, triggers: false))
        {
            ease = MathF.Max(0, hit.Distance - 0.05f);
        }
        hero.Transform.Position += away * ease;
        Vector3 velocity = hero._rigidbody.Velocity;
        hero._rigidbody.Velocity = velocity - away * MathF.Min(0, Vector3.Dot(velocity, away));
    }

    protected override void LateFrame()
    {
        Vector3 wasDrawn = drawn;
        drawn = Vector3.Zero;
        bool wasEasing = easing;
        easing = false;
        (Quaternion wasBent, bool wasBowing) = (bent, bowing);
        (bent, bowing) = (Quaternion.Identity, false);
        (Vector3 wasRidden, bool wasRiding) = (ridden, riding);
        (ridden, riding) = (Vector3.Zero, false);
        if (hero.ragdolled && ragdoll is { state: vRagdoll.RagdollState.ragdolled } && animator.Rig is not null)
        {
            LieLimp();
            return;
        }
        // Getting up off the ground, his limbs come over from where they lay to the clip's pose and would pass
        // through the ground on the way: his chest, fists and feet rest on it instead.
        if (
            hero.ragdolled
            && !hero.isDead
            && ragdoll is { state: not vRagdoll.RagdollState.ragdolled }
            && skin is not null
        )
        {
            HoldTrunkClear();
            foreach (var arm in arms)
            {
                RestOnTop(arm);
            }
            foreach (var leg in strides)
            {
                StepClear(leg);
            }
            return;
        }
        // An action that takes him through what it is about, as the vault takes him over the wall's top, puts his hand
        // where its mark says, once its own clip has his body: while it fades in over a landing, the landing's hands
        // are still his and are kept out of what he is about to use, and so are the swinging arms of his run in the
        // frame of the press, before the fade has begun. One that leaves him solid, at a lever or a machine, keeps
        // his arms out of it throughout: pressed at a run, the pull draws him onto its mark as his fist comes up to
        // the bar, and his fist reaches past it from short of the mark or beyond it. Climbing hands grip
        // the wall where its ivy was found, and their rock is then brought back onto its face; pulling himself over
        // its top, they keep to the top.
        bool through =
            actions is { doingAction: true, inActionAnimation: true, triggerAction.disableCollision: true }
            && !animator.IsInTransition(0);
        if (
            hero.ragdolled
            || hero.isDead
            || !hero.Enabled && climb is not { dragInfo.inDrag: true }
            || through
            || !animator.Enabled
            || skin is null
        )
        {
            // Set off close to the wall, as when he lands hard at its foot, the vault's tucked knees come up at its
            // face before his hips are over its top: they fold back out of it, while his hand keeps to its mark.
            if (through && !hero.ragdolled && !hero.isDead && animator.Enabled && skin is not null)
            {
                foreach (var leg in strides)
                {
                    StepClear(leg, overTheTop: true);
                }
            }
            return;
        }
        // Until the pull has him, his hands are still on the wall's face: the climb asks for the pull in the frame in
        // which it finds the top, and his clip is still the hang's until the next.
        if (
            climb is { inClimbUp: true }
            && !hero.Enabled
            && !animator.IsInTransition(0)
            && animator.CurrentState(0).IsName(PullOver)
        )
        {
            // Pulling himself over at an inner corner, the wing that stands out beside him would take in the shoulder
            // and the arm on its side, which the hold kept out of it: they stay out of the walls beside him, while his
            // hands go on over the top of the wall ahead. His hips draw aside rather than his back lean, which would
            // tip the other hand down into the wall.
            besideFrom = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
            HoldTrunkClear(mostLean: 0);
            // A knee brought up onto the ledge beside the wing, seen from his ankles, which are still below its top:
            // his hips draw aside until it is clear.
            besideFrom = hero.Transform.Position + hero.Transform.Up * AnkleHeight;
            foreach (var leg in strides)
            {
                Gather(leg.Bones[0].Position, leg.Reach);
                trunk.Hips.Position += Vec.ClampLength(Stuck(leg, besideFrom.Value), MostShift);
            }
            besideFrom = null;
            // The fist that holds somebody is on no top: it and they come out of the wall that he pulls himself over.
            Held? holding = InRightFist();
            foreach (var arm in arms)
            {
                if (arm.Side > 0 && holding is not null)
                {
                    BendClear(arm, holding);
                }
                else
                {
                    RestOnTop(arm);
                }
            }
        }
        else
        {
            Vector3 grip = Grip;
            (Vector3 ahead, Quaternion bowAhead) = hero.isGrounded ? (Vector3.Zero, Quaternion.Identity) : DrawnAhead();
            Vector3 posed = trunk.Hips.Position;
            HoldBodyClear();
            EaseTheBow(wasBent, wasBowing, bowAhead);
            EaseInTheAir(posed, wasDrawn, wasEasing, ahead);
            CarryClear(grip, wasRidden, wasRiding);
            // What his hips drew back for the car over his head they come back from in the air over a few frames too:
            // once the truck is above a house's eaves, they would go back a metre and a half at once.
            Vector3 carried = Quaternion.Inverse(hero.Transform.Rotation) * (trunk.Hips.Position - posed).Flat();
            if (Vector3.Distance(carried, drawn) > 0.005f)
            {
                (drawn, easing) = (carried, easing || !hero.isGrounded);
            }
        }
        foreach (var leg in strides)
        {
            StepClear(leg);
        }
    }

    /// <summary>His trunk and arms out of what is beside and over him, and his whole body drawn back from what is left.</summary>
    private void HoldBodyClear()
    {
        // His chest first: a shoulder inside a wall leaves its arm no way out.
        HoldTrunkClear();
        // Taken by the climb in the curl of a roll, his back is bowed so far into the wall ahead that one round of
        // leaning and drawing back leaves it there: a second round, from where the first left him, takes it out.
        if (IsRollingIntoHold && !hero.Enabled)
        {
            HoldTrunkClear();
        }
        Vector3 left = Vector3.Zero;
        foreach (var arm in arms)
        {
            Vector3 stuck = BendClear(arm, arm.Side > 0 ? InRightFist() : null);
            left = stuck.Length() > left.Length() ? stuck : left;
        }
        // An arm pumped up in a leap at a lintel, whose rock round the shoulder no swing about its joint takes out:
        // his whole body draws back from it, and the arms bend again from there. What is measured of an arm
        // bent every which way is only roughly what the draw-back needs, so what is left is drawn back again.
        for (int round = 0; round < DrawBackRounds && left != Vector3.Zero; round++)
        {
            DrawBack(left);
            left = Vector3.Zero;
            foreach (var arm in arms)
            {
                Vector3 stuck = BendClear(arm, arm.Side > 0 ? InRightFist() : null);
                left = stuck.Length() > left.Length() ? stuck : left;
            }
        }
    }

    /// <summary>
    /// How far his hips would stand aside a little later in his flight, as the clip has him now, flat and seen from his
    /// facing: the soonest that asks for any, since the clip has him less like this the further ahead it is; and the
    /// deepest that his back would bow under a slab by then, seen from his facing. His body is put back as it was.
    /// </summary>
    private (Vector3 Aside, Quaternion Bow) DrawnAhead()
    {
        Transform[] bones = animator.Rig!.Bones;
        Vector3 velocity = hero._rigidbody.Velocity;
        if (InRightFist() is not null || velocity.Length() * AirLead < 0.05f)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }
        for (int i = 0; i < bones.Length; i++)
        {
            savedPose[i] = (bones[i].LocalPosition, bones[i].LocalRotation);
        }
        Quaternion facing = hero.Transform.Rotation;
        (Vector3 soonest, Quaternion deepest) = (Vector3.Zero, Quaternion.Identity);
        foreach (float share in (ReadOnlySpan<float>)[0.25f, 0.5f, 0.75f, 1])
        {
            Vector3 grip = Grip;
            Vector3 posed = trunk.Hips.Position + velocity * (AirLead * share);
            trunk.Hips.Position = posed;
            HoldBodyClear();
            Vector3 aside = Quaternion.Inverse(facing) * (trunk.Hips.Position - posed).Flat();
            Quaternion bow = Quaternion.Inverse(facing) * bowedBy * facing;
            // A car over his head that would come into a wall by then draws his hips back too: falling back past a
            // roof's edge, the car meets the wall below it all at once.
            if (HeldCar() is var (car, box))
            {
                Vector3 between = hands!.Between.Position;
                hands.Between.Position += Grip - grip;
                Vector3 under = (hero.Transform.Position + velocity * (AirLead * share)).Flat();
                aside +=
                    Quaternion.Inverse(facing) * Vec.ClampLength(Deepest(car.Transform, box, under).Flat(), MostShift);
                hands.Between.Position = between;
            }
            for (int i = 0; i < bones.Length; i++)
            {
                bones[i].SetLocalPose(savedPose[i].Position, savedPose[i].Rotation);
            }
            if (soonest == Vector3.Zero && aside.Length() > 0.005f)
            {
                soonest = aside;
            }
            if (Rot.Angle(Quaternion.Identity, bow) > Rot.Angle(Quaternion.Identity, deepest))
            {
                deepest = bow;
            }
        }
        return (soonest, deepest);
    }

    /// <summary>
    /// In the air his back bows under a slab, and straightens once past it, over a few frames rather than in one: with
    /// a car over his head, the car swings with it. A bow that a little later in his flight will ask for is begun on
    /// already. The arms then bend clear again from where his back is.
    /// </summary>
    private void EaseTheBow(Quaternion wasBent, bool wasBowing, Quaternion ahead)
    {
        Quaternion facing = hero.Transform.Rotation;
        Quaternion asked = Quaternion.Inverse(facing) * bowedBy * facing;
        bent = asked;
        bowSeenFor = hero.isGrounded ? 0 : bowSeenFor - Clock.Delta;
        if (hero.isGrounded && !wasBowing)
        {
            return;
        }
        float seeing = Rot.Angle(Quaternion.Identity, ahead);
        if (!hero.isGrounded && seeing > 0.5f && (bowSeenFor <= 0 || seeing > Rot.Angle(Quaternion.Identity, bowSeen)))
        {
            (bowSeen, bowSeenFor) = (ahead, AirLead);
        }
        Quaternion coming = bowSeenFor > 0 ? bowSeen : Quaternion.Identity;
        Quaternion wanted =
            Rot.Angle(Quaternion.Identity, coming) > Rot.Angle(Quaternion.Identity, asked) ? coming : asked;
        Quaternion eased = Rot.RotateTowards(wasBent, wanted, MostAirBow * Clock.Delta);
        if (Rot.Angle(eased, asked) <= 0.5f)
        {
            return;
        }
        // Eased, his head and shoulders may lag behind the bow by no more than a little of his rock in the slab, or no
        // deeper than they are anyway: a bow that came upon him too quickly to be foreseen is taken halfway, or whole.
        Transform[] bones = animator.Rig!.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            savedPose[i] = (bones[i].LocalPosition, bones[i].LocalRotation);
        }
        Vector3 inside = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        Span<float> depths = stackalloc float[1 + arms.Length];
        float allowed = MathF.Max(AirLag, Deepest(inside, depths) + 0.01f);
        Transform spine = trunk.Spine;
        Quaternion unbowed = Quaternion.Inverse(bowedBy) * spine.Rotation;
        foreach (Quaternion tried in (ReadOnlySpan<Quaternion>)[eased, Rot.Slerp(eased, asked, 0.5f)])
        {
            spine.Rotation = facing * tried * Quaternion.Inverse(facing) * unbowed;
            foreach (var arm in arms)
            {
                BendClear(arm, arm.Side > 0 ? InRightFist() : null);
            }
            if (Deepest(inside, depths) <= allowed)
            {
                (bent, bowing) = (tried, true);
                return;
            }
            for (int i = 0; i < bones.Length; i++)
            {
                bones[i].SetLocalPose(savedPose[i].Position, savedPose[i].Rotation);
            }
        }
    }

    /// <summary>
    /// In the air his hips come aside from a wall or a beam, and go back once past it, over a few frames rather than in
    /// one: nothing under his feet shows that they have moved, so a draw-back that comes all at once reads as a pop.
    /// What a little later in his flight will ask for is begun on already, so that it has been reached by the time he
    /// gets there. The arms then bend clear again from where his body is.
    /// </summary>
    private void EaseInTheAir(Vector3 posed, Vector3 wasDrawn, bool wasEasing, Vector3 ahead)
    {
        Quaternion facing = hero.Transform.Rotation;
        drawn = Quaternion.Inverse(facing) * (trunk.Hips.Position - posed).Flat();
        // What was foreseen is still to come until he has flown that far. Landed, he goes on back to where the clip
        // has him, his feet where they stand, if the flight left him on the way.
        foreseenFor = hero.isGrounded ? 0 : foreseenFor - Clock.Delta;
        if (hero.isGrounded && !wasEasing)
        {
            return;
        }
        if (!hero.isGrounded && ahead.Length() > 0.005f && (foreseenFor <= 0 || ahead.Length() > foreseen.Length()))
        {
            (foreseen, foreseenFor) = (ahead, AirLead);
        }
        Vector3 coming = foreseenFor > 0 ? foreseen : Vector3.Zero;
        Vector3 wanted = coming.Length() > drawn.Length() ? coming : drawn;
        Vector3 eased = wasDrawn + Vec.ClampLength(wanted - wasDrawn, MostAirDraw * Clock.Delta);
        if (Vector3.Distance(eased, drawn) <= 0.005f)
        {
            return;
        }
        // Eased, he may lag behind what the clearing asked for by no more than a little of his rock in the beam, or no
        // deeper than he is anyway: what came upon him too quickly to be foreseen is taken halfway, or whole.
        Transform[] bones = animator.Rig!.Bones;
        for (int i = 0; i < bones.Length; i++)
        {
            savedPose[i] = (bones[i].LocalPosition, bones[i].LocalRotation);
        }
        Vector3 inside = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        Span<float> depths = stackalloc float[1 + arms.Length];
        float allowed = MathF.Max(AirLag, Deepest(inside, depths) + 0.01f);
        Vector3 full = drawn;
        foreach (Vector3 tried in (ReadOnlySpan<Vector3>)[eased, (eased + full) / 2])
        {
            DrawBack(facing * (tried - drawn));
            drawn = tried;
            foreach (var arm in arms)
            {
                BendClear(arm, arm.Side > 0 ? InRightFist() : null);
            }
            if (Deepest(inside, depths) <= allowed)
            {
                easing = true;
                return;
            }
            for (int i = 0; i < bones.Length; i++)
            {
                bones[i].SetLocalPose(savedPose[i].Position, savedPose[i].Rotation);
            }
            drawn = full;
        }
    }

    /// <summary>How deep the deepest of his trunk and arms goes into what is round them.</summary>
    private float Deepest(Vector3 inside, Span<float> depths)
    {
        float reach = trunk.Reach;
        foreach (var arm in arms)
        {
            reach = MathF.Max(reach, Vector3.Distance(trunk.Hips.Position, arm.Bones[0].Position) + arm.Reach);
        }
        Gather(trunk.Hips.Position, reach);
        InHowDeep(inside, depths);
        float deepest = 0;
        foreach (float depth in depths)
        {
            deepest = MathF.Max(deepest, depth);
        }
        return deepest;
    }

    /// <summary>
    /// A foot that a blow's stride would put into a wall comes down on its face instead, and one that a landing or the
    /// legs tucked for a dive would put into the ground stands on it, the knee taking the rest.
    /// </summary>
    private void StepClear(Leg leg, bool overTheTop = false)
    {
        Gather(leg.Bones[0].Position, leg.Reach);
        // Seen from the middle of his capsule at his ankles: a low block that his hips stand above, or the edge of a
        // wall that he climbs over, still turns its side to him, not its top; what lies below his ankles is ground.
        Vector3 inside = hero.Transform.Position + hero.Transform.Up * AnkleHeight;
        if (overTheTop)
        {
            inside = OutOfIt(inside);
        }
        HoldOffWalls(leg, inside);
        // Rolling over under a low roof, his heels swing up over his head: they come down under it, the knee
        // folding tighter.
        for (int bend = 0; bend < 2 && near.Count > 0 && hero.isRolling; bend++)
        {
            float depth = Deepest(leg, inside, Faces.Ceilings, out _, out _, out _);
            if (depth <= 0.005f)
            {
                break;
            }
            leg.PlantAt(leg.Foot.Position + Vec.Down * (depth + 0.02f));
        }
        // Rolling sideways beside a signboard, his heels swing up past its underside while his hips are out from
        // under it: seen from his ankles the heel has passed below the board, but the shin runs from the hip through
        // it. Seen from the hip, the heel comes back out of the face that the leg went in by.
        for (int bend = 0; bend < LegBends && near.Count > 0 && hero.isRolling; bend++)
        {
            float depth = Deepest(leg, leg.Bones[0].Position, Faces.Any, out _, out Vector3 outward, out _);
            if (depth <= 0.005f)
            {
                break;
            }
            leg.PlantAt(leg.Foot.Position + outward * (depth + 0.02f));
        }
        // Standing at the edge of a roof or of a car stood on end, his ankles are over the edge itself, neither beside
        // it nor above its top: a foot in it comes out over the edge, up and out.
        bool lifted = false;
        for (int bend = 0; bend < 2 && near.Count > 0; bend++)
        {
            float depth = Deepest(leg, inside, Faces.Footholds, out _, out Vector3 outward, out _);
            if (depth <= 0.005f)
            {
                break;
            }
            leg.PlantAt(leg.Foot.Position + (outward.Y > FloorUpness ? Vec.Up : outward) * (depth + 0.02f));
            lifted = true;
        }
        // Landing on a sloping roof beside a chimney that stands on it, the foot that came down into the slope comes
        // up out of it straight, and its toes up into the side of the chimney: they come back out of it.
        if (lifted)
        {
            HoldOffWalls(leg, inside);
        }
        ShoveOff(leg, inside);
    }

    /// <summary>A striding leg comes out of the walls beside it, seen from his ankles and from his knee.</summary>
    private void HoldOffWalls(Leg leg, Vector3 inside)
    {
        HoldStrideClear(leg, inside);
        // A block raised off the ground, such as a container stacked on others that he leaps up at, turns its
        // underside to his ankles and is no wall to them: seen from the height of his knee, raised in the leap, it
        // turns its end to him, and the knee comes back out of it.
        float kneeHeight = Vector3.Dot(leg.Bones[1].Position - hero.Transform.Position, hero.Transform.Up);
        if (kneeHeight > AnkleHeight)
        {
            HoldStrideClear(leg, hero.Transform.Position + hero.Transform.Up * kneeHeight);
        }
    }

    /// <summary>
    /// Set off for a vault close under the wall, his ankles come into its face a little below its top while his hips
    /// are already rising over it: seen from inside it, no face of it turns to his legs, and they would stay in it.
    /// They are seen instead from just out of the face that his ankles went in by.
    /// </summary>
    private Vector3 OutOfIt(Vector3 point)
    {
        foreach (var collider in near)
        {
            float gap = ((ConvexCollider)collider).Separation(point, out Vector3 way);
            if (gap < 0)
            {
                point += way * (0.02f - gap);
            }
        }
        return point;
    }

    /// <summary>A striding leg comes out of the faces of walls that turn their side to <paramref name="inside"/>.</summary>
    private void HoldStrideClear(Leg leg, Vector3 inside)
    {
        for (int bend = 0; bend < LegBends && near.Count > 0; bend++)
        {
            float depth = Deepest(leg, inside, Faces.Walls, out Vector3 point, out Vector3 outward, out int bone);
            Vector3 away = outward.Flat().Normalized();
            if (depth <= 0.005f || away == Vector3.Zero)
            {
                break;
            }
            if (bone == leg.ThighIndex)
            {
                // The rock round his knee, raised to step up onto a low block: drawing the foot back would only bend
                // the knee on into the block's face, so the whole leg swings back about the hip instead.
                SwingOut(leg.Bones[0], point, away, depth + 0.02f, MostSwing);
            }
            else
            {
                leg.PlantAt(leg.Foot.Position + away * (depth + 0.02f));
            }
        }
    }

    /// <summary>
    /// Pulling himself over a wall, his hands stay where his climb put them on its top, and a fist that would sink into
    /// it rests on it instead: the wrist is raised and the elbow bends the way it bends.
    /// </summary>
    private void RestOnTop(Arm arm)
    {
        Gather(arm.Bones[0].Position, arm.Reach);
        Transform hand = arm.Bones[2];
        for (int bend = 0; bend < 2 && near.Count > 0; bend++)
        {
            Vector3 above = hand.Position + Vec.Up * Hero.Radius;
            float depth = Deepest(arm, above, Faces.Floors, out _, out _, out _);
            if (depth <= 0.005f)
            {
                return;
            }
            TwoBone.Reach(arm.Bones[0], arm.Bones[1], hand, hand.Position + Vec.Up * (depth + 0.02f));
        }
    }

    /// <summary>
    /// Caught by ivy halfway through a roll, the climb takes him while the roll still curls him forward: his back would
    /// come round into the wall that he is about to climb until the roll has given way to the climb's reach for it.
    /// </summary>
    private bool IsRollingIntoHold => animator.CurrentState(0).HasTag("IsRolling");

    /// <summary>On his feet and moving by himself; not climbing, in an action, or flung about.</summary>
    private bool IsUnderWay =>
        hero is { Enabled: true, isGrounded: true, ragdolled: false, isDead: false, customAction: false }
        && !hero._capsuleCollider.IsTrigger;

    /// <summary>Standing, he is left where he stands by a car, within reach of it for a blow.</summary>
    private bool IsWalking => hero.input.Flat().Length() > 0.1f;

    /// <summary>
    /// His back leans away from a wall that his chest or a shoulder would go into, and what is left his hips draw
    /// back from, his feet kept where they stand; out of the ground, his hips rise. It moves only his look, not him.
    /// </summary>
    private void HoldTrunkClear(float mostLean = MostLean)
    {
        bowedBy = Quaternion.Identity;
        Gather(trunk.Hips.Position, trunk.Reach);
        if (near.Count == 0)
        {
            return;
        }
        // The middle of his capsule, which the walls keep out of, is the side of each wall that he is on.
        Vector3 inside = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        (Vector3 leftFoot, Vector3 rightFoot) = (strides[0].Foot.Position, strides[1].Foot.Position);
        Vector3 shift = LeanClear(inside, mostLean, Vector3.Zero);
        if (shift != Vector3.Zero && hero.isGrounded)
        {
            strides[0].PlantAt(leftFoot);
            strides[1].PlantAt(rightFoot);
        }
        // Rolling over, his back and shoulders come up out of the ground that they roll on, and his legs with them;
        // slipping off a roof's edge bowed over it, they come up and out over the edge.
        for (int bend = 0; bend < 2; bend++)
        {
            float sunk = Deepest(trunk, inside, Faces.Footholds, out _, out Vector3 up, out _);
            if (sunk <= 0.005f)
            {
                break;
            }
            trunk.Hips.Position += (up.Y > FloorUpness ? Vec.Up : up) * (sunk + 0.02f);
        }
        float bowed = BowUnder(inside);
        // Bowed under a slab at the side of its mouth, crouching with a stone in his hands, his chest would go
        // forward into the wall beside the mouth: his hips draw back from it, bowed as he is, since leaning back
        // would raise his head into the slab again.
        if (bowed > 0 && LeanClear(inside, 0, shift) != shift && hero.isGrounded)
        {
            strides[0].PlantAt(leftFoot);
            strides[1].PlantAt(rightFoot);
        }
    }

    /// <summary>
    /// His back leans away from a wall that his chest or a shoulder would go into, by <paramref name="mostLean"/>
    /// degrees at most, and his hips draw back from what is left, on from <paramref name="shift"/>.
    /// </summary>
    /// <returns>How far his hips have been drawn back in all.</returns>
    private Vector3 LeanClear(Vector3 inside, float mostLean, Vector3 shift)
    {
        float leant = 0f;
        for (int bend = 0; bend < TrunkBends; bend++)
        {
            float depth = Deepest(trunk, inside, Faces.WallsAndLintels, out Vector3 point, out Vector3 outward, out _);
            foreach (var arm in arms)
            {
                // The rock round the joint hangs below it: a shoulder just over a wall's top still has it beside the wall.
                foreach (float below in (ReadOnlySpan<float>)[0, ShoulderRockBelow])
                {
                    Vector3 joint = arm.Bones[0].Position + Vec.Down * below;
                    float shoulderIn = ShoulderRoom - NearestWall(joint, inside, out Vector3 way);
                    if (shoulderIn > depth)
                    {
                        (depth, point, outward) = (shoulderIn, joint, way);
                    }
                }
            }
            Vector3 away = outward.Flat().Normalized();
            if (depth <= 0.005f || away == Vector3.Zero)
            {
                break;
            }
            Vector3 lift = away * (depth + 0.02f);
            Transform spine = trunk.Spine;
            if (point.Y > spine.Position.Y + LeanAbove && leant < mostLean)
            {
                leant += SwingOut(spine, point, away, depth + 0.02f, mostLean - leant);
            }
            else
            {
                float most = hero.isRolling || !hero.isGrounded ? MostRollShift : MostShift;
                Vector3 step = Vec.ClampLength(lift, MathF.Max(0, most - shift.Length()));
                if (step == Vector3.Zero)
                {
                    break;
                }
                trunk.Hips.Position += step;
                shift += step;
            }
        }
        return shift;
    }

    /// <summary>Midway between his fists, where a car over his head rides.</summary>
    private Vector3 Grip => hands is null ? Vector3.Zero : (hands.LeftFist.Position + hands.RightFist.Position) / 2;

    /// <summary>
    /// A car over his head rides where his fists have gone as he leant and drew back, and when it would still go into
    /// a wall or a lintel that he leaps at, he draws back from it, the car in his hands with him.
    /// </summary>
    private void CarryClear(Vector3 grip, Vector3 wasRidden, bool wasRiding)
    {
        if (hands is null || HeldCar() is not var (car, box))
        {
            return;
        }
        // In the air it follows them over a few frames rather than in one; what that leaves of it in a wall it is
        // drawn out of below, as it would be anyway.
        Quaternion facing = hero.Transform.Rotation;
        Vector3 posed = hands.Between.Position;
        Vector3 ride = Quaternion.Inverse(facing) * (Grip - grip);
        if (!hero.isGrounded || wasRiding)
        {
            Vector3 eased = wasRidden + Vec.ClampLength(ride - wasRidden, MostAirRide * Clock.Delta);
            riding = Vector3.Distance(eased, ride) > 0.005f;
            ride = eased;
        }
        hands.Between.Position += facing * ride;
        float refused = 0;
        for (int bend = 0; bend < 2; bend++)
        {
            Vector3 away = Deepest(car.Transform, box, hero.Transform.Position.Flat()).Flat();
            if (away.Length() <= 0.005f)
            {
                break;
            }
            Vector3 back = Vec.ClampLength(away + away.Normalized() * 0.02f, MostShift);
            Vector3 drawn = BackClear(back);
            refused += (back - drawn).Length();
            if (drawn == Vector3.Zero)
            {
                break;
            }
            hands.Between.Position += drawn;
        }
        // A long truck brought down before him in a blow, a stride from a house, reaches further into it than his hips
        // can draw back, or than they may with something at his heels or his arms beside: what is left of it slides
        // back through his grip, rather than staying in the wall. Brought down where two houses meet, it is slid out
        // of the corner of the one and then of the front of the other.
        float slip = MostSlip + refused;
        for (int slide = 0; slide < 2 && slip > 0; slide++)
        {
            Vector3 rest = Deepest(car.Transform, box, hero.Transform.Position.Flat()).Flat();
            if (rest.Length() <= 0.005f)
            {
                break;
            }
            Vector3 slid = Vec.ClampLength(rest + rest.Normalized() * 0.02f, slip);
            hands.Between.Position += slid;
            slip -= slid.Length();
        }
        // A car snatched up as it tumbles, on its side or its roof, turns over on its way to his hands: it comes up
        // out of the ground that it would swing through.
        if (Sunk(car.Transform, box) is var sunk and > 0.005f)
        {
            hands.Between.Position += Vec.Up * MathF.Min(sunk + 0.02f, MostLift);
        }
        ridden = Quaternion.Inverse(facing) * (hands.Between.Position - posed);
    }

    /// <summary>The car over his head, riding between his fists, and its box.</summary>
    private (SceneObject Car, BoxCollider Box)? HeldCar() =>
        hands is not null
        && loads?.objectInHand is { } car
        && car.Exists()
        && car.Transform.Parent == hands.Between
        && car.Get<BoxCollider>() is { } box
            ? (car, box)
            : null;

    /// <summary>
    /// His hips draw back that far from what the car in his hands goes into, or as much of it as keeps his back and his
    /// arms out of what stands beside and behind him: landing hard before a house with a long truck, the crouch would
    /// otherwise put his seat into a planter at his heels, and the blow that brings the truck down before him would
    /// drop the fist that follows through into a planter at his side, after his arms were bent clear of everything.
    /// What is left of the car's depth slides back through his grip instead.
    /// </summary>
    /// <returns>How far his hips drew back.</returns>
    private Vector3 BackClear(Vector3 back)
    {
        Vector3 inside = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        float reach = trunk.Reach;
        foreach (var arm in arms)
        {
            reach = MathF.Max(reach, Vector3.Distance(trunk.Hips.Position, arm.Bones[0].Position) + arm.Reach);
        }
        Gather(trunk.Hips.Position, reach + back.Length());
        Span<float> before = stackalloc float[1 + arms.Length];
        InHowDeep(inside, before);
        Span<float> after = stackalloc float[before.Length];
        for (float share = 1; share > 0.1f; share /= 2)
        {
            DrawBack(back * share);
            InHowDeep(inside, after);
            bool deeper = false;
            for (int i = 0; i < before.Length; i++)
            {
                deeper |= after[i] > before[i] + 0.005f;
            }
            if (!deeper)
            {
                return back * share;
            }
            DrawBack(-back * share);
        }
        return Vector3.Zero;
    }

    /// <summary>How deep his trunk, and then each arm, goes into what is gathered.</summary>
    private void InHowDeep(Vector3 inside, Span<float> depths)
    {
        depths[0] = Deepest(trunk, inside, Faces.Any, out _, out _, out _);
        for (int i = 0; i < arms.Length; i++)
        {
            depths[1 + i] = Deepest(arms[i], out _, out _, out _);
        }
    }

    /// <summary>
    /// How deep the held car's box goes into the ground he stands on, or anything else whose top is no higher: the
    /// points of a grid over its surface, each measured up to the top above it.
    /// </summary>
    private float Sunk(Transform car, BoxCollider box)
    {
        Matrix4x4 toWorld = car.Matrix;
        Vector3 half = box.Size / 2;
        Gather(Vector3.Transform(box.Centre, toWorld), (half * car.WorldScale).Length());
        float floorMost = hero.Transform.Position.Y + FloorRise;
        float sunk = 0;
        foreach (var collider in near)
        {
            for (int i = 0; i < HeldGrid * HeldGrid * HeldGrid; i++)
            {
                var step = new Vector3(i % HeldGrid, i / HeldGrid % HeldGrid, i / (HeldGrid * HeldGrid));
                Vector3 point = Vector3.Transform(
                    box.Centre + (step / (HeldGrid - 1) * 2 - Vector3.One) * half,
                    toWorld
                );
                if (((ConvexCollider)collider).Depth(point) <= 0)
                {
                    continue;
                }
                float top = collider.ClosestPoint(point + Vec.Up * FloorProbe).Y;
                if (top <= floorMost)
                {
                    sunk = MathF.Max(sunk, top - point.Y);
                }
            }
        }
        return sunk;
    }

    /// <summary>
    /// How far, and which way, the held car's box must go to be out of the walls and lintels about it. The points of a
    /// grid over its surface are weighed, and so are the edges of a block that reach into the car between them, as a
    /// house's corner or a pillar narrower than the car does into the middle of its side. Each is left by the face that
    /// its wall turns to him at the point's own height, seen from <paramref name="under"/> beneath him: leaping beside
    /// a house with the car's middle already above its roof, the car's underside is still in the wall's side, and it
    /// is that side that it comes back out of, not the roof.
    /// </summary>
    private Vector3 Deepest(Transform car, BoxCollider box, Vector3 under)
    {
        Matrix4x4 toWorld = car.Matrix;
        Matrix4x4.Invert(toWorld, out Matrix4x4 toCar);
        Vector3 half = box.Size / 2;
        Gather(Vector3.Transform(box.Centre, toWorld), (half * car.WorldScale).Length());
        float floorMost = hero.Transform.Position.Y + FloorRise;
        (float depth, Vector3 outward) = (0f, Vector3.Zero);
        foreach (var collider in near)
        {
            var wall = (ConvexCollider)collider;
            for (int i = 0; i < HeldGrid * HeldGrid * HeldGrid; i++)
            {
                var step = new Vector3(i % HeldGrid, i / HeldGrid % HeldGrid, i / (HeldGrid * HeldGrid));
                Vector3 point = Vector3.Transform(
                    box.Centre + (step / (HeldGrid - 1) * 2 - Vector3.One) * half,
                    toWorld
                );
                if (
                    wall.Depth(point) > 0
                    && FaceToHim(wall, point, under, floorMost, out Vector3 toward, out Vector3 face)
                )
                {
                    // Off a roof's slope he draws back level, as from a wall, by as much further as it slants.
                    float into = Vector3.Dot(face - point, toward);
                    Vector3 level = Level(toward);
                    Weigh(level == toward ? into : into / Vector3.Dot(level, toward), level);
                }
            }
            if (wall is BoxCollider block)
            {
                WeighEdges(block);
            }
        }
        return outward * depth;

        // The way out of a wall as it turns to him, and level out of a roof's slope.
        static Vector3 Level(Vector3 toward) => toward.Y < WallUpness ? toward : toward.Flat().Normalized();

        void Weigh(float into, Vector3 toward)
        {
            if (into > depth)
            {
                (depth, outward) = (into, toward);
            }
        }

        // Where each edge of the block runs inside the car, the car has to go that far back for it to come out.
        void WeighEdges(BoxCollider block)
        {
            Matrix4x4 blockToWorld = block.Transform.Matrix;
            Vector3 blockHalf = block.Size / 2;
            for (int edge = 0; edge < 12; edge++)
            {
                // Four edges along each axis, each from one corner to the one across the block on that axis.
                int axis = edge / 4;
                Vector3 from = -Vector3.One;
                from[(axis + 1) % 3] = edge % 2 == 0 ? -1 : 1;
                from[(axis + 2) % 3] = edge / 2 % 2 == 0 ? -1 : 1;
                Vector3 to = from;
                to[axis] = 1;
                Vector3 a = Vector3.Transform(block.Centre + from * blockHalf, blockToWorld);
                Vector3 b = Vector3.Transform(block.Centre + to * blockHalf, blockToWorld);
                if (
                    !ClipToBox(
                        Vector3.Transform(a, toCar),
                        Vector3.Transform(b, toCar),
                        out float enter,
                        out float leave
                    )
                )
                {
                    continue;
                }
                for (int sample = 0; sample < EdgeSamples; sample++)
                {
                    Vector3 point = Vector3.Lerp(a, b, enter + (leave - enter) * sample / (EdgeSamples - 1));
                    if (FaceToHim(block, point, under, floorMost, out Vector3 toward, out _))
                    {
                        Vector3 level = Level(toward);
                        Weigh(OutOfBox(Vector3.Transform(point, toCar), Vector3.TransformNormal(-level, toCar)), level);
                    }
                }
            }
        }

        // The share of the way from a to b, both in the car's own frame, over which the line runs inside its box.
        bool ClipToBox(Vector3 a, Vector3 b, out float enter, out float leave)
        {
            (enter, leave) = (0f, 1f);
            Vector3 along = b - a;
            for (int axis = 0; axis < 3; axis++)
            {
                float low = box.Centre[axis] - half[axis];
                float high = box.Centre[axis] + half[axis];
                if (MathF.Abs(along[axis]) < 1e-6f)
                {
                    if (a[axis] < low || a[axis] > high)
                    {
                        return false;
                    }
                    continue;
                }
                float t0 = (low - a[axis]) / along[axis];
                float t1 = (high - a[axis]) / along[axis];
                (t0, t1) = (MathF.Min(t0, t1), MathF.Max(t0, t1));
                (enter, leave) = (MathF.Max(enter, t0), MathF.Min(leave, t1));
            }
            return enter < leave;
        }

        // Metres that a point inside the car's box, in its own frame, goes along that way before it leaves the box.
        float OutOfBox(Vector3 point, Vector3 way)
        {
            float most = float.MaxValue;
            for (int axis = 0; axis < 3; axis++)
            {
                if (MathF.Abs(way[axis]) > 1e-6f)
                {
                    float side = box.Centre[axis] + (way[axis] > 0 ? half[axis] : -half[axis]);
                    most = MathF.Min(most, (side - point[axis]) / way[axis]);
                }
            }
            return most == float.MaxValue ? 0 : MathF.Max(0, most);
        }
    }

    /// <summary>
    /// The face of a wall or lintel that a point of the car leaves it by: the one turned to him at the point's height,
    /// unless that is a floor, or a roof that is no more than the ground he stands on, or he stands within the wall
    /// there. A house's roof that slopes up over his footing is a wall to the car: leaping up beside its eaves, the far
    /// end of a truck held across his shoulders swings into the slope, which turns to him slantwise.
    /// </summary>
    private static bool FaceToHim(
        ConvexCollider wall,
        Vector3 point,
        Vector3 under,
        float floorMost,
        out Vector3 toward,
        out Vector3 face
    )
    {
        Vector3 inside = under + Vec.Up * point.Y;
        float gap = wall.Separation(inside, out toward);
        face = inside - toward * gap;
        if (gap <= 0 || toward.Y <= -FloorUpness)
        {
            return false;
        }
        return toward.Y < WallUpness
            || toward.Flat().Length() >= LeastSlant && wall.ClosestPoint(point + Vec.Up * FloorProbe).Y > floorMost;
    }

    /// <summary>His hips draw back that far at most, his feet kept where they stand when he stands.</summary>
    private void DrawBack(Vector3 away)
    {
        (Vector3 leftFoot, Vector3 rightFoot) = (strides[0].Foot.Position, strides[1].Foot.Position);
        trunk.Hips.Position += Vec.ClampLength(away, MostShift);
        if (hero.isGrounded)
        {
            strides[0].PlantAt(leftFoot);
            strides[1].PlantAt(rightFoot);
        }
    }

    /// <summary>
    /// His head and shoulders stand above his capsule, so a leap up under a slab, or standing under a low roof, would
    /// put them into it: he bows his head and back forward under it, and what bowing can't take out of it his hips
    /// sink for, his knees taking it up where he stands.
    /// </summary>
    /// <returns>The degrees he has bowed.</returns>
    private float BowUnder(Vector3 inside)
    {
        (Vector3 leftFoot, Vector3 rightFoot) = (strides[0].Foot.Position, strides[1].Foot.Position);
        Vector3 facing = hero.Transform.Forward.Flat().Normalized();
        (float bowed, float sunk) = (0f, 0f);
        Quaternion straight = trunk.Spine.Rotation;
        // The ground keeps him up: neither bowing nor sinking takes his trunk any deeper into it than it is.
        float floor = Floored();
        for (int bend = 0; bend < TrunkBends; bend++)
        {
            float depth = Deepest(trunk, inside, Faces.Ceilings, out Vector3 point, out Vector3 outward, out _);
            if (depth <= 0.005f)
            {
                break;
            }
            // Right under a slab he bows forward; under the edge of one, a lintel that he leaps at, he ducks back
            // out from under it, the way its edge turns to him, since bowing on would put his head further in.
            Vector3 edgeward = outward.Flat();
            Vector3 forward = edgeward.Length() > EdgeSlant ? edgeward.Normalized() : facing;
            var right = new Vector3(forward.Z, 0, -forward.X);
            float need = depth + 0.02f;
            Transform spine = trunk.Spine;
            Vector3 arm = point - spine.Position;
            (float ahead, float up) = (Vector3.Dot(arm, forward), arm.Y);
            float length = MathF.Sqrt(ahead * ahead + up * up);
            if (bowed < MostBow && length > 0.1f && up > 0)
            {
                // Turned forward about his right, the point comes down along its circle round his back's joint.
                float from = MathF.Atan2(ahead, up);
                float to = MathF.Acos(Math.Clamp((up - need) / length, -1, 1));
                float bow = Math.Clamp((to - from) * 180 / MathF.PI, 0, MostBow - bowed);
                if (bow > 0.1f)
                {
                    Quaternion upright = spine.Rotation;
                    spine.Rotation = Rot.AngleAxis(bow, right) * upright;
                    if (Floored() <= floor + 0.005f)
                    {
                        bowed += bow;
                        continue;
                    }
                    // Curled in a roll, his head is already down at the ground, and bowing would put it in.
                    spine.Rotation = upright;
                    bowed = MostBow;
                }
            }
            float sink = MathF.Min(need, (hero.isRolling ? MostRollSink : MostSink) - sunk);
            if (sink <= 0)
            {
                break;
            }
            trunk.Hips.Position += Vec.Down * sink;
            // His seat comes to rest on what he stands on and no lower: pressed down under a signboard as a roll
            // begins, while the clip still stands him upright, sinking for all of it would drive his trunk into the
            // ground. What is left overhead stays there, as it does once his hips have sunk all they may.
            float floored = Floored() - floor;
            if (floored > 0.005f)
            {
                float back = MathF.Min(floored + 0.02f, sink);
                trunk.Hips.Position += Vec.Up * back;
                sunk += sink - back;
                break;
            }
            sunk += sink;
        }
        if (sunk > 0 && hero.isGrounded)
        {
            strides[0].PlantAt(leftFoot);
            strides[1].PlantAt(rightFoot);
        }
        bowedBy = trunk.Spine.Rotation * Quaternion.Inverse(straight);
        return bowed;

        float Floored() => Deepest(trunk, inside, Faces.Footholds, out _, out _, out _);
    }

    /// <summary>
    /// Metres from a point to the nearest wall face among those gathered, and the way out from it. A point inside a
    /// wall, or gone through it and out of the face that it turns away from him, is measured from the face that the
    /// wall turns to <paramref name="inside"/>, the side that he stands on: a shoulder that a flinch has thrown into
    /// ivy, or that has gone on through the board of a sign beside a post that his chest stands at, is drawn back out,
    /// not on through to the far side. One over a wall's top, or past its end, is not through it.
    /// </summary>
    private float NearestWall(Vector3 point, Vector3 inside, out Vector3 outward)
    {
        (float nearest, outward) = (float.MaxValue, Vector3.Zero);
        foreach (var collider in near)
        {
            var wall = (ConvexCollider)collider;
            float gap = wall.Separation(point, out Vector3 way);
            if (
                wall.Separation(inside, out Vector3 toward) is > 0 and var before
                && (gap <= 0 || Vector3.Dot(way, toward) < -Beside && IsThrough(wall, inside, point))
            )
            {
                (gap, way) = (Vector3.Dot(point - (inside - toward * before), toward), toward);
            }
            if (gap < nearest && MathF.Abs(way.Y) < WallUpness)
            {
                (nearest, outward) = (gap, way);
            }
        }
        return nearest;
    }

    /// <summary>
    /// Whether the way from <paramref name="from"/> to <paramref name="to"/> passes through the wall. Along a straight
    /// line the signed distance from a convex thing falls and then rises, so narrowing in on its least finds it.
    /// </summary>
    private static bool IsThrough(ConvexCollider wall, Vector3 from, Vector3 to)
    {
        (float low, float high) = (0f, 1f);
        for (int step = 0; step < ThroughSteps; step++)
        {
            float a = low + (high - low) / 3;
            float b = high - (high - low) / 3;
            float atA = wall.Separation(Vector3.Lerp(from, to, a), out _);
            float atB = wall.Separation(Vector3.Lerp(from, to, b), out _);
            if (atA <= 0 || atB <= 0)
            {
                return true;
            }
            (low, high) = atA < atB ? (low, b) : (a, high);
        }
        return false;
    }

    /// <summary>
    /// Somebody whom his right fist holds, until they leave it at the throw: he keeps them out of walls along with his
    /// arm.
    /// </summary>
    private Held? InRightFist()
    {
        if (zone?.ragdollRB is not { } figure || !figure.Exists() || figure.Transform.Root != hero.Transform.Root)
        {
            return null;
        }
        if (held?.Root != figure && figure.GetInChildren<SkinnedRenderer>() is { } skin)
        {
            skin.GetPose(pose);
            held = new Held(figure, skin);
            held.FindVertices(skin, pose);
        }
        return held?.Root == figure ? held : null;
    }

    /// <summary>
    /// An arm that would reach into something bends until it rests on its face, and so does one whose fist holds
    /// somebody who would: the fist draws back, and the figure in it with it.
    /// </summary>
    /// <returns>What the bends could not take out of it, flat: the way and the metres that his body must draw back.</returns>
    private Vector3 BendClear(Arm arm, Held? holding)
    {
        Vector3 shoulder = arm.Bones[0].Position;
        Gather(shoulder, holding is null ? arm.Reach : MathF.Max(arm.Reach, holding.ReachFrom(shoulder)));
        if (near.Count == 0)
        {
            return Vector3.Zero;
        }
        // A bend can put another bit of the arm in, such as the elbow that gives way downward into the top of a
        // kiosk that the fist was stopped by: what is left at the end is the least deep of the poses tried.
        Span<Quaternion> least = stackalloc Quaternion[3];
        Span<Vector3> left = stackalloc Vector3[Bends];
        float leastDepth = float.MaxValue;
        for (int bend = 0; ; bend++)
        {
            float depth = Deepest(arm, out Vector3 point, out Vector3 outward, out bool upperArmIn);
            if (holding is not null)
            {
                float heldIn = Deepest(holding, shoulder, Faces.Any, out Vector3 heldPoint, out Vector3 heldOut, out _);
                if (heldIn > depth)
                {
                    (depth, point, outward, upperArmIn) = (heldIn, heldPoint, heldOut, false);
                }
            }
            if (depth <= 0.005f)
            {
                return Vector3.Zero;
            }
            Vector3 lift = outward * (depth + 0.02f);
            if (depth < leastDepth)
            {
                leastDepth = depth;
                for (int i = 0; i < least.Length; i++)
                {
                    least[i] = arm.Bones[i].LocalRotation;
                }
            }
            if (bend == Bends)
            {
                for (int i = 0; i < least.Length; i++)
                {
                    arm.Bones[i].LocalRotation = least[i];
                }
                ShoveOff(arm, shoulder);
                return Stuck(arm, holding);
            }
            Transform upper = arm.Bones[0];
            left[bend] = outward;
            if (upperArmIn)
            {
                // The rock round his shoulder: the whole arm swings in about the joint, as far round as brings the
                // point out by the lift. Turned toward the lifted point, an arm pointing into a wall would hardly
                // come out of it: it is pointing almost that way already.
                SwingOut(upper, point, outward, depth + 0.02f, MostSwing);
            }
            else
            {
                // The forearm or the fist: the elbow bends so that the hand comes back onto the face. An arm thrown
                // straight at a wall has no bend of its own, so it gives way outwards and down, away from the wall,
                // as a fist stopped by bricks does, and not with the elbow on into them.
                Transform elbow = arm.Bones[1];
                Vector3 aside = hero.Transform.Right * arm.Side + Vec.Down;
                // Between two things, as a fist that a punch drops into the gap between a stack of crates and a
                // house, the elbow gives way from both: not into what an earlier bend took the arm out of.
                for (int i = 0; i < bend; i++)
                {
                    aside -= left[i] * MathF.Min(0, Vector3.Dot(aside, left[i]));
                }
                Vector3 give = (Vec.ProjectOnPlane(aside, outward) + outward) * ElbowGive;
                Vector3 goal = arm.Bones[2].Position + lift;
                // Folded tighter than this, the fist's rock would stay in the wall; it slides along the face instead,
                // out and down, as far as the arm needs to rest bent on it.
                float fold = arm.Length * LeastFold;
                Vector3 along = Vec.ProjectOnPlane(aside, outward).Normalized();
                Vector3 fromShoulder = goal - upper.Position;
                if (fromShoulder.Length() < fold && along != Vector3.Zero)
                {
                    float onFace = Vec.ProjectOnPlane(fromShoulder, along).Length();
                    float slide =
                        MathF.Sqrt(MathF.Max(0, fold * fold - onFace * onFace)) - Vector3.Dot(fromShoulder, along);
                    goal += along * MathF.Max(0, slide);
                }
                TwoBone.Reach(upper, elbow, arm.Bones[2], goal, elbow.Position + give);
            }
        }
    }

    /// <summary>
    /// A loose car that a piece of him still goes into once it has bent or stepped all it can is shoved off him: a truck
    /// that he has flung up and that comes down over his shoulder, wedged against a lamp post beside him, or a wreck
    /// that he hurls down at his own feet, which lies through his shins. His stone body bears it as a wall would, and
    /// none of its way into him is left in its flight. His body would draw back from a house, which stays where it
    /// stands; a car is what gives way to a giant. One that he stands on stays where it is: it is not pressed into the
    /// ground, and one that he stands in goes out from under him sideways.
    /// </summary>
    private void ShoveOff(Rock rock, Vector3 inside)
    {
        for (int shove = 0; shove < Shoves; shove++)
        {
            float depth = Deepest(rock, inside, Faces.Any, out _, out Vector3 outward, out _);
            if (
                depth <= 0.005f
                || deepestIn is not ConvexCollider { Object.Layer: Layers.Vehicle } car
                || car.Body is not { IsKinematic: false } body
            )
            {
                return;
            }
            if (outward.Y > FloorUpness)
            {
                Vector3 aside = (car.Transform.Position - hero.Transform.Position).Flat().Normalized();
                if (car.Separation(inside, out _) > 0 || aside == Vector3.Zero)
                {
                    return;
                }
                outward = -aside;
            }
            body.Position -= outward * MathF.Min(depth + 0.02f, MostShove);
            Vector3 velocity = body.Velocity;
            body.Velocity = velocity - outward * MathF.Max(0, Vector3.Dot(velocity, outward));
        }
    }

    /// <summary>
    /// Turns a joint so that a point of the rock it carries comes <paramref name="need"/> further out along
    /// <paramref name="outward"/>, by no more than <paramref name="most"/> degrees; gives the degrees it turned.
    /// </summary>
    private static float SwingOut(Transform joint, Vector3 point, Vector3 outward, float need, float most)
    {
        Quaternion swing = Rot.FromTo(point - joint.Position, SwungOut(point - joint.Position, outward, need));
        float angle = Rot.Angle(Quaternion.Identity, swing);
        float turn = MathF.Min(angle, most);
        joint.Rotation = Quaternion.Slerp(Quaternion.Identity, swing, turn / MathF.Max(angle, 1e-3f)) * joint.Rotation;
        return turn;
    }

    /// <summary>
    /// The way from a joint to a point of the rock swung round it until the point stands <paramref name="need"/>
    /// further out along <paramref name="outward"/>, or as near that as its distance from the joint allows.
    /// </summary>
    private static Vector3 SwungOut(Vector3 arm, Vector3 outward, float need)
    {
        float length = arm.Length();
        float along = Vector3.Dot(arm, outward);
        Vector3 across = arm - outward * along;
        float target = MathF.Min(along + need, length);
        if (across.Length() < 1e-4f)
        {
            return arm;
        }
        return outward * target + across.Normalized() * MathF.Sqrt(MathF.Max(0, length * length - target * target));
    }

    /// <summary>
    /// What the bends have left of an arm in a wall, and the way his body draws back to take it out: seen from the
    /// middle of him and not from the shoulder, since a hand wedged under the eaves beside him, in the wall below a
    /// top that his shoulder is over, has no way out upward into the eaves, only back from the wall's face.
    /// </summary>
    private Vector3 Stuck(Arm arm, Held? holding)
    {
        Vector3 middle = hero.Transform.Position + hero.Transform.Up * (hero._capsuleCollider.Height / 2);
        Vector3 back = Stuck(arm, middle);
        if (back == Vector3.Zero)
        {
            back = StuckUnderAnEdge(arm);
        }
        if (back == Vector3.Zero)
        {
            back = StuckInASlope(arm);
        }
        // Somebody in his fist as he leaps round a corner swings in past its edge where no bend of the arm brings them
        // back: his body draws back with them, as it does for his own arm.
        if (holding is not null && Stuck(holding, middle) is var heldBack && heldBack.Length() > back.Length())
        {
            back = heldBack;
        }
        return back;
    }

    /// <summary>
    /// Leaping up past a beam that hangs just beyond his capsule, or falling past it, the rock round his shoulder goes
    /// into the beam's underside while the joint is still below it, where no swing about the joint takes it out. Seen
    /// from the middle of him the beam is overhead, but seen from his own upright at the height of the bit that went
    /// in, it is the beam's face beside him: his body draws back from that face, as it does from a wall.
    /// </summary>
    private Vector3 StuckUnderAnEdge(Rock rock)
    {
        if (Deepest(rock, rock.Bones[0].Position, Faces.Any, out Vector3 point, out _, out _) <= 0.005f)
        {
            return Vector3.Zero;
        }
        Vector3 up = hero.Transform.Up;
        return Stuck(rock, hero.Transform.Position + up * Vector3.Dot(point - hero.Transform.Position, up));
    }

    /// <summary>
    /// Roaring on a roof beside the gable of a higher house, his arm flung out to the side goes into the end of its
    /// sloping roof, under the slope. Seen from the middle of him, or from his upright at the height of the bit that went
    /// in, that roof is a slant over him, neither wall nor lintel, though he stands beside its end: his body draws back,
    /// flat, the way from that bit to him, as far as takes it out of the roof. What no such draw-back takes out, as a fist
    /// in the ground, is left to the bends.
    /// </summary>
    private Vector3 StuckInASlope(Rock rock)
    {
        if (
            Deepest(rock, rock.Bones[0].Position, Faces.Any, out Vector3 point, out _, out _) <= 0.005f
            || deepestIn is not ConvexCollider thing
        )
        {
            return Vector3.Zero;
        }
        Vector3 toHim = (hero.Transform.Position - point).Flat();
        if (toHim.Length() < 0.05f || thing.Separation(point + toHim.Normalized() * MostShift, out _) < 0)
        {
            return Vector3.Zero;
        }
        Vector3 back = toHim.Normalized();
        // Along a straight line the inside of a convex thing is one stretch, so halving finds where the way leaves it.
        (float inside, float outside) = (0f, MostShift);
        for (int step = 0; step < ThroughSteps; step++)
        {
            float half = (inside + outside) / 2;
            (inside, outside) = thing.Separation(point + back * half, out _) < 0 ? (half, outside) : (inside, half);
        }
        return back * (outside + 0.02f);
    }

    private Vector3 Stuck(Rock rock, Vector3 middle)
    {
        float depth = Deepest(rock, middle, Faces.WallsAndLintels, out _, out Vector3 outward, out _);
        Vector3 flat = outward.Flat();
        float share = flat.Length();
        // Drawn back flat, he comes out of a lintel's slanting edge more slowly than straight out of it.
        if (depth > 0.005f && share > EdgeSlant)
        {
            return flat / (share * share) * (depth + 0.02f);
        }
        // Rolling past a planter with somebody in his fist, the rock round his shoulder dips into its top while the
        // person hangs at the ground beside it: swung up about the joint, the arm puts them into the ground, and
        // bent, the shoulder stays in. He rolls up and out over its edge instead, as his back does over what it rolls
        // on.
        if (
            hero.isRolling
            && Deepest(rock, middle, Faces.Footholds, out _, out Vector3 up, out _) is var sunk and > 0.005f
        )
        {
            return (up.Y > FloorUpness ? Vec.Up : up) * (sunk + 0.02f);
        }
        return Vector3.Zero;
    }

    /// <summary>How far the arm's rock goes into the nearest thing, and the way out of it.</summary>
    private float Deepest(Arm arm, out Vector3 deepest, out Vector3 outward, out bool upperArmIn)
    {
        float depth = Deepest(arm, arm.Bones[0].Position, Faces.Any, out deepest, out outward, out int bone);
        upperArmIn = bone == arm.UpperArmIndex;
        return depth;
    }

    /// <summary>
    /// How far a piece of his rock goes into the nearest thing, and the way out of it. Each thing is left by the face
    /// it turns to <paramref name="inside"/>, a point of him that stays out of it: an arm through a thin wall comes
    /// back the way it went in, not on out through the far side. Only things that turn that <paramref name="kind"/> of
    /// face to it count: with walls, what he stands on doesn't.
    /// </summary>
    private float Deepest(Rock rock, Vector3 inside, Faces kind, out Vector3 deepest, out Vector3 outward, out int bone)
    {
        (float depth, deepest, outward, bone) = (0, Vector3.Zero, Vector3.Zero, -1);
        deepestIn = null;
        faces.Clear();
        beyondReach.Clear();
        bool anyWithin = false;
        foreach (var collider in near)
        {
            var convex = (ConvexCollider)collider;
            float gap = convex.Separation(inside, out Vector3 way);
            bool wall = kind switch
            {
                Faces.Walls => MathF.Abs(way.Y) < WallUpness,
                Faces.WallsAndLintels => way.Y is < WallUpness and > -FloorUpness,
                Faces.Floors => way.Y > FloorUpness,
                Faces.Footholds => way.Y >= WallUpness,
                Faces.Ceilings => way.Y < -FloorUpness,
                _ => true,
            };
            faces.Add(gap > 0 && wall ? (inside - way * gap, way) : (Vector3.Zero, Vector3.Zero));
            bool beyond = !wall || rock.IsBeyond(convex);
            beyondReach.Add(beyond);
            anyWithin |= !beyond;
        }
        if (!anyWithin)
        {
            return 0;
        }
        rock.Skin!.GetPose(pose);
        rock.Patches.Reach(near, beyondReach, pose, inside);
        Vertex[] vertices = rock.Skin.Mesh.Vertices;
        for (int v = 0; v < rock.Vertices.Length; v++)
        {
            // A vertex that nothing can hold is weighed against nothing.
            if (!rock.Patches.MayBeInAny(v))
            {
                continue;
            }
            Vertex vertex = vertices[rock.Vertices[v]];
            Vector3 point = Vector3.Transform(vertex.Position, pose[vertex.Bone]);
            for (int i = 0; i < near.Count; i++)
            {
                if (!rock.Patches.MayBeIn(i, v))
                {
                    continue;
                }
                var thing = (ConvexCollider)near[i];
                float into = -thing.Separation(point, out Vector3 way);
                bool facing = faces[i] is (_, var turned) && turned != Vector3.Zero;
                // Gone on through a thin wall, such as a door that his arm is flung through as he leaps at it, a bit
                // of him out of its far side is as deep in it as it has gone, and comes back the way it went in.
                if (into <= depth && !(facing && into <= 0 && thing.Depth(point, inside) > depth))
                {
                    continue;
                }
                if (faces[i] is (var face, var toward) && facing)
                {
                    (into, way) = (MathF.Max(into, Vector3.Dot(face - point, toward)), toward);
                }
                (depth, deepest, outward, bone) = (into, point, way, vertex.Bone);
                deepestIn = thing;
            }
        }
        return depth;
    }

    /// <summary>The walls and parked cars within that reach of a point; not what he holds.</summary>
    private void Gather(Vector3 centre, float reach)
    {
        Physics.OverlapSphere(centre, reach, near, Solid, triggers: false);
        near.RemoveAll(isNoObstacle ??= IsNoObstacle);
        if (besideFrom is not null)
        {
            near.RemoveAll(isNotBeside ??= IsNotBeside);
        }
    }

    /// <summary>
    /// Not a wall that turns its face to his side, seen from <see cref="besideFrom"/>: the wall ahead that he climbs,
    /// and a top that he is already over.
    /// </summary>
    private bool IsNotBeside(Collider collider)
    {
        float gap = ((ConvexCollider)collider).Separation(besideFrom!.Value, out Vector3 way);
        Vector3 forward = hero.Transform.Forward.Flat().Normalized();
        return gap <= 0
            || MathF.Abs(way.Y) >= WallUpness
            || MathF.Abs(Vector3.Dot(way.Flat().Normalized(), forward)) >= Beside;
    }

    private bool IsNoObstacle(Collider collider) =>
        collider is not ConvexCollider
        || collider.Transform.Root == hero.Transform.Root
        || collider.Body is { IsKinematic: false } body && body.Velocity.Length() > ParkedSpeed;

    /// <summary>Which faces of a thing a piece of him is kept out by.</summary>
    private enum Faces
    {
        Any,
        Walls,

        /// <summary>
        /// Walls, and the lower edge of a lintel or a beam ahead that he rises at: its face, not its underside, is
        /// what his head and chest come up against.
        /// </summary>
        WallsAndLintels,
        Floors,

        /// <summary>What a foot stands on: floors, and the edges of tops that are neither floor nor wall from him.</summary>
        Footholds,
        Ceilings,
    }

    /// <summary>
    /// A piece of his body: its bones, and the vertices of the skin that ride on them. The skin is rigid on each bone,
    /// so how far it reaches from its bone holds in any pose.
    /// </summary>
    private abstract class Rock(Transform[] bones)
    {
        public Transform[] Bones { get; } = bones;

        public int[] Vertices { get; private set; } = [];

        /// <summary>The skin whose vertices these are.</summary>
        public SkinnedRenderer? Skin { get; private set; }

        public SkinPatches Patches { get; } = new();

        /// <summary>Metres from each bone to the farthest bit of skin that rides on it.</summary>
        protected float[] Flesh { get; } = new float[bones.Length];

        /// <summary>True when no vertex of the piece can be inside the thing, whatever the clip has done with it.</summary>
        public bool IsBeyond(ConvexCollider thing)
        {
            for (int i = 0; i < Bones.Length; i++)
            {
                if (thing.Separation(Bones[i].Position, out _) <= Flesh[i])
                {
                    return false;
                }
            }
            return true;
        }

        public virtual void FindVertices(SkinnedRenderer? skin, Matrix4x4[] pose)
        {
            Skin = skin;
            if (skin is null)
            {
                return;
            }
            int[] onPiece = [.. Bones.Select(bone => Array.IndexOf(skin.Bones, bone))];
            Vertex[] vertices = skin.Mesh.Vertices;
            for (int i = 0; i < vertices.Length; i++)
            {
                int bone = Array.IndexOf(onPiece, vertices[i].Bone);
                if (bone >= 0)
                {
                    Vector3 point = Vector3.Transform(vertices[i].Position, pose[vertices[i].Bone]);
                    Flesh[bone] = MathF.Max(Flesh[bone], Vector3.Distance(point, Bones[bone].Position) + 0.01f);
                }
            }
            Vertices =
            [
                .. Enumerable
                    .Range(0, vertices.Length)
                    .Where(i => onPiece.Contains(vertices[i].Bone))
                    .Where((_, n) => n % VertexStride == 0),
            ];
            Patches.Build(vertices, Vertices, pose);
        }
    }

    /// <summary>One arm: its bones from the upper arm to the fingertips.</summary>
    private sealed class Arm(Animator animator, Bone upperArm, float side)
        : Rock([.. Enumerable.Range(0, 5).Select(i => animator.GetBone(upperArm + i)!)])
    {
        /// <summary>−1 for his left arm, 1 for his right: along his right, the way its elbow sticks out.</summary>
        public float Side => side;

        /// <summary>The upper arm's place among the skin's bones.</summary>
        public int UpperArmIndex { get; private set; } = -1;

        /// <summary>From the shoulder to the wrist, the arm straight.</summary>
        public float Length { get; private set; }

        /// <summary>From the shoulder to past the fingertips, however it is bent, with room for the rock round it.</summary>
        public float Reach { get; private set; }

        public override void FindVertices(SkinnedRenderer? skin, Matrix4x4[] pose)
        {
            base.FindVertices(skin, pose);
            if (skin is null)
            {
                return;
            }
            UpperArmIndex = Array.IndexOf(skin.Bones, Bones[0]);
            Length =
                Vector3.Distance(Bones[0].Position, Bones[1].Position)
                + Vector3.Distance(Bones[1].Position, Bones[2].Position);
            Reach =
                Vector3.Distance(Bones[0].Position, Bones[1].Position)
                + Vector3.Distance(Bones[1].Position, Bones[4].Position)
                + 0.8f;
        }
    }

    /// <summary>One leg: its thigh, shin, foot and toes.</summary>
    private sealed class Leg(Animator animator, Bone thigh)
        : Rock([.. Enumerable.Range(0, 4).Select(i => animator.GetBone(thigh + i)!)])
    {
        public Transform Foot => Bones[2];

        /// <summary>The thigh's place among the skin's bones.</summary>
        public int ThighIndex { get; private set; } = -1;

        /// <summary>The knee bends so that the foot comes to that place, turned as it was.</summary>
        public void PlantAt(Vector3 place) => TwoBone.Reach(Bones[0], Bones[1], Foot, place);

        /// <summary>From the hip to past the toes, with room for the rock round them.</summary>
        public float Reach { get; private set; }

        public override void FindVertices(SkinnedRenderer? skin, Matrix4x4[] pose)
        {
            base.FindVertices(skin, pose);
            ThighIndex = skin is null ? -1 : Array.IndexOf(skin.Bones, Bones[0]);
            Reach = Bones.Select((bone, i) => Vector3.Distance(bone.Position, Bones[0].Position) + Flesh[i]).Max();
        }
    }

    /// <summary>
    /// Somebody in his right fist: the whole figure, which rides on his hand as the fist carries it, its limbs hanging
    /// from it.
    /// </summary>
    private sealed class Held(SceneObject root, SkinnedRenderer figure) : Rock(figure.Bones)
    {
        /// <summary>The figure as the fist holds it.</summary>
        public SceneObject Root => root;

        /// <summary>From his shoulder to the farthest of the figure, with room for its limbs to swing.</summary>
        public float ReachFrom(Vector3 shoulder)
        {
            var bounds = Skin!.Bounds;
            return Vector3.Distance(shoulder, bounds.Center) + bounds.Extents.Length();
        }
    }

    /// <summary>His hips, back, chest, head and the rocks of his shoulders: all that the arms and legs hang from.</summary>
    private sealed class Trunk(Animator animator)
        : Rock([
            .. new[] { Bone.Hips, Bone.Spine, Bone.Chest, Bone.Neck, Bone.Head, Bone.Jaw }
                .Append(Bone.LeftShoulder)
                .Append(Bone.RightShoulder)
                .Select(bone => animator.GetBone(bone)!),
        ])
    {
        public Transform Hips => Bones[0];

        public Transform Spine => Bones[1];

        /// <summary>From the hips to the farthest of the trunk's rock, in any pose.</summary>
        public float Reach { get; private set; }

        public override void FindVertices(SkinnedRenderer? skin, Matrix4x4[] pose)
        {
            base.FindVertices(skin, pose);
            Reach = Bones.Select((bone, i) => Vector3.Distance(bone.Position, Hips.Position) + Flesh[i]).Max();
        }
    }
}
