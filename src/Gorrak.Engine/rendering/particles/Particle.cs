namespace Gorrak.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Quaternion Rotation;

    /// <summary>Radians a second about each axis.</summary>
    public Vector3 Spin;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>A random number from 0 to 1, fixed for life, that picks its colour.</summary>
    public float Variant;
}

/// <summary>A number drawn afresh for each particle. Write one value, or a pair: <c>Speed = (2, 5)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Min + (Max - Min) * Chance.Cosmetic.Value;
}

/// <summary>Where particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From a disc, along the direction, fanning out by the spread.</summary>
    Cone,

    /// <summary>From inside a ball, outwards.</summary>
    Sphere,

    /// <summary>From a circle round the direction, outwards and lifted by up to the spread.</summary>
    Ring,
}

/// <summary>How a particle's mesh is turned.</summary>
public enum ParticleFacing
{
    Tumbling,

    /// <summary>With its z axis along its flight.</summary>
    AlongFlight,

    /// <summary>As the emitter was when it left.</summary>
    AsEmitter,
}
