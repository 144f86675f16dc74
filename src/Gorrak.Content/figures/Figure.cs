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

    /// <summary>For the sheet tool: the figure under its mesh's name, and each of its clips as "Name.Clip".</summary>
    public IEnumerable<SheetSubject> SheetSubjects() =>
        Controller
            .Clips.Select(clip => new SheetSubject(Playing(clip), clip.Seconds))
            .Prepend(new(new Template(Mesh.Name, root => AddTo(root))));

    private Template Playing(Clip clip) =>
        new(
            $"{Mesh.Name}.{clip.Name}",
            root =>
            {
                var player = new AnimatorController(clip.Name);
                player.AddLayer("Base Layer").State("Clip", clip);
                (this with { Controller = player }).AddTo(root).AppliesRootMotion = true;
            }
        );
}
