namespace Gorrak.Content;

/// <summary>One wall of a building while it is being dressed: its foot's middle is the origin and it faces +z.</summary>
internal sealed class Facade(Scenery scenery, Building building, Side side, Block block)
{
    public float Width { get; } = building.WallWidth(side);
    public bool FacesStreet { get; } = building.Streets.Contains(side);
    public bool IsFront => FacesStreet && side == building.Front;

    /// <summary>Visits the four walls of a building, each with the scenery placed at its foot.</summary>
    public static void ForEach(Scenery scenery, Building building, Block block, Action<Facade> dress)
    {
        foreach (var side in Side.All)
        {
            using (scenery.At(building.WallFoot(side), side.Yaw))
            {
                dress(new Facade(scenery, building, side, block));
            }
        }
    }

    /// <summary>Where windows about that far apart go on a floor, leaving out what a neighbour would cover.</summary>
    public IEnumerable<Vector2> Bays(int floor, float spacing)
    {
        var y = Building.FloorLevel(floor) + Building.FloorHeight / 2;
        return Decals
            .Spread(Math.Max(2, (int)((Width - 0.8f) / spacing)), Width - 0.8f)
            .Where(x => IsOpen(x, y - 1.5f))
            .Select(x => new Vector2(x, y));
    }

    public bool IsOpen(float x, float y)
    {
        var point = scenery.ToWorld(new(x, y, 1));
        return !block.Buildings.Any(other =>
            new Bounds(other.Centre + Vec.Up * other.Height / 2, other.Size).Contains(point)
        );
    }

    /// <summary>A framed window. A few have a lamp on, and the rest catch more or less of the sky.</summary>
    public void Window(Vector2 at, float width, float height, Colour frame)
    {
        var dice = scenery.Dice;
        var lit = dice.Value < 0.1f;
        scenery
            .Mesh.Paint(
                lit ? Palette.Lamp : Colour.Lerp(Palette.DarkGlass, Palette.Glass, dice.Range(0f, 0.6f)),
                lit ? 0.6f : 0.15f
            )
            .OnWall(at.X, at.Y, width, height, 2);
        scenery.Trim.Paint(frame).OnWall(at.X, at.Y, width + 0.32f, height + 0.32f);
        if (FacesStreet)
        {
            scenery.Trim.OnWall(at.X, at.Y, 0.09f, height, 3).OnWall(at.X, at.Y + height * 0.18f, width, 0.09f, 3);
        }
    }

    public void Shutters(Vector2 at, float width, float height, Colour colour) =>
        scenery
            .Trim.Paint(colour)
            .OnWall(at.X - width / 2 - 0.4f, at.Y, 0.45f, height + 0.2f)
            .OnWall(at.X + width / 2 + 0.4f, at.Y, 0.45f, height + 0.2f);

    public void FlowerBox(Vector2 at)
    {
        scenery.Trim.Paint(Palette.Leaf).Box(new(at.X, at.Y, 0.2f), new(1.5f, 0.4f, 0.4f));
        scenery.Trim.Paint(scenery.Dice.Pick([Palette.Red, Palette.Yellow, Palette.Coral]));
        foreach (var x in Decals.Spread(3, 1.4f))
        {
            scenery.Trim.Panel(new(at.X + x, at.Y + 0.14f, 0.43f), new(0.26f, 0.26f), Vec.Forward);
        }
    }

    public void Balcony(Vector2 at, Colour colour)
    {
        var floor = at.Y - 1.25f;
        scenery.Mesh.Paint(Palette.Cream).Box(new(at.X, floor, 0.5f), new(2.5f, 0.2f, 1));
        scenery.Trim.Paint(colour).Box(new(at.X, floor + 0.5f, 0.48f), new(2.35f, 0.75f, 0.9f));
    }

    public void Door(float x, Colour colour)
    {
        scenery.Trim.Paint(Palette.White).OnWall(x, 1.55f, 1.8f, 3.1f, 2);
        scenery.Mesh.Paint(colour).OnWall(x, 1.15f, 1.35f, 2.3f, 3);
        scenery
            .Trim.Paint(Palette.Lamp, 0.5f)
            .OnWall(x, 2.68f, 1.35f, 0.45f, 3)
            .OnWall(x + 0.45f, 1.1f, 0.12f, 0.12f, 4);
    }
}
