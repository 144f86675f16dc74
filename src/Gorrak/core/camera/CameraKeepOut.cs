namespace Zelk.vCamera;

/// <summary>
/// A thing that lets Gorrak and everything else through, such as a wrecking ball or a sparring machine's glove, but
/// that the camera keeps out of as from a solid in flight: the camera's spot never comes into its collider, nor into
/// where it will be a step or two on.
/// </summary>
public sealed class CameraKeepOut : Component
{
    private static readonly PerRun<List<CameraKeepOut>> active = new(() => []);

    private Vector3 lastCentre;
    private bool tracked;

    /// <summary>Those enabled in the loaded scenes; indexed, since walking it through the interface would make garbage.</summary>
    public static IReadOnlyList<CameraKeepOut> Active => active.Value;

    public Collider? Collider { get; private set; }

    /// <summary>Metres a second, as it moved over the last physics step.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void Wake() => Collider = Get<Collider>();

    protected override void WhenEnabled()
    {
        active.Value.Add(this);
        tracked = false;
    }

    protected override void WhenDisabled() => active.Value.Remove(this);

    protected override void WhenDestroyed() => active.Value.Remove(this);

    protected override void PhysicsStep()
    {
        Vector3 centre = Transform.Position;
        Velocity = tracked ? (centre - lastCentre) / Clock.FixedDelta : Vector3.Zero;
        (lastCentre, tracked) = (centre, true);
    }
}
