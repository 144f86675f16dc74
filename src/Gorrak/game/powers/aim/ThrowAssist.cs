/// <summary>
/// Makes throws go where the player looks. It keeps the auto-aim to what can be hit, in front of the view, offers a far point to
/// throw at when nothing is marked, suits the flight time to the distance, and keeps a throw on a target that moves.
/// </summary>
public class ThrowAssist : Component
{
    /// <summary>Metres above the hero's feet.</summary>
    private const float ReleaseHeight = 4;

    /// <summary>Metres to the far point: beyond the volume, so that any real target is nearer.</summary>
    public float range = 50;

    /// <summary>A flight takes these seconds, and one more for every <see cref="metresPerSecond"/>.</summary>
    public float shortestFlight = 0.3f;
    public float metresPerSecond = 42;

    private AimManager aim = null!;
    private AimObject farPoint = null!;

    /// <summary>Something real is marked, not just the far point.</summary>
    public bool HasTarget => aim.an is { } target && target != farPoint;

    private float FlightSeconds =>
        shortestFlight
        + Vector3.Distance(aim.an?.Transform.Position ?? Transform.Position, Transform.Position) / metresPerSecond;

    protected override void Wake()
    {
        aim = Require<AimManager>();
        var point = Object.Child("FarPoint", new Vector3(0, 0, range));
        farPoint = point.Add(new AimObject { aimIcon = point.Child("ViewCentre") });
        aim.characterController.Add(farPoint);
        aim.canLock = IsWorthAThrow;
        aim.onThrow.Add(Guide);
    }

    protected override void LateFrame()
    {
        if (aim.cam?.Transform is not { } view)
        {
            return;
        }
        Transform.Rotation = Rot.Euler(0, view.Euler.Y, 0);

        // Looking up throws higher; looking down still throws the whole way.
        var ahead = view.Position + view.Forward * range;
        farPoint.Transform.LocalPosition = new Vector3(0, MathF.Max(0, ahead.Y - Transform.Position.Y), range);
        farPoint.aimIcon.Transform.Position = ahead;
    }

    /// <summary>Not a wreck, and not behind a house.</summary>
    private bool IsWorthAThrow(AimObject target)
    {
        var hands = Transform.Position + Vec.Up * ReleaseHeight;
        return target == farPoint
            || (
                target.Get<ExplodeCar>() is not { IsWrecked: true }
                && !Physics.Linecast(
                    hands,
                    target.aimIcon.Transform.Position,
                    out _,
                    LayerMask.Of(Layers.Default),
                    triggers: false
                )
            );
    }

    private void Guide(Body thrown)
    {
        // Throwers multiply the trajectory's velocity. A flight slowed by that factor, under gravity weakened by its
        // square, comes out as the true arc again.
        float gain =
            thrown.Get<headHolder>() != null ? EnemyHitBoxManager.ThrowStrength : PickThrowVahicles.ThrowStrength;
        aim.trajectory.time = FlightSeconds * gain;
        aim.trajectory.acceleration = Physics.Gravity / (gain * gain);
        if (HasTarget)
        {
            thrown.Object.Add(new GuidedThrow(aim.an!, FlightSeconds));
        }
    }
}
