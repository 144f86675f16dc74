/*
 * Checks the velocities that a trajectory and an aim manager give a thrown body, using a kinematic
 * ball of mass 2 that the constructor makes anew for each test.
 */
namespace Gorrak.Tests.Game;

/// <summary>The auto-aim's arithmetic, with the trajectory's own defaults.</summary>
public class TrajectoryTests : Scenario
{
    private readonly Trajectory trajectory;
    private readonly Body ball;

    public TrajectoryTests()
    {
        trajectory = new SceneObject("Aim").Add<Trajectory>();
        ball = new SceneObject("Ball").Add(new Body { Mass = 2, IsKinematic = true });
    }

    [Fact]
    public void WithoutALockAThrowGoesAwayFromTheCamera()
    {
        var view = new SceneObject("View").Add<Camera>();
        view.Transform.Position = Vec.Back * 10;
        var aim = trajectory.Object.Add(new AimManager { trajectory = trajectory, cam = view });
        AssertNear(new(0, -0.5f, 10), aim.ThrowPoint(ball));
        Assert.Equal(Vector3.Zero, aim.RotToThrow());
    }

    [Fact]
    public void AShotFreesTheBodyLastAimedAndPushesItRegardlessOfItsMass()
    {
        AssertNear(new(0, 5.5f, 0), trajectory.Calculate_Velocity(ball, Vec.Up * 5));
        // Neither shot names a body: both act on the ball given to Calculate_Velocity, so that
        // call must come first.
        trajectory.FalseShoot();
        AssertNear(new(0, 3.5f, 5), ball.NextVelocity);
        Play(0.2f);

        trajectory.target = trajectory.Transform;
        trajectory.Shoot(1);
        AssertNear(new(0, 2.75f, 0), ball.NextVelocity);
        // Outlasts the shot body's life: by now the ball must be gone from the scene.
        Play(5.1f);
        Assert.False(ball.Exists());
    }
}
