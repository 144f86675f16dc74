namespace Gorrak.Content;

/// <summary>One thing to try in the training yard.</summary>
/// <param name="Name">Heads its sign and names its object.</param>
/// <param name="Hint">The sign's small print: a line or two, split at '\n', of up to 30 letters each.</param>
public sealed record Station(string Name, string Hint, Action<Plot> Build);
