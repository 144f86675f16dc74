using Gorrak.Content;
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

    /// <summary>Where he is, measured from the middle of a station.</summary>
    protected static Vector3 On(Station station) => Feet - TrainingYard.At(station);
}
