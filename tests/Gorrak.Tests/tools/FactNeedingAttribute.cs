namespace Gorrak.Tests;

/// <summary>What a test needs of the machine, beyond the game itself.</summary>
public enum Need
{
    /// <summary>A small file system of its own to fill and to make read-only: root, and leave to mount.</summary>
    SmallDisk,

    /// <summary>A player whom the permission bits stop: not root, or root able to become somebody else.</summary>
    Player,

    /// <summary>Signals and a C library to send them with.</summary>
    Linux,
}

/// <summary>A test that is skipped, saying why, on a machine that lacks what it needs.</summary>
public sealed class FactNeedingAttribute : FactAttribute
{
    private static readonly Lazy<string?> noSmallDisk = new(() =>
    {
        string probe = Directory.CreateTempSubdirectory("gorrak-disk-").FullName;
        using var disk = SmallDisk.TryMount(probe, out string why);
        disk?.Dispose();
        Directory.Delete(probe);
        return disk is null ? why : null;
    });

    public FactNeedingAttribute(Need need) =>
        Skip = need switch
        {
            Need.SmallDisk => noSmallDisk.Value,
            Need.Player => GameProcess.WhyNoPlayer,
            _ => OperatingSystem.IsLinux() ? null : "signals are tried on Linux only",
        };
}
