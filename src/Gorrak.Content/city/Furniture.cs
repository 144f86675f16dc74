namespace Gorrak.Content;

/// <summary>Fixed street furniture, which is part of the scenery and can't be knocked over.</summary>
internal static class Furniture
{
    public const float PlanterWidth = 1.3f;

    private static readonly Colour[] Blooms = [Palette.Red, Palette.Yellow, Palette.White, Palette.Coral, Palette.Plum];

    public static void Bench(Scenery scenery, Vector3 foot, float yaw)
    {
        using (scenery.At(foot, yaw))
        {
            var trim = scenery.Trim;
            trim.Paint(Palette.Wood)
                .Box(new(0, 0.5f, 0), new(2.2f, 0.1f, 0.6f))
                .Box(new(0, 0.88f, -0.32f), new(2.2f, 0.42f, 0.08f), new(-12, 0, 0));
            trim.Paint(Palette.DarkSlate).Mirrored(_ => trim.Box(new(0.9f, 0.33f, -0.04f), new(0.12f, 0.66f, 0.6f)));
        }
    }

    /// <summary>A square stone tub, which police and soldiers crouch behind.</summary>
    public static void Planter(Scenery scenery, Vector3 foot)
    {
        var size = new Vector3(PlanterWidth, Cover.Height, PlanterWidth);
        Vector3 top = foot + Vec.Up * size.Y;
        scenery.Solid(foot + Vec.Up * (size.Y / 2), size);
        scenery.MarkPlanter(foot);
        scenery
            .Trim.Paint(Palette.Terracotta)
            .TaperedBox(foot + Vec.Up * (size.Y / 2), size * new Vector3(0.85f, 1, 0.85f), new(1.18f))
            .Paint(Palette.DarkLeaf)
            .TaperedBox(top + Vec.Up * 0.06f, new(size.X - 0.2f, 0.12f, size.Z - 0.2f), new(0.7f))
            .Paint(Blooms[(int)MathF.Abs(scenery.ToWorld(foot).X) % Blooms.Length]);
        foreach (float yaw in (float[])[20, 140, 260])
        {
            Vector3 stem = top + Rot.Euler(0, yaw, 0) * Vec.Forward * 0.3f;
            scenery.Trim.Cone(stem + Vec.Up * 0.22f, stem, 0.18f, 4);
        }
    }

    public static void FlowerBed(Scenery scenery, Vector3 centre, float radius)
    {
        var dice = scenery.Dice;
        scenery.Mesh.Paint(Palette.DarkLeaf).DiscOnGround(centre.X, centre.Z, radius, 5, 8);
        for (var i = 0; i < 10; i++)
        {
            var spot = centre + Rot.Euler(0, 36 * i, 0) * Vec.Forward * radius * (i % 2 == 0 ? 0.75f : 0.45f);
            scenery.Trim.Paint(dice.Pick(Blooms)).Cone(spot + Vec.Up * 0.45f, spot, 0.3f, 4);
        }
    }

    public static void Shrubs(Scenery scenery, Vector3 foot)
    {
        var seed = scenery.Dice.Range(0, 1000);
        scenery.Mesh.Paint(Palette.DarkLeaf).Rock(foot + Vec.Up * 0.45f, new(1.1f, 0.9f, 1.1f), seed, 0.12f);
        scenery
            .Trim.Paint(Palette.Leaf)
            .Rock(foot + new Vector3(0.9f, 0.3f, 0.3f), new(0.75f, 0.6f, 0.75f), seed + 1, 0.12f);
    }

    /// <summary>A market stall under a striped roof, with its counter towards +z.</summary>
    public static void Stall(Scenery scenery, Vector3 foot, float yaw, Colour cloth)
    {
        using (scenery.At(foot, yaw))
        {
            var (mesh, trim) = (scenery.Mesh, scenery.Trim);
            mesh.Paint(Palette.Wood).Box(new(0, 0.5f, 0), new(3.8f, 1, 2));
            scenery.Solid(new(0, 1.6f, 0), new(3.8f, 3.2f, 2));

            // The striped roof stands out past the counter and above it: solid to the camera, which sees only what is
            // solid, so that it neither looks at him through it nor swings through it. He and what flies past brush
            // through the cloth as before.
            scenery.CameraSolid(new(0, 3.05f, 0), new(4.4f, 0.9f, 3));
            foreach (var (i, x) in Decals.Spread(5, 4.4f).Index())
            {
                using (mesh.At(new(x, 2.6f, 0)))
                {
                    mesh.Paint(i % 2 == 0 ? cloth : Palette.White)
                        .Extrude([new(-1.5f, 0), new(-1.5f, 0.2f), new(0, 0.9f), new(1.5f, 0.2f), new(1.5f, 0)], 0.88f);
                }
                trim.Paint(Blooms[i]).TaperedBox(new(x * 0.8f, 1.15f, 0.3f), new(0.6f, 0.3f, 1), new(0.6f));
            }
            trim.Paint(Palette.White)
                .Mirrored(_ =>
                    trim.Box(new(1.8f, 1.8f, 0.9f), new(0.1f, 1.6f, 0.1f))
                        .Box(new(1.8f, 1.8f, -0.9f), new(0.1f, 1.6f, 0.1f))
                );
        }
    }
}
