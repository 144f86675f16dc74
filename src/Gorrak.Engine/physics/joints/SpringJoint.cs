namespace Gorrak.Engine;

/// <summary>An elastic rope: it pulls two anchors together once they are further apart than its length.</summary>
public sealed class SpringJoint : Joint
{
    /// <summary>In the connected body's space; without one, the place where the own anchor is when the joint wakes.</summary>
    public Vector3? ConnectedAnchor { get; set; }

    /// <summary>Newtons for each metre of stretch.</summary>
    public float Spring { get; set; } = 10;

    /// <summary>Newtons for each metre per second of stretching.</summary>
    public float Damper { get; set; } = 0.2f;

    public float Length { get; set; }

    protected internal override void Wake() =>
        ConnectedAnchor ??= ConnectedBody?.Transform.ToLocalPoint(Transform.ToWorldPoint(Anchor));

    internal override void BeginStep(float delta)
    {
        if (OwnBody is not { Native: not null } own || ConnectedBody is not { Native: not null } other)
        {
            return;
        }
        Vector3 here = Transform.ToWorldPoint(Anchor);
        Vector3 there = other.Transform.ToWorldPoint(ConnectedAnchor ?? default);
        float stretch = Vector3.Distance(here, there) - Length;
        if (stretch <= 0)
        {
            return;
        }
        Vector3 direction = (there - here).Normalized();
        float speed = Vector3.Dot(other.VelocityAt(there) - own.VelocityAt(here), direction);
        // The pull is worked out for the end of the step, which keeps even a very stiff spring from blowing up.
        float resistance = (Spring * delta + Damper) * delta;
        float give = own.GiveAt(here, direction) + other.GiveAt(there, direction);
        float pull = (Spring * stretch * delta + resistance * speed) / (1 + resistance * give);
        own.AddForceAt(direction * pull, here, ForceKind.Impulse);
        other.AddForceAt(direction * -pull, there, ForceKind.Impulse);
    }
}
