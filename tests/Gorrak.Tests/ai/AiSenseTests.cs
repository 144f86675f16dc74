/*
 * Tests what AI characters see, hear and remember, and how they turn their heads. Sight tests
 * place intruders around a watcher at the origin and read currentTarget after some time has
 * passed. Noise and trigger tests use bare objects that carry only the listener and what it needs.
 * The head tests read the yaw of bones, mostly on two characters side by side who differ in one
 * respect, so that the difference between them shows its effect.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

public class AiSenseTests : AiScenario
{
    /// <summary>
    /// The watcher sees 10 far and 45 degrees to either side. The point (8, 1) is about 8.1 away
    /// but 83 degrees off. The point (-4, 7) is as far and only 30 degrees off, but the line to it
    /// crosses z 5 at x -2.9, inside the wall that spans -4.5 to -1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 8, true)]
    [InlineData(0, 11, false)] // Too far.
    [InlineData(8, 1, false)] // Out of the corner of the eye.
    [InlineData(0, -3, true)] // Behind, but too near to miss.
    [InlineData(-4, 7, false)] // Behind the wall.
    public void SeesWhatIsNearOrInPlainView(float x, float z, bool seen)
    {
        Block(new(-3, 1.5f, 5), new(3, 3, 0.5f));
        Intruder(x, z);
        var ai = Watcher();
        Play(0.6f);
        Assert.Equal(seen, ai.currentTarget.transform is not null);
    }

    [Fact]
    public void AHiddenTargetIsTrackedForAWhileAndThenLost()
    {
        Block(new(-3, 1.5f, 5), new(3, 3, 0.5f));
        Transform intruder = Intruder(0, 8).Transform;
        var ai = Watcher();
        Play(1);
        // Now he stands behind the wall, yet after 4 seconds the last known position must still be
        // his real one: while tracked, he is followed without being seen.
        intruder.Position = new(-4, 0, 7);
        Play(4);
        Assert.Equal(
            (false, false, intruder.Position),
            (ai.targetInLineOfSight, ai.currentTarget.isLost, ai.lastTargetPosition)
        );
        PlayUntil(() => ai.currentTarget.isLost, 1.5f);
        // Back in plain view at z 4, the same target has to be taken up again without a new search
        // from the test.
        intruder.Position = new(0, 0, 4);
        PlayUntil(() => !ai.currentTarget.isLost, 0.5f);

        intruder.Object.Destroy();
        Play(0.5f);
        Assert.Null(ai.currentTarget.transform);
        // Infinity makes a missing target fail any test for being near, where 0 would pass it.
        Assert.Equal(float.PositiveInfinity, ai.targetDistance);
    }

    /// <summary>
    /// The farther intruder is placed first, at 9 against about 3.6, so taking whichever was
    /// created first would not pass by luck.
    /// </summary>
    [Fact]
    public void TheNearestOfTheFindsIsTheTrulyNearest()
    {
        Intruder(0, 9);
        Transform near = Intruder(2, 3).Transform;
        var ai = Watcher();
        Play(0.5f);
        Assert.True(ai.TryGetTarget("Player", out vAITarget? found));
        Assert.Equal((near, near), (found!.transform, ai.currentTarget.transform));
        Assert.False(ai.TryGetTarget("Stone", out _));
    }

    /// <summary>
    /// The full circle of view rules out the angle as a reason for keeping or dropping a target,
    /// which leaves time and distance.
    /// </summary>
    [Fact]
    public void AFighterKeepsANewTargetForTwoSecondsAndOneWithinReachForGood()
    {
        Transform first = Intruder(0, 9).Transform;
        var ai = Spawn(
            new vControlAIMelee { findOtherTarget = true }.WatchingForHero(10, fieldOfView: 360),
            mind: graph => graph.State("Watch", new vAIFindTargetAction())
        );
        PlayUntil(() => ai.currentTarget.transform == first, 1);
        Transform nearer = Intruder(0, 7).Transform;
        // 1.8 seconds is still inside the two for which a new target is kept, so the nearer one
        // must wait; he takes over within the next second.
        Play(1.8f);
        Assert.Same(first, ai.currentTarget.transform);
        PlayUntil(() => ai.currentTarget.transform == nearer, 1);

        // Squaring up to him, he looks round no more.
        nearer.Position = Vec.Forward * (ai.combatRange - 1);
        // These 2.5 seconds outlast the two-second hold, so that only being within combat range
        // can explain why the newcomer at 1.5 is ignored.
        Play(2.5f);
        Intruder(0, 1.5f);
        Play(2);
        Assert.Same(nearer, ai.currentTarget.transform);
    }

    [Fact]
    public void AHitNamesTheAttackerAndWearsOff()
    {
        Transform attacker = Intruder(0, -8).Transform;
        var ai = Spawn(new vControlAI().WatchingForHero(10));
        // A blow without damage must not give its sender away; the next one, of 30, does.
        ai.TakeDamage(new ZelkDamage(0) { sender = attacker });
        Assert.Null(ai.currentTarget.transform);
        ai.TakeDamage(new ZelkDamage(30) { sender = attacker, damageType = "stone" });
        Step(10);
        var brain = ai.Require<vFSMBehaviourController>();
        Assert.Equal(attacker, ai.currentTarget.transform);
        // The recent damage fades from 30 as time passes: ten frames on, about two thirds of it
        // should be left.
        Assert.InRange(ai.receivedDamage.massiveValue, 19, 22);
        Assert.True(new vAICheckDamage { damageTypeToCheck = ["stone"] }.Decide(brain));
        Assert.False(new vAICheckDamage { damageTypeToCheck = ["fire"] }.Decide(brain));
        // Health is 70 after the blow. Less is strict, so a limit of 70 fails and 71 holds.
        Assert.False(new AICheckHealth { checkValue = AICheckHealth.vCheckValue.Less, value = 70 }.Decide(brain));
        Assert.True(new AICheckHealth { checkValue = AICheckHealth.vCheckValue.Less, value = 71 }.Decide(brain));
        Play(2);
        Assert.False(new vAICheckDamage().Decide(brain));
    }

    /// <summary>
    /// The three intruders stand 1 from the sentry, well inside the radius of 3. One has the wrong
    /// layer and one the wrong tag, so a listener that checked just one of the two would keep a
    /// collider too many.
    /// </summary>
    [Fact]
    public void ATriggerListenerKeepsOnlyWhatHasItsTagsOnItsLayers()
    {
        var sentry = new SceneObject("Sentry");
        sentry.Add(new SphereCollider { Radius = 3, IsTrigger = true });
        sentry.Add(new Body { IsKinematic = true });
        var listener = sentry.Add(
            new ZelkAITriggerListener { tagsToDetect = ["Player"], layersToDetect = LayerMask.Of(Layers.Player) }
        );
        var intruder = Intruder(0, 1).Require<Collider>();
        Intruder(1, 0).Object.Layer = Layers.Default;
        Intruder(-1, 0).Object.Tag = "NPC";
        Play(0.2f);
        Assert.Equal([intruder], listener.colliders);

        // At 10 he is outside the sphere, and leaving must take him off the list again.
        intruder.Transform.Position = Vec.Forward * 10;
        Play(0.2f);
        Assert.Empty(listener.colliders);
    }

    [Fact]
    public void NoisesAreHeardByTypeWithinReachUntilTheyEnd()
    {
        // A power of 2 doubles the noises' distances: full volume up to 2 instead of 1, and
        // silence from 8 instead of 4. The step at 2 is thus heard at 1, the shot at 5 at (8 - 5)
        // / (8 - 2) = 0.5, and the shot at 8.5 not at all. The wind is near enough but ignored by
        // type.
        var ears = new SceneObject("Ears").Add(
            new ZelkAINoiseListener { listenerPower = 2, ignoreNoiseType = ["wind"] }
        );
        vNoise step = Sound("step", 2);
        vNoise shot = Sound("shot", 5);
        Sound("shot", 8.5f);
        Sound("wind", 1);
        Assert.Equal([step, shot], ears.ListenerdNoises);
        Assert.Equal((1, 0.5f), (ears.NoiseVolume(step), ears.NoiseVolume(shot)));
        Assert.Same(shot, ears.GetNearNoiseByType("shot"));
        Assert.Same(shot, ears.GetNearNoiseByTypes(["shot", "horn"]));
        Assert.Equal([shot], ears.GetNoiseByTypes(["shot"]));
        Assert.Null(ears.GetNoiseByTypes(["horn"]));

        Play(0.8f);
        // Adding the same shot again at 0.8 seconds restarts its duration of 1. At 1.6 the step
        // has therefore ended and the shot has not; it ends at 1.8, within the 0.3 allowed below.
        ZelkAINoiseManager.Instance.AddNoise(shot);
        Play(0.8f);
        Assert.Equal([shot], ears.ListenerdNoises);
        PlayUntil(() => !ears.IsListeningNoise(), 0.3f);

        static vNoise Sound(string type, float distance)
        {
            var noise = new vNoise(type, Vec.Right * distance, volume: 1, minDistance: 1, maxDistance: 4, duration: 1);
            ZelkAINoiseManager.Instance.AddNoise(noise);
            return noise;
        }
    }

    /// <summary>
    /// A bearing of 50 is followed in full. At 120 the flag decides: with it the head stops at its
    /// limit of 90, without it the head does not turn at all.
    /// </summary>
    [Theory]
    [InlineData(50, true, 50)]
    [InlineData(120, true, 90)]
    [InlineData(120, false, 0)]
    public void TheHeadTurnsWithinItsLimitsAndBackAgain(float bearing, bool strains, float turned)
    {
        var ai = Spawn(new vControlAI());
        ai.Require<ZelkAIHeadtrack>().keepLookingOutAngle = strains;
        ai.LookTo(Rot.Euler(0, bearing, 0) * Vec.Forward * 20, stayLookTime: 1);
        // Read just before the look of 1 second runs out, when the turn is complete; a second
        // later the head must be straight again.
        Play(0.95f);
        Assert.Equal(turned, Yaw(), 3f);
        Play(1);
        Assert.Equal(0, Yaw(), 3f);

        float Yaw() => Vec.SignedAngle(Vec.Forward, ai.animator.GetBone(Bone.Head)!.Forward.Flat(), Vec.Up);
    }

    [Fact]
    public void StrafingHeLooksRoundAsHisStrafingWeightsSay()
    {
        // Both strafe; only the second would turn his chest rather than his head.
        vControlAI[] pair = [Spawn(new vControlAI()), Spawn(new vControlAI(), Vec.Right * 3)];
        foreach (var (ai, (head, body)) in pair.Zip([(1f, 0.2f), (0f, 0.8f)]))
        {
            // The free weights are the same on both and equal the first one's strafing weights.
            // Were they used while strafing, the pair would look round alike and the checks below
            // would fail.
            var tracker = ai.Require<ZelkAIHeadtrack>();
            (tracker.freeHeadWeight, tracker.freeBodyWeight) = (1, 0.2f);
            (tracker.strafeHeadWeight, tracker.strafeBodyWeight) = (head, body);
            ai.SetStrafeLocomotion();
            // The point is measured from the character's own place, so both have the same bearing
            // of 60 degrees although they stand 3 apart.
            ai.LookTo(ai.Transform.Position + Rot.Euler(0, 60, 0) * Vec.Forward * 20, stayLookTime: 3);
        }
        Play(1);

        // Of the 60 degrees, the spines take 12 and 48 (the chest, two bones of three up it, most of that), and the
        // heads on top of them the remaining 48 and none.
        float[] chest = [.. pair.Select(ai => Yaw(ai.animator.GetBone(Bone.Chest)!))];
        // The chest carries the head with it, so its yaw is taken off to leave what the neck adds.
        float[] neck =
        [
            .. pair.Select(ai => Yaw(ai.animator.GetBone(Bone.Head)!) - Yaw(ai.animator.GetBone(Bone.Chest)!)),
        ];
        // The spines differ by 48 - 12 = 36 degrees, and two bones of three would pass on 24 of
        // them to the chest; the range allows for an uneven share.
        Assert.InRange(chest[1] - chest[0], 20, 32);
        Assert.Equal(48, neck[0] - neck[1], 4f);
    }

    [Fact]
    public void InARollHisHeadGoesWithTheTumbleWhereverHeWasLooking()
    {
        vControlAI[] pair = [Spawn(new vControlAI()), Spawn(new vControlAI(), Vec.Right * 3)];
        pair[1].LookTo(Vec.Right * 3 + Rot.Euler(0, 60, 0) * Vec.Forward * 20, stayLookTime: 3);
        Play(1);
        // Makes sure that he really is looking aside before the roll, since otherwise the
        // comparison would prove nothing.
        Assert.True(Yaw(pair[1].animator.GetBone(Bone.Head)!) > 30);
        foreach (vControlAI ai in pair)
        {
            ai.RollTo(Vec.Forward);
        }
        Play(0.5f);
        // The head's rotation is taken relative to its own character, so that only the pose is
        // compared and not the way the body faces.
        Quaternion[] tumble =
        [
            .. pair.Select(ai => Quaternion.Inverse(ai.Transform.Rotation) * ai.animator.GetBone(Bone.Head)!.Rotation),
        ];
        Assert.True(Rot.Angle(tumble[0], tumble[1]) < 3);
    }

    /// <summary>
    /// Flattening the direction first leaves out any nod, so that only the turn about the vertical
    /// axis is measured.
    /// </summary>
    private static float Yaw(Transform bone) => Vec.SignedAngle(Vec.Forward, bone.Forward.Flat(), Vec.Up);

    private vControlAI Watcher() =>
        Spawn(
            new vControlAI().WatchingForHero(10, fieldOfView: 90),
            mind: graph => graph.State("Watch", new vAIFindTargetAction())
        );
}
