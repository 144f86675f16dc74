/*
 * Checks AI state decisions through a table of named cases, plus two tests of the decision that
 * works by chance. A case pairs a condition with a step that sets the scene and a step that
 * changes it. The table is static, so those steps receive the running test as their argument and
 * act on its AI, its rival and the world around them. The theory looks a case up by name, expects
 * false after the first step and waits for true after the second.
 */
using Zelk;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;
using static Zelk.ZelkCharacterController.AI.FSMBehaviour.AICheckHealth;
using static Zelk.ZelkCharacterController.AI.FSMBehaviour.DistanceDecision;

namespace Gorrak.Tests.AI;

/// <summary>Each condition fails in the given situation, and holds once one thing has changed.</summary>
public class AiDecisionTests : PairScenario
{
    /// <summary>
    /// A leading ! turns a decision round, so that cases which end in a "no" still run from false
    /// to true. The numbers sit close to the limit under test: for "health exactly", 100 less 29 is
    /// 71, which is not 70, and one more point makes it so. For "heavy damage", 39 stays under 40
    /// and the later 45 passes it alone.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["sees"] = new(
            new AICanSeeTargetDecision(),
            t => t.Ai.SetCurrentTarget(Intruder(0, -8).Transform),
            t => t.Ai.RotateTo(Vec.Back)
        ),
        ["finds"] = new(new vFindTargetDecision(), Nothing, t => t.PlaceRival(0, 8)),
        ["target dies"] = new(new AICheckTargetDead(), t => t.TargetRival(), t => t.Rival.ChangeHealth(0)),
        ["no target counts as dead"] = new(!new AICheckTargetDead(), Nothing, t => t.TargetRival()),
        ["wrong tag"] = new(!new vAICheckTargetTag { targetTags = ["Stone"] }, Nothing, t => t.TargetRival()),
        ["nearer"] = new(
            new vCheckTargetDistance { compareMethod = CompareValueMethod.Less, distance = 5 },
            t =>
            {
                // Right at the distance is not nearer.
                t.TargetRival();
                // At exactly 5 the Less comparison with 5 must fail, while 4.9 in the change step
                // passes.
                t.PlaceRival(5, 0);
            },
            t => t.PlaceRival(4.9f, 0)
        ),
        ["nobody is not far"] = new(new vCheckTargetDistance { distance = 5 }, Nothing, t => t.TargetRival()),
        ["target attacks"] = new(
            new vTargetIsAttacking(),
            t => t.TargetRival(),
            t => t.Rival.Attack(forceCanAttack: true)
        ),
        ["target crouches"] = new(new vTargetIsCrouching(), t => t.TargetRival(), t => t.Rival.isCrouching = true),
        ["in combat"] = new(new AICombatting(), Nothing, t => t.Think(new vSimpleCombatAction())),
        ["health changed"] = new(new AICheckHealth { value = 100 }, Nothing, t => t.Hurt(1)),
        ["health exactly"] = new(
            new AICheckHealth { checkValue = vCheckValue.Equals, value = 70 },
            t => t.Hurt(29),
            t => t.Hurt(1)
        ),
        ["heavy damage"] = new(
            new vAICheckMassiveDamage { greater = true, valueToCompare = 40 },
            t => t.Hurt(39),
            t => t.Hurt(45)
        ),
        ["many hits"] = new(
            !new vAICheckMassiveDamage { massiveValue = false, valueToCompare = 3 },
            t => t.Hurt(50),
            t => Array.ForEach([1, 1, 1], t.Hurt)
        ),
        ["hears a kind"] = new(
            new vAIHearNoise { specific = true, noiseTypes = ["shot"] },
            _ => Noise("step", 0, 2),
            _ => Noise("shot", 0, 9)
        ),
        ["silence is far"] = new(!new vCheckForNoiseDistance { distance = 5 }, Nothing, _ => Noise("step", 0, 2)),
        ["a kind of noise is near"] = new(
            !new vCheckForNoiseDistance
            {
                // Turned round, this holds when a "shot" is nearer than 5. The "step" at 1 is near
                // but of the wrong kind, and the "shot" at 9 is too far, so the answer stays false
                // until a shot sounds at 3.
                findNewNoise = true,
                specificType = true,
                noiseTypes = ["shot"],
                distance = 5,
            },
            _ => Array.ForEach([("step", 1), ("shot", 9)], noise => Noise(noise.Item1, 0, noise.Item2)),
            _ => Noise("shot", 0, 3)
        ),
        ["has a round"] = new(
            new vHasWayPointArea(),
            Nothing,
            t => t.Ai.waypointArea = new SceneObject("Area").Add<vWaypointArea>()
        ),
        ["walks into a tagged trigger"] = new(
            new vIsInTrigger { compareTrigger = "Action" },
            _ => Pool(z: 2),
            t => t.Ai.MoveTo(Vec.Forward * 2)
        ),
        ["leaves a named trigger"] = new(
            !new vIsInTrigger { useName = true, compareTrigger = "Pool" },
            _ => Pool(z: 0),
            t => t.Ai.MoveTo(Vec.Forward * 3)
        ),
        ["a destroyed trigger is left"] = new(
            !new vIsInTrigger { compareTrigger = "Action" },
            _ => Pool(z: 0),
            _ => Named("Pool").Destroy()
        ),
    };

    /// <summary>
    /// Only the keys go to the theory; the delegates stay in the table, so a new entry there
    /// becomes a new test with no other change.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// The false answer in the middle matters as much as the true one at the end: without it, a
    /// condition that holds regardless of the situation would pass.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void TheAnswerFollowsTheSituation(string name)
    {
        var (condition, given, change) = Cases[name];
        given(this);
        Play(0.3f);
        Assert.False(condition.Validate(Brain));
        change(this);
        PlayUntil(() => condition.Validate(Brain), 2);
    }

    /// <summary>
    /// No frame is played between the 600 calls. With frequency 0 each call draws afresh, so 25
    /// percent gives about 150 hits, and 120 to 180 leaves room for luck. With frequency 1 and
    /// certain success only 9 or 10 are expected, about one in 60 calls, so the wait has to advance
    /// with the calls to Decide.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(25, 0, 120, 180)]
    [InlineData(100, 0, 600, 600)]
    [InlineData(100, 1, 9, 10)]
    public void AChanceIsDrawnAtItsFrequency(float percent, float frequency, int least, int most)
    {
        var chance = new vRandomDecision { randomTrueFalse = percent, frequency = frequency };
        Assert.InRange(Enumerable.Range(0, 600).Count(_ => chance.Decide(Brain)), least, most);
    }

    /// <summary>
    /// The interval is drawn between 0.5 and 1. Nothing may ring in the first 0.45 seconds; the
    /// next 0.6 reach 1.05, past the longest interval, so a ring must come. The last silence shows
    /// that ringing starts a new interval.
    /// </summary>
    [Fact]
    public void ARandomTimerRingsOnceInEachInterval()
    {
        var part = new vRandomDecision();
        Assert.False(TryPlayUntil(Rings, 0.45f));
        PlayUntil(Rings, 0.6f);
        Assert.False(TryPlayUntil(Rings, 0.45f));

        bool Rings() => part.InRandomTimer(Brain, 0.5f, 1);
    }

    private static void Nothing(AiDecisionTests test) { }

    /// <summary>
    /// The object stays at the origin and only the sphere is shifted, by z. At 2, its radius of 0.6
    /// leaves the start clear and the AI has to walk in; at 0 the AI begins inside. Name and tag
    /// differ so that cases can match on either.
    /// </summary>
    private static void Pool(float z) =>
        new SceneObject("Pool") { Tag = "Action" }.Add(
            new SphereCollider
            {
                Radius = 0.6f,
                Centre = new(0, 1, z),
                IsTrigger = true,
            }
        );

    private sealed record Case(
        vStateDecisionObject Condition,
        Action<AiDecisionTests> Given,
        Action<AiDecisionTests> Change
    );
}
