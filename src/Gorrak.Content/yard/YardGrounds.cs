/*
 * Builds the scenery that encloses the yard: a ground object with its floor collider and mesh, and
 * four child sides, each with a wall collider and a mesh of its own. Build lays the floor, then
 * calls BuildSide for each side in steps of 90 degrees, and BuildSide has AddCrane draw a crane
 * beyond the boards. The sides share one dice, so an added or removed draw changes the scenery
 * after it.
 */
namespace Gorrak.Content;

/// <summary>What the training yard's plots stand in: trodden earth, a hoarding, cranes, and the country beyond.</summary>
internal static class YardGrounds
{
    private const float HoardingHeight = 7f;
    private const float PanelWidth = 9f;

    /// <summary>The unseen wall goes on above the hoarding, beyond the highest leap from the highest tower.</summary>
    private const float FenceHeight = 120f;

    public static void Build(Vector3 middle, Vector2 size)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = middle;
        // The box is 10 thick and centred 5 down, so its top lies at the ground's own height, and
        // it runs 100 past each edge of the yard.
        ground.Add(new BoxCollider { Centre = Vec.Down * 5, Size = new(size.X + 200, 10, size.Y + 200) });

        var dice = new Dice(7);
        var earth = new MeshBuilder();
        earth.Paint(Palette.Grass).Panel(Vec.Down * 0.3f, new Vector2(2000), Vec.Up);
        earth.Mottle = 0.03f;
        const int Tiles = 24;
        for (int i = 0; i < Tiles * Tiles; i++)
        {
            // Column and row become the tile's centre, measured from the yard's middle: for a size
            // of 240, tile 0 is centred at -115 and spans -120 to -110 on both axes.
            Vector2 at = (new Vector2(i % Tiles + 0.5f, i / Tiles + 0.5f) / Tiles - new Vector2(0.5f)) * size;
            earth.Paint(Colour.Lerp(Palette.Dirt, Palette.Sand, 0.45f)).Panel(new(at.X, 0, at.Y), size / Tiles, Vec.Up);
        }

        ground.Show(earth.Build("Yard ground"), new Material("Dirt"));

        for (int side = 0; side < 4; side++)
        {
            (float length, float distance) = side % 2 == 0 ? (size.X, size.Y / 2) : (size.Y, size.X / 2);
            var turn = new Vector3(0, 90 * side, 0);
            BuildSide(ground.Child("Hoarding", Rot.Euler(turn) * Vec.Forward * distance, turn), length, dice);
        }
    }

    /// <summary>One side, with the yard toward -z.</summary>
    private static void BuildSide(SceneObject side, float length, Dice dice)
    {
        // The inner face is at z -0.2, just before the boards at -0.15, and the box runs 4 past
        // both ends so that neighbouring sides overlap at the corners.
        side.Add(new BoxCollider { Centre = new(0, FenceHeight / 2, 2), Size = new(length + 8, FenceHeight, 4.4f) });

        var mesh = new MeshBuilder();
        // Rounds down, and the width below stretches the panels to fill the side: a length of 100
        // gives 11 panels of about 9.09.
        int panels = (int)(length / PanelWidth);
        for (int i = 0; i < panels; i++)
        {
            float width = length / panels;
            float x = (i + 0.5f) * width - length / 2;
            mesh.Paint(i % 2 == 0 ? Palette.Teal : Palette.Teal.Shade(0.9f))
                .Box(new(x, HoardingHeight / 2, 0), new(width, HoardingHeight, 0.3f));
            mesh.Paint(Palette.Cream)
                .Box(new(x - width / 2, HoardingHeight / 2, 0), new(0.6f, HoardingHeight + 0.8f, 0.6f));

            float crown = dice.Range(4f, 7f);
            var tree = new Vector3(x + dice.Range(-3f, 3f), dice.Range(8f, 12f), dice.Range(9f, 30f));
            mesh.Paint(Palette.Bark).Cylinder(tree.Flat(), tree, 0.7f, sides: 5);
            mesh.Paint(i % 3 == 0 ? Palette.DarkLeaf : Palette.Leaf).Rock(tree, new Vector3(crown), i);
        }

        mesh.Paint(Palette.Cream).Panel(new(0, HoardingHeight - 1, -0.2f), new(length, 0.7f), Vec.Back);
        for (int i = 0; i < 5; i++)
        {
            var hill = new Vector3((i - 2) * length / 3.2f, -5, dice.Range(110f, 170f));
            mesh.CastsShadow = false;
            mesh.Paint(Palette.Leaf).Rock(hill, new(90, dice.Range(30f, 55f), 60), i, 0.12f, 1);
            mesh.CastsShadow = true;
        }

        // A turn between 110 and 250 degrees keeps the crane's long arm, which runs along its own
        // +z, reaching toward the yard.
        using (mesh.At(new(dice.Range(-0.3f, 0.3f) * length, 0, 6), new Vector3(0, dice.Range(110f, 250f), 0)))
        {
            AddCrane(mesh);
        }

        side.Show(mesh.Build("Hoarding"));
    }

    private static void AddCrane(MeshBuilder mesh)
    {
        const float Height = 60f;
        const float Bay = 4f;
        mesh.Paint(Palette.Mustard);
        for (float y = 0; y < Height; y += Bay)
        {
            // The sign flips with each bay, so a brace begins where the last one ended: z goes
            // from -1.5 to 1.5 over the first 4 metres, then back again.
            float lean = y / Bay % 2 == 0 ? 1.5f : -1.5f;
            mesh.Mirrored(_ => mesh.Beam(new(1.5f, y, -lean), new(1.5f, y + Bay, lean), 0.3f));
            mesh.Beam(new(-lean, y, 1.5f), new(lean, y + Bay, 1.5f), 0.3f);
        }

        mesh.Mirrored(_ =>
            mesh.Box(new(1.5f, Height / 2, 1.5f), new(0.5f, Height, 0.5f))
                .Box(new(1.5f, Height / 2, -1.5f), new(0.5f, Height, 0.5f))
        );
        var peak = new Vector3(0, Height + 10, 0);
        mesh.Box(new(0, Height + 1, 15), new(2, 1.6f, 62)).Cone(Vec.Up * Height, peak, 1.8f, 4);
        mesh.Paint(Palette.Charcoal).Beam(peak, new(0, Height + 2, 40), 0.2f).Beam(peak, new(0, Height + 2, -14), 0.2f);
        mesh.Beam(new(0, Height, 34), new(0, Height - 12, 34), 0.2f);
        mesh.Paint(Palette.Red).Box(new(0, Height - 12.5f, 34), new(1, 1.6f, 1));
        mesh.Paint(Palette.Concrete).Box(new(0, Height - 1, -13), new(3, 4, 5));
        mesh.Paint(Palette.White).BevelBox(new(2.6f, Height - 1.5f, 2), new(2.6f, 3, 3.6f), 0.4f);
    }
}
