namespace Zelk;

// The leaf is solid scenery that its hinge turns by hand, so the physics would never stop it: it would swing on into
// whoever stands in its way, and then shove them out through its far side or into the frame.
public partial class ZelkSimpleDoor
{
    /// <summary>The bodies of the hero and of people, which a swinging leaf stops against.</summary>
    private static readonly LayerMask Bodies = LayerMask.Of(
        Layers.Player,
        Layers.Bulk,
        Layers.Enemy,
        Layers.CompanionAI
    );

    private readonly List<BoxCollider> leaves = [];
    private readonly List<Collider> touched = [];

    /// <summary>
    /// Whether turning the pivot to <paramref name="next"/> local degrees would bring the leaf into somebody on the side
    /// it swings toward. Somebody on the side it swings away from doesn't hold it, such as one pressing against it as
    /// it opens away from them, or whose arm has gone through it.
    /// </summary>
    private bool IsBarred(Vector3 next)
    {
        Quaternion parent = pivot!.Parent?.Rotation ?? Quaternion.Identity;
        Quaternion turn = parent * Rot.Euler(next) * pivot.Rotation.Inverse();
        Vector3 hinge = pivot.Position;
        pivot.Object.GetAllInChildren(leaves);
        foreach (var leaf in leaves)
        {
            if (leaf.IsTrigger)
            {
                continue;
            }
            Transform at = leaf.Transform;
            Vector3 middle = at.ToWorldPoint(leaf.Centre);
            Vector3 size = Vector3.Abs(leaf.Size * at.WorldScale);
            Vector3 swung = hinge + turn * (middle - hinge);
            Physics.OverlapBox(swung, size, turn * at.Rotation, touched, Bodies, triggers: false);
            foreach (var body in touched)
            {
                Vector3 them = body.Bounds.Center;
                Vector3 face = leaf.ClosestPoint(them);
                Vector3 swing = hinge + turn * (face - hinge) - face;
                if (Vector3.Dot(them - face, swing) > 0)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
