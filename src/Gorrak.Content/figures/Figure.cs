namespace Gorrak.Content;

/// <summary>A humanoid ready to be put on an object: its skeleton, its skinned mesh and the controller that moves it.</summary>
public sealed record Figure(Skeleton Skeleton, Mesh Mesh, AnimatorController Controller)
{
    /// <summary>Gives the object bones, a skin and an animator. The object's origin is between the feet.</summary>
    public Animator AddTo(SceneObject owner, Material? material = null)
    {
        var rig = new Rig(owner, Skeleton);
        owner.Add(
            new SkinnedRenderer
            {
                Mesh = Mesh,
                Bones = rig.Bones,
                Material = material ?? Material.Default,
            }
        );
        return owner.Add(new Animator(Controller, rig));
    }
}
