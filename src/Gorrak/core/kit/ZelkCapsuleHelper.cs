namespace Zelk;

/// <summary>Asks whether something lies just beyond a capsule.</summary>
public static class ZelkCapsuleHelper
{
    private const float SweepRadius = 0.2f;
    private const float Clearance = 0.3f;

    /// <summary>Sweeps a thin capsule along the collider's axis for half the collider's radius.</summary>
    public static bool CheckCapsule(
        this CapsuleCollider capsule,
        Vector3 direction,
        out Hit hit,
        LayerMask layerMask,
        bool drawGizmos = false
    ) => Sweep(capsule, SweepRadius, direction, capsule.Radius * 0.5f, out hit, layerMask, drawGizmos);

    /// <summary>Sweeps the collider's bare axis to a little past its surface.</summary>
    public static bool CheckCapsule(
        this CapsuleCollider capsule,
        Vector3 direction,
        LayerMask layerMask,
        bool drawGizmos = false
    ) => Sweep(capsule, 0f, direction, capsule.Radius + Clearance, out _, layerMask, drawGizmos);

    private static bool Sweep(
        CapsuleCollider capsule,
        float radius,
        Vector3 direction,
        float distance,
        out Hit hit,
        LayerMask layerMask,
        bool draw
    )
    {
        var centre = capsule.Transform.ToWorldPoint(capsule.Centre);
        var offset = capsule.Transform.Up * (capsule.Height / 2f - capsule.Radius);
        var axis = new ZelkLine(centre + offset, centre - offset);
        var blocked = Physics.CapsuleCast(axis.p1, axis.p2, radius, direction, out hit, distance, layerMask);
        axis.Draw(blocked ? Colour.Red : Colour.Green, draw: draw);
        return blocked;
    }
}
