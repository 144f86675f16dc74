/*
 * Builds an office tower from a solid box, glazes the upper floors, puts a lobby on the street
 * sides and ends with a flat roof and a crown. One draw from the tower's own dice settles its
 * style: ribbon windows go without a spire, columns of glass go with one. Glaze and Lobby draw
 * relative to the wall that the facade pass has reached, Crown relative to the middle of the roof.
 */
namespace Gorrak.Content;

/// <summary>Office towers: ribbons or columns of glass over a lobby, under a stepped crown.</summary>
internal static class Towers
{
    private static readonly Colour[] Walls =
    [
        Palette.White,
        Palette.Slate,
        Palette.Cream,
        Palette.DeepTeal,
        Palette.Terracotta,
    ];

    public static void Build(Scenery scenery, Building tower, Block block, int number)
    {
        var dice = new Dice(tower.Seed);
        var wall = Walls[(number + block.Seed) % Walls.Length];
        var hasRibbons = dice.Value < 0.5f;
        scenery.SolidBox(wall, tower.Centre + Vec.Up * tower.Height / 2, tower.Size);
        Facade.ForEach(
            scenery,
            tower,
            block,
            facade =>
            {
                // Ribbon panes are as wide as the 3.15 spacing that Glaze asks for, so they close
                // up into a band; the narrower, taller ones leave 1.05 of wall between columns.
                Glaze(scenery, facade, tower, hasRibbons ? new(3.15f, 1.9f) : new(2.1f, 2.85f));
                if (facade.FacesStreet)
                {
                    Lobby(scenery, facade);
                }
            }
        );
        using (scenery.At(tower.Centre + Vec.Up * tower.Height))
        {
            Roofs.Flat(scenery, tower.Footprint, wall.Shade(0.85f));
            Crown(scenery, tower.Footprint * 0.55f, wall, hasSpire: !hasRibbons);
        }
    }

    private static void Glaze(Scenery scenery, Facade facade, Building tower, Vector2 pane)
    {
        for (var floor = 1; floor < tower.Floors; floor++)
        {
            foreach (var bay in facade.Bays(floor, 3.15f))
            {
                // Higher panes mirror more of the sky.
                var sky = 0.25f + 0.6f * floor / tower.Floors + scenery.Dice.Range(-0.12f, 0.12f);
                // The blend stays between 0.13 and 0.97, so it needs no clamping. Of 10 floors,
                // floor 1 lies around 0.31 and floor 9 around 0.79, each up to 0.12 either way.
                scenery
                    .Mesh.Paint(Colour.Lerp(Palette.DarkGlass, Palette.Glass, sky), 0.3f)
                    .OnWall(bay.X, bay.Y, pane.X, pane.Y, 2);
            }
        }
    }

    private static void Lobby(Scenery scenery, Facade facade)
    {
        scenery.Mesh.Paint(Palette.DarkSlate).OnWall(0, 2.1f, facade.Width, 4.2f);
        scenery.Mesh.Paint(Palette.Cream).Box(new(0, 4.3f, 0.15f), new(facade.Width, 0.4f, 0.5f));
        foreach (var x in Decals.Spread(5, facade.Width - 1))
        {
            scenery.Mesh.Paint(Palette.Glass, 0.3f).OnWall(x, 1.95f, facade.Width / 5 - 0.8f, 3.3f, 2);
            // The crossbar is a fifth of the full width but the bays share one less, so the bars
            // overlap into one line: at a width of 20 they are 4 long and 3.8 apart.
            scenery
                .Trim.Paint(Palette.DarkSlate)
                .OnWall(x, 1.95f, 0.1f, 3.3f, 3)
                .OnWall(x, 2.7f, facade.Width / 5, 0.1f, 3);
        }
        if (facade.IsFront)
        {
            // Five bays put one at 0, so the door lies over the middle pane.
            facade.Door(0, Palette.DeepTeal);
            scenery.Mesh.Paint(Palette.Mustard).Box(new(0, 3.4f, 0.9f), new(5, 0.3f, 1.8f));
        }
    }

    private static void Crown(Scenery scenery, Vector2 size, Colour wall, bool hasSpire)
    {
        var mesh = scenery.Mesh;
        scenery.SolidBox(wall, new(0, 2, 0), new(size.X, 4, size.Y));
        mesh.Paint(Palette.DarkGlass).Box(new(0, 2.4f, 0), new(size.X + 0.15f, 1.3f, size.Y + 0.15f));
        if (hasSpire)
        {
            // The spire stands on the crown's top at 4 and ends at 10, nearly in a point. The mast
            // starts at 4 as well, so it runs up inside the spire and shows above it, or stands
            // bare without one.
            mesh.Paint(Palette.Teal).TaperedBox(new(0, 7, 0), new(size.X + 0.6f, 6, size.Y + 0.6f), new(0.04f));
        }
        mesh.Paint(Palette.Steel).Cylinder(new(0, 4, 0), new(0, 14, 0), 0.3f, 0.1f, 4);
        mesh.Paint(Palette.Red, 1).Sphere(new(0, 14, 0), 0.4f, 0);
    }
}
