/*
 * Builds a townhouse from a solid box, its windows and trimmings wall by wall, and a pitched roof
 * turned along or across the street. The house's own dice are shared by the facade pass and the
 * roof, so the number of flower box draws affects which way the ridge runs and which tiles are
 * picked. GroundFloor fills the lowest storey of the street sides, and the loop over floors does
 * the rest.
 */
namespace Gorrak.Content;

/// <summary>Narrow painted houses with shutters, window boxes and tiled roofs.</summary>
internal static class Townhouses
{
    private static readonly Colour[] Walls =
    [
        Palette.Cream,
        Palette.Coral,
        Palette.Mint,
        Palette.Sand,
        Palette.Mustard,
        Palette.White,
        Palette.Glass,
    ];
    /// <summary>
    /// Terracotta is listed twice to make it twice as likely as either of the others.
    /// </summary>
    private static readonly Colour[] Tiles = [Palette.Terracotta, Palette.Brick, Palette.Terracotta, Palette.Slate];
    private static readonly Colour[] Woodwork =
    [
        Palette.Teal,
        Palette.DeepTeal,
        Palette.Brick,
        Palette.Navy,
        Palette.DarkLeaf,
    ];

    public static void Build(Scenery scenery, Building house, Block block, int number)
    {
        var dice = new Dice(house.Seed);
        var (wall, woodwork) = (Walls[(number * 3 + block.Seed) % Walls.Length], dice.Pick(Woodwork));
        var hasShutters = dice.Value < 0.6f;
        scenery.SolidBox(wall, house.Centre + Vec.Up * house.Height / 2, house.Size);
        Facade.ForEach(
            scenery,
            house,
            block,
            facade =>
            {
                for (var floor = 1; floor < house.Floors; floor++)
                {
                    // Shutters need room beside the windows, hence the wider spacing.
                    foreach (var bay in facade.Bays(floor, hasShutters ? 3.2f : 2.4f))
                    {
                        facade.Window(bay, 1.2f, 1.7f, Palette.White);
                        if (facade.FacesStreet && hasShutters)
                        {
                            facade.Shutters(bay, 1.2f, 1.7f, woodwork);
                        }
                        // The dice are last in the test, so a draw is made only for first-floor
                        // bays on the street. Reordering it would change the roofs too.
                        if (facade.FacesStreet && floor == 1 && dice.Value < 0.5f)
                        {
                            facade.FlowerBox(bay - Vector2.UnitY * 1.1f);
                        }
                    }
                }
                if (facade.FacesStreet)
                {
                    GroundFloor(scenery, facade, wall, woodwork);
                }
            }
        );

        // The ridge runs along x: towards the street for a gable front, otherwise beside it.
        var ridge = dice.Value < 0.65f ? Side.All[(Side.All.ToList().IndexOf(house.Front) + 1) % 4] : house.Front;
        // Pitched slopes its tiles towards z, forwards and back. Turned to the front, a slope
        // faces the street; turned to another side, a gable can.
        using (scenery.At(house.Centre + Vec.Up * house.Height, ridge.Yaw))
        {
            var length = house.WallWidth(ridge);
            // The span is the side that the ridge doesn't take: a footprint of 9 by 12 with a
            // ridge of 9 spans 12, and the roof's height follows from that span.
            Roofs.Pitched(scenery, length, house.Footprint.X + house.Footprint.Y - length, wall, dice.Pick(Tiles));
        }
    }

    private static void GroundFloor(Scenery scenery, Facade facade, Colour wall, Colour woodwork)
    {
        scenery.Mesh.Paint(wall.Shade(0.78f)).OnWall(0, 0.45f, facade.Width, 0.9f);
        scenery
            .Trim.Paint(Palette.White)
            .Box(new(0, Building.GroundFloorHeight - 0.4f, 0.05f), new(facade.Width, 0.22f, 0.2f));
        // Only the front gets a door, in the first place that Spread gives; clearing the flag
        // turns the remaining places into windows.
        var doorWanted = facade.IsFront;
        foreach (var x in Decals.Spread(3, facade.Width - 0.8f))
        {
            if (doorWanted)
            {
                facade.Door(x, woodwork);
                // The top shrinks to nothing across but keeps its full depth, which makes a small
                // gabled hood over the door.
                scenery.Mesh.Paint(woodwork).TaperedBox(new(x, 3.45f, 0.3f), new(2.2f, 0.5f, 0.7f), new(0, 1));
                doorWanted = false;
            }
            else
            {
                facade.Window(new(x, 2.2f), 1.4f, 1.9f, Palette.White);
            }
        }
    }
}
