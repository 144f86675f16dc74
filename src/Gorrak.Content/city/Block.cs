namespace Gorrak.Content;

public enum BlockKind
{
    Houses,
    Shops,
    Towers,
    Works,
    Park,
    Square,
}

/// <summary>One city block between four roads. Its seed keeps its look the same in every run.</summary>
public sealed record Block(BlockKind Kind, Vector3 Centre, int Seed, IReadOnlyList<Building> Buildings);

public enum BuildingStyle
{
    Townhouse,
    Shop,
    Tower,
    Warehouse,

    /// <summary>Fills the middle of a block, so that there is no yard to be trapped in.</summary>
    Backhouse,
}

/// <summary>A building's footprint and height. <c>Centre</c> lies on the ground; <c>Streets</c> are the sides that face a pavement, the front first.</summary>
public sealed record Building(
    BuildingStyle Style,
    Vector3 Centre,
    Vector2 Footprint,
    int Floors,
    IReadOnlyList<Side> Streets,
    int Seed
)
{
    public const float GroundFloorHeight = 4.6f;
    public const float FloorHeight = 3.2f;

    /// <summary>Up to the flat roof, or to the eaves of a pitched one.</summary>
    public float Height => FloorLevel(Floors);

    public Vector3 Size => new(Footprint.X, Height, Footprint.Y);

    public Side Front => Streets.Count > 0 ? Streets[0] : Side.South;

    /// <summary>The height at which a floor begins; the ground floor is 0.</summary>
    public static float FloorLevel(int floor) => floor == 0 ? 0 : GroundFloorHeight + (floor - 1) * FloorHeight;

    public float WallWidth(Side side) => MathF.Abs(Vector3.Dot(Size, side.Along));

    /// <summary>The middle of the foot of the wall on that side.</summary>
    public Vector3 WallFoot(Side side) => Centre + side.Outward * MathF.Abs(Vector3.Dot(Size, side.Outward)) / 2;
}

/// <summary>One of the four sides of a block or a building. Its yaw turns +z outwards and +x along it.</summary>
public readonly record struct Side(float Yaw, Vector3 Outward)
{
    public static readonly Side North = new(0, Vector3.UnitZ);
    public static readonly Side East = new(90, Vector3.UnitX);
    public static readonly Side South = new(180, -Vector3.UnitZ);
    public static readonly Side West = new(270, -Vector3.UnitX);
    public static readonly IReadOnlyList<Side> All = [North, East, South, West];

    public Vector3 Along => new(Outward.Z, 0, -Outward.X);

    public Vector3 At(float along, float outward) => Along * along + Outward * outward;
}
