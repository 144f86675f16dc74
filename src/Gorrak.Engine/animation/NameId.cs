namespace Gorrak.Engine;

/// <summary>
/// A name reduced to a number that is the same in every run. Text and ready-made hashes both convert to it,
/// so one method serves callers that hold either.
/// </summary>
public readonly struct NameId(int hash, string? name = null)
{
    public int Hash => hash;

    /// <summary>The 32-bit FNV-1a hash of the name.</summary>
    public static int Of(string name)
    {
        uint sum = 2166136261;
        foreach (char letter in name)
        {
            sum = (sum ^ letter) * 16777619;
        }
        return (int)sum;
    }

    public static implicit operator NameId(string name) => new(Of(name), name);

    public static implicit operator NameId(int hash) => new(hash);

    public override string ToString() => name is null ? $"with the hash {hash}" : $"'{name}'";
}
