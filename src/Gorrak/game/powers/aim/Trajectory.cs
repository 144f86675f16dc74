/// <summary>Works out the velocity that carries a body to a point in a set time.</summary>
public class Trajectory : Component
{
    private const float ShotLifetime = 5;
    private static readonly Vector3 blindShot = new(0, 7, 10);

    /// <summary>Seconds of flight.</summary>
    public float time = 1;
    public Vector3 acceleration = new(0, -1, 0);
    public Transform? target;

    /// <summary>The last answer, and the body it was for.</summary>
    public Vector3 velocity = new(1, 0, 0);
    public Body? projectile;
    public Transform? ball;

    /// <summary>
    /// Solves point = start + velocity × time + half acceleration × time² for velocity. The answer
    /// and its body stay in the fields, where Shoot picks them up; time must not be zero, as it is
    /// the divisor.
    /// </summary>
    public Vector3 Calculate_Velocity(Body body, Vector3 point)
    {
        projectile = body;
        ball = body.Transform;
        // With the default time and acceleration, a point 10 ahead at the same height gives (0,
        // 0.5, 10): the 0.5 upward makes up for the fall.
        return velocity = (point - ball.Position - 0.5f * acceleration * time * time) / time;
    }

    public void Shoot(float flightTime)
    {
        Log.Info("Shoot");
        var body = Unleash();
        // An impulse adds to the motion a body already has, so the shot must start from rest.
        body?.Velocity = Vector3.Zero;
        time = flightTime;
        if (target.Exists() && body != null)
        {
            Log.Info("Target not null");
            Log.Info(velocity.ToString());
            body.AddForce(velocity, ForceKind.Impulse);
            body.Object.Destroy(ShotLifetime);
        }
    }

    public void FalseShoot()
    {
        Log.Info("False Shoot" + Vec.Forward);
        Unleash()?.AddForce(blindShot, ForceKind.Impulse);
    }

    /// <summary>
    /// Gives null until a calculation has named a body, or once that body is gone.
    /// </summary>
    private Body? Unleash()
    {
        if (!projectile.Exists())
        {
            return null;
        }
        projectile.Freeze = default;
        projectile.UseGravity = true;
        projectile.IsKinematic = false;
        return projectile;
    }
}
