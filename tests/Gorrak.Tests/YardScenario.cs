using Gorrak.Content;
using Zelk;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests;

/// <summary>A test played as Gorrak in the training yard. He starts at the gate, facing north over open ground.</summary>
public abstract class YardScenario : Scenario
{
    protected YardScenario()
    {
        BeginScene(TrainingYard.Name);
        PlayUntil(() => SceneObject.FindComponent<ZelkThirdPersonController>() is not null, 2);
        Play(0.1f);
    }

    protected static ZelkThirdPersonController Giant => The<ZelkThirdPersonController>();
    protected static ZelkMeleeCombatInput Player => The<ZelkMeleeCombatInput>();
    protected static ZelkThirdPersonCamera View => The<ZelkThirdPersonCamera>();
    protected static Vector3 Feet => Giant.Transform.Position;
    protected static float Speed => Giant._rigidbody.Velocity.Flat().Length();

    /// <summary>Whether any layer of his animator is in the state of that name.</summary>
    protected static bool IsIn(string state)
    {
        Animator animator = Giant.animator;
        return Enumerable.Range(0, animator.LayerCount).Any(layer => animator.CurrentState(layer).IsName(state));
    }

    /// <summary>Stands him on a station with the camera behind him, so that W walks along <paramref name="yaw"/>.</summary>
    protected void StandAt(Station station, float x, float z, float y = 0, float yaw = 0)
    {
        Giant.Transform.SetPose(TrainingYard.At(station, x, y, z), Rot.Euler(0, yaw, 0));
        Giant._rigidbody.Velocity = Vector3.Zero;
        Giant.input = Giant.inputSmooth = Vector3.Zero;
        View.ResetAngleWithoutSmooth();
        Play(0.3f);
    }

    /// <summary>Floors him, or kills him, and waits until he is up again or his successor is.</summary>
    protected void KnockOutAndRecover(bool fatally)
    {
        ZelkThirdPersonController struck = Giant;
        struck.TakeDamage(new ZelkDamage(fatally ? 1000 : 1) { activeRagdoll = !fatally });
        Assert.True(struck.IsDown);
        PlayUntil(() => !struck.Exists() || !struck.IsDown, 12);
        Play(1);
    }

    /// <summary>He answers the keys, leaps, falls, and the ground stops him.</summary>
    protected void AssertHasHisBodyAndInput()
    {
        float floor = Feet.Y;
        Press(Key.Space);
        PlayUntil(() => Feet.Y > floor + 2, 1.5f);
        PlayUntil(() => Giant.isGrounded && !Giant.isJumping, 5);
        Play(0.7f);
        Assert.InRange(Feet.Y, -0.2f, floor + 0.4f);
        Vector3 before = Feet;
        HoldFor(Key.S, 0.5f);
        Assert.True(Vector3.Distance(before, Feet) > 1, "He doesn't walk.");
    }

    /// <summary>Where he is, measured from the middle of a station.</summary>
    protected static Vector3 On(Station station) => Feet - TrainingYard.At(station);
}
