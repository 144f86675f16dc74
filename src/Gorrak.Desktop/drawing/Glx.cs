using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The X and GLX calls that open a second, hidden drawing context on a connection of its own to the display, for a
/// thread that is not the window's. Linux only.
/// </summary>
internal static unsafe partial class Glx
{
    private const string X11 = "libX11.so.6";
    private const string GL = "libGL.so.1";

    private const int FbConfigId = 0x8013;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;

    /// <summary>What a context like the window's is made of: its pixel format, by number, and its version.</summary>
    public readonly record struct Likeness(int Config, ContextVersion Version);

    /// <summary>Of the context current on this thread, which must be the window's; null if it is not a GLX one.</summary>
    public static Likeness? OfCurrent()
    {
        nint display = glXGetCurrentDisplay();
        nint drawable = glXGetCurrentDrawable();
        if (display == 0 || drawable == 0)
        {
            return null;
        }
        uint config = 0;
        glXQueryDrawable(display, drawable, FbConfigId, &config);
        return config == 0 ? null : new Likeness((int)config, ContextVersion.OfCurrent());
    }

    /// <summary>A context like that one, current on this thread over a small off-screen surface; false if none can be made.</summary>
    public static bool TryMakeCurrent(Likeness like, out Hidden hidden)
    {
        hidden = default;
        nint display = XOpenDisplay(null);
        if (display == 0)
        {
            return false;
        }
        int* wanted = stackalloc int[] { FbConfigId, like.Config, 0 };
        int count = 0;
        nint* configs = glXChooseFBConfig(display, XDefaultScreen(display), wanted, &count);
        nint create = glXGetProcAddressARB("glXCreateContextAttribsARB"u8);
        if (configs == null || count == 0 || create == 0)
        {
            _ = XCloseDisplay(display);
            return false;
        }
        nint config = configs[0];
        _ = XFree(configs);
        int* size = stackalloc int[] { PbufferWidth, 16, PbufferHeight, 16, 0 };
        nint surface = glXCreatePbuffer(display, config, size);
        int* version = stackalloc int[ContextVersion.AskLength];
        like.Version.WriteAsk(version);
        nint context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, 0, 1, version);
        if (surface == 0 || context == 0 || glXMakeContextCurrent(display, surface, surface, context) == 0)
        {
            if (context != 0)
            {
                glXDestroyContext(display, context);
            }
            if (surface != 0)
            {
                glXDestroyPbuffer(display, surface);
            }
            _ = XCloseDisplay(display);
            return false;
        }
        hidden = new Hidden(display, surface, context);
        return true;
    }

    /// <summary>A context made by <see cref="TryMakeCurrent"/>, current on the thread that made it.</summary>
    public readonly record struct Hidden(nint Display, nint Surface, nint Context)
    {
        public void Dispose()
        {
            _ = glXMakeContextCurrent(Display, 0, 0, 0);
            glXDestroyContext(Display, Context);
            glXDestroyPbuffer(Display, Surface);
            _ = XCloseDisplay(Display);
        }
    }

    [LibraryImport("libc")]
    internal static partial int gettid();

    [LibraryImport("libc")]
    internal static partial int setpriority(int which, int who, int priority);

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(void* data);

    [LibraryImport(GL)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(GL)]
    private static partial nint glXGetCurrentDrawable();

    [LibraryImport(GL)]
    private static partial void glXQueryDrawable(nint display, nint drawable, int attribute, uint* value);

    [LibraryImport(GL)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(GL)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(GL)]
    private static partial void glXDestroyPbuffer(nint display, nint surface);

    [LibraryImport(GL)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(GL)]
    private static partial void glXDestroyContext(nint display, nint context);

    private static nint glXGetProcAddressARB(ReadOnlySpan<byte> name)
    {
        fixed (byte* text = name)
        {
            return glXGetProcAddressARB(text);
        }
    }

    [LibraryImport(GL, EntryPoint = "glXGetProcAddressARB")]
    private static partial nint glXGetProcAddressARB(byte* name);
}
