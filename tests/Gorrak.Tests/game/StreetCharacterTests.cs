/*
 * Checks how people on the street behave towards the hero: wandering, watching, chasing, striking,
 * fleeing, being knocked down and coming back. The constructor begins a level, waits for the
 * crowd's waypoints, takes the crowd out of its manager's hands and sets the hero on a fixed spot
 * facing forward. A test then either spawns chosen people with Meet or hands people to the manager
 * through aINPC, which lets it bring them back on to the street. Distances, speeds and waits are
 * tied to that starting pose.
 */
using Gorrak.Content;
using Zelk.AI;
using static Zelk.AI.AICharacterController;

namespace Gorrak.Tests.Game;

/// <summary>One or two people at a time on the city's central square, with the rest of the crowd sent home.</summary>
public class StreetCharacterTests : Scenario
{
    /// <summary>
    /// The hero faces along positive Z here, so somebody met 17 m ahead stands at Z = 4.
    /// </summary>
    private static readonly Vector3 HeroSpot = new(13, 0, -13);

    /// <summary>A works yard across the city, open ground well beyond the crowd's reach from the square.</summary>
    private static readonly Vector3 FarSpot = new(120, 0, -10);

    private readonly SceneObject hero;
    private readonly NPCManager crowd;
    private readonly AICharacterController[] everybody;

    /// <summary>
    /// The order matters: people and waypoints exist only some time after the level begins, so the
    /// constructor waits for the waypoints and runs three more steps before it collects anybody.
    /// The manager's list is emptied before people are switched off, which leaves it nobody to
    /// bring back.
    /// </summary>
    public StreetCharacterTests()
    {
        BeginLevel(1);
        PlayUntil(() => NPCManager.Existing?.characterController.Count > 0, 5);
        Step(3);
        (hero, crowd) = (SceneObject.FindWithTag("Player")!, NPCManager.Instance);
        // The whole crowd, also those whom the level keeps at home.
        everybody = [.. Scenes.Active.Roots.SelectMany(root => root.GetAllInChildren<AICharacterController>(true))];
        crowd.aINPC = [];
        foreach (var person in everybody)
        {
            person.Object.SetActive(false);
        }
        hero.Transform.SetPose(HeroSpot, Quaternion.Identity);
    }

    [Fact]
    public void FarFromEveryWaypointTheCrowdStaysAtHome()
    {
        crowd.aINPC = everybody;
        Step(2);
        // At 200 m up no waypoint is near enough, and the manager answers a request for a
        // destination with the zero vector.
        hero.Transform.Position = Vec.Up * 200;
        Step(4);
        Assert.Equal(Vector3.Zero, crowd.AssignNewDestination());
        Assert.DoesNotContain(everybody, person => person.Object.ActiveSelf);
    }

    [Fact]
    public void TheCrowdWandersNearTheHeroAndFollowsHimAcrossTheCity()
    {
        crowd.aINPC = everybody;
        Play(1);
        var before = everybody.Select(person => person.Transform.Position).ToArray();
        Play(3);
        // Counts those who got more than 2 m from where they were three seconds earlier; the upper
        // bound matters as much as the lower one.
        Assert.InRange(
            everybody.Where((person, i) => Vector3.Distance(person.Transform.Position, before[i]) > 2).Count(),
            20,
            30
        );
        Assert.Equal(3, everybody.DistinctBy(person => person.TypeNPC).Count());

        hero.Transform.Position = FarSpot;
        Play(4);
        // The two spots are about 107 m apart, so a person left behind around HeroSpot would break
        // the limit of 81 m.
        Assert.All(everybody, person => Assert.InRange(DistanceToHero(person), 0, 81));
    }

    [Fact]
    public void NobodyPopsUpInPlainView()
    {
        Play(1);
        crowd.aINPC = everybody;
        Step();
        var view = Camera.Main!;
        // A head, taken as a point 1.8 m above the feet, may lie in the camera's view only if
        // something solid on the Default layer stands between. Triggers don't count as cover.
        Assert.DoesNotContain(
            everybody.Select(person => person.Transform.Position + Vec.Up * 1.8f),
            head =>
                view.Sees(new Bounds(head, Vector3.Zero))
                && !Physics.Linecast(
                    view.Transform.Position,
                    head,
                    out _,
                    LayerMask.Of(Layers.Default),
                    triggers: false
                )
        );
    }

    [Theory]
    [InlineData(StreetKind.Gangster, "Enemy_FootShoot Enemy_Kick_Attack03 Enemy_Kick_Skill04")]
    [InlineData(StreetKind.BatonGangster, "Baton_Attack_L Baton_Attack_R Baton_AttackHard_v2")]
    public void AThugWatchesChasesAndWorksThroughHisCombo(StreetKind kind, string combo)
    {
        // At 17 m he only watches: after a second he is idle and has not moved by more than 0.1 m.
        var thug = Meet(kind, 17);
        Play(1);
        Assert.Equal(BehaviorState.Idle, thug.State);
        Assert.Equal(17, DistanceToHero(thug), 0.1f);

        // Ahead of him, his fists are in the way.
        thug.Transform.Position = HeroSpot + Vec.Back * 12;
        PlayUntil(() => thug.State == BehaviorState.Running, 1);
        PlayUntil(() => DistanceToHero(thug) <= 1.5f, 6);
        Play(5.8f);
        foreach (string blow in combo.Split(' '))
        {
            // Health is read again before each blow, so each must take exactly 3 by itself and
            // come in the listed order. He runs up from behind, facing the same way as the hero,
            // which gives the direction 180.
            int health = PlayerHealthManager.Instance.PlayerHealth;
            PlayUntil(() => PlayerHealthManager.Instance.PlayerHealth == health - 3, 4);
            Assert.True(thug.anim.CurrentState(0).IsName(blow));
            Assert.Equal(180, hero.Require<Animator>().GetInt("HitDirection"));
        }
    }

    [Fact]
    public void ABlowLandsOnlyInReachAndFromTheSideItComesFrom()
    {
        var thug = Meet(StreetKind.Gangster, 17);
        // Without inZone the blow does nothing, and health stays full.
        thug.Action("");
        Assert.Equal(PlayerHealthManager.FullHealth, PlayerHealthManager.Instance.PlayerHealth);

        thug.inZone = true;
        thug.Transform.Rotation = Quaternion.Identity;
        // The thug stays 17 m ahead with his facing unchanged, so the direction comes from the two
        // facings and not from positions. It is 180 minus the hero's yaw, taken to the nearest
        // quarter turn: 90 gives 90, 270 gives -90 or 270, and 320 gives -140 or 220, which rounds
        // to 180.
        foreach (var (yaw, direction) in new[] { (0, 180), (90, 90), (180, 0), (270, 270), (320, 180) })
        {
            hero.Transform.Euler = new(0, yaw, 0);
            thug.Action("");
            Assert.Equal(direction, hero.Require<Animator>().GetInt("HitDirection"));
        }
    }

    [Fact]
    public void AKnockScoresSendsHimFlyingAndAlarmsTheStreet()
    {
        var victim = Meet(StreetKind.BoyRunner, 5);
        var runner = Meet(StreetKind.GirlRunner, 9);
        var fighter = Meet(StreetKind.AttackRunnerBoy, 12);
        Step();
        victim.GetHit();
        Play(0.5f);
        // The victim stood at Z = -8, so passing -6 means that the hit has carried him more than 2
        // m away from the hero, and still above 1.6 m.
        Assert.True(victim.rbForcePoint.Position is { Y: > 1.6f, Z: > -6 });
        Assert.Equal((BehaviorState.Running, 5), (runner.State, runner.Agent.Speed));

        victim.GetHit();
        // Both hits on the same victim count, at 20 and 10 apiece, though he was already down for
        // the second.
        Assert.Equal((40, 20), (Activity.Instance.numberOfKills, HeatLevelSystem.Instance.heatLevel));
        Play(1.05f);
        Assert.False(victim.Object.ActiveSelf);
        Assert.Equal((BehaviorState.Running, 2), (fighter.State, fighter.Agent.Speed));

        // Given back to the manager, he must be on his feet one step later: a head 1.5 m above his
        // position shows that he has left the pose of the fall.
        crowd.aINPC = [victim];
        Step();
        AssertNear(victim.Transform.Position + Vec.Up * 1.5f, victim.anim.GetBone(Bone.Head)!.Position, 0.2f);
        Play(1.6f);
        Assert.Equal(BehaviorState.Walking, runner.State);
        Assert.True(victim.Agent.Velocity.Length() > 1);
    }

    [Fact]
    public void AFighterWhoIsLeftBehindGivesUpAndWalksOn()
    {
        var fighter = Meet(StreetKind.AttackRunnerGirl, 17);
        fighter.AiUnderAttack(1);
        Play(1.5f);
        Assert.Equal((BehaviorState.Idle, 0), (fighter.State, fighter.Agent.Speed));
        // The hero backs off 5 m further from a fighter who began 17 m ahead, which is enough to
        // end the fight.
        hero.Transform.Position += Vec.Back * 5;
        Play(1.5f);
        Assert.False(fighter.underAttack);
        Assert.True(fighter.Agent.Velocity.Length() > 1);
    }

    [Theory]
    [InlineData(StreetKind.AttackRunnerBoy)]
    [InlineData(StreetKind.Gangster)]
    public void SomeoneTakenOutInMidFightComesBackWalking(StreetKind kind)
    {
        var fighter = Meet(kind, -1.4f);
        fighter.underAttack = true;
        // He is switched off while a blow is still pending, the moment at which leftovers of the
        // fight could follow him into his next appearance.
        PlayUntil(() => fighter.IsCallPending(nameof(fighter.AttackPlayer)), 4);
        fighter.Object.SetActive(false);
        // With the waypoints within 35 m gone he comes back well away from the hero, so a new
        // fight does not disturb the check that attackIndex is back at zero.
        crowd.characterController.RemoveAll(waypoint => DistanceToHero(waypoint.Get<Collider>()!) < 35);
        crowd.aINPC = [fighter];
        Play(1.5f);
        Assert.True(fighter.Agent.Velocity.Length() > 1);
        Play(2);
        Assert.Equal(0, fighter.attackIndex);
    }

    [Fact]
    public void GradedHitsWearAThugDownAndHeComesBackWhole()
    {
        var thug = Meet(StreetKind.Gangster, 17);
        thug.Object.Tag = "Enemy";
        var volume = new SceneObject("Volume");
        volume.Add(
            new SphereCollider
            {
                Centre = thug.Transform.Position,
                Radius = 2,
                IsTrigger = true,
            }
        );
        // HealMinusAll is given no target, so the thug has to be inside this trigger sphere; the
        // two steps let the physics notice him there.
        var effector = volume.Add<HealthEffector>();
        Step(2);
        // Strengths 1, 2 and 3 take 5, 10 and 20 when they count, as in 100, 95, 85, 80, 60. The
        // opening 3 and the closing 2 take nothing.
        foreach (var (strength, health) in new[] { (3, 100), (1, 95), (2, 85), (1, 80), (3, 60), (2, 60) })
        {
            effector.HealthMinus(thug, strength);
            Step(2);
            Assert.Equal(health, thug.healthManager.healthBar.Value);
        }
        // Each call takes 50 from the 60 that are left, and health may go below zero: 60, 10, -40.
        foreach (int health in new[] { 10, -40 })
        {
            Play(2.7f);
            effector.HealMinusAll();
            Assert.Equal(health, thug.healthManager.health);
        }
        Play(2.9f);
        Assert.True(thug.isDead && thug.anim.GetBone(Bone.Head)!.Position.Y < 0.5f);

        crowd.aINPC = [thug];
        Play(0.2f);
        Assert.Equal((false, 100), (thug.isDead, thug.healthManager.health));
        Assert.False(thug.healthManager.healthBar.Object.ActiveSelf);
    }

    [Fact]
    public void AStoneKnocksAPersonDownAndFliesOn()
    {
        var person = Meet(StreetKind.Gangster, 17);
        var stone = new SceneObject("Stone") { Tag = "Stone" };
        stone.Transform.Position = person.Transform.Position + new Vector3(0, 1.5f, -8);
        stone.Add(new SphereCollider { Radius = 0.6f });
        var body = stone.Add(new Body { Mass = 100, Velocity = Vec.Forward * 90 });
        // From 8 m away at 90 m/s the stone arrives in about 0.09 s. A disabled animator is the
        // sign that he has gone limp.
        PlayUntil(() => !person.anim.Enabled, 0.3f);
        Play(0.2f);
        Assert.Equal(20, Activity.Instance.numberOfKills);
        Assert.True(body.Position.Z > person.Transform.Position.Z + 3);
    }

    [Fact]
    public void TheGiantBargesThroughPeopleWithoutSlowing()
    {
        var thug = Meet(StreetKind.Gangster, 8);
        var camera = The<Zelk.vCamera.ZelkThirdPersonCamera>();
        Step(30);
        // W moves the hero by the camera's heading, so the thug is put 8 m along that heading,
        // once the camera has had 30 steps to settle.
        thug.Transform.Position = HeroSpot + camera.Transform.Forward.Flat().Normalized() * 8;
        Hold(Key.W);
        PlayUntil(() => thug.healthManager.health < 100, 2);
        Play(0.2f);
        Assert.InRange(hero.Require<Body>().Velocity.Length(), 6, 10);
    }

    [Fact]
    public void WhatComesDownOnAHeadDoesNotShootThePersonAway()
    {
        var person = Meet(StreetKind.Gangster, 17);
        var slab = new SceneObject("Slab");
        slab.Add(new Body { IsKinematic = true });
        slab.Add(new BoxCollider { Size = new(3, 2, 6) });
        for (int i = 0; i < 20; i++)
        {
            var before = person.Transform.Position;
            // The slab is 2 m thick, so its underside is about 1.3 m above the feet and overlaps
            // the upper body. Being kinematic it cannot give way, and twenty offsets and angles
            // try different contacts.
            slab.Transform.SetPose(before + Vec.Up * 2.3f + Chance.InsideUnitSphere * 0.3f, Rot.Euler(0, 37 * i, 0));
            Step(6);
            AssertNear(before, person.Transform.Position, 1);
        }
    }

    private float DistanceToHero(Component person) =>
        Vector3.Distance(person.Transform.Position, hero.Transform.Position);

    /// <summary>
    /// Spawns the first person of that kind in the cast, facing the same way as the hero; a
    /// negative distance puts them behind him. The person is not in the manager's list until a test
    /// adds them.
    /// </summary>
    private AICharacterController Meet(StreetKind kind, float metresAhead) =>
        Crowd
            .Cast.First(role => role.Person.Kind == kind)
            .Person.TemplateFor(hero)
            .Spawn(HeroSpot + Vec.Forward * metresAhead, Quaternion.Identity)
            .Require<AICharacterController>();
}
