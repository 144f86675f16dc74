namespace Gorrak.Content;

/// <summary>Turns trees, street lights and a carried stone see-through while they block the view.</summary>
internal sealed class SeeThroughProps : Component
{
    // A tree's collider is its trunk; its crown reaches this much farther.
    private const float CrownRadius = 2.2f;
    private const float ChestHeight = 3;

    /// <summary>Metres from the camera, which a wall behind him pushes that close.</summary>
    private const float StoneFillsView = 6;

    private static readonly Material Faded = new("Faded") { Blend = Blend.Transparent, Colour = new(1, 1, 1, 0.1f) };

    /// <summary>The Gorrak of the moment, who is a new one after each death in the yard.</summary>
    public Func<Transform?> Hero = () => null;

    private readonly List<Collider> near = [];
    private readonly List<MeshRenderer> inTheWay = [];

    protected override void LateFrame()
    {
        Paint(Material.Default);
        inTheWay.Clear();
        if (Camera.Main is { } camera && Hero() is { } hero && hero.Exists())
        {
            FindProps(camera.Transform.Position, hero);
            FindStone(camera.Transform.Position);
            Paint(Faded);
        }
    }

    private void FindProps(Vector3 eye, Transform hero)
    {
        var shortOfHero = Vec.MoveTowards(hero.Position + Vec.Up * ChestHeight, eye, CrownRadius + 1);
        near.Clear();
        Physics.OverlapCapsule(eye, shortOfHero, CrownRadius, near, LayerMask.Of(Layers.Prop));
        foreach (var prop in near)
        {
            if (prop.Bounds.Size.Y > ChestHeight && prop.Get<MeshRenderer>() is { } look)
            {
                inTheWay.Add(look);
            }
        }
    }

    private void FindStone(Vector3 eye)
    {
        if (
            PickThrowVahicles.Existing?.stone.OrNone() is { } stone
            && Vector3.Distance(stone.Transform.Position, eye) < StoneFillsView
        )
        {
            inTheWay.Add(stone.Require<Stone>().Look);
        }
    }

    private void Paint(Material material)
    {
        foreach (var look in inTheWay)
        {
            look.OrNone()?.Material = material;
        }
    }
}
