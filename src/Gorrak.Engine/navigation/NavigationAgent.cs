namespace Gorrak.Engine;

/// <summary>
/// Walks the navigation mesh to a destination and keeps clear of other agents. It either moves its object, or only advises:
/// then its owner reads <see cref="DesiredVelocity"/>, moves the body itself and reports back through <see cref="Position"/>.
/// Disabling it forgets the path.
/// </summary>
public sealed partial class NavigationAgent : Component
{
    /// <summary>Metres within which a destination counts as unchanged, so that asking every frame costs nothing.</summary>
    private const float SameDestination = 0.02f;

    /// <summary>Top speed, in metres a second.</summary>
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8;

    /// <summary>How fast the object turns to face its way, in degrees a second.</summary>
    public float TurnSpeed { get; set; } = 360;
    public float StoppingDistance { get; set; }

    /// <summary>Slow down ahead of the destination instead of stopping dead on it.</summary>
    public bool AutoBraking { get; set; } = true;

    /// <summary>The room it wants from other agents. The distance from walls is baked into the mesh.</summary>
    public float Radius { get; set; } = 0.4f;
    public bool MovesObject { get; set; } = true;
    public bool TurnsObject { get; set; } = true;
    public NavigationFilter Filter { get; } = new();

    private NavigationSurface? surface;
    private MeshSpot spot;
    private Vector3 requested;
    private Vector3 lastObjectPosition;
    private int nextCorner;

    public override int Order => EngineOrder;

    /// <summary>Halts the agent but keeps its path.</summary>
    public bool IsStopped { get; set; }
    public NavigationPath Path { get; } = new();

    /// <summary>Stays true after arrival, until the path is cleared.</summary>
    public bool HasPath => !Path.Corners.IsEmpty;
    public bool IsOnMesh => FindFooting();
    public Vector3 Velocity { get; set; }

    /// <summary>Where the path and the other agents would have it go now; zero once it has arrived.</summary>
    public Vector3 DesiredVelocity =>
        CurrentLink is { } link ? Planar.Direction(takeOff, link.End) * Speed
        : HasPath && !IsStopped ? Dodge(PathVelocity())
        : Vector3.Zero;

    /// <summary>The link being crossed.</summary>
    public NavigationLink? CurrentLink { get; private set; }

    /// <summary>Metres along the path; 0 without one.</summary>
    public float RemainingDistance =>
        HasPath ? Vector3.Distance(spot.Point, Path.Corners[nextCorner]) + Path.LengthFrom(nextCorner) : 0;

    /// <summary>Reads as the end of the path, or as the agent's own position without one.</summary>
    public Vector3 Destination
    {
        get => HasPath ? Path.Corners[^1] : Position;
        set => SetDestination(value);
    }

    /// <summary>The agent's place on the mesh.</summary>
    public Vector3 Position
    {
        get => FindFooting() ? spot.Point : Transform.Position;
        set => Follow(value);
    }

    /// <summary>Plans the path at once. False when the agent is disabled or off the mesh.</summary>
    public bool SetDestination(Vector3 destination)
    {
        if (!FindFooting() || !destination.IsFinite())
        {
            return false;
        }
        if (HasPath && Vector3.Distance(destination, requested) < SameDestination)
        {
            return true;
        }
        requested = destination;
        // Halfway over a link there is no turning back: the path is planned on the far side.
        return CurrentLink is not null || Plan();
    }

    public void ClearPath() => Path.Clear();

    /// <summary>Puts the agent and its object on the mesh near a point and forgets the path.</summary>
    public bool Warp(Vector3 point)
    {
        Forget();
        Transform.Position = point;
        if (FindFooting())
        {
            Transform.Position = lastObjectPosition = spot.Point;
        }
        return surface is not null;
    }

    protected internal override void WhenEnabled() => Navigation.Agents.Add(this);

    protected internal override void WhenDisabled()
    {
        Navigation.Agents.Remove(this);
        Forget();
    }

    private void Forget()
    {
        ClearPath();
        surface = null;
        CurrentLink = null;
        Velocity = Vector3.Zero;
    }

    /// <summary>Finds the agent's spot when it has none, or when someone else has moved the object it steers.</summary>
    private bool FindFooting()
    {
        NavigationSurface? current = IsActiveAndEnabled ? Navigation.Surface : null;
        if (current is not null && current == surface && !(MovesObject && Transform.Position != lastObjectPosition))
        {
            return true;
        }
        if (current?.Mesh.Nearest(Transform.Position, Navigation.FootingReach, Filter) is not { } footing)
        {
            Forget();
            return false;
        }
        (surface, spot, CurrentLink, lastObjectPosition) = (current, footing, null, Transform.Position);
        if (HasPath)
        {
            Plan();
        }
        return true;
    }

    private bool Plan()
    {
        nextCorner = 1;
        sinceWayCheck = 0;
        return surface!.Search.Find(spot, requested, Filter, Path);
    }
}
