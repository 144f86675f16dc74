namespace Gorrak.Content;

/// <summary>Ivy on a timber lattice: the sign, wherever it grows, that Gorrak can climb the wall behind it.</summary>
public static class Trellis
{
    public const string Tag = "FreeClimb";

    /// <summary>He stops with a hand this far past the end of what he can climb, so the ivy reaches as much farther.</summary>
    private const float Overgrowth = 0.9f;

    /// <summary>Clear of the paintwork on the wall behind.</summary>
    private const float Depth = 0.1f;
    private const float BattenPitch = 1.1f;

    private static readonly Dictionary<Vector2, Mesh> meshes = [];

    /// <summary>Makes a strip of a plain wall climbable.</summary>
    /// <param name="foot">The middle of its lower edge.</param>
    /// <param name="yaw">The way that a climber faces.</param>
    public static SceneObject AddTo(SceneObject parent, Vector3 foot, float yaw, Vector2 size)
    {
        SceneObject trellis = Show(parent, foot, yaw, size);
        float width = size.X - 2 * Overgrowth;
        trellis.Tag = Tag;
        trellis.Add(new BoxCollider { Centre = Vec.Up * (size.Y / 2), Size = new(width, size.Y, 2 * Depth) });

        // Its thin sides are covered, or he would take them for corners and try to climb round.
        foreach (float side in (float[])[-1, 1])
        {
            trellis
                .Child("Border", new(side * (size.X - Overgrowth) / 2, size.Y / 2, 0))
                .Add(new BoxCollider { Size = new(Overgrowth + 0.02f, size.Y, 2 * Depth + 0.02f) });
        }
        return trellis;
    }

    /// <summary>Makes a whole box climbable, corners and all. Its collider is the object's own, centred on it.</summary>
    public static void Overgrow(SceneObject block)
    {
        BoxCollider box = block.Require<BoxCollider>();
        Vector3 size = box.Size;
        block.Tag = Tag;
        box.Size += new Vector3(2 * Depth, 0, 2 * Depth);
        foreach (Side side in Side.All)
        {
            Vector3 foot = side.Outward * size / 2 + Vec.Down * (size.Y / 2);
            Show(block, foot, side.Yaw + 180, new(MathF.Abs(Vector3.Dot(size, side.Along)), size.Y));
        }
    }

    private static SceneObject Show(SceneObject parent, Vector3 foot, float yaw, Vector2 size) =>
        parent
            .Child("Trellis", foot, new(0, yaw, 0))
            .Show(meshes.GetValueOrDefault(size) ?? (meshes[size] = Draw(size)))
            .Object;

    private static Mesh Draw(Vector2 size)
    {
        var mesh = new MeshBuilder { CastsShadow = false };
        var dice = new Dice((int)(size.X * 31 + size.Y));
        mesh.Paint(Palette.DarkLeaf.Shade(0.8f))
            .Box(new(0, size.Y / 2, 0), new(size.X - 0.2f, size.Y - 0.05f, 2 * Depth));
        foreach (float x in Decals.Spread((int)(size.X / (1.5f * BattenPitch)), size.X))
        {
            mesh.Paint(Palette.Wood.Shade(0.85f))
                .Panel(new(x, size.Y / 2, -Depth - 0.03f), new(0.2f, size.Y), Vec.Back);
        }
        for (float y = size.Y - BattenPitch; y > 0.3f; y -= BattenPitch)
        {
            mesh.Paint(Palette.Wood).Box(new(0, y, -Depth), new(size.X, 0.2f, 0.16f));
        }
        mesh.Paint(Palette.Yellow).Box(new(0, size.Y - 0.13f, -Depth + 0.05f), new(size.X, 0.32f, 0.3f));

        Colour[] greens = [Palette.Leaf, Palette.Leaf.Shade(0.88f), Palette.DarkLeaf, Palette.Grass];
        for (int i = 0; i < size.X * size.Y * 1.3f; i++)
        {
            var at = new Vector3(
                dice.Range(-0.5f, 0.5f) * (size.X - 0.3f),
                dice.Range(0.3f, size.Y - 0.6f),
                -Depth - dice.Range(0.1f, 0.18f)
            );
            var facing = new Vector3(dice.Range(-0.25f, 0.25f), dice.Range(0f, 0.35f), -1).Normalized();
            mesh.Paint(dice.Pick(greens)).Disc(at, dice.Range(0.25f, 0.45f), facing, 5);
        }
        return mesh.Build("Trellis");
    }
}
