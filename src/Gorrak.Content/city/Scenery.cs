namespace Gorrak.Content;

/// <summary>A box that things bump into; or, <paramref name="ForCameraOnly"/>, that only the camera keeps out of.</summary>
internal readonly record struct Solid(Vector3 Centre, Vector3 Size, Quaternion Rotation, bool ForCameraOnly = false);

internal readonly record struct PropSpot(PropKind Kind, Vector3 Position, Quaternion Rotation);

/// <summary>
/// A finished piece of the city, in world space: what shows from afar and what shows up close, each cut into pieces by
/// squares of the ground, and what stands on it.
/// </summary>
internal sealed record Patch(
    string Name,
    IReadOnlyList<Mesh> Pieces,
    IReadOnlyList<Mesh> TrimPieces,
    IReadOnlyList<Solid> Solids,
    IReadOnlyList<PropSpot> Props,
    IReadOnlyList<Vector3> Planters
);

/// <summary>Collects the meshes, solids and props of one <see cref="Patch"/> while it is being described.</summary>
internal sealed class Scenery(string name, int seed) : Gate.IMasonry
{
    /// <summary>
    /// Metres of the ground squares that the look is cut into, a quarter of a block, so that the parts of a block
    /// behind the camera are left out; and the least that a piece measures from corner to corner, which keeps each
    /// among the big still things whose shadows reach far.
    /// </summary>
    private const float PieceMetres = CityPlan.BlockPitch / 2;
    private const float SmallestPiece = 20;

    private readonly List<Solid> solids = [];
    private readonly List<PropSpot> props = [];
    private readonly List<Vector3> planters = [];
    private Vector3 origin;
    private Quaternion turn = Quaternion.Identity;

    /// <summary>The shapes that make the outline.</summary>
    public MeshBuilder Mesh { get; } = new();

    /// <summary>Frames, lettering and the like, which are left out at a distance.</summary>
    public MeshBuilder Trim { get; } = new() { CastsShadow = false };

    public Dice Dice { get; } = new(seed);

    /// <summary>Places everything described inside the <c>using</c> block. Placements nest.</summary>
    public Placement At(Vector3 position, float yaw = 0)
    {
        var rotation = Rot.Euler(0, yaw, 0);
        var placement = new Placement(this, origin, turn, Mesh.At(position, rotation), Trim.At(position, rotation));
        (origin, turn) = (ToWorld(position), turn * rotation);
        return placement;
    }

    public Vector3 ToWorld(Vector3 point) => origin + turn * point;

    public void Solid(Vector3 centre, Vector3 size, Vector3 euler = default) =>
        solids.Add(new Solid(ToWorld(centre), size, turn * Rot.Euler(euler)));

    /// <summary>
    /// A box that the camera neither stands in nor looks through, while all else passes it: cloth that would hide him
    /// but that nobody bumps into.
    /// </summary>
    public void CameraSolid(Vector3 centre, Vector3 size) =>
        solids.Add(new Solid(ToWorld(centre), size, turn, ForCameraOnly: true));

    /// <summary>A box that both shows and blocks.</summary>
    public void SolidBox(Colour colour, Vector3 centre, Vector3 size, Vector3 euler = default)
    {
        Mesh.Paint(colour).Box(centre, size, euler);
        Solid(centre, size, euler);
    }

    MeshBuilder Gate.IMasonry.Decor => Mesh;

    void Gate.IMasonry.Block(Colour colour, Vector3 centre, Vector3 size) => SolidBox(colour, centre, size);

    /// <summary>Blocks an upright round thing with two crossed boxes.</summary>
    public void SolidDrum(Vector3 foot, float radius, float height)
    {
        var size = new Vector3(1.6f * radius, height, 1.6f * radius);
        Solid(foot + Vec.Up * height / 2, size);
        Solid(foot + Vec.Up * height / 2, size, new(0, 45, 0));
    }

    public void Prop(PropKind kind, float x, float z, float yaw = 0) =>
        props.Add(new PropSpot(kind, ToWorld(new(x, 0, z)), turn * Rot.Euler(0, yaw, 0)));

    /// <summary>Notes a planter, for the cover round it.</summary>
    public void MarkPlanter(Vector3 foot) => planters.Add(ToWorld(foot));

    public void Tree(float x, float z) => Prop(PropKind.Tree, x, z, Dice.Range(0f, 360f));

    /// <param name="pieceMetres">The width of the ground squares that the look is cut into.</param>
    public Patch Finish(float pieceMetres = PieceMetres) =>
        new(
            name,
            Cut(Mesh.Build(name), pieceMetres),
            Cut(Trim.Build(name + " trim"), pieceMetres),
            solids,
            props,
            planters
        );

    private static Mesh[] Cut(Mesh mesh, float pieceMetres) =>
        mesh.Indices.Length == 0 ? [] : mesh.Split(pieceMetres, SmallestPiece);

    public readonly struct Placement(
        Scenery scenery,
        Vector3 origin,
        Quaternion turn,
        MeshBuilder.Placement mesh,
        MeshBuilder.Placement trim
    ) : IDisposable
    {
        public void Dispose()
        {
            (scenery.origin, scenery.turn) = (origin, turn);
            mesh.Dispose();
            trim.Dispose();
        }
    }
}
