namespace Gorrak.Desktop;

/// <summary>
/// The version, flags and profile of the window's context, as a hidden context on another thread asks for them so that
/// the programs it makes come out like the window's. Windows and Linux ask with the same numbers.
/// </summary>
internal readonly unsafe record struct ContextVersion(int Major, int Minor, int Flags, int Profile)
{
    /// <summary>How many numbers <see cref="WriteAsk"/> writes, the closing zero included.</summary>
    public const int AskLength = 9;

    private const int AskMajorVersion = 0x2091;
    private const int AskMinorVersion = 0x2092;
    private const int AskFlags = 0x2094;
    private const int AskProfileMask = 0x9126;

    private const int GlMajorVersion = 0x821B;
    private const int GlMinorVersion = 0x821C;
    private const int GlContextFlags = 0x821E;
    private const int GlContextProfileMask = 0x9126;

    // The context's own flags as the driver reports them, and as they are asked for: the same two, in other places.
    private const int GlForwardCompatible = 0x1;
    private const int GlDebug = 0x2;
    private const int AskDebug = 0x1;
    private const int AskForwardCompatible = 0x2;

    /// <summary>Of the context current on this thread.</summary>
    public static ContextVersion OfCurrent()
    {
        int flags = Integer(GlContextFlags);
        return new(
            Integer(GlMajorVersion),
            Integer(GlMinorVersion),
            ((flags & GlDebug) != 0 ? AskDebug : 0) | ((flags & GlForwardCompatible) != 0 ? AskForwardCompatible : 0),
            Integer(GlContextProfileMask)
        );
    }

    /// <summary>The ask for a context like this one, as the driver's call that makes it takes it, zero-ended.</summary>
    public void WriteAsk(int* into)
    {
        into[0] = AskMajorVersion;
        into[1] = Major;
        into[2] = AskMinorVersion;
        into[3] = Minor;
        into[4] = AskFlags;
        into[5] = Flags;
        into[6] = AskProfileMask;
        into[7] = Profile;
        into[8] = 0;
    }

    private static int Integer(int name)
    {
        int value = 0;
        ((delegate* unmanaged<int, int*, void>)Gl.Find("glGetIntegerv"))(name, &value);
        return value;
    }
}
