/*
 * Draws the view into the scenery's mesh alone and adds no solids, so the navigation bake finds no
 * obstacles here. Build runs in a frame already turned to one side of the city and lays the sea
 * first, then the boats and perhaps a lighthouse, then the mainland, with heights counted from sea
 * level. The rolls come from the scenery's one dice in that order, so an added or removed roll
 * changes what is drawn after it.
 */
namespace Gorrak.Content;

/// <summary>What lies beyond the sea wall on one side, with +z pointing out to sea: boats, and the mainland's skyline and hills.</summary>
internal static class Horizon
{
    private const float FarShore = 275;
    /// <summary>
    /// Even from the sea wall, at 168, this edge is 632 away, beyond the 560 where the city's haze
    /// ends.
    /// </summary>
    private const float WorldEdge = 800;
    private const float Sea = Waterfront.SeaLevel;

    private static readonly Colour[] Walls =
    [
        Palette.PaleSlate,
        Palette.Slate,
        Palette.Cream,
        Palette.Coral,
        Palette.Teal,
        Palette.Sand,
    ];

    public static void Build(Scenery scenery, bool withLighthouse)
    {
        var (mesh, dice) = (scenery.Mesh, scenery.Dice);
        mesh.CastsShadow = false;
        using (scenery.At(Vec.Up * Sea))
        {
            // The slanted ends run along the diagonals, so the four sides' waters meet at the
            // corners without overlapping.
            mesh.Paint(Palette.Water, 0.25f)
                .OnGround(
                    0,
                    new(-CityPlan.Shore, CityPlan.Shore),
                    new(-WorldEdge, WorldEdge),
                    new(WorldEdge, WorldEdge),
                    new(CityPlan.Shore, CityPlan.Shore)
                );
            mesh.Paint(Colour.Lerp(Palette.Water, Palette.White, 0.45f), 0.4f);
            for (var i = 0; i < 90; i++)
            {
                var z = dice.Range(CityPlan.Shore + 5, FarShore - 20);
                // Keeping x within -z to z holds each streak's middle inside this side's slanted
                // ends.
                mesh.OnGround(dice.Range(-z, z), z, dice.Range(2f, 7f), 0.5f, 6);
            }
            foreach (var x in Decals.Spread(4, 320))
            {
                Boat(
                    mesh,
                    new(x + dice.Range(-20f, 20f), 0, dice.Range(190f, 230f)),
                    dice.Range(50f, 130f),
                    dice.Pick([Palette.Red, Palette.Navy, Palette.Mustard])
                );
            }
            if (withLighthouse)
            {
                Lighthouse(mesh, new(30, 0, 205));
            }
            Mainland(mesh, dice);
        }
    }

    private static void Mainland(MeshBuilder mesh, Dice dice)
    {
        // Its top is at 2, where the buildings stand. It reaches 355 to either side, as far out as
        // its back edge, so neighbouring sides' strips close the corners.
        mesh.Paint(Palette.Grass).Box(new(0, 1, FarShore + 40), new(2 * FarShore + 160, 2, 80));
        foreach (var x in Decals.Spread(26, 2 * FarShore))
        {
            // The skyline swells to a downtown here and there.
            var swell = MathF.Pow(MathF.Cos(x / 70), 2);
            // The swell is 1 at x = 0 and about ±220, and 0 near ±110, so towers reach 62 at most
            // and stay under 20 between.
            var size = new Vector3(dice.Range(11f, 17f), dice.Range(9f, 20f) + swell * dice.Range(4f, 42f), 14);
            var foot = new Vector3(x, 2, FarShore + dice.Range(10f, 28f));
            var wall = dice.Pick(Walls);
            mesh.Paint(wall).Box(foot + Vec.Up * size.Y / 2, size);
            mesh.Paint(wall.Shade(0.85f))
                .TaperedBox(foot + Vec.Up * (size.Y + 2), new(size.X * 0.7f, 4, 10), new(dice.Value < 0.4f ? 0 : 1));
            mesh.Paint(Colour.Lerp(wall, Palette.DarkGlass, 0.6f));
            // One row for each full 5 of height: a height of 9, the least, still gets one.
            foreach (var storey in Decals.Spread((int)(size.Y / 5), size.Y - 2))
            {
                // The front wall is at -7, so the windows stand 0.4 proud of it, facing the city.
                mesh.Panel(foot + new Vector3(0, size.Y / 2 + storey, -7.4f), new(size.X - 2.5f, 2), Vec.Back);
            }
        }
        foreach (var (i, x) in Decals.Spread(6, 2 * FarShore + 120).Index())
        {
            mesh.Paint(Palette.DarkLeaf).Rock(new(x, 0, FarShore + 95), new(100, dice.Range(45f, 85f), 55), i, 0.12f);
        }
    }

    private static void Boat(MeshBuilder mesh, Vector3 position, float yaw, Colour hull)
    {
        using (mesh.At(position, new Vector3(0, yaw, 0)))
        {
            mesh.Paint(hull).Prism([new(-1.3f, -4), new(-1.6f, 1), new(0, 5), new(1.6f, 1), new(1.3f, -4)], 0, 1.2f);
            mesh.Paint(Palette.Bark).Box(new(0, 6, 0.8f), new(0.2f, 10, 0.2f));
            // Sail corners are (z, y): this one hangs behind the mast at z = 0.8, the next ahead
            // of it.
            mesh.Paint(Palette.White, 0.3f).Extrude([new(0.6f, 2), new(0.6f, 11), new(-4, 2)], 0.1f);
            mesh.Paint(Palette.Coral, 0.3f).Extrude([new(1, 2), new(1, 9), new(4.6f, 2)], 0.1f);
        }
    }

    private static void Lighthouse(MeshBuilder mesh, Vector3 foot)
    {
        mesh.Paint(Palette.Stone).Rock(foot, new(10, 4.5f, 8), 3);
        for (var band = 0; band < 5; band++)
        {
            // Each band's top radius is the next one's bottom radius, so the tower tapers without
            // steps, from 3.2 to 1.95 at height 22, where the gallery sits.
            mesh.Paint(band % 2 == 0 ? Palette.White : Palette.Red)
                .Cylinder(
                    foot + Vec.Up * (2 + 4 * band),
                    foot + Vec.Up * (6 + 4 * band),
                    3.2f - 0.25f * band,
                    2.95f - 0.25f * band
                );
        }
        mesh.Paint(Palette.DarkSlate).Cylinder(foot + Vec.Up * 22, foot + Vec.Up * 22.6f, 3);
        mesh.Paint(Palette.Lamp, 1).Cylinder(foot + Vec.Up * 22.6f, foot + Vec.Up * 25, 1.6f);
        mesh.Paint(Palette.Red).Cone(foot + Vec.Up * 25, foot + Vec.Up * 27.5f, 2.3f);
    }
}
