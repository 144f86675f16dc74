/*
 * Checks how vControlAIShooter men aim, fire, reload, throw and hide, along with the limb solver
 * and the cover points they depend on. The shared graphs have one state each, so a man does one
 * thing and no arrow leads him away from it. Enlist builds a man with such a graph and hands him a
 * target if there is one. Barricade puts up a block with cover points round it. Most tests then
 * play a stretch of time and look at shots, hits or occupied points.
 */
using Gorrak.Content;
using Zelk;
using Zelk.IK;
using Zelk.vShooter;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

public class ShooterTests : AiScenario
{
    /// <summary>
    /// Has no action, so the man does only what the test orders.
    /// </summary>
    private static readonly PerRun<vFSMBehaviour> Stand = Graph.Draw("Stand", graph => graph.State("Stand"));
    private static readonly PerRun<vFSMBehaviour> Fire = Graph.Draw(
        "Fire",
        graph => graph.State("Fire", new vAIShooterAttack())
    );
    /// <summary>
    /// Forces its attacks, while Fire above leaves them to the pauses between bursts.
    /// </summary>
    private static readonly PerRun<vFSMBehaviour> FireAtWill = Graph.Draw(
        "Fire at will",
        graph => graph.State("Fire", new vAIShooterAttack { forceCanAttack = true })
    );
    private static readonly PerRun<vFSMBehaviour> Fight = Graph.Draw(
        "Fight",
        graph => graph.State("Fight", new vShooterCombatAction())
    );
    private static readonly PerRun<vFSMBehaviour> Hide = Graph.Draw(
        "Hide",
        graph => graph.State("Hide", new vAIGetCoverAction())
    );

    /// <summary>
    /// The points lie ahead, to the side and behind him, all 2.5 m up, so he has to turn as well as
    /// raise the weapon.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 12)]
    [InlineData(false, true, -9, 4)]
    [InlineData(true, false, 5, -10)]
    [InlineData(true, true, 2, 14)]
    public void HeTurnsAndAimsWithBothHandsOnTheWeapon(bool rifle, bool crouching, float x, float z)
    {
        var man = Enlist(rifle ? Trooper.Soldier : Trooper.Officer, Stand);
        var point = new Vector3(x, 2.5f, z);
        man.isCrouching = crouching;
        man.AimTo(point, stayLookTime: 3);
        // Still within the 3 s he was told to keep looking. The further 1.5 s below bring it to 4
        // s, when the aim is over but the left hand must still hold the weapon.
        Play(2.5f);
        vShooterWeapon gun = man.CurrentActiveWeapon!;
        Assert.InRange(Vec.Angle(gun.muzzle.Forward, point - gun.muzzle.Position), 0, 1.5f);
        AssertNear(gun.handIKTarget!.Position, man.animator.GetBone(Bone.LeftHand)!.Position, 0.03f);
        // Holds for the crouching cases too: he must be able to fire over his cover.
        Assert.True(gun.muzzle.Position.Y > Cover.Height + 0.1f);

        Play(1.5f);
        Assert.False(man.isAiming);
        AssertNear(gun.handIKTarget.Position, man.animator.GetBone(Bone.LeftHand)!.Position, 0.03f);
    }

    /// <summary>
    /// Normally he fires the whole clip in several bursts and reloads when it is empty. With
    /// doReloadWhileWaiting he reloads in the first pause, so the clip is not used up and no long
    /// gap between two shots is recorded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HeFiresInBurstsAndReloadsWhenEmptyOrWhileWaiting(bool whileWaiting)
    {
        var target = Intruder(0, 10);
        target.isImmortal = true;
        var man = Enlist(Trooper.Soldier, Fire, target: target);
        man.doReloadWhileWaiting = whileWaiting;
        vShooterWeapon gun = man.CurrentActiveWeapon!;
        List<float> shots = [];
        int hits = 0;
        gun.onShot.Add(() => shots.Add(Clock.Time));
        target.onReceiveDamage.Add(_ => hits++);

        PlayUntil(() => man.IsReloading, 20);
        int fired = shots.Count;
        // Pairs each shot with the next. A gap of at least minShotWaiting is a pause between
        // bursts and not the rhythm within one.
        int pauses = shots.Zip(shots.Skip(1)).Count(pair => pair.Second - pair.First >= man.minShotWaiting);
        Assert.Equal((!whileWaiting, !whileWaiting), (fired == gun.clipSize, pauses > 0));
        // Spread may cost him shots, but at least a third must hit.
        Assert.InRange(hits, fired / 3, fired);

        PlayUntil(() => !man.IsReloading, 3);
        // No shot was fired during the reload, and the clip is full again.
        Assert.Equal((fired, gun.clipSize), (shots.Count, gun.ammo));
        PlayUntil(() => shots.Count > fired, 5);
    }

    [Fact]
    public void HisFirstShotWaitsForTheRaisedWeaponAndPassesHisOwnSideInTheWay()
    {
        var target = Intruder(0, 12);
        target.isImmortal = true;
        var comrade = Enlist(Trooper.Soldier, Stand, new(0, 0, 6));

        // Whatever is of his own side his shots go through, even where they would strike anything else.
        var ownSide = new SceneObject("Own side") { Tag = Trooper.Tag };
        // Stands between the comrade at 6 m and the target at 12 m, so a bullet has to pass both
        // to score.
        ownSide.Transform.Position = new(0, 1.5f, 9);
        ownSide.Add(new BoxCollider { Size = new(2, 3, 0.3f) });
        var man = Enlist(Trooper.Soldier, FireAtWill, target: target);
        vShooterWeapon gun = man.CurrentActiveWeapon!;
        gun.dispersion = 0;
        float? raised = null;
        // Keeps the value of the first shot only; later ones leave it alone.
        gun.onShot.Add(() => raised ??= man.animator.CurrentState(man.upperBodyLayer).NormalizedTime);
        int hits = 0;
        target.onReceiveDamage.Add(_ => hits++);
        PlayUntil(() => raised is not null, 3);
        Assert.True(raised >= 0.9f, $"He fired with his weapon {raised:P0} of the way up.");
        // Two hits show that his shots went through, and the comrade's full health that they did
        // him no harm.
        PlayUntil(() => hits >= 2, 2);
        Assert.Equal(comrade.maxHealth, comrade.currentHealth);
    }

    /// <summary>
    /// The wall, 8 m wide, hides the foe at (0, 10). After 0.5 s without sight the target counts as
    /// lost, but 2 s later the man must still be aiming.
    /// </summary>
    [Fact]
    public void AFoeWhoSlipsOutOfSightIsFoughtWhereHeWasLastSeen()
    {
        Block(new(0, 1.5f, 6), new(8, 3, 0.5f));
        var target = Intruder(3, 10);
        var man = Enlist(Trooper.Soldier, Fight, target: target);
        man._timeToLostWithoutSight = 0.5f;
        Play(1);
        target.Transform.Position = new(0, 0, 10);
        PlayUntil(() => man.currentTarget.isLost, 3);
        Play(2);
        Assert.True(man.isAiming);
    }

    /// <summary>
    /// The same foe and place as in the test above but without a wall, so here he must score a hit.
    /// </summary>
    [Fact]
    public void InAFightHeFiresAtAFoeInView()
    {
        var target = Intruder(3, 10);
        target.isImmortal = true;
        int hits = 0;
        target.onReceiveDamage.Add(_ => hits++);
        Enlist(Trooper.Soldier, Fight, target: target);
        PlayUntil(() => hits > 0, 10);
    }

    /// <summary>
    /// The fall has to end his aim at once, before another step is played. Once up he stays off it
    /// for 1.8 s and then finds it again within 3 s.
    /// </summary>
    [Fact]
    public void AKnockDownEndsHisAimUntilWellAfterHeIsUp()
    {
        var man = Enlist(Trooper.Officer, Fire, target: Intruder(0, 10));
        PlayUntil(() => man.IsInShotAngle, 2);
        man.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        Assert.False(man.IsInShotAngle);
        PlayUntil(() => !man.ragdolled, 10);
        Assert.False(TryPlayUntil(() => man.isAiming, 1.8f));
        PlayUntil(() => man.IsInShotAngle, 3);
    }

    /// <summary>
    /// Killed after 0.1 s he has not let go yet, and no grenade appears. After 0.4 s it drops where
    /// he stands, at z 0. After 2 s it is on its way and lands near the target at z 12.
    /// </summary>
    [Theory]
    [InlineData(0.1f, null)]
    [InlineData(0.4f, 0f)]
    [InlineData(2f, 12f)]
    public void AGrenadeIsKeptDroppedOrThrownByWhenTheThrowerDies(float diesAfter, float? landsAt)
    {
        var target = Intruder(0, 12);
        var man = Enlist(Trooper.Soldier, Stand, target: target);
        Play(0.5f);

        // Gone before it comes down, or it would burst against him.
        target.Object.Destroy(1);
        var thrower = man.Require<ZelkAIThrowObject>();
        thrower.Throw("Grenade");
        // A second order during the first throw must not add a grenade: SingleOrDefault below
        // fails if it finds two.
        thrower.Throw("Grenade");
        Play(diesAfter);
        man.ChangeHealth(0);
        Play(0.2f);
        Grenade? grenade = SceneObject.FindComponents<Grenade>().SingleOrDefault();
        Assert.Equal(landsAt is null, grenade is null);
        if (landsAt is { } z)
        {
            Play(1.2f);

            // Thrown from above his head, it carries a little beyond its mark.
            AssertNear(new(0, 0.1f, z), grenade!.Transform.Position, 3);
        }
    }

    /// <summary>
    /// Without weight the elbow hangs below the shoulder whatever the hint says. With full weight
    /// the hand reaches 0.3 m ahead and the elbow rises by more than 0.2 m towards the hint.
    /// </summary>
    [Fact]
    public void TheSolverBendsToItsHintAndStopsShortOfAStraightArm()
    {
        var arm = new vIKSolver(Enlist(Trooper.Officer, Stand).animator, Limb.LeftHand);
        Vector3 shoulder = arm.rootBone!.Position;
        Vector3 goal = shoulder + Vec.Forward * 0.3f;
        arm.SetIKHintPosition(shoulder + Vec.Up);
        arm.SetIKPosition(goal);
        Assert.True(arm.middleBone!.Position.Y < shoulder.Y);

        arm.SetIKWeight(1);
        arm.SetIKPosition(goal);
        AssertNear(goal, arm.endBone!.Position);
        Assert.True(arm.middleBone.Position.Y > shoulder.Y + 0.2f);

        // Out of reach: the hand stops about 0.55 m from the shoulder, close to the length of the
        // arm.
        arm.SetIKPosition(shoulder + Vec.Forward * 5);
        AssertNear(shoulder + Vec.Forward * 0.55f, arm.endBone.Position, 0.02f);

        // Stretched as far as it goes, the elbow still bends a little the way of its hint.
        Assert.InRange(arm.middleBone.Position.Y - (shoulder.Y + arm.endBone.Position.Y) / 2, 0.005f, 0.03f);
    }

    /// <summary>
    /// No hint is given here, so the leg has to find its own bend while the foot goes up 0.3 m.
    /// </summary>
    [Theory]
    [InlineData(Limb.LeftFoot, Bone.LeftFoot)]
    [InlineData(Limb.RightFoot, Bone.RightFoot)]
    public void TheSolverAlsoLiftsAFoot(Limb limb, Bone foot)
    {
        Animator figure = Enlist(Trooper.Officer, Stand).animator;
        var leg = new vIKSolver(figure, limb);
        Vector3 goal = figure.GetBone(foot)!.Position + Vec.Up * 0.3f;
        leg.SetIKWeight(1);
        leg.SetIKPosition(goal);
        AssertNear(goal, figure.GetBone(foot)!.Position);
    }

    [Fact]
    public void CoverPointsLinkUpAndOneOffTheMeshSwitchesOff()
    {
        Block(new(0, 0.4f, -2.2f), new(1, 0.8f, 1));
        ZelkAICoverPoint[] points = Barricade(new(0, 0, 0), new(3, 0.8f));
        // Fills z 1.1 to 2.1, close behind the second barricade, whose edge is at 0.5. The point
        // on that side has no room to stand and is switched off.
        Block(new(20, 0.4f, 1.6f), new(1, 0.8f, 1));
        ZelkAICoverPoint[] hemmedIn = Barricade(new(20, 0, 0), new(1, 1));
        Step(2);

        // Relies on the order in which Cover.Round makes the points. The middle one is linked on
        // both sides and is no corner; each end lacks its outer link and is a corner on that side.
        var (west, middle, east) = (points[0], points[1], points[2]);
        Assert.Equal((east, west, (Corner)0), (middle.left, middle.right, middle.corner));
        Assert.Equal((null, Corner.Left), (east.left, east.corner));
        Assert.Equal((null, Corner.Right), (west.right, west.corner));
        Assert.Equal([false, true, true, true], hemmedIn.Select(point => point.Object.ActiveSelf));
    }

    [Fact]
    public void TwoMenCrouchAtDifferentPointsAwayFromTheThreatAndFreeThemAgain()
    {
        ZelkAICoverPoint[] points = Barricade(new(0, 0, 4), new(3, 0.8f));
        var threat = Intruder(0, 18);
        // One man starts on the far side of the barricade and the other between it and the threat.
        // Both must end up at z below 4, with the block in front of them.
        vControlAIShooter[] men =
        [
            Enlist(Trooper.Soldier, Hide, new(-3, 0, -2), threat),
            Enlist(Trooper.Soldier, Hide, new(3, 0, 7), threat),
        ];
        ZelkAICover[] covers = [.. men.Select(man => man.Require<ZelkAICover>())];
        Play(5);
        Assert.Equal(2, points.Count(point => point.isOccuped));
        foreach (var (man, cover) in men.Zip(covers))
        {
            Assert.True(man.isCrouching && cover.coverPoint!.posePosition.Z < 4);
            AssertNear(cover.coverPoint!.posePosition, man.Transform.Position, 0.7f);
        }

        ZelkAICoverPoint? first = covers[0].coverPoint;
        // The two hits add up to 120, which could kill him. Immortal, he lives to show that heavy
        // fire drives him from his point.
        men[0].isImmortal = true;
        men[0].TakeDamage(new ZelkDamage(60));
        men[0].TakeDamage(new ZelkDamage(60));
        PlayUntil(() => covers[0].coverPoint != first, 0.2f);

        // Tries both ways of leaving a point for good, being removed and dying.
        men[0].Object.Destroy();
        men[1].ChangeHealth(0);
        Step(2);
        Assert.DoesNotContain(points, point => point.isOccuped);
    }

    /// <summary>
    /// With the threat at z 9, only 5 m from the barricade, no point may be taken. At z 18 one is,
    /// and a knock-down gives it up within 0.2 s.
    /// </summary>
    [Fact]
    public void NoCoverIsTakenWithinReachOfTheThreatAndAKnockDownGivesItUp()
    {
        ZelkAICoverPoint[] points = Barricade(new(0, 0, 4), new(3, 0.8f));
        var threat = Intruder(0, 9);
        var man = Enlist(Trooper.Soldier, Stand, new(0, 0, -2), threat);
        // He hides only after Enlist has given him the threat, so he cannot pick a point before he
        // knows of it.
        man.Require<vFSMBehaviourController>().ChangeBehaviour(Hide.Value);
        Play(3);
        Assert.DoesNotContain(points, point => point.isOccuped);

        threat.Transform.Position = new(0, 0, 18);
        PlayUntil(() => points.Any(point => point.isOccuped), 3);
        man.TakeDamage(new ZelkDamage(1) { activeRagdoll = true });
        Play(0.2f);
        Assert.DoesNotContain(points, point => point.isOccuped);
    }

    /// <summary>
    /// The foot is the middle of the base on the ground, and size holds width and depth. The points
    /// come back in the order they were made, which the tests index by.
    /// </summary>
    private ZelkAICoverPoint[] Barricade(Vector3 foot, Vector2 size)
    {
        Block(foot + Vec.Up * (Cover.Height / 2), new(size.X, Cover.Height, size.Y));
        return new Template("Barricade", root => Cover.Round(root, foot, size))
            .Spawn()
            .GetAllInChildren<ZelkAICoverPoint>();
    }

    private vControlAIShooter Enlist(
        Trooper kind,
        PerRun<vFSMBehaviour> graph,
        Vector3 position = default,
        Component? target = null
    )
    {
        var man = new Template("Man", root => kind.Build(root, graph).WatchingForHero(40, fieldOfView: 360))
            .Spawn(position, Quaternion.Identity)
            .Require<vControlAIShooter>();
        // Lets his components start before he is given a target. Without one, he is left to what
        // he sees for himself, up to 40 m all round.
        Step(3);
        if (target is not null)
        {
            man.SetCurrentTarget(target.Transform);
        }
        return man;
    }
}
