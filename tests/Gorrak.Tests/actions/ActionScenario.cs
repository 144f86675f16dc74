using Zelk;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Tests;

/// <summary>A test of a move that takes Gorrak's body and input from him for a while.</summary>
public abstract class ActionScenario : YardScenario
{
    public enum Mishap
    {
        Floored,
        Killed,
    }

    protected static Vector3 PlaceOf(Bone bone) => Giant.animator.GetBone(bone)!.Position;

    /// <summary>A blow that would stagger him on the ground.</summary>
    protected static void Strike() => Giant.TakeDamage(new ZelkDamage(1) { reaction_id = 1 });

    /// <summary>Floors him, or kills him, and waits until he is up again or his successor is.</summary>
    protected void KnockOutAndRecover(bool fatally)
    {
        ZelkThirdPersonController struck = Giant;
        struck.TakeDamage(new ZelkDamage(fatally ? 1000 : 1) { activeRagdoll = !fatally });
        Assert.True(struck.IsDown);
        PlayUntil(() => !struck.Exists() || !struck.IsDown, 12);
        Play(1);
    }

    /// <summary>Checks that he has gravity, collision and input back, and proves it with a leap.</summary>
    protected void AssertFree()
    {
        InputFeed.ReleaseAll();
        PlayUntil(() => Giant is { Enabled: true, ragdolled: false, customAction: false, isGrounded: true }, 12);
        Play(1);
        AssertReleased(Giant);
        float ground = Feet.Y;
        if (The<ZelkFreeClimb>().dragInfo.canGo)
        {
            // Facing the ivy, the key would climb it.
            Giant.Transform.Rotate(Vec.Up * 180);
        }
        Press(Key.Space);
        PlayUntil(() => Feet.Y > ground + 2 && Giant.isJumping, 1);
        PlayUntil(() => Giant.isGrounded, 5);
    }

    /// <summary>Ends the move by force, and checks that he comes down to the ground and is no longer held by it.</summary>
    protected void AssertSurvivesOrFalls(Mishap mishap)
    {
        ZelkThirdPersonController giant = Giant;
        giant.TakeDamage(
            mishap == Mishap.Killed ? new ZelkDamage(100_000) : new ZelkDamage(1) { activeRagdoll = true }
        );
        Play(0.1f);
        InputFeed.ReleaseAll();
        if (mishap == Mishap.Floored)
        {
            Assert.True(giant.ragdolled);
            AssertFree();
            return;
        }

        Play(2);
        Assert.InRange(giant.Transform.Position.Y, -0.1f, 0.3f);
        Assert.True(IsIn("Dead"));
        AssertReleased(giant);
    }

    private static void AssertReleased(ZelkThirdPersonController giant)
    {
        var input = giant.Require<ZelkMeleeCombatInput>();
        Assert.True(giant.isDead || giant._rigidbody is { UseGravity: true, IsKinematic: false }, "no gravity");
        Assert.False(giant._capsuleCollider.IsTrigger, "no collision");
        Assert.True(input is { Enabled: true, lockInput: false, lockMeleeInput: false }, "no input");
        Assert.True(giant is { Enabled: true, disableAnimations: false, disableCheckGround: false }, "no motor");
        Assert.Equal((1f, 0), (giant.animator.Speed, giant.animator.GetInt("ActionState")));
        Assert.Null(giant.Transform.Parent);
        AssertNear(Vec.Up, giant.Transform.Up, 0.01f);
    }
}
