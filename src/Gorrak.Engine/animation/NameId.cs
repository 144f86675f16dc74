namespace Gorrak.Engine;

/// <summary>
/// A name reduced to a number that is the same in every run. Text and ready-made hashes both convert to it,
/// so one method serves callers that hold either.
/// </summary>
public readonly record struct NameId(int Hash)
{
    /// <summary>The 32-bit FNV-1a hash of the name.</summary>
    public static int Of(string name)
    {
        uint hash = 2166136261;
        foreach (char letter in name)
        {
            hash = (hash ^ letter) * 16777619;
        }
        return (int)hash;
    }

    public static implicit operator NameId(string name) => new(Of(name));

    public static implicit operator NameId(int hash) => new(hash);
}
