namespace Gorrak.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    bool IsAndroid { get; }

    /// <summary>Whether the ad service can be reached.</summary>
    bool IsOnline { get; }

    /// <summary>Asks the package manager; may throw where the bridge to it fails.</summary>
    bool IsInstalled(string package);

    void KeepScreenAwake();

    /// <summary>Hands an address that <see cref="Links"/> has vetted to the system.</summary>
    void Open(Uri address);
}

/// <summary>A desktop computer. Only the real window gives it a launcher, so no tool or test ever starts a browser.</summary>
public sealed class DesktopDevice(Action<Uri>? launcher = null) : IDevice
{
    public bool IsAndroid => false;

    // The ad service lives in this process, so a player without internet is online as far as the game can tell.
    public bool IsOnline => !Run.Options.Offline;

    public bool IsInstalled(string package) => false;

    // Keys and the mouse keep a desktop's screen awake by themselves.
    public void KeepScreenAwake() { }

    public void Open(Uri address) => launcher?.Invoke(address);
}
