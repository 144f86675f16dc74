using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>
/// The Windows calls that open a second, hidden drawing context for a thread that is not the window's: a window of its
/// own that is never shown, in the window's pixel format. Windows only.
/// </summary>
internal static unsafe partial class Wgl
{
    private const string User32 = "user32.dll";
    private const string Gdi32 = "gdi32.dll";
    private const string OpenGl32 = "opengl32.dll";

    private const uint PopUp = 0x80000000;
    private const uint OwnDeviceContext = 0x0020;
    private const int PixelFormatSize = 40;
    private const int Side = 16;

    /// <summary>
    /// What a context like the window's is made of: its pixel format, by number, its version, and the driver's own
    /// call that makes such a context, which only a thread with a context current may look up.
    /// </summary>
    public readonly record struct Likeness(int PixelFormat, ContextVersion Version, nint Create);

    /// <summary>Of the context current on this thread, which must be the window's; null if there is none.</summary>
    public static Likeness? OfCurrent()
    {
        nint device = wglGetCurrentDC();
        if (device == 0)
        {
            return null;
        }
        int format = GetPixelFormat(device);
        nint create = Gl.Find("wglCreateContextAttribsARB");
        if (format <= 0 || create == 0)
        {
            return null;
        }
        return new Likeness(format, ContextVersion.OfCurrent(), create);
    }

    /// <summary>A context like that one, current on this thread over a hidden window; false if none can be made.</summary>
    public static bool TryMakeCurrent(Likeness like, out Hidden hidden)
    {
        hidden = default;
        nint instance = GetModuleHandleW(null);
        char* name = ClassName();
        if (name == null)
        {
            return false;
        }
        nint window;
        fixed (char* title = "")
        {
            window = CreateWindowExW(0, name, title, PopUp, 0, 0, Side, Side, 0, 0, instance, 0);
        }
        if (window == 0)
        {
            return false;
        }
        nint device = GetDC(window);
        byte* format = stackalloc byte[PixelFormatSize];
        nint context = 0;
        if (
            device != 0
            && DescribePixelFormat(device, like.PixelFormat, PixelFormatSize, format) != 0
            && SetPixelFormat(device, like.PixelFormat, format) != 0
        )
        {
            int* version = stackalloc int[ContextVersion.AskLength];
            like.Version.WriteAsk(version);
            context = ((delegate* unmanaged<nint, nint, int*, nint>)like.Create)(device, 0, version);
        }
        if (context == 0 || wglMakeCurrent(device, context) == 0)
        {
            if (context != 0)
            {
                _ = wglDeleteContext(context);
            }
            if (device != 0)
            {
                _ = ReleaseDC(window, device);
            }
            _ = DestroyWindow(window);
            return false;
        }
        hidden = new Hidden(window, device, context);
        return true;
    }

    /// <summary>A context made by <see cref="TryMakeCurrent"/>, current on the thread that made it, which must end it.</summary>
    public readonly record struct Hidden(nint Window, nint Device, nint Context)
    {
        public void Dispose()
        {
            _ = wglMakeCurrent(0, 0);
            _ = wglDeleteContext(Context);
            _ = ReleaseDC(Window, Device);
            _ = DestroyWindow(Window);
        }
    }

    private static readonly Lock registering = new();
    private static char* className;

    /// <summary>The kind of window that the hidden contexts draw over, made known to the system once in a run.</summary>
    private static char* ClassName()
    {
        lock (registering)
        {
            if (className is not null)
            {
                return className;
            }
            const string Name = "Gorrak hidden drawing";
            char* name = (char*)NativeMemory.Alloc((nuint)(Name.Length + 1), sizeof(char));
            Name.AsSpan().CopyTo(new Span<char>(name, Name.Length));
            name[Name.Length] = '\0';
            var kind = new WindowClass
            {
                Size = (uint)sizeof(WindowClass),
                Style = OwnDeviceContext,
                Procedure = NativeLibrary.GetExport(NativeLibrary.Load(User32), "DefWindowProcW"),
                Instance = GetModuleHandleW(null),
                Name = name,
            };
            if (RegisterClassExW(&kind) == 0)
            {
                NativeMemory.Free(name);
                return null;
            }
            return className = name;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct WindowClass
    {
        public uint Size;
        public uint Style;
        public nint Procedure;
        public int ClassExtra;
        public int WindowExtra;
        public nint Instance;
        public nint Icon;
        public nint Cursor;
        public nint Background;
        public char* Menu;
        public char* Name;
        public nint SmallIcon;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetModuleHandleW(char* name);

    [LibraryImport(User32)]
    private static partial ushort RegisterClassExW(WindowClass* kind);

    [LibraryImport(User32)]
    private static partial nint CreateWindowExW(
        uint extendedStyle,
        char* className,
        char* title,
        uint style,
        int x,
        int y,
        int width,
        int height,
        nint parent,
        nint menu,
        nint instance,
        nint parameter
    );

    [LibraryImport(User32)]
    private static partial int DestroyWindow(nint window);

    [LibraryImport(User32)]
    private static partial nint GetDC(nint window);

    [LibraryImport(User32)]
    private static partial int ReleaseDC(nint window, nint device);

    [LibraryImport(Gdi32)]
    private static partial int GetPixelFormat(nint device);

    [LibraryImport(Gdi32)]
    private static partial int DescribePixelFormat(nint device, int format, uint size, byte* descriptor);

    [LibraryImport(Gdi32)]
    private static partial int SetPixelFormat(nint device, int format, byte* descriptor);

    [LibraryImport(OpenGl32)]
    private static partial nint wglGetCurrentDC();

    [LibraryImport(OpenGl32)]
    private static partial int wglMakeCurrent(nint device, nint context);

    [LibraryImport(OpenGl32)]
    private static partial int wglDeleteContext(nint context);
}
