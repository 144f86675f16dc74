/*
 * Plays armed officers and soldiers against the giant in the running game: how they arrive, shoot,
 * reload, take cover and walk a beat, and how he grabs, punches, smashes or roars them down. Each
 * test sets up a scene, presses keys, and lets time run with Play or waits on a condition with
 * PlayUntil, whose limit is part of what is tested. Deploy puts a man down relative to the giant,
 * while the crew test lets vehicles bring theirs.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static VahicleTypes;

namespace Gorrak.Tests.Game;

/// <summary>The real police and soldiers against the real Gorrak, in the city.</summary>
public class ArmedResponseTests : PowerScenario
{
    /// <summary>
    /// Searches the scene anew at each use, so men who are gone drop out of it; a test that follows
    /// the same men keeps an array instead.
    /// </summary>
    private static vControlAIShooter[] Squad => [.. SceneObject.FindComponents<vControlAIShooter>()];

    [Fact]
    public void CrewsUnloadCloseInShootReloadTakeCoverAndWearHimDownSlowly()
    {
        // 160 lies in the heat band whose traffic has both police cars and army vehicles.
        Heat.IncreaseHeatNumber(160);
        Send(PoliceCar, -100);
        Send(PoliceCar, -15, north: false);
        Send(ArmyVehicle, -135);
        PlayUntil(() => Squad.Any(man => man.enemyType == EnemyType.ArmyOfficerMale), 25);
        Step();
        vControlAIShooter[] squad = Squad;
        Assert.Equal(5, squad.Length);

        // A set counts a man once however often he reloads, so a count of five below means that
        // each of the five did.
        HashSet<vControlAIShooter> reloaded = [];
        bool tookCover = false;
        bool threw = false;
        // 160 ticks of 0.25 s make 40 s of fighting, sampled four times a second; the health range
        // below is the damage of that whole time.
        for (int tick = 0; tick < 160; tick++)
        {
            Play(0.25f);
            reloaded.UnionWith(squad.Where(man => man.IsReloading));
            tookCover |= squad.Any(man => man.isCrouching && man.shooterManager!.isShooting);
            threw |= squad.Any(man => man.Get<ZelkAIThrowObject>() is { inThrow: true });
        }
        Assert.Equal((5, true, true), (reloaded.Count, tookCover, threw));
        Assert.InRange(Health.PlayerHealth, 60, 90);
        Assert.Equal(Health.PlayerHealth, Health.healthBar!.Value);

        // With one point left the next wound kills him, which shows that the men stop aiming once
        // he is dead.
        Health.PlayerHealth = 1;
        PlayUntil(() => Motor.isDead, 12);
        Play(2);
        Assert.DoesNotContain(squad, man => man.isAiming);
    }

    [Fact]
    public void AManLetOutInsideAHouseStandsInTheStreet()
    {
        // 16 m to the side of the street's middle; to pass, he must be moved at least 4 m back
        // towards it, onto the navigation mesh.
        var indoors = MidStreet + Vec.Right * 16;
        var man = Trooper.Officer.OnCall.Spawn(indoors, Quaternion.Identity);
        Play(0.5f);
        Assert.True(man.Require<NavigationAgent>().IsOnMesh);
        Assert.InRange(man.Transform.Position.X, MidStreet.X, MidStreet.X + 12);
    }

    [Fact]
    public void UnderFireHeStillRunsAndHisRoarFellsThemAll()
    {
        vControlAIShooter[] squad = [.. new[] { -4, -2, 0, 2, 4 }.Select(x => Deploy(Trooper.Soldier, x, 14))];
        int hits = 0;
        Motor.onReceiveDamage.Add(_ => hits++);
        // At least three wounds must land before he runs, so the distance gained is gained under
        // fire.
        PlayUntil(() => hits > 2, 6);
        HoldFor(Key.W, 0.8f);
        Assert.True(Giant.Position.Z > MidStreet.Z + 4);

        // Places are noted before the roar, in the squad's order, so that Zip pairs each man with
        // his own.
        Vector3[] stood = [.. squad.Select(man => man.Transform.Position)];
        Press(Key.Alpha1);
        PlayUntil(() => squad.All(man => man.isDead && man.ragdolled), 2);
        Play(2);
        // Flung, not dropped where they stood, though one whom it throws against a lamp post on the kerb stops there.
        float[] flights = [.. squad.Zip(stood, (man, place) => Vector3.Distance(man.Transform.Position, place))];
        Assert.All(flights, flight => Assert.InRange(flight, 0, 40));
        Assert.True(flights.Count(flight => flight > 4) >= squad.Length - 1, $"Flown: {string.Join(", ", flights)} m.");
        // The property is read again here, not the local array, which would keep its five men
        // after their bodies are removed.
        PlayUntil(() => Squad.Length == 0, 3.1f);
        PlayUntil(() => !Giant.Require<ZelkMeleeCombatInput>().isRoaring, 3);
    }

    [Fact]
    public void EachManFelledByOneRoarTakesTheWholeHitWhateverTheManBeforeHimMadeOfIt()
    {
        vControlAIShooter[] squad = [.. new[] { -3, 0, 3 }.Select(x => Deploy(Trooper.Soldier, x, 8))];
        List<(float Value, bool Reaction)> taken = [];
        foreach (var man in squad)
        {
            // Armour that swallows the hit whole and takes the reaction out of it.
            man.onStartReceiveDamage.Add(hit =>
            {
                // Notes the hit as it arrived, then spoils it. Were one hit object shared, the
                // second man would note a damage of 0 and the reaction reversed, and the roar's
                // own values, read at the end, would differ too.
                taken.Add((hit.damageValue, hit.hitReaction));
                (hit.damageValue, hit.hitReaction) = (0, !hit.hitReaction);
            });
        }
        Play(0.5f);
        Press(Key.Alpha1);
        PlayUntil(() => taken.Count == squad.Length, 2);
        var roar = SceneObject.FindComponents<RoarManager>().Single().vDamage;
        Assert.All(taken, hit => Assert.Equal((roar.damageValue, roar.hitReaction), hit));
    }

    [Fact]
    public void HeGrabsAnOfficerPunchesASoldierAndSmashesAnother()
    {
        var officer = Deploy(Trooper.Officer, 0.5f, 1.6f);
        Play(0.1f);
        Press(Key.V);
        // The grabbed man's own object goes, and npcInHand stands for him from then on.
        PlayUntil(() => !officer.Exists() && Zone.npcInHand, 1);
        Play(1);
        Press(Key.V);
        Play(2);

        var soldier = Deploy(Trooper.Soldier, 0, 1.8f);
        Play(0.1f);
        Press(Key.Mouse0);
        PlayUntil(() => soldier.isDead && soldier.ragdolled, 1);
        PlayUntil(() => !soldier.Exists(), 2.1f);

        // 6 m off is out of reach of a punch from where he stands, so he leaps first and strikes
        // 1.6 s later.
        soldier = Deploy(Trooper.Soldier, 3, 6);
        Press(Key.Space);
        Play(1.6f);
        Press(Key.Mouse0);
        PlayUntil(() => soldier.isDead, 2);
    }

    [Fact]
    public void OneWhoIsPutDownBehindAParkedTruckGetsRoundIt()
    {
        VehicleComponent truck = Park(0, 20, Truck);
        // Turned a quarter, the truck lies across the line between the two.
        truck.Transform.Euler = new(0, 90, 0);
        var soldier = Deploy(Trooper.Soldier, 0, 24);
        // He starts 24 m away with the truck at 20, so shooting from under 19 m means that he has
        // come past it.
        PlayUntil(() => soldier.shooterManager is { isShooting: true } && soldier.targetDistance < 19, 10);
    }

    [Fact]
    public void FarFromTheGiantAManWalksHisBlockFromCornerToCornerAndKeepsWatchAtEach()
    {
        // The block farthest from the giant, so that the man finds no target, as the last
        // assertion checks.
        Block far = CityPlan.Blocks.MaxBy(block => Vector3.Distance(block.Centre, Giant.Position))!;
        var man = Trooper
            .Officer.OnCall.Spawn(far.Centre + Side.South.At(4, CityPlan.LotReach + 2), Quaternion.Identity)
            .Require<vControlAIShooter>();
        PlayUntil(() => man.targetWaypoint is not null, 2);
        vWaypoint first = man.targetWaypoint!;
        Assert.Equal(man.waypointArea!.Transform.Position.Flat(), far.Centre.Flat());

        PlayUntil(() => man.DistanceTo(first.position) < 0.6f && !man.isMoving, 15);
        Vector3 watch = man.Transform.Position;
        // Still at his post 1.5 s before the watch is due to end, he must have a new waypoint
        // within the next 3 s: the change is pinned to about 1.5 s either side of SecondsAtCorner.
        Play(Beats.SecondsAtCorner - 1.5f);
        AssertNear(watch, man.Transform.Position, 0.3f);
        PlayUntil(() => man.targetWaypoint != first && man.targetWaypoint is not null, 3);
        PlayUntil(() => man.DistanceTo(man.targetWaypoint!.position) < 1, 45);
        Assert.False(man.currentTarget.transform.Exists());
    }

    /// <summary>
    /// Right and ahead are metres in the giant's own frame, from his position brought to the
    /// ground; the man's facing is a fixed world yaw of 180, towards the giant only while the giant
    /// looks along +Z.
    /// </summary>
    private static vControlAIShooter Deploy(Trooper kind, float right, float ahead)
    {
        SceneObject man = kind.OnCall.Spawn(
            Giant.Position.Flat() + Giant.Rotation * new Vector3(right, 0, ahead),
            Rot.Euler(0, 180, 0)
        );
        return man.Require<vControlAIShooter>();
    }
}
