/*
 * Builds a shed with painted walls, a loading door on its south side and a flat roof, and
 * separately furnishes the yard with containers, crates and bins. Build places each part by the
 * shed's own position, whereas Yard uses coordinates around the block's centre and relies on its
 * caller to have set the scenery there. Relief on the walls and roof is painted on flat, as solid
 * parts would get in a climber's way.
 */
namespace Gorrak.Content;

/// <summary>Low brick sheds and their yard. Nothing sticks out of their walls or stands on their roofs, so they can be climbed.</summary>
internal static class Warehouses
{
    public static void Build(Scenery scenery, Building shed, Block block, int number)
    {
        // The same test picks the sign below, so the brick shed is CARGO and the sand ones are
        // DEPOT.
        var wall = number == 0 ? Palette.Brick : Palette.Sand;
        var (mesh, trim) = (scenery.Mesh, scenery.Trim);
        scenery.SolidBox(wall, shed.Centre + Vec.Up * shed.Height / 2, shed.Size);
        Facade.ForEach(
            scenery,
            shed,
            block,
            facade =>
            {
                mesh.Paint(Palette.Concrete).OnWall(0, 0.5f, facade.Width, 1);
                mesh.Paint(Palette.Cream).OnWall(0, shed.Height - 0.3f, facade.Width, 0.6f, 2);
                foreach (var x in Decals.Spread(4, facade.Width))
                {
                    // The panels run from 1.5 above the ground to 1.1 below the roof, with 0.9 of
                    // plain wall between them.
                    trim.Paint(wall.Shade(0.87f))
                        .OnWall(x, shed.Height / 2 + 0.2f, facade.Width / 4 - 0.9f, shed.Height - 2.6f);
                }
                // Keeps the middle clear, where the loading door is 6.2 wide. The inner two of
                // four places lie at an eighth of the width, so they get windows only on walls
                // wider than 24. IsOpen is asked about a height close to the window's lower edge.
                foreach (
                    var x in Decals
                        .Spread(4, facade.Width)
                        .Where(x => MathF.Abs(x) > 3 && facade.IsOpen(x, shed.Height - 3))
                )
                {
                    // The window overlaps the painted panel, so it is moved out a little to lie in
                    // front of it.
                    using (scenery.At(Vec.Forward * 0.04f))
                    {
                        facade.Window(new(x, shed.Height - 2.4f), 2.2f, 1.3f, Palette.DarkSlate);
                    }
                }
            }
        );
        // The facade pass is over, so the wall's place and turn have to be set again by hand.
        using (scenery.At(shed.WallFoot(Side.South), Side.South.Yaw))
        {
            LoadingDoor(scenery, number == 0 ? "CARGO" : "DEPOT");
        }
        using (scenery.At(shed.Centre + Vec.Up * shed.Height))
        {
            mesh.Paint(Palette.Slate).OnGround(0, 0, shed.Footprint.X - 1, shed.Footprint.Y - 1, 2);
            foreach (var x in Decals.Spread(3, shed.Footprint.X - 4))
            {
                mesh.Paint(Palette.Glass, 0.2f).OnGround(x, 0, 1.8f, shed.Footprint.Y / 2, 4);
            }
        }
    }

    /// <summary>The open south half of the block, around its centre.</summary>
    public static void Yard(Scenery scenery)
    {
        scenery.Mesh.Paint(Palette.Concrete).OnGround(0, 0, 2 * CityPlan.LotReach, 2 * CityPlan.LotReach, 2);
        foreach (var x in Decals.Spread(5, 17))
        {
            scenery.Trim.Paint(Palette.Yellow).OnGround(x - 8, -14.5f, 0.16f, 5.5f, 3);
        }
        Container(scenery, new(14.5f, 0, -12), 0, Palette.Teal);
        Container(scenery, new(11.4f, 0, -12.6f), 0, Palette.Orange);
        // Its foot is at 2.7, the height of a container, so it rests across the other two. Change
        // one and the other must follow.
        Container(scenery, new(13, 2.7f, -12.2f), 8, Palette.Blue);
        foreach (var (x, z, size) in new[] { (-16f, -2f, 1.8f), (-14.1f, -1.6f, 1.6f), (-16.2f, -3.9f, 1.5f) })
        {
            // Half its size up, so that a crate stands on the ground. Multiplying x by 40 merely
            // turns each one differently: -16 gives -640 degrees, the same as 80.
            scenery.SolidBox(Palette.Wood.Shade(0.7f + size / 5), new(x, size / 2, z), new(size), new(0, x * 40, 0));
        }
        scenery.Prop(PropKind.DustBin, 2.6f, -0.9f);
        scenery.Prop(PropKind.DustBin, 3.9f, 1.8f);
    }

    private static void LoadingDoor(Scenery scenery, string sign)
    {
        scenery.Mesh.Paint(Palette.Cream).OnWall(0, 2.3f, 6.2f, 4.6f, 2).OnWall(0, 5.7f, 5.6f, 1.4f, 2);
        scenery.Mesh.Paint(Palette.Teal).OnWall(0, 2.15f, 5.6f, 4.3f, 3);
        scenery.Trim.Paint(Palette.DeepTeal).Write(sign, new(0, 5.7f, 0.12f), 0.8f);
        foreach (var y in Decals.Spread(7, 4.3f))
        {
            // No Paint here: the slats keep the sign's deep teal. Spread is centred on 0, so 2.15
            // lifts them to the middle of the door.
            scenery.Trim.OnWall(0, 2.15f + y, 5.6f, 0.08f, 4);
        }
    }

    private static void Container(Scenery scenery, Vector3 foot, float yaw, Colour colour)
    {
        using (scenery.At(foot, yaw))
        {
            scenery.SolidBox(colour, new(0, 1.35f, 0), new(2.7f, 2.7f, 8));
            foreach (var z in Decals.Spread(8, 7.6f))
            {
                // The ribs lie 0.03 outside the box's sides at 1.35, so that they aren't hidden in
                // them.
                scenery
                    .Trim.Paint(colour.Shade(0.82f))
                    .Panel(new(1.38f, 1.35f, z), new(0.3f, 2.3f), Vec.Right)
                    .Panel(new(-1.38f, 1.35f, z), new(0.3f, 2.3f), Vec.Left);
            }
        }
    }
}
