/*
 * Drops people and Gorrak into loose physics bodies and checks that they fall, lie and rise in one
 * piece. The first test throws a held person and uses none of the fields. The others stage Gorrak,
 * and FindHero must fill the fields before they are used, mostly by way of SpawnHero. A test then
 * floors him by damage or by ActivateRagdoll, lets time run, and watches the ragdoll's state and
 * the bones. Those in which he gets up end in AssertHeStandsAndWalks, which shows that control and
 * pose have come back.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class RagdollTests : Scenario
{
    private SceneObject hero = null!;
    private vRagdoll ragdoll = null!;
    private ZelkThirdPersonController controller = null!;
    private Rig rig = null!;

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 60)]
    [InlineData(2, 150)]
    public void APersonThrownAtAWallStaysWholeAndInFrontOfItAndComesToRest(int who, float speed)
    {
        AddGround();
        // The wall is 0.2 m thick, from 10 to 10.2, so the limit of 10.1 checked below is its
        // middle: a body may press in a little but not pass through.
        new SceneObject("Wall").Add(new BoxCollider { Centre = new(0, 20, 10.1f), Size = new(80, 40, 0.2f) });
        var fist = EnemyHitBoxManager.Instance.holder = new SceneObject("Fist").Transform;
        // The fist is turned further for each person, up to 60 and 140 degrees for the last, so
        // the throws don't all start from one pose.
        fist.SetPose(new(0, 3, 0), Rot.Euler(30 * who, 70 * who, 0));
        var doll = HeldPeople.Templates[who].Spawn();
        var bodies = doll.GetAllInChildren<Body>();
        var bones = doll.GetInChildren<SkinnedRenderer>()!.Bones;
        // Joint offsets as they are before the throw; any later change in one is a joint pulled
        // apart.
        var rest = bones.Select(bone => bone.LocalPosition).ToArray();
        Play(0.3f);
        bodies[0].IsKinematic = false;
        bodies[0].AddForce(Vec.Forward * speed, ForceKind.VelocityChange);
        Step(2);
        // Only the first body was pushed, so the joints must have brought the rest up to speed
        // within two steps: 48 to 72 for a throw at 60.
        Assert.All(bodies, body => Assert.InRange(body.Velocity.Z, speed * 0.8f, speed * 1.2f));

        PlayUntil(
            () =>
            {
                // Checked inside the condition, so it holds throughout the flight and the impact,
                // not just at the end.
                Assert.DoesNotContain(bodies, body => body.WorldCentreOfMass is { Z: > 10.1f } or { Y: < -0.1f });
                // The stretch allowed in motion grows with the speed: 0.3 m at 60, 0.75 m at 150.
                // At rest it must be back within 0.03 m.
                Assert.InRange(WidestGap(), 0, speed / 200);
                return bodies.All(body => body.IsSleeping);
            },
            8
        );
        Assert.InRange(WidestGap(), 0, 0.03f);
        // X / W is the tangent of half the bend about the X axis: a ratio of 1 gives 45 degrees,
        // doubled to 90. The knee may fold to 125 but hardly bend the wrong way.
        Assert.InRange(Maths.DeltaAngle(0, 2 * Maths.ToDegrees(MathF.Atan(Knee().X / Knee().W))), -5, 125);

        float WidestGap() => bones.Select((bone, i) => Vector3.Distance(bone.LocalPosition, rest[i])).Max();
        Quaternion Knee() => bones[(int)Bone.LeftShin].LocalRotation;
    }

    [Theory]
    [InlineData(-9, "StandUp@FromBack")]
    [InlineData(9, "StandUp@FromBelly")]
    public void GorrakFallsLiesStillAndGetsUpWhereHeLay(float push, string getUp)
    {
        SpawnHero();
        // A hit that doesn't ask for a ragdoll must leave him on his feet.
        controller.TakeDamage(new ZelkDamage(1));
        Assert.False(ragdoll.isActive);
        controller.TakeDamage(new ZelkDamage(1) { activeRagdoll = true, senselessTime = 4 });
        Shove(push);
        // Just short of the 4 s he is senseless, so he must still be down.
        Play(3.9f);
        Assert.True(controller.ragdolled && ragdoll.isActive);
        Assert.InRange(rig[Bone.Head].Position.Y, 0, 1.6f);

        PlayUntil(() => !ragdoll.isActive, 3);
        // Where the hips are as physics lets go; 0.2 s into getting up they must still be near, or
        // he has jumped to another spot.
        Vector3 lay = rig[Bone.Hips].Position;
        Play(0.2f);
        Assert.Contains(
            Enumerable.Range(0, controller.animator.LayerCount),
            layer => controller.animator.CurrentState(layer).IsName(getUp)
        );
        AssertNear(lay, rig[Bone.Hips].Position, 0.6f);

        AssertHeStandsAndWalks();
    }

    [Fact]
    public void HeCanBeFlooredAgainWhileGettingUp()
    {
        SpawnHero();
        ragdoll.ActivateRagdoll();
        PlayUntil(() => ragdoll.state == vRagdoll.RagdollState.blendToAnim, 8);
        // Far enough into the rise for the second fall to interrupt it. The animator still being
        // off 1.5 s later shows that the first rise didn't carry on.
        Play(0.2f);
        ragdoll.ActivateRagdoll();
        Play(1.5f);
        Assert.True(controller.ragdolled && !controller.animator.Enabled);
        PlayUntil(() => !ragdoll.isActive, 6);
        AssertHeStandsAndWalks();
    }

    [Fact]
    public void ADeadBodyStaysDownLosesItsPhysicsAndLeavesNothingBehind()
    {
        SpawnHero();
        ragdoll.removePhysicsAfterDie = true;
        controller.TakeDamage(new ZelkDamage(100_000) { activeRagdoll = true });
        // The hips losing their body is the sign that the physics has been taken off; he must stay
        // ragdolled after that, with no joints left.
        PlayUntil(() => rig[Bone.Hips].Get<Body>() is null, 10);
        Assert.Equal(vRagdoll.RagdollState.ragdolled, ragdoll.state);
        Assert.Empty(rig[Bone.Hips].GetAllInChildren<Joint>());

        hero.Destroy();
        Step(2);
        // The container and the bones are looked for separately from the hero, since destroying
        // him has to clear away both.
        Assert.Null(SceneObject.Find("RagdollContainer Gorrak"));
        Assert.False(rig[Bone.Hips].Exists());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StruckInMidFlightHeTumblesOnAndADeadBodyKeepsItsPhysicsUntilItLies(bool fatally)
    {
        SpawnHero();
        ragdoll.removePhysicsAfterDie = true;
        // High enough to leave him time to travel on before he lands.
        hero.Transform.Position = new(0, 30, 0);
        Step();
        controller._rigidbody.Velocity = new(0, 0, 12);
        controller.TakeDamage(new ZelkDamage(fatally ? 100_000 : 1) { activeRagdoll = true });
        Step();
        // His flight must pass to the bones, less what horizontalMultiplier takes, give or take 1
        // m/s.
        Assert.InRange(rig[Bone.Chest].Require<Body>().Velocity.Z, 12 * ragdoll.horizontalMultiplier - 1, 13);

        PlayUntil(() => rig[Bone.Hips].Position.Y < 1, 4);
        Assert.True(rig[Bone.Hips].Position.Z > 12, $"he dropped where he was struck: {rig[Bone.Hips].Position}");
        if (fatally)
        {
            // Near the ground a dead body still has its physics; were it removed in the air, he
            // would hang there.
            Assert.NotNull(rig[Bone.Hips].Get<Body>());
            PlayUntil(() => rig[Bone.Hips].Get<Body>() is null, 10);
            Assert.InRange(rig[Bone.Hips].Position.Y, 0, 1);
        }
    }

    /// <summary>
    /// With 10 damage a hit, 1.5 costs 10 and 2 costs 20, so the multiplier's fraction is dropped.
    /// In the last row the maximum of 3 replaces the 1 and costs 30.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 10)]
    [InlineData(2, false, 20)]
    [InlineData(1, true, 30)]
    public void ABoneWeighsTheHitsOnItAlsoWhileHeLies(float multiplier, bool drawsMaximum, int lost)
    {
        SpawnHero();
        var head = rig[Bone.Head].Require<vDamageReceiver>();
        (head.damageMultiplier, head.maxDamageMultiplier, head.changeToMaxValue) = (multiplier, 3, 100);
        head.useRandomValues = head.fixedValues = drawsMaximum;
        int maxima = 0;
        head.OnGetMaxValue.Add(() => maxima++);
        ragdoll.ActivateRagdoll();

        head.TakeDamage(new ZelkDamage(10));
        // The second way in for a hit must weigh it just as TakeDamage does, and count it once:
        // hence twice the loss and, in the last row, two maxima.
        head.OnReceiveAttack(new ZelkDamage(10) { sender = hero.Transform }, null);

        Assert.Equal(controller.MaxHealth - 2 * lost, controller.currentHealth);
        Assert.Equal(drawsMaximum ? 2 : 0, maxima);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFallTakesHimOffWhatCarriesHimButNotOffTheFixedScenery(bool isStatic)
    {
        SpawnHero();
        var holder = new SceneObject("Holder") { IsStatic = isStatic };
        hero.Transform.SetParent(holder.Transform);
        ragdoll.ActivateRagdoll();
        // Covers both cases: a fixed holder must still be his parent, a movable one must not.
        Assert.Equal(isStatic, hero.Transform.Parent == holder.Transform);
    }

    [Fact]
    public void HeCanStartOnTheFloorAndBePutBackOnHisFeetAtOnce()
    {
        Stage(() =>
        {
            AddGround();
            CameraRig.Template.Spawn();
            // Set while staging, before he has run at all, which is why SpawnHero isn't used here.
            Hero.Template.Spawn().Require<vRagdoll>().startRagdolled = true;
        });
        FindHero();
        PlayUntil(() => Audio.IsSounding(Sounds.BodyFall), 2);
        Play(1);
        // Ends the fall at once; no time passes before the next line expects him out of it.
        ragdoll.RestoreRagdoll();
        Assert.False(controller.ragdolled);
        AssertHeStandsAndWalks();
    }

    /// <summary>
    /// The box's top lies at 0, so heights in these tests are heights above the ground.
    /// </summary>
    private static void AddGround() =>
        new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down / 2, Size = new(200, 1, 200) });

    private void SpawnHero()
    {
        Stage(() =>
        {
            AddGround();
            CameraRig.Template.Spawn();
            Hero.Template.Spawn();
        });
        Play(0.3f);
        FindHero();
    }

    /// <summary>
    /// Call it once the scene is staged, as it finds him by name; a hero staged later needs another
    /// call.
    /// </summary>
    private void FindHero()
    {
        hero = Named("Gorrak");
        (ragdoll, controller) = (hero.Require<vRagdoll>(), hero.Require<ZelkThirdPersonController>());
        rig = controller.animator.Rig!;
    }

    private void Shove(float forward)
    {
        // Only the chest and head are set moving, not the hips, so he topples over instead of
        // sliding.
        rig[Bone.Chest].Require<Body>().Velocity = Vec.Forward * forward;
        rig[Bone.Head].Require<Body>().Velocity = Vec.Forward * forward;
    }

    private void AssertHeStandsAndWalks()
    {
        Play(2);
        Vector3 stood = hero.Transform.Position;
        Assert.InRange(stood.Y, -0.05f, 0.1f);
        AssertNear(Vec.Up, hero.Transform.Up);
        // The fall moves bones by physics; the chest must be back at the skeleton's own offset, or
        // he would walk about stretched.
        AssertNear(rig.Skeleton.Offset(Bone.Chest), rig[Bone.Chest].LocalPosition);
        HoldFor(Key.W, 1);
        Assert.True(Vector3.Distance(stood, hero.Transform.Position) > 3);
        // The head must have come along with him, about 3 m up, rather than staying where the body
        // lay.
        AssertNear(hero.Transform.Position + Vec.Up * 3, rig[Bone.Head].Position, 1.5f);
    }
}
