namespace Gorrak.Engine;

/// <summary>How a push on a <see cref="Body"/> is measured.</summary>
public enum ForceKind
{
    /// <summary>Newtons, acting for one physics step.</summary>
    Force,

    /// <summary>Metres per second squared, acting for one physics step whatever the mass.</summary>
    Acceleration,

    /// <summary>Newton seconds, all at once.</summary>
    Impulse,

    /// <summary>Metres per second, all at once whatever the mass.</summary>
    VelocityChange,
}
