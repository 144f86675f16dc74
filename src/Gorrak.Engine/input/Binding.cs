namespace Gorrak.Engine;

/// <summary>One row of the table of named inputs. Any row can be read both as a button and as an axis.</summary>
public sealed record Binding(string Name)
{
    /// <summary>Keys that press the button, or push the axis to +1.</summary>
    public Key[] Keys { get; init; } = [];

    /// <summary>Keys that push the axis to -1.</summary>
    public Key[] NegativeKeys { get; init; } = [];

    public Analog Analog { get; init; }

    /// <summary>Multiplies the analog value.</summary>
    public float Scale { get; init; } = 1f;

    /// <summary>Whether the on-screen button of the same name presses this one too.</summary>
    public bool OnScreen { get; init; }
}
