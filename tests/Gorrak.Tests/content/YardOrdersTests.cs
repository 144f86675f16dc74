/*
 * Provokes the yard's characters with orders, blows or the giant's mere presence and follows their
 * answers through the names of their states. A state's name doesn't show that somebody really
 * moved, turned or healed, so positions, facing and health are checked as well. Pad gives the
 * recruit an order by setting the giant on a pad for a moment, and Confront puts him in front of a
 * character who may have wandered.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.Content;

/// <summary>The yard's characters that answer what Gorrak does: his orders, his blows, his swing and his stoop.</summary>
public class YardOrdersTests : YardScenario
{
    [Fact]
    public void TheRecruitFollowsEachPadsOrder()
    {
        vControlAI recruit = Crew("Recruit");

        Pad(row: 1, column: 0);
        PlayUntil(() => Near(recruit, Flag(DrillStation.Left)), 12);
        Pad(row: 1, column: 1);
        PlayUntil(() => Near(recruit, Flag(DrillStation.Right)), 25);
        Play(1);
        Assert.Equal("At ease", StateOf(recruit));

        // Sent to the bag he punches it, and called off he falls in where his last order left him.
        var bag = Named("Drill bag").Require<ZelkHealthController>();
        Pad(row: 1, column: 3);
        PlayUntil(() => bag.currentHealth < bag.maxHealth, 20);
        Assert.Equal("Punch the bag", StateOf(recruit));
        // The same pad both sends him to the bag and calls him off it.
        Pad(row: 1, column: 3);
        PlayUntil(() => StateOf(recruit) == "At ease", 15);
        Assert.True(
            Near(recruit, Flag(DrillStation.Right)),
            $"He fell in at {recruit.Transform.Position}, not at his flag."
        );

        // Called over, he comes; told to halt on the way, he stands where he is.
        Vector3 pad = TrainingYard.At(DrillStation.Station, DrillStation.PadX[0], 0, DrillStation.PadZ[0]);
        Pad(row: 0, column: 0);
        Play(3);
        Pad(row: 0, column: 1);
        Play(1);
        // Taken a second after the order, when he has had time to pull up; from here he may drift
        // no more than 0.3 m.
        Vector3 halted = recruit.Transform.Position;
        Play(2);
        AssertNear(halted, recruit.Transform.Position, 0.3f);
        // Standing still would prove nothing had he already arrived, so more than 4 m must still
        // lie ahead of him.
        Assert.True(recruit.DistanceTo(pad) > 4, "He reached the giant before he was told to halt.");
        Pad(row: 0, column: 0);
        // He comes to the pad where the order was given, not to the giant, whom Pad has moved away
        // by now.
        PlayUntil(() => recruit.DistanceTo(pad) < 1, 20);
    }

    [Fact]
    public void AHurtRecruitGoesOffSickAndReportsBackOnceHealed()
    {
        vControlAI recruit = Crew("Recruit");
        var runner = recruit.Require<vFSMBehaviourController>();
        // Going sick swaps his whole behaviour graph, not just a state within it, so the drill's
        // name is kept to recognise his return.
        string drill = runner.fsmBehaviour!.graphName;
        recruit.ChangeHealth(40);
        PlayUntil(() => runner.fsmBehaviour!.graphName != drill, 1);
        Play(1);
        Assert.Equal("Wander", StateOf(recruit));
        PlayUntil(() => runner.fsmBehaviour!.graphName == drill, 15);
        Assert.True(recruit.currentHealth > 95);
    }

    [Fact]
    public void TheLookoutTakesAStoopingGiantForARockAndSpotsHimStanding()
    {
        vControlAI lookout = Crew("Lookout");
        StandAt(CrawlStation.Station, 0, -12);
        // No key but this one is used: he stoops in the crawl-way and straightens up beyond it by
        // himself, and the lookout's two states must match.
        Hold(Key.W);
        PlayUntil(() => StateOf(lookout) == "Fooled", 6);
        Assert.True(Giant.isCrouching);
        PlayUntil(() => StateOf(lookout) == "Spotted", 8);
        Assert.False(Giant.isCrouching);
        Release(Key.W);
        Play(1.5f);
        Vector3 toGiant = (Feet - lookout.Transform.Position).Flat().Normalized();
        // A dot product over 0.8 means that he faces within about 37 degrees of the giant.
        Assert.True(Vector3.Dot(lookout.Transform.Forward, toGiant) > 0.8f, "He did not turn to the giant.");
    }

    [Fact]
    public void ThePunchedWatchmanComesToLookAndTheKickedOneRuns()
    {
        vControlAI watchman = Crew("Watchman");
        Play(3);
        Confront(watchman, 2.5f);
        Press(Key.Mouse0);
        PlayUntil(() => StateOf(watchman) == "Startled", 1);
        float before = watchman.DistanceTo(Feet);
        Play(1.5f);
        Assert.True(watchman.DistanceTo(Feet) < before - 0.5f, "He did not come to look.");

        // He has come closer since the punch, so the giant is placed afresh, near enough to kick.
        Confront(watchman, 1.5f);
        Press(Key.R);
        PlayUntil(() => StateOf(watchman) == "Bolt", 1);
        PlayUntil(() => watchman.ragdolled, 1);
        PlayUntil(() => !watchman.ragdolled && !watchman.isDead, 6);
        // Measured once he is up again, so that the distance the kick threw him doesn't pass for
        // running.
        float landed = watchman.DistanceTo(Feet);
        Play(2.5f);
        Assert.True(watchman.DistanceTo(Feet) > landed + 3, "Back on his feet, he did not run from the giant.");
    }

    [Fact]
    public void TheBoxerCountersASwingAndTakesTimeOutWhenBeaten()
    {
        var boxer = (vControlAIMelee)Crew("Boxer");
        StandAt(SparringStation.Station, 0, -6);
        PlayUntil(() => boxer.targetDistance < 2.5f, 12);
        Giant.Transform.LookAt(boxer.Transform.Position.WithY(Feet.Y));
        Press(Key.Mouse0);
        PlayUntil(() => StateOf(boxer) == "Counter", 1);
        Animator animator = boxer.animator;
        // The state alone could be entered without a blow, so the uppercut must be playing too.
        PlayUntil(() => animator.CurrentState(animator.LayerIndex("FullBody")).IsName("Uppercut"), 0.5f);

        boxer.ChangeHealth(SparringStation.Health / 5);
        PlayUntil(() => StateOf(boxer) == "Time out", 1);
        PlayUntil(() => boxer.DistanceTo(Feet) > 7, 4);

        // He gets his breath back on his mark only.
        PlayUntil(() => StateOf(boxer) == "Rest", 6);
        Giant.Transform.Position = TrainingYard.Start;
        // His health on leaving for his mark; it must be exactly the same when he begins to
        // recover, which shows that he gained nothing on the way.
        float winded = boxer.currentHealth;
        PlayUntil(() => StateOf(boxer) == "Recover", 10);
        Assert.Equal(winded, boxer.currentHealth);
        AssertNear(boxer.selfStartPosition, boxer.Transform.Position, 1.5f);
        PlayUntil(() => boxer.currentHealth == SparringStation.Health, 20);
    }

    /// <summary>Stands him facing the character, this many metres away.</summary>
    private void Confront(vControlAI ai, float metres)
    {
        // StandAt takes places relative to a station, so his position is turned into an offset
        // from the watchman's station first. This fits characters of that station.
        Vector3 offset = ai.Transform.Position - TrainingYard.At(PatrolStation.Station);
        StandAt(PatrolStation.Station, offset.X, offset.Z - metres);
        Giant.Transform.LookAt(ai.Transform.Position.WithY(Feet.Y));
    }

    /// <summary>
    /// Row picks the pad's Z and column its X. He stands on it for 0.3 s and is then taken well
    /// away, so that the next call steps onto a pad anew, even the same one.
    /// </summary>
    private void Pad(int row, int column)
    {
        StandAt(DrillStation.Station, DrillStation.PadX[column], DrillStation.PadZ[row]);
        Play(0.3f);
        StandAt(DrillStation.Station, 0, -17);
    }

    private static Vector3 Flag(string name) => Named(name).Transform.Position;

    private static bool Near(vControlAI ai, Vector3 place) => ai.DistanceTo(place) < 1.2f;

    private static vControlAI Crew(string name) => Named(name).Require<vControlAI>();

    private static string StateOf(vControlAI ai) => ai.Require<vFSMBehaviourController>().nameOffCurrentState;
}
