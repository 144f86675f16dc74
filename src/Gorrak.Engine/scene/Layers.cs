namespace Gorrak.Engine;

/// <summary>The layers an object can be on. Casts and the collision matrix filter by them.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Player = 8;
    public const int Enemy = 9;
    public const int CompanionAI = 10;
    public const int Triggers = 11;
    public const int StopMove = 12;
    public const int Action = 13;
    public const int HeadTrack = 14;
    public const int BodyPart = 15;
    public const int Vehicle = 16;
    public const int Prop = 17;
    public const int Debris = 18;
    public const int Projectile = 19;
    public const int CoverPoint = 20;

    /// <summary>Room round a character that only some others are kept out of.</summary>
    public const int Elbowroom = 21;

    /// <summary>A character's body as those on foot meet it, where its own collider is only its middle.</summary>
    public const int Bulk = 22;

    /// <summary>Solid to the camera alone: it neither stands in nor looks through it, and nothing else meets it.</summary>
    public const int CameraSolid = 23;

    // For triggers that each look out for one kind of thing.
    public const int TargetWatch = 26;
    public const int Waypoint = 27;
    public const int VehicleWatch = 28;
    public const int HeroWatch = 29;
    public const int RoadSensor = 30;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) =>
        name switch
        {
            nameof(Default) => Default,
            "Ignore Raycast" => IgnoreRaycast,
            nameof(Water) => Water,
            nameof(UI) => UI,
            nameof(Player) => Player,
            nameof(Enemy) => Enemy,
            nameof(CompanionAI) => CompanionAI,
            nameof(Triggers) => Triggers,
            nameof(StopMove) => StopMove,
            nameof(Action) => Action,
            nameof(HeadTrack) => HeadTrack,
            nameof(BodyPart) => BodyPart,
            nameof(Vehicle) => Vehicle,
            nameof(Prop) => Prop,
            nameof(Debris) => Debris,
            nameof(Projectile) => Projectile,
            nameof(CoverPoint) => CoverPoint,
            nameof(Elbowroom) => Elbowroom,
            nameof(Bulk) => Bulk,
            nameof(CameraSolid) => CameraSolid,
            _ => -1,
        };
}

/// <summary>A set of layers, one bit each.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);
    public static LayerMask All => new(~0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        foreach (int layer in layers)
        {
            bits |= 1 << layer;
        }
        return new LayerMask(bits);
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
