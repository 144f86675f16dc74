/// <summary>The parent of the scene's spawned effects.</summary>
public class vObjectContainer : Component
{
    private static readonly PerRun<vObjectContainer?> instance = new();

    public static Transform root =>
        (
            instance.Value = instance.Value.OrNone() ?? new SceneObject("Object Container").Add<vObjectContainer>()
        ).Transform;
}
