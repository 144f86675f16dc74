/*
 * Plays the yard's AI stations in simulated time: a test fetches a character by name, places the
 * giant, sends keys and waits, within a limit, for a state, a position or a change of health.
 * Tests about bodies overlapping put a new Tally in place once everybody is set up, so that the
 * placing itself isn't counted. PutFriend and AssertLandsBeside belong together: the spot that the
 * first returns is the baseline from which the second measures how far she was sunk or shoved.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.Content;

/// <summary>The yard's AI stations, met by the real Gorrak.</summary>
public class YardCrewTests : YardScenario
{
    [Fact]
    public void TheWatchmanWalksHisWholeRoundAndLeapsTheGap()
    {
        vControlAI watchman = Crew("Watchman");
        Vector3 middle = TrainingYard.At(PatrolStation.Station);
        PlayUntil(() => watchman.isJumping, 22);
        Assert.Equal(PatrolStation.DeckHeight, watchman.Transform.Position.Y, 0.2f);
        Play(1.5f);
        // A second and a half after take-off he must be near this point at deck height; had he
        // dropped into the gap, his height alone would put him out of reach of it.
        AssertNear(middle + new Vector3(2.7f, PatrolStation.DeckHeight, 6), watchman.Transform.Position, 1);
        // Seeing the first waypoint as his target shows only that he is heading there. That the
        // second follows it shows that he got round and began again.
        PlayUntil(() => watchman.targetWaypoint == watchman.waypointArea!.waypoints[0], 18);
        PlayUntil(() => watchman.targetWaypoint == watchman.waypointArea!.waypoints[1], 12);
    }

    [Fact]
    public void OnlyTheNearerGuardAnswersTheBellAndHeReturns()
    {
        vControlAI near = Crew("Near guard");
        vControlAI far = Crew("Far guard");
        StandAt(NoiseStation.Station, 0, -15);
        HoldFor(Key.W, 0.6f);
        PlayUntil(() => StateOf(near) == "Search", 5);
        // The near guard's search has to begin at the bell itself, while the far one, measured
        // from his own starting place, may not have stirred by more than 0.1 m.
        AssertNear(TrainingYard.At(NoiseStation.Station) + NoiseStation.Bell, near.Transform.Position, 1);
        AssertNear(far.selfStartPosition, far.Transform.Position, 0.1f);
        PlayUntil(() => Vector3.Distance(near.Transform.Position, near.selfStartPosition) < 0.4f, 15);
    }

    // A head under his soles, and his friend's under the rim of the elbowroom that keeps her out of his arms.
    [Theory]
    [InlineData("Far guard", 0)]
    [InlineData("Friend", 1.6f)]
    public void HeComesDownPastAHeadInsteadOfBalancingOnIt(string name, float aside)
    {
        vControlAI person = Crew(name);
        // He is dropped from 4 m above the person's feet, straight down or 1.6 m to the side. The
        // limit of 0.9 s on the next wait leaves no time to perch on the head before coming down.
        Giant.Transform.Position = person.Transform.Position + Vec.Right * aside + Vec.Up * 4;
        PlayUntil(() => Feet.Y < 0.1f, 0.9f);
        // This wait has to run out: if it succeeds, his feet have risen past half a metre again.
        Assert.False(TryPlayUntil(() => Feet.Y > 0.5f, 2), "He was tossed up again.");
    }

    [Fact]
    public void TheBoxerPunchesBlocksFallsAndIsRelieved()
    {
        var boxer = (vControlAIMelee)Crew("Boxer");
        StandAt(SparringStation.Station, 0, -6);
        PlayUntil(() => Giant.currentHealth < Giant.maxHealth, 10);

        var taken = new List<(float Damage, bool Blocked)>();
        // A hit that brings no hit reaction is noted as blocked, so each entry pairs the damage
        // with whether he guarded against it.
        boxer.onReceiveDamage.Add(hit => taken.Add((hit.damageValue, !hit.hitReaction)));
        // Blocking is a matter of chance, so he is punched up to 12 times, and the loop ends early
        // once both outcomes are in the list: 5 damage when blocked and 25 when not.
        for (int round = 0; round < 12 && !(taken.Contains((5, true)) && taken.Contains((25, false))); round++)
        {
            PlayUntil(() => boxer.targetDistance < 2.8f, 10);
            // The boxer moves between rounds, so the giant is turned to him anew before each
            // punch. The target is taken at the height of the giant's own feet, which keeps him
            // upright.
            Giant.Transform.LookAt(boxer.Transform.Position.WithY(Feet.Y));
            Press(Key.Mouse0);
            Play(1.3f);
        }
        Assert.Contains((5, true), taken);
        Assert.Contains((25, false), taken);

        Press(Key.Alpha1);
        PlayUntil(() => boxer.ragdolled, 5);
        boxer.ChangeHealth(0);
        PlayUntil(() => !boxer.Exists(), 8);
        Step(3);
        // The name is looked up again because the fallen boxer no longer exists: this is his
        // relief, who must start with full health.
        Assert.Equal(SparringStation.Health, Crew("Boxer").currentHealth);
    }

    [Fact]
    public void AKickThatFloorsAFighterHurtsHimOnceAndNotOnceForEachBone()
    {
        vControlAI boxer = Crew("Boxer");
        // With his state machine stopped he doesn't walk off or strike first, and with no chance
        // of blocking the kick does its full damage, so the health below can be compared exactly.
        boxer.Require<vFSMBehaviourController>().StopFSM();
        ((vControlAIMelee)boxer)._onDamageBlockingChance = 0;
        StandAt(SparringStation.Station, 0, -0.3f);
        Press(Key.R);
        PlayUntil(() => boxer.ragdolled, 1.5f);
        Play(1);
        // One kick costs 50. The second of play after he goes limp gives the bones of his ragdoll
        // time to be struck as well; a second count of the same kick would leave him 100 short.
        Assert.Equal(SparringStation.Health - 50, boxer.currentHealth);
    }

    [Fact]
    public void ARoarKillsAnArmedEnemyWhoLiesOnTheGround()
    {
        vControlAI guard = Crew("Far guard");
        guard.Object.Tag = "ShooterAI";
        guard.Require<vRagdoll>().LoadBodyPart();
        // Twenty seconds on the ground outlast both waits below, 5 and 5.5 seconds, so he can't
        // get up first and be killed standing.
        guard.Require<vRagdoll>().ActivateRagdoll(null, timeToStayRagdolled: 20);
        StandAt(NoiseStation.Station, 3, 10);
        Press(Key.Alpha1);
        PlayUntil(() => guard.isDead, 5);
        PlayUntil(() => !guard.Exists(), 5.5f);
    }

    [Fact]
    public void TheSurveyorRunsFromGorrakAndComesBackOnceAlone()
    {
        vControlAI surveyor = Crew("Surveyor");
        StandAt(FleeStation.Station, 0, -6);
        PlayUntil(() => StateOf(surveyor) == "Flee", 2);
        // He must get 3 m beyond his own sight range, so merely stepping back from the giant isn't
        // enough.
        PlayUntil(() => surveyor.targetDistance > FleeStation.SightRange + 3, 4);
        // With the giant taken away to the yard's start, the surveyor has nobody to run from and
        // can go back to his own place.
        Giant.Transform.Position = TrainingYard.Start;
        PlayUntil(() => StateOf(surveyor) == "Potter", 25);
        AssertNear(surveyor.selfStartPosition, surveyor.Transform.Position, 1);
    }

    [Fact]
    public void TheCompanionFollowsToTheFirstAidAndStandsUpForGorrak()
    {
        vControlAI friend = Crew("Friend");
        StandAt(CompanionStation.Station, 0, -10);
        Play(1);
        // She starts out hurt and stays waiting although the giant is near: only the key below
        // sets her going.
        Assert.Equal(("Wait", CompanionStation.HurtHealth), (StateOf(friend), friend.currentHealth));
        Press(Key.F);
        PlayUntil(() => friend.currentHealth == CompanionStation.Health, 4);
        PlayUntil(() => friend.movementSpeed == vAIMovementSpeed.Idle, 5);
        // She has to stop by him at a distance, neither crowding him nor lagging: between 3 and
        // 3.6 m.
        Assert.InRange(friend.DistanceTo(Giant.Transform.Position), 3, 3.6f);
        Press(Key.PadDown);
        PlayUntil(() => StateOf(friend) == "Wait", 0.2f);

        vControlAI boxer = Crew("Boxer");
        boxer.Transform.Position = Giant.Transform.Position + Vec.Right * 3;
        bool avenged = false;
        // Only a blow whose sender is the friend counts, so damage from anybody else can't pass
        // the test. Once set, the flag stays set through later hits.
        boxer.onReceiveDamage.Add(hit => avenged |= hit.sender == friend.Transform);
        PlayUntil(() => avenged, 20);
    }

    // Walking aslant at a friend by a low wall, he must not press her into it: pressed in, she is waded along inside.
    [Theory]
    [InlineData(-4.1f, 1.0f, -8.4f, 4.7f, 128)]
    [InlineData(-4.1f, 1.0f, -8.4f, 4.0f, 110)]
    public void HeDoesNotPressTheCompanionIntoAWallAtHerBack(float herX, float herZ, float hisX, float hisZ, float yaw)
    {
        vControlAI friend = Crew("Friend");
        Vector3 wall = TrainingYard.At(NoiseStation.Station) + NoiseStation.Wall.Flat();
        friend.Transform.SetPose(wall + new Vector3(herX, 0, herZ), Quaternion.Identity);
        friend._rigidbody.Velocity = Vector3.Zero;
        // Makes her follow him without the order by key, so that she is a walking companion from
        // the first step.
        friend.Require<ZelkAICompanion>().forceFollow = true;
        StandAt(NoiseStation.Station, hisX, NoiseStation.Wall.Z + hisZ, yaw: yaw);
        float radius = friend.Require<CapsuleCollider>().Radius;
        float deepest = 0;
        Hold(Key.W);
        TryPlayUntil(
            () =>
            {
                Vector3 off = friend.Transform.Position - wall;
                // Beyond the wall's ends, being close to its middle line means nothing, so depth
                // is taken only while her middle is within its length.
                if (MathF.Abs(off.X) < NoiseStation.WallSize.X / 2)
                {
                    // Her middle may come no closer to the wall's than half its thickness plus her
                    // radius. With 0.2 and 0.3, for example, a middle 0.45 m off is 0.05 m too
                    // deep, and the test fails.
                    deepest = MathF.Max(deepest, NoiseStation.WallSize.Z / 2 + radius - MathF.Abs(off.Z));
                }
                // Never satisfied on purpose: the condition serves as a probe that samples her
                // position for the whole 2.5 seconds.
                return false;
            },
            2.5f
        );
        Release(Key.W);
        Assert.True(deepest < 0.03f, $"She was {deepest:F2} m into the wall.");
    }

    // The physics leaves a guard whom he walks at against the low wall a little inside its bricks: slid along the wall's
    // face from there, every step went into them too, and the guard stood inside him.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 0.6f)]
    public void AGuardPressedIntoTheLowWallIsSlidOutOfHim(float yaw, float across)
    {
        vControlAI guard = Crew("Near guard");
        // Switched off, he takes no steps of his own, so what moves him is the giant and the
        // physics.
        guard.Enabled = false;
        Vector3 wall = TrainingYard.At(NoiseStation.Station) + NoiseStation.Wall.Flat();
        float radius = guard.Require<CapsuleCollider>().Radius;
        // Half the wall's thickness plus his radius would have him just touching its face; 0.03
        // less starts him 3 cm inside it.
        guard.Transform.SetPose(
            wall + new Vector3(across, 0, -(NoiseStation.WallSize.Z / 2 + radius - 0.03f)),
            Quaternion.Identity
        );
        guard._rigidbody.Velocity = Vector3.Zero;
        // The giant starts 2.6 m back along his own line of sight, so walking straight ahead leads
        // him to the guard whatever the yaw.
        Vector3 back = Rot.Euler(0, yaw, 0) * Vec.Forward * 2.6f;
        StandAt(NoiseStation.Station, across - back.X, NoiseStation.Wall.Z - back.Z, yaw: yaw);
        Tally = new PlayFigures();
        HoldFor(Key.W, 2);

        Assert.True(Tally.PeopleInsideFrames == 0, $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyWhere}");
    }

    // Stooping past the lookout at the crawl-way's corner, his arm pushed down on him and the physics drove him half a
    // metre into the ground: from there every step aside went into the scenery, and he stood inside him. Whoever his body
    // has driven into the ground is stood back on it at once.
    [Theory]
    [InlineData(0.55f, 0)]
    [InlineData(0.3f, 0.3f)]
    public void SomebodyDrivenIntoTheGroundBesideHimIsStoodBackOnIt(float sunk, float aside)
    {
        vControlAI lookout = Crew("Lookout");
        lookout.Enabled = false;
        StandAt(CrawlStation.Station, 6.7f, -CrawlStation.Length / 2 - 0.8f, yaw: -90);
        // The case depends on his stooping here, so a change to the station that lets him stand up
        // shows at once instead of passing unnoticed.
        Assert.True(Giant.isCrouching);
        lookout.Transform.Position = Feet + new Vector3(-1.46f, -sunk, 0.23f + aside);
        lookout._rigidbody.Velocity = Vector3.Zero;
        Tally = new PlayFigures();
        // Only a tenth of a second is allowed, so he has to be lifted at once rather than rise
        // slowly.
        Play(0.1f);

        Assert.True(
            lookout.Transform.Position.Y > -0.03f,
            $"He stands {-lookout.Transform.Position.Y:F2} m in the ground."
        );
        Assert.True(Tally.PeopleInsideFrames == 0, $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyWhere}");
    }

    // Falling onto a friend, he lands beside her: neither standing on her head, nor driving her into the ground, nor
    // flinging her away.
    [Theory]
    [InlineData(4, 0)]
    [InlineData(10, 0.6f)]
    public void HeFallingOntoTheCompanionLandsBesideHer(float height, float aside)
    {
        Vector3 spot = PutFriend(-4);
        Giant.Transform.Position = spot + new Vector3(aside, height, 0);
        AssertLandsBeside(spot);
    }

    // The same walking off the low tower's roof at her, who stands before its face.
    [Fact]
    public void HeWalkingOffARoofAboveTheCompanionLandsBesideHer()
    {
        Vector3 spot = PutFriend(-3.5f);
        StandAt(LadderStation.Station, LadderStation.LowX - 2, 1.5f, y: LadderStation.LowHeight, yaw: 180);
        Hold(Key.W);
        PlayUntil(() => !Giant.isGrounded, 2);
        // Let go as soon as he leaves the roof, so that he drops near her with the speed he has
        // instead of walking on.
        Release(Key.W);
        AssertLandsBeside(spot);
    }

    /// <summary>Stands the friend on open ground before the ladders' low tower, and tells where she stands.</summary>
    private Vector3 PutFriend(float z)
    {
        vControlAI friend = Crew("Friend");
        friend.Transform.SetPose(
            TrainingYard.At(LadderStation.Station, LadderStation.LowX - 2, 0, z),
            Quaternion.Identity
        );
        friend._rigidbody.Velocity = Vector3.Zero;
        Play(0.3f);
        // Read after she has had 0.3 s to settle, so that later sinking and shoving are measured
        // from where she really stands.
        return friend.Transform.Position;
    }

    /// <summary>
    /// Call it when he is about to fall or already falling: it plays the next 2.5 seconds itself
    /// and judges both the worst moments and where he ends up.
    /// </summary>
    private void AssertLandsBeside(Vector3 spot)
    {
        Transform friend = Crew("Friend").Transform;
        Tally = new PlayFigures();
        float sunk = 0,
            shoved = 0;
        TryPlayUntil(
            () =>
            {
                // Keeps the deepest point of the whole fall, so being pushed down and lifted out
                // again still fails. The shove is taken flat, so sinking isn't counted as being
                // flung.
                sunk = MathF.Max(sunk, spot.Y - friend.Position.Y);
                shoved = MathF.Max(shoved, (friend.Position - spot).Flat().Length());
                return false;
            },
            2.5f
        );

        Assert.True(Feet.Y < 0.05f, $"He stands {Feet.Y:F2} m up, on her.");
        Assert.True(sunk < 0.05f, $"She was driven {sunk:F2} m into the ground.");
        Assert.True(shoved < 2.5f, $"She was flung {shoved:F2} m.");
        Assert.True(Tally.PeopleInsideFrames == 0, $"{Tally.PeopleInsideFrames} {Tally.PeopleInBodyWhere}");
    }

    private static vControlAI Crew(string name) => Named(name).Require<vControlAI>();

    private static string StateOf(vControlAI ai) => ai.Require<vFSMBehaviourController>().nameOffCurrentState;
}
