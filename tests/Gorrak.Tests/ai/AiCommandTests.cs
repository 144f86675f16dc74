using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.AI;

/// <summary>What a scene can ask of a character from outside its graph.</summary>
public class AiCommandTests : PairScenario
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFighterStrafesBothWaysAndStrikesOnceOrTwiceABurst(bool alwaysStrafe)
    {
        (Ai._alwaysStrafe, Ai._minTimeToChangeStrafeSide, Ai._maxTimeToChangeStrafeSide) = (alwaysStrafe, 0, 0.05f);
        HashSet<int> sides = [];
        for (int frame = 0; frame < 300; frame++)
        {
            Step();
            sides.Add(Ai.strafeCombatSide);
        }
        Assert.Equal(alwaysStrafe ? [-1, 1] : [-1, 0, 1], sides.Order());

        HashSet<int> blows = [];
        for (int burst = 0; burst < 100; burst++)
        {
            Ai.InitAttackTime();
            blows.Add(Ai.attackCount);
        }
        Assert.Equal([1, 2], blows.Order());
    }

    [Fact]
    public void ACompanionRunsToHisFriendWalksTheLastStretchAndWaitsByHim()
    {
        var companion = Ai.Object.Add(new ZelkAICompanion { friend = Rival, minFriendDistance = 2 });
        HashSet<(bool Near, vAIMovementSpeed Pace)> paces = [];
        for (int frame = 0; frame < 360; frame++)
        {
            bool near = companion.friendDistance < 4;
            companion.GoToFriend();
            Step();
            paces.Add((near, Ai.currentSpeed));
        }
        Assert.Contains((false, vAIMovementSpeed.Running), paces);
        Assert.Contains((true, vAIMovementSpeed.Walking), paces);
        Assert.DoesNotContain((true, vAIMovementSpeed.Running), paces);
        Assert.InRange(companion.friendDistance, 1.5f, 2.1f);
        Assert.True(Faces(Ai.animator.GetBone(Bone.Head)!, Vec.Right));
    }

    [Fact]
    public void ANewTargetDrawsTheEyeAndAWalkAfterAStrafeFacesTheWayAgain()
    {
        TargetRival();
        Play(0.5f);
        Assert.True(Faces(Ai.animator.GetBone(Bone.Head)!, Vec.Right) && Faces(Ai.Transform, Vec.Forward));

        Ai.StrafeMoveTo(new(0, 0, 6), Vec.Right);
        Play(1);
        Ai.MoveTo(new(-6, 0, 3));
        Play(1);
        Assert.False(Ai.isStrafing);
        Assert.True(Faces(Ai.Transform, (new Vector3(-6, 0, 3) - Ai.Transform.Position).Flat().Normalized()));
    }

    [Fact]
    public void TheTesterSteersACharacterByHand()
    {
        var tester = Ai.Object.Add(new ZelkAITester { ai = Ai, target = Rival.Transform });
        tester.LookToTarget();
        PlayUntil(() => Faces(Ai.animator.GetBone(Bone.Head)!, Vec.Right), 1);
        tester.RotateToTarget();
        PlayUntil(() => Faces(Ai.Transform, Vec.Right), 1);
        tester.MoveToTarget();
        PlayUntil(() => IsAt(3, 0), 2);
        tester.Stop();
        tester.Attack();
        PlayUntil(() => Ai.isAttacking, 0.3f);
        Play(1);
        Assert.True(IsAt(3, 0, within: 1));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ASwitchedOffCharacterWaitsAndThenFindsItsWay(bool byAgent, bool byRootMotion)
    {
        var ai = Spawn(
            new vControlAI
            {
                disableControllerOnStart = true,
                useNavMeshAgent = byAgent,
                useRootMotion = byRootMotion,
            },
            Vec.Left * 3
        );
        Vector3 goal = new(-3, 0, 5);
        ai.MoveTo(goal);
        Play(1);
        AssertNear(Vec.Left * 3, ai.Transform.Position, 0.05f);
        ai.EnableAIController();
        PlayUntil(() => Vector3.Distance(goal, ai.Transform.Position) < 0.5f, 6);
    }

    [Fact]
    public void APointOutranksATargetAndALockedLookHolds()
    {
        var eyes = Ai.Require<ZelkAIHeadtrack>();
        eyes.SetMainLookTarget(Rival.Transform);
        Looks(Vec.Right);
        eyes.LookAtTarget(Spot(0, 9), 9, ZelkAIHeadtrack.DefaultHeight);
        Looks(Vec.Forward);
        eyes.LookAtPoint(Vec.Left * 9);
        eyes.LockLookAtPoint();
        eyes.LookAtPoint(Vec.Right * 9);
        Play(1);
        Looks(Vec.Left);
        eyes.ResetLook();
        Looks(Vec.Right);

        void Looks(Vector3 way)
        {
            Play(0.8f);
            Assert.True(Faces(Ai.animator.GetBone(Bone.Head)!, way));
        }
    }

    [Fact]
    public void ALoopingNoiseFollowsItsEmitter()
    {
        var ears = Ai.Require<ZelkAINoiseListener>();
        var siren = Spot(0, 9).Object.Add(new vNoiseObject { looping = true, triggerOnStart = true });
        Assert.False(TryPlayUntil(ears.IsListeningNoise, 0.5f));
        siren.Transform.Position = Vec.Forward * 3;
        PlayUntil(ears.IsListeningNoise, 0.3f);
        PlayUntil(() => !ears.IsListeningNoise(), 0.3f);
    }

    [Fact]
    public void AGlobalMessageReachesOnlyLivingListenersWhoAskedForIt()
    {
        var heard = new List<string>();
        vMessageReceiver[] posts = [Post("tuned", true), Post("local", false), Post("gone", true)];
        Step();
        posts[2].Object.Destroy();
        Step();
        vMessageReceiver.SendGlobal("Alarm", "!");
        vMessageReceiver.SendGlobal("Lunch", "?");
        posts[1].Send("Alarm");
        posts[1].Enabled = false;
        posts[1].Send("Alarm");
        Assert.Equal(["tuned!", "local"], heard);

        vMessageReceiver Post(string name, bool isGlobal)
        {
            var listener = new vMessageListener { Name = "Alarm", receiveFromGlobal = isGlobal };
            listener.onReceiveMessage.Add(text => heard.Add(name + text));
            return new SceneObject(name).Add(new vMessageReceiver { messagesListeners = [listener] });
        }
    }

    [Fact]
    public void ABareFigureIsGivenABodyThatWalks()
    {
        var ai = new vControlAIMelee();
        new Template(
            "Bare",
            root =>
            {
                Fighter.FigureOf(Looks.Soldier).AddTo(root);
                root.Add(ai).CreatePrimaryComponents();
                ai.CreateSecondaryComponents();
            }
        ).Spawn(Vec.Left * 3, Quaternion.Identity);
        Step();
        Assert.InRange(ai._capsuleCollider.Height, 1.5f, 2);
        Assert.NotNull(ai.MeleeManager);
        ai.MoveTo(Vec.Left * 5);
        PlayUntil(() => ai.Transform.Position.X < -4.5f, 4);
    }
}
