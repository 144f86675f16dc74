namespace Gorrak.Content;

/// <summary>What Gorrak's fists and feet feel with.</summary>
internal static class Feeler
{
    /// <summary>
    /// A trigger ball that rides on a bone. It has a body of its own, so what it touches is not reported as touched by
    /// Gorrak himself.
    /// </summary>
    public static SceneObject Add(Animator animator, Bone bone, string name, Vector3 offset, float radius)
    {
        SceneObject feeler = animator.GetBone(bone)!.Object.Child(name, offset);
        feeler.Layer = Layers.IgnoreRaycast;
        feeler.Add(new Body { IsKinematic = true });
        feeler.Add(new SphereCollider { Radius = radius, IsTrigger = true });
        return feeler;
    }
}
