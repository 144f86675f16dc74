/*
 * Binds OpenGL functions to unmanaged function pointers, and holds the numeric constants that are
 * passed to them. Loading is done once, by static field initialisers: the system's OpenGL library
 * is opened first, then each pointer field is filled through Find, which asks the library's
 * exports and after them the platform's own lookup function. Callers invoke the fields like
 * methods, with raw pointers and no marshalling. IsSoftware uses one of these pointers itself, so
 * it needs a current context.
 */
using System.Runtime.InteropServices;

namespace Gorrak.Desktop;

/// <summary>The few OpenGL calls that the window library does not wrap. Usable once a window is open.</summary>
internal static unsafe class Gl
{
    public const int Triangles = 0x0004;
    /// <summary>
    /// The two buffer bits can be joined for one Clear or BlitFramebuffer call: 0x0100 | 0x4000
    /// gives 0x4100, depth and colour together.
    /// </summary>
    public const int DepthBufferBit = 0x0100;
    public const int ColourBufferBit = 0x4000;
    public const int LessOrEqual = 0x0203;
    public const int Clockwise = 0x0900;
    public const int CounterClockwise = 0x0901;
    public const int Texture2D = 0x0DE1;
    public const int Byte = 0x1400;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int DepthComponent = 0x1902;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    /// <summary>
    /// PolygonOffset has an effect on filled triangles only while this is enabled.
    /// </summary>
    public const int PolygonOffsetFill = 0x8037;
    public const int Rgba8 = 0x8058;
    public const int ClampToEdge = 0x812F;
    public const int Depth16 = 0x81A5;
    public const int Depth24 = 0x81A6;
    /// <summary>
    /// With this set to CompareToReference, sampling a depth texture gives the outcome of a
    /// comparison, chosen by CompareFunction, instead of the stored depth.
    /// </summary>
    public const int CompareMode = 0x884C;
    public const int CompareFunction = 0x884D;
    public const int CompareToReference = 0x884E;
    public const int ArrayBuffer = 0x8892;
    public const int StreamDraw = 0x88E0;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const int Renderbuffer = 0x8D41;
    public const int QueryResult = 0x8866;
    public const int SamplesPassed = 0x8914;
    private const int RendererName = 0x1F01;

    /// <summary>
    /// Must stay above the pointer fields: static initialisers run in the order they are written,
    /// and Find reads this handle. Load throws if the library is missing, which then surfaces as a
    /// type initialisation failure.
    /// </summary>
    private static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1"
    );

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer = (delegate* unmanaged<
        int,
        uint,
        void>)Find("glBindRenderbuffer");
    /// <summary>
    /// The first four numbers are the edges of the source rectangle and the next four those of the
    /// destination, not widths and heights; the buffer bits and the filter follow.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");
    /// <summary>
    /// The size is in bytes and as wide as a pointer, hence nint. Each call gives the bound buffer
    /// new storage, and null data leaves it unfilled.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData = (delegate* unmanaged<
        int,
        nint,
        void*,
        int,
        void>)Find("glBufferData");
    public static readonly delegate* unmanaged<int, uint, void> BeginQuery = (delegate* unmanaged<int, uint, void>)Find(
        "glBeginQuery"
    );
    public static readonly delegate* unmanaged<int, void> EndQuery = (delegate* unmanaged<int, void>)Find("glEndQuery");
    public static readonly delegate* unmanaged<int, uint*, void> GenQueries = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenQueries");
    /// <summary>
    /// Asking for QueryResult waits until the graphics card has the answer, so asking straight
    /// after EndQuery can stall the thread.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint*, void> GetQueryObject = (delegate* unmanaged<
        uint,
        int,
        uint*,
        void>)Find("glGetQueryObjectuiv");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find(
        "glDrawBuffer"
    );
    /// <summary>
    /// The fourth argument is a byte offset into the bound index buffer, not a count of indices.
    /// GpuMesh uses it to reach the shadow faces: after 36 indices of four bytes they start at 144.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    /// <summary>
    /// Finish returns only when the commands given so far are complete; Flush merely sends them on
    /// their way.
    /// </summary>
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find(
        "glFrontFace"
    );
    public static readonly delegate* unmanaged<int> GetError = (delegate* unmanaged<int>)Find("glGetError");
    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenRenderbuffers");
    public static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<
        int,
        uint*,
        void>)Find("glGenTextures");
    /// <summary>
    /// The text is zero-terminated and belongs to the driver, so it is copied into a string and not
    /// freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, sbyte*> GetString = (delegate* unmanaged<int, sbyte*>)Find(
        "glGetString"
    );
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset = (delegate* unmanaged<
        float,
        float,
        void>)Find("glPolygonOffset");
    public static readonly delegate* unmanaged<int, void> ReadBuffer = (delegate* unmanaged<int, void>)Find(
        "glReadBuffer"
    );
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");
    public static readonly delegate* unmanaged<int, int, int, void> TexParameter = (delegate* unmanaged<
        int,
        int,
        int,
        void>)Find("glTexParameteri");

    /// <summary>Whether the processor is standing in for a graphics card.</summary>
    public static bool IsSoftware =>
        new string(GetString(RendererName)) is var name
        && (name.Contains("llvmpipe") || name.Contains("softpipe") || name.Contains("Software"));

    /// <summary>
    /// Exports are tried first because wglGetProcAddress does not return the oldest functions, such
    /// as glClear, which opengl32.dll exports itself. Newer ones take the second way, which on
    /// Windows needs a context current on the calling thread.
    /// </summary>
    internal static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out nint address))
        {
            return address;
        }

        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        // The native function reads up to a zero byte, which GetBytes does not add: "glFlush" is
        // passed as eight bytes. The array stays pinned during the call.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(library, finder))(text);
        }
    }
}
