namespace Gorrak.Content;

/// <summary>Turns trees and street lights see-through while they stand between the camera and the hero.</summary>
internal sealed class SeeThroughProps : Component
{
    // A tree's collider is its trunk; its crown reaches this much farther.
    private const float CrownRadius = 2.2f;
    private const float ChestHeight = 3;

    private static readonly Material Faded = new("Faded") { Blend = Blend.Transparent, Colour = new(1, 1, 1, 0.18f) };

    public Transform Hero = null!;

    private readonly List<Collider> inTheWay = [];

    protected override void LateFrame()
    {
        Paint(Material.Default);
        inTheWay.Clear();
        if (Camera.Main is { } camera)
        {
            var eye = camera.Transform.Position;
            var shortOfHero = Vec.MoveTowards(Hero.Position + Vec.Up * ChestHeight, eye, CrownRadius + 1);
            Physics.OverlapCapsule(eye, shortOfHero, CrownRadius, inTheWay, LayerMask.Of(Layers.Prop));
            Paint(Faded);
        }
    }

    private void Paint(Material material)
    {
        foreach (var prop in inTheWay)
        {
            if (prop.Exists() && prop.Bounds.Size.Y > ChestHeight)
            {
                prop.Get<MeshRenderer>()?.Material = material;
            }
        }
    }
}
