using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

/// <summary>Each action brings about something that a character who only looks out for targets does not.</summary>
public class AiActionTests : PairScenario
{
    private const vAIMovementSpeed Running = vAIMovementSpeed.Running;

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["goes for the attacker"] = new(
            new vGoToDamageSender { speed = Running },
            t => t.Hurt(5),
            t => t.IsAt(8, 0, within: 1) && !t.Ai.isStrafing
        ),
        ["strafes up to the attacker"] = new(
            new vGoToDamageSender { speed = Running, goInStrafe = true },
            t => t.Hurt(5),
            t => t.IsAt(8, 0, within: 1) && t.Ai.isStrafing && Faces(t.Ai.Transform, Vec.Right)
        ),
        ["looks at the attacker"] = new(
            new vLookToDamageSender(),
            t => t.HurtByAStranger(),
            t => Faces(t.Ai.animator.GetBone(Bone.Head)!, Vec.Right) && Faces(t.Ai.Transform, Vec.Forward)
        ),
        ["turns on the attacker"] = new(new vSetDamageSenderAsTarget(), t => t.HurtByAStranger(), HasTarget),
        ["turns to an unseen target"] = new(
            new vRotateToTargetAction { onlyIfIsInLineOfSight = false },
            t => t.TargetRival(),
            t => Faces(t.Ai.Transform, Vec.Right)
        ),
        ["chases sideways"] = new(
            new vGoToTarget { useStrafeMovement = true, speed = Running },
            t => t.TargetRival(),
            t => t.IsAt(8, 0, within: 1) && Faces(t.Ai.Transform, Vec.Forward)
        ),
        ["chases face first"] = new(
            new vGoToTarget { useStrafeMovement = true, updateRotationInStrafe = true },
            t => t.TargetRival(),
            t => t.IsAt(2, 0) && t.Ai.isStrafing && Faces(t.Ai.Transform, Vec.Right)
        ),
        ["goes to a kind of noise"] = new(
            new vGoToNoisePosition
            {
                findNewNoise = true,
                specificType = true,
                noiseTypes = ["shot"],
            },
            _ => Array.ForEach([("step", 1), ("shot", -3)], noise => Noise(noise.Item1, noise.Item2, 0)),
            t => t.IsAt(-3, 0)
        ),
        ["goes to the example target"] = new(
            new vMoveToTarget_Example(),
            t => t.Ai.myTarget = Spot(0, 3).Object,
            t => t.IsAt(0, 3)
        ),
        ["patrols back to a custom start"] = new(
            new vPatrolAction { patrolInStrafe = true },
            t => t.Ai._customStartingPoint = Spot(-3, 0),
            t => t.IsAt(-3, 0) && t.Ai.isStrafing && Faces(t.Ai.Transform, Vec.Left)
        ),
        ["patrols past a full waypoint"] = new(new vPatrolAction(), t => t.LayRound(), t => t.IsAt(-2, 2)),
        ["wanders in strafe"] = new(
            new vWanderAction { wanderInStrafe = true },
            _ => { },
            t => !t.IsAt(0, 0, within: 2) && t.Ai.isStrafing
        ),
        ["flees the attacker"] = new(new vAIFlee(), t => t.HurtByAStranger(), t => t.IsAt(-7, 0, within: 1)),
        ["settles where it stands"] = new(
            new vRegisterLastPosition(),
            t => t.Ai.Transform.Position = Vec.Back * 3,
            t => t.Ai.selfStartPosition.Z < -2.9f
        ),
        ["sets a trigger"] = new(new vAnimatorSetTrigger { trigger = "WeakAttack" }, _ => { }, t => t.Ai.isAttacking),
        ["forces a first, strong blow"] = new(
            new vAIAttack
            {
                forceFirstAttack = true,
                overrideStrongAttack = true,
                strongAttack = true,
            },
            _ => { },
            t => t.Ai.animator.CurrentState(t.Ai.fullbodyLayer).IsName("Uppercut")
        ),
        ["searches for another kind"] = new(
            new vFindSpecificTarget { _detectLayer = LayerMask.Of(Layers.Enemy), _detectTags = ["NPC"] },
            t => t.ShowRivalAs("NPC", Layers.Enemy),
            HasTarget
        ),
        ["watches another layer"] = new(
            new vAISetDetectionLayer { newLayer = LayerMask.Of(Layers.Enemy) },
            t => t.ShowRivalAs("Player", Layers.Enemy),
            HasTarget
        ),
        ["watches another tag"] = new(
            new vAISetDetectionTags { tags = ["NPC"] },
            t => t.ShowRivalAs("NPC", Layers.Player),
            HasTarget
        ),
        ["sees through walls"] = new(new vAISetObstaclesLayer(), t => t.HideRival(), HasTarget),
        ["sees wider, and no farther"] = new(
            new vAISetLineOfSight { fieldOfView = 200 },
            _ => { },
            t => HasTarget(t) && (t.Ai.minDistanceToDetect, t.Ai.maxDistanceToDetect) == (5, 10)
        ),
    };

    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheActionHasItsEffect(string name)
    {
        var (action, given, isDone) = Cases[name];
        given(this);
        Think(new vAIFindTargetAction());
        Assert.False(TryPlayUntil(() => isDone(this), 0.6f));
        Think(action, new vAIFindTargetAction());
        PlayUntil(() => isDone(this), 5);
    }

    [Theory]
    [InlineData(1.5f, -1)]
    [InlineData(3, 0)]
    [InlineData(3.5f, 1)]
    public void BetweenAttacksAFighterKeepsHisDistance(float distance, int step)
    {
        Ai._strafeCombatMovement = false;
        PlaceRival(0, distance);
        TargetRival();
        new vSimpleCombatAction().DoAction(Brain, vFSMComponentExecutionType.OnStateUpdate);
        Assert.Equal(step, Math.Sign(MathF.Round(Ai.targetDestination.Z, 1)));
    }

    [Fact]
    public void APatrolWaitsAtEachWaypointAsLongAsItSaysFacingItsWay()
    {
        var area = new SceneObject("Area").Add<vWaypointArea>();
        area.waypoints =
        [
            .. new[] { (Spot(0, 3), 1.5f), (Spot(0, 1), 0f) }.Select(at =>
                at.Item1.Object.Add(new vWaypoint { timeToStay = at.Item2 })
            ),
        ];
        (Ai._randomWaypoint, Ai.waypointArea) = (false, area);
        area.waypoints[0].Transform.Euler = new(0, -90, 0);
        Think(new vPatrolAction());
        PlayUntil(() => IsAt(0, 3), 4);
        Play(1.2f);
        Assert.True(IsAt(0, 3));

        // Waiting, he turns the way the waypoint faces.
        Assert.True(Faces(Ai.Transform, Vec.Left));
        PlayUntil(() => IsAt(0, 1), 3);
    }

    [Fact]
    public void BetweenBlowsAFighterRaisesHisGuardButALostFoeHeLeavesBe()
    {
        (Ai._combatBlockingChance, Ai._minTimeToTryBlock, Ai._maxTimeToTryBlock) = (100, 0, 0.1f);
        (Ai._minAttackTime, Ai._maxAttackTime) = (60, 60);
        PlaceRival(0, 3);
        TargetRival();
        Think(new vSimpleCombatAction());
        PlayUntil(() => Ai.isBlocking, 1);

        // Gone behind a wall for long enough, the foe is lost; even with a blow due, the fighter goes not after him.
        Block(new(0, 1.5f, 4), new(6, 3, 0.5f));
        (Ai._timeToLostWithoutSight, Ai._combatBlockingChance) = (0.5f, 0);
        PlaceRival(0, 7);
        PlayUntil(() => Ai.currentTarget.isLost, 3);
        (Ai._minAttackTime, Ai._maxAttackTime) = (0, 0);
        Ai.InitAttackTime();
        Play(1.5f);
        Assert.True(Vector3.Distance(Rival.Transform.Position, Ai.targetDestination) > 2);
    }

    [Fact]
    public void AFightersGuardStaysUpForItsTimeAndNoLonger()
    {
        (Ai._combatBlockingChance, Ai._minTimeToTryBlock, Ai._maxTimeToTryBlock) = (100, 0, 0.1f);
        (Ai._minStayBlockingTime, Ai._maxStayBlockingTime, Ai._minAttackTime, Ai._maxAttackTime) = (1, 1, 60, 60);
        PlaceRival(0, 3);
        TargetRival();
        Think(new vSimpleCombatAction());
        PlayUntil(() => Ai.isBlocking, 1);
        float raised = Clock.Time;
        PlayUntil(() => !Ai.isBlocking, 1.5f);
        Assert.Equal(1, Clock.Time - raised, 0.05f);
    }

    [Fact]
    public void ANewStateStopsTheWalkOfTheLast()
    {
        Ai.MoveTo(new(0, 0, 12));
        Play(0.5f);
        Think(new vAIFindTargetAction());
        Play(0.5f);
        Vector3 stopped = Ai.Transform.Position;
        Play(1);
        AssertNear(stopped, Ai.Transform.Position, 0.1f);
    }

    private static bool HasTarget(AiActionTests test) => test.Ai.currentTarget.transform == test.Rival.Transform;

    private void HurtByAStranger()
    {
        Rival.Object.Tag = "NPC";
        Hurt(5);
    }

    private void ShowRivalAs(string tag, int layer)
    {
        PlaceRival(0, 8);
        (Rival.Object.Tag, Rival.Object.Layer) = (tag, layer);
    }

    private void HideRival()
    {
        PlaceRival(0, 8);
        Block(new(0, 1.5f, 4), new(6, 3, 0.5f));
    }

    /// <summary>Two waypoints, the first of them taken by the rival; whoever stopped at one would stay.</summary>
    private void LayRound()
    {
        var area = new SceneObject("Area").Add<vWaypointArea>();
        area.waypoints =
        [
            .. new[] { Spot(0, 2), Spot(-2, 2) }.Select(at => at.Object.Add(new vWaypoint { timeToStay = 60 })),
        ];
        area.waypoints[0].Enter(Rival.Transform);
        (Ai._randomWaypoint, Ai.waypointArea) = (false, area);
    }

    private sealed record Case(vStateAction Action, Action<AiActionTests> Given, Func<AiActionTests, bool> IsDone);
}
