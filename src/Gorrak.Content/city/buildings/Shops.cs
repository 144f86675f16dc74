/*
 * Builds one shop house in three steps: a solid box for the walls, a pass over its facades, then
 * the roof. Within the facade pass, ShopFront and Awning draw relative to the wall in hand, with y
 * up from the ground and z out from the wall. Colours and trade come from the building's number
 * and the block's seed, while proportions and extras come from dice seeded by the shop itself.
 * Those dice are read in a fixed order, so a draw added or moved changes the looks of existing
 * shops.
 */
namespace Gorrak.Content;

/// <summary>Flats above a shop, with a named front, an awning and a busy roof.</summary>
internal static class Shops
{
    /// <summary>
    /// Nine colours read in steps of two: the numbers 0 to 5 in a block of seed 0 take 0, 2, 4, 6,
    /// 8 and 1, so none comes back before nine shops. A length that shares a factor with the step
    /// would skip some. ShopFront also picks its goods' colours from here.
    /// </summary>
    private static readonly Colour[] Walls =
    [
        Palette.Terracotta,
        Palette.Cream,
        Palette.Teal,
        Palette.Sand,
        Palette.Brick,
        Palette.Mint,
        Palette.Coral,
        Palette.PaleSlate,
        Palette.Mustard,
    ];
    private static readonly Colour[] Fronts =
    [
        Palette.DeepTeal,
        Palette.Red,
        Palette.Navy,
        Palette.DarkLeaf,
        Palette.Plum,
        Palette.Orange,
        Palette.Blue,
    ];

    /// <summary>
    /// A block's seed shifts the list by nine, so the first shop of a block with seed 1 is SHOES
    /// while that of seed 0 is CAFE.
    /// </summary>
    private static readonly string[] Trades =
    [
        "CAFE",
        "BOOKS",
        "PIZZA",
        "BAKERY",
        "TOYS",
        "FLOWERS",
        "MUSIC",
        "HOTEL",
        "FRUIT",
        "SHOES",
        "DELI",
        "BANK",
        "NOODLES",
        "CINEMA",
        "HATS",
        "DINER",
        "FISH",
        "SWEETS",
        "BIKES",
        "TEA",
        "MARKET",
        "PETS",
        "BARBER",
    ];

    /// <summary>
    /// The number and the block's seed must add up to an index that isn't negative, as the
    /// remainder of a negative sum is negative too and would throw.
    /// </summary>
    public static void Build(Scenery scenery, Building shop, Block block, int number)
    {
        var dice = new Dice(shop.Seed);
        var wall = Walls[(number * 2 + block.Seed) % Walls.Length];
        var front = Fronts[(number * 3 + block.Seed) % Fronts.Length];
        var trade = Trades[(number + block.Seed * 9) % Trades.Length];
        var (windowWidth, hasBalconies, hasAwning) = (
            dice.Pick([1.2f, 1.5f, 1.9f]),
            dice.Value < 0.35f,
            dice.Value < 0.8f
        );
        scenery.SolidBox(wall, shop.Centre + Vec.Up * shop.Height / 2, shop.Size);
        Facade.ForEach(
            scenery,
            shop,
            block,
            facade =>
            {
                // Floor 0 is left out, as ShopFront fills it on the street sides and the others
                // stay bare there.
                for (var floor = 1; floor < shop.Floors; floor++)
                {
                    var bay = 0;
                    foreach (var at in facade.Bays(floor, windowWidth + (facade.FacesStreet ? 1.4f : 2.6f)))
                    {
                        facade.Window(at, windowWidth, 1.8f, Palette.White);
                        // The count goes up only when the tests before it pass, and starts again
                        // on each floor, so balconies take the first, third and fifth bays from
                        // the second floor above the shop upwards.
                        if (hasBalconies && facade.IsFront && floor > 1 && bay++ % 2 == 0)
                        {
                            facade.Balcony(at, front);
                        }
                    }
                }
                if (facade.FacesStreet)
                {
                    ShopFront(scenery, facade, front, trade);
                    if (hasAwning)
                    {
                        Awning(scenery, facade.Width - 1.6f, front);
                    }
                }
            }
        );
        // Roofs expects its origin in the middle of the top, and the turn brings the mansard's
        // dormers round to the front.
        using (scenery.At(shop.Centre + Vec.Up * shop.Height, shop.Front.Yaw))
        {
            var width = shop.WallWidth(shop.Front);
            // Taking the front's width from the sum of both sides leaves the depth, whichever way
            // the shop faces: 12 by 10 with a front of 12 gives 22 - 12 = 10.
            var size = new Vector2(width, shop.Footprint.X + shop.Footprint.Y - width);
            if (dice.Value < 0.3f)
            {
                Roofs.Mansard(scenery, size, dice.Pick([Palette.Slate, Palette.DeepTeal, Palette.Brick]));
            }
            else
            {
                // A cream cornice would be lost on a cream wall, so that one gets terracotta.
                Roofs.Flat(scenery, size, wall == Palette.Cream ? Palette.Terracotta : Palette.Cream);
                Roofs.Clutter(scenery, size);
            }
        }
    }

    /// <summary>Striped cloth that slopes out from a wall.</summary>
    private static void Awning(Scenery scenery, float width, Colour colour)
    {
        const float top = 3.6f;
        const float hem = 2.95f;
        const float reach = 1.5f;
        // Solid to the camera from the hem's trim to a little over the cloth, so that backed up to a shop front it
        // neither looks at him through the cloth nor pushes in under it; he and what flies past brush through as
        // before. Standing under it, his back goes through the cloth, and the camera looks over it.
        var (under, over) = (hem - 0.3f, top + 0.05f);
        scenery.CameraSolid(new(0, (under + over) / 2, 0.6f), new(width, over - under, 1.2f));
        // Always an odd number, so that both ends have the coloured stripe: a width of 10.4 gives
        // 6 * 2 + 1 = 13 stripes of 0.8.
        var stripes = (int)(width / 1.5f) * 2 + 1;
        var half = width / stripes / 2;
        var mesh = scenery.Mesh;
        foreach (var (i, x) in Decals.Spread(stripes, width).Index())
        {
            mesh.Paint(i % 2 == 0 ? colour.Shade(1.1f) : Palette.White)
                .Quad(
                    new(x + half, hem, reach),
                    new(x + half, top, 0),
                    new(x - half, top, 0),
                    new(x - half, hem, reach)
                );
            // The hanging trim takes the colour the mesh was just painted with, so it has to
            // follow the stripe's own Paint.
            scenery.Trim.Paint(mesh.Colour).Panel(new(x, hem - 0.15f, reach), new(2 * half, 0.3f), Vec.Forward);
        }
        var end = width / 2;
        scenery
            .Trim.Paint(colour.Shade(0.85f))
            .Mirrored(_ =>
                scenery.Trim.Quad(
                    new(end, hem - 0.3f, 0),
                    new(end, top, 0),
                    new(end, hem, reach),
                    new(end, hem - 0.3f, reach)
                )
            )
            .Panel(new(0, hem - 0.05f, reach / 2), new(width, reach), Vec.Down);
    }

    private static void ShopFront(Scenery scenery, Facade facade, Colour colour, string trade)
    {
        const float height = Building.GroundFloorHeight;
        var (mesh, trim) = (scenery.Mesh, scenery.Trim);
        mesh.Paint(colour.Shade(0.85f)).OnWall(0, height / 2, facade.Width - 0.7f, height);
        trim.Paint(Palette.Cream).Box(new(0, height + 0.1f, 0.1f), new(facade.Width - 0.3f, 0.22f, 0.4f));
        trim.Paint(Palette.White, 0.5f).Write(trade, new(0, 4.1f, 0.09f), 0.52f);

        // A wall 12 wide gets 4 bays of 2.7. It has to be at least 2.8 wide to have a bay, and
        // with it a door.
        var bays = (int)(facade.Width / 2.8f);
        var bayWidth = (facade.Width - 1.2f) / bays;
        foreach (var (i, x) in Decals.Spread(bays, facade.Width - 1.2f).Index())
        {
            // With an odd count the door is in the middle; with 4 bays it takes the third. The bay
            // gets neither glass nor goods.
            if (facade.IsFront && i == bays / 2)
            {
                facade.Door(x, Palette.DarkGlass);
                continue;
            }
            mesh.Paint(Palette.Lamp.Shade(0.92f), 0.55f).OnWall(x, 1.85f, bayWidth - 0.35f, 2.3f, 2);
            foreach (var offset in Decals.Spread(3, bayWidth - 0.6f))
            {
                var goods = scenery.Dice.Range(0.35f, 1f);
                // Raised by half their own height, so that goods of any size stand on the window's
                // lower edge at 0.7.
                trim.Paint(scenery.Dice.Pick(Walls), 0.3f).OnWall(x + offset, 0.7f + goods / 2, 0.5f, goods, 3);
            }
        }
    }
}
