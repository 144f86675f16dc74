/*
 * Checks that a trooper spawned again from a pooled template is as good as new: he fights alike,
 * keeps his own parts, and is not caught by anything left over from his last life. The tests call
 * Field for ground to walk on, spawn a man, kill or destroy him, and spawn again from the same
 * template. They then confirm that the very same object came back. SecondLife writes a later life
 * down as text, so that two of them can be compared as a whole.
 */
using System.Text;
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.AI;
using Zelk.ZelkCharacterController.AI.FSMBehaviour;

namespace Gorrak.Tests.AI;

/// <summary>A soldier who has fallen and is called out again is the man a fresh one would be.</summary>
public class PooledTrooperTests : Scenario
{
    [Fact]
    public void OneCalledOutAgainAfterFallingFightsAsAFreshOneWould()
    {
        var (fresh, freshMen) = SecondLife(Trooper.Soldier.OnCall);
        var (renewed, renewedMen) = SecondLife(Trooper.Soldier.OnCall.Pooled());

        // Makes sure the comparison means something: the plain template made two men, the pooled
        // one gave the same man twice.
        Assert.NotSame(freshMen.First, freshMen.Second);
        Assert.Same(renewedMen.First, renewedMen.Second);
        Assert.Equal(fresh, renewed);
    }

    /// <summary>What he aims his hands and his shots with is his own, not hung on him anew in each life.</summary>
    [Fact]
    public void OneCalledOutAgainAimsWithTheHandsHeWasMadeWith()
    {
        Field();
        AiScenario.Intruder(3, 22);
        var template = Trooper.Soldier.OnCall.Pooled();
        var man = template.Spawn(new Vector3(0, 0, 2), Quaternion.Identity);
        // Four seconds with an intruder in front let him take aim, by which time his left hand
        // solver and aim reference exist.
        Play(4);
        var hand = man.Require<vControlAIShooter>().LeftIK?.endBoneRef;
        var gaze = AimReferencesOn(man);
        man.Destroy();
        // The destruction has to take effect before the next Spawn, or he would not yet be back in
        // the pool.
        Step();

        var again = template.Spawn(new Vector3(0, 0, 2), Quaternion.Identity);
        Play(4);
        Assert.Same(man, again);
        // Without this, two missing solvers would pass as the same below.
        Assert.NotNull(hand);
        Assert.Same(hand, again.Require<vControlAIShooter>().LeftIK?.endBoneRef);
        Assert.Single(gaze);
        Assert.Equal(gaze, AimReferencesOn(again));
    }

    /// <summary>
    /// Returns them all and not just the first, so a second one hung on the head in a later life
    /// would show.
    /// </summary>
    private static List<Transform> AimReferencesOn(SceneObject man) =>
        [
            .. man.Require<Animator>()
                .GetBone(Bone.Head)!
                .Children.Where(child => child.Object.Name == "aimAngleReference"),
        ];

    /// <summary>What holds his hips while he lies goes with him when he falls for good, and comes back with him.</summary>
    [Fact]
    public void OneCalledOutAgainFallsIntoTheHolderOfHisLastLife()
    {
        Field();
        var template = Trooper.Soldier.OnCall.Pooled();
        var man = template.Spawn(new Vector3(0, 0, 2), Quaternion.Identity);
        Step();
        // Counted while he is alive and complete. The same number in his second life means that
        // nothing was made twice or left behind.
        int objects = SceneObject.Count;
        var holder = Named("RagdollContainer " + man.Name);
        man.Require<ZelkHealthController>().TakeDamage(new ZelkDamage(1000));
        PlayUntil(() => !man.Exists(), 8);
        Assert.False(holder.Exists());

        var again = template.Spawn(new Vector3(0, 0, 2), Quaternion.Identity);
        Step();
        Assert.Same(man, again);
        Assert.Same(holder, Named("RagdollContainer " + again.Name));
        Assert.Equal(objects, SceneObject.Count);
    }

    [Fact]
    public void WhatWasDueForHimInHisLastLifeDoesNotReachTheNext()
    {
        Field();
        var template = Trooper.Officer.OnCall.Pooled();
        var man = template.Spawn(new Vector3(0, 0, 4), Quaternion.Identity);
        Step();
        // Orders a removal in 5 s, then removes him at once. The late order is still pending when
        // he is called out again, and the 6 s played below go past the time it was due.
        man.Destroy(5);
        man.Destroy();
        Step();
        Assert.False(man.Exists());

        var again = template.Spawn(new Vector3(0, 0, 4), Quaternion.Identity);
        Assert.Same(man, again);
        Play(6);
        Assert.True(again.Exists());
    }

    [Fact]
    public void OneCalledOutAgainKeepsHisNewLifeWhenHisOldPlaceInTheLineComesUp()
    {
        Field();
        var troops = new SceneObject("Soldiers").Add<PoliceArmyCountManager>();
        var template = Trooper.Officer.OnCall.Pooled();
        var man = template.Spawn(new Vector3(0, 0, 4), Quaternion.Identity);
        // This entry points to the same object that is queued again in his next life, so the queue
        // meets him twice.
        troops.AddToQueue(man);
        Step();
        man.Destroy();
        Step();

        var again = template.Spawn(new Vector3(0, 0, 4), Quaternion.Identity);
        Assert.Same(man, again);
        troops.AddToQueue(again);
        for (int i = 0; i < 4; i++)
        {
            troops.AddToQueue(template.Spawn(new Vector3(i, 0, 8), Quaternion.Identity));
        }
        Step();
        Assert.True(again.Exists());
        // Six entries were made for five living men. The stale one must neither take him away nor
        // be counted as a sixth.
        Assert.Equal(5, troops.queue.Count(soldier => soldier.Exists()));
    }

    /// <summary>A soldier fights a stand-in for the giant and falls; the next one called out is traced as he fights.</summary>
    private (string Trace, (SceneObject First, SceneObject Second) Men) SecondLife(Template template)
    {
        // Starts both runs from the same seed, so that chance falls alike and a difference in the
        // trace can only come from the template.
        GameContent.Prepare(WithFolder(new GameOptions { Seed = 11 }));
        Field();
        var target = AiScenario.Intruder(3, 22);

        var first = template.Spawn(new Vector3(0, 0, 2), Quaternion.Identity);
        Play(4);
        // Far more than he can bear, so he falls, and up to 8 s are allowed until his body is
        // gone.
        first.Require<ZelkHealthController>().TakeDamage(new ZelkDamage(1000));
        PlayUntil(() => !first.Exists(), 8);

        // Another place and heading than in his first life, so that a position or turn carried
        // over would show in the trace.
        var second = template.Spawn(new Vector3(-2, 0, 0), Rot.Euler(0, 30, 0));
        var man = second.Require<vControlAIShooter>();
        var brain = second.Require<vFSMBehaviourController>();
        var animator = second.Require<Animator>();
        var trace = new StringBuilder();
        // Forty samples a quarter of a second apart cover 10 s of the fight.
        for (int tick = 0; tick < 40; tick++)
        {
            Play(0.25f);
            var at = second.Transform.Position;
            trace.AppendLine(
                $"{at.X:F4} {at.Y:F4} {at.Z:F4} {second.Transform.Euler.Y:F3} {man.currentHealth} {man.isDead} "
                    + $"{man.ragdolled} {man.isCrouching} {man.isAiming} {brain.nameOffCurrentState} "
                    + $"{animator.CurrentState(0).NameHash} {animator.CurrentState(0).NormalizedTime:F3} {target.currentHealth}"
            );
        }
        return (trace.ToString(), (first, second));
    }

    private void Field()
    {
        Stage(() =>
        {
            var ground = new SceneObject("Ground");
            // The box is 1 m high, so lowering it by half puts its top at height 0.
            ground.Transform.Position = Vec.Down * 0.5f;
            ground.Add(new BoxCollider { Size = new Vector3(80, 1, 80) });
            ground.Add(new NavigationSurface { Mesh = new NavigationPlan().Ground(default, new Vector2(80)).Bake() });
        });
    }
}
