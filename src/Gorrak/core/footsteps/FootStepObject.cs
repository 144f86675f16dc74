namespace Zelk;

/// <summary>One foot on one piece of ground.</summary>
public class FootStepObject
{
    /// <summary>The name of the ground's texture or material.</summary>
    public string name = "";
    public Transform sender;
    public readonly Collider ground;
    public readonly Terrain? terrain;
    public readonly ZelkFootStepHandler? stepHandle;
    public readonly Renderer? renderer;
    public bool spawnSoundEffect = true;
    public bool spawnStepMarkEffect = true;
    public bool spawnParticleEffect = true;
    public float volume = 1;

    /// <summary>The renderers of the ground stepped on, gathered for each new piece of ground into the one list.</summary>
    private static readonly List<Renderer> groundRenderers = [];

    public FootStepObject(Transform sender, Collider ground)
    {
        this.sender = sender;
        this.ground = ground;
        terrain = ground.Get<Terrain>();
        stepHandle = ground.Get<ZelkFootStepHandler>();

        // A renderer has one material, so ground made of several materials has a renderer for each.
        var renderers = groundRenderers;
        ground.GetAll(renderers);
        if (renderers.Count > 0)
        {
            renderer = renderers[Math.Clamp(stepHandle?.material_ID ?? 0, 0, renderers.Count - 1)];
            var byTexture = stepHandle?.stepHandleType == ZelkFootStepHandler.StepHandleType.textureName;
            name = byTexture ? renderer.Material.Texture?.Name ?? "" : renderer.Material.Name;
        }
        renderers.Clear();
    }

    public bool isTerrain => terrain != null;
}
