namespace Gorrak.Desktop;

/// <summary>
/// Without a graphics card the driver makes a shader's code afresh for each state that it is drawn in, the first time
/// it is so drawn, which takes a tenth of a second or more and holds up the frame; on a player's first run it held the
/// main menu still for seconds. Each piece of code made is kept in the driver's cache on disk, and found there by any
/// context that draws the same shader in the same state. So, as the window opens, hidden contexts of their own on
/// threads of their own draw a speck with each of the window's shaders in each state that the game draws it in, and the
/// window's own first draws find their code made. Where no such context can be had, nothing is lost but the head start.
/// </summary>
public static unsafe partial class ShaderWarmer
{
    /// <summary>How the making ahead went, once it is over, for the tools; null before, and where it could not begin.</summary>
    public static string? Outcome { get; private set; }

    /// <summary>What a speck is drawn into: the world's picture, the window itself, or a map of depths alone.</summary>
    internal enum Into
    {
        Picture,
        Window,
        Depths,
    }

    /// <summary>The vertices a shader reads: a mesh's, the window library's batch of quads, or none.</summary>
    internal enum Layout
    {
        Mesh,
        Batch,
        None,
    }

    internal enum Blending
    {
        Off,
        Alpha,
        Additive,
    }

    /// <summary>The state of a draw as far as the driver's code for it goes.</summary>
    internal readonly record struct Look(
        bool DepthTest = true,
        bool DepthWrite = true,
        bool ColourWrite = true,
        Blending Blend = Blending.Off,
        bool Cull = true,
        bool Offset = false
    );

    /// <summary>
    /// What a texture looks like to a shader: its format, whether its width and its height are powers of two, whether
    /// it has smaller levels, and its filtering.
    /// </summary>
    internal readonly record struct Shape(
        int Format,
        bool IsWidthPower,
        bool IsHeightPower,
        bool HasLevels,
        int Min,
        int Mag,
        int Wrap,
        bool Compares
    )
    {
        public static readonly Shape DepthSquare = new(
            Gl.Depth16,
            true,
            true,
            false,
            Gl.Linear,
            Gl.Linear,
            Gl.ClampToEdge,
            true
        );
        public static readonly Shape DepthOblong = DepthSquare with { IsWidthPower = false, IsHeightPower = false };

        /// <summary>Of a texture of the window's context, which this thread must own.</summary>
        public static Shape Of(uint texture)
        {
            Calls.BindTexture(Gl.Texture2D, texture);
            int format = Level(0, TextureInternalFormat);
            int width = Level(0, TextureWidth);
            int height = Level(0, TextureHeight);
            bool levels = width > 1 && Level(1, TextureWidth) > 0;
            int min = Parameter(Gl.MinFilter);
            int mag = Parameter(Gl.MagFilter);
            int wrap = Parameter(Gl.WrapS);
            bool compares = Parameter(Gl.CompareMode) == Gl.CompareToReference;
            Calls.BindTexture(Gl.Texture2D, 0);
            return new Shape(format, IsPower(width), IsPower(height), levels, min, mag, wrap, compares);
        }

        private static bool IsPower(int size) => size > 0 && (size & (size - 1)) == 0;

        private static int Level(int level, int name)
        {
            int value = 0;
            Calls.GetTexLevelParameteriv(Gl.Texture2D, level, name, &value);
            return value;
        }

        private static int Parameter(int name)
        {
            int value = 0;
            Calls.GetTexParameteriv(Gl.Texture2D, name, &value);
            return value;
        }
    }

    /// <summary>A speck drawn with that program, the textures for its samplers chosen by their names.</summary>
    internal readonly record struct Speck(
        uint Program,
        Into Into,
        Layout Layout,
        Look Look,
        Shape? Texture = null,
        bool FromSource = false
    );

    private const int TextureWidth = 0x1000;
    private const int TextureHeight = 0x1001;
    private const int TextureInternalFormat = 0x1003;
    private const int ProgramBinaryLength = 0x8741;
    private const int LinkStatus = 0x8B82;
    private const int ElementArrayBuffer = 0x8893;
    private const int StaticDraw = 0x88E4;
    private const int Framebuffer = 0x8D40;
    private const int ColourAttachment = 0x8CE0;
    private const int DepthAttachment = 0x8D00;
    private const int DepthTestCap = 0x0B71;
    private const int BlendCap = 0x0BE2;
    private const int CullCap = 0x0B44;
    private const int ScissorCap = 0x0C11;
    private const int SeamlessCubes = 0x884F;
    private const int Back = 0x0405;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int FuncAdd = 0x8006;
    private const int Rgba = 0x1908;
    private const int Texture0 = 0x84C0;
    private const int DepthComponent = 0x1902;
    private const int VertexShader = 0x8B31;
    private const int FragmentShader = 0x8B30;

    private static Thread[]? warming;

    /// <summary>The making's threads that have not yet ended.</summary>
    private static int running;

    /// <summary>
    /// Of the specks that the first drawing of a world needs, those drawn so far, and those that failed to link;
    /// written by the making's threads.
    /// </summary>
    private static int drawnFirst;

    /// <summary>All the specks drawn so far, by all the making's threads.</summary>
    private static int drawn;

    /// <summary>How many of the first specks the window's first drawing of a world needs: the rest are for later.</summary>
    private static int firstWorldSpecks;

    private static long begun;

    /// <summary>
    /// Longer than the making ever took on a busy machine: a scene never waits for it beyond that, whatever befell the
    /// driver's threads, and then makes what is left in its own first frames, as it would without this head start.
    /// </summary>
    private static readonly TimeSpan longestWait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Of the specks that the window's first drawing of a world needs, the share drawn so far: 1 once they are all
    /// drawn, where the making never began or has ended, and once the longest wait is over.
    /// </summary>
    public static float FirstWorldShare
    {
        get
        {
            if (
                Volatile.Read(ref running) == 0
                || firstWorldSpecks == 0
                || System.Diagnostics.Stopwatch.GetElapsedTime(begun) > longestWait
            )
            {
                return 1;
            }
            return Math.Min(1, Volatile.Read(ref drawnFirst) / (float)firstWorldSpecks);
        }
    }

    /// <summary>The sources that each program of <see cref="ShaderProgram"/> was made from.</summary>
    private static readonly Dictionary<uint, (string Vertex, string Fragment)> sources = [];

    /// <summary>
    /// A program of the world's that the hidden context is to make from its source as the window made it, besides
    /// from its compiled form. On a player's first run the window's own draws in the menus never found the code that
    /// the hidden context had made with a program made from the compiled form alone, and drew as slowly as without it.
    /// </summary>
    internal static void NoteSource(uint program, string vertex, string fragment) =>
        sources[program] = (vertex, fragment);

    /// <summary>
    /// How the hidden context makes a program: from its sources, with its inputs where the window has them, and from
    /// its compiled form, or from the compiled form alone.
    /// </summary>
    private sealed record Making(
        (string Vertex, string Fragment, (string Name, int Place)[] Inputs)? Source,
        (int Format, byte[] Binary)? Compiled
    );

    /// <summary>The least urgent of the system's scale of niceness, for the making and the driver's threads.</summary>
    private const int LowPriority = 19;

    /// <summary>
    /// Begins drawing the specks on threads of their own, once in a run. Called with the window's context current: it
    /// takes each program's compiled form from there, to make the very same program in the hidden context.
    /// </summary>
    /// <param name="isPlayFirst">
    /// Whether the first world that the window draws is a level's or the yard's, not the menus': the code that each
    /// needs first is made first.
    /// </param>
    internal static void Begin(Func<IEnumerable<Speck>> specks, bool isPlayFirst = false)
    {
        // A graphics card makes its code at once, and on a Mac the hidden context would need other calls.
        if (warming is not null || !(OperatingSystem.IsLinux() || OperatingSystem.IsWindows()) || !Gl.IsSoftware)
        {
            sources.Clear();
            return;
        }
        try
        {
            if (HiddenContextsLikeCurrent() is { } open)
            {
                BeginWith(open, [.. specks()], isPlayFirst);
            }
        }
        catch (Exception trouble) when (trouble is DllNotFoundException or EntryPointNotFoundException)
        {
            Outcome = $"not begun: {trouble.Message}";
        }
        finally
        {
            // The hidden context has its copies of them.
            sources.Clear();
        }
    }

    /// <summary>
    /// Of the context current on this thread, which must be the window's: how a thread of the making opens a hidden
    /// one like it, current on that thread, and is given back how to close it, or null where none could be made.
    /// </summary>
    private static Func<Action?>? HiddenContextsLikeCurrent()
    {
        if (OperatingSystem.IsWindows())
        {
            return Wgl.OfCurrent() is { } like
                ? () => Wgl.TryMakeCurrent(like, out var hidden) ? hidden.Dispose : null
                : null;
        }
        return Glx.OfCurrent() is { } likeness
            ? () => Glx.TryMakeCurrent(likeness, out var hidden) ? hidden.Dispose : null
            : null;
    }

    private static void BeginWith(Func<Action?> open, IReadOnlyList<Speck> specks, bool isPlayFirst)
    {
        var programs = new Dictionary<uint, Making>();
        (string Name, int Place)[] inputs = WindowInputs();
        foreach (Speck speck in specks)
        {
            if (speck.Program == 0 || programs.ContainsKey(speck.Program))
            {
                continue;
            }
            var compiled = BinaryOf(speck.Program);
            if (sources.TryGetValue(speck.Program, out var source))
            {
                programs[speck.Program] = new Making((source.Vertex, source.Fragment, inputs), compiled);
            }
            else if (compiled is not null)
            {
                programs[speck.Program] = new Making(null, compiled);
            }
        }
        if (programs.Count == 0)
        {
            return;
        }
        Speck[] usable = [.. specks.Where(speck => programs.ContainsKey(speck.Program))];
        // The window's own draws of the world were found to need the code of the program made either way, by the
        // scene: the menus' that of the one made from its source, the levels' that of the one made from its compiled
        // form. Both are made, first those of the world that the window draws first.
        Speck[] compiledOnly = [.. usable.Where(speck => programs[speck.Program].Source is null)];
        Speck[] forMenus =
        [
            .. usable
                .Where(speck => programs[speck.Program].Source is not null)
                .Select(speck => speck with { FromSource = true }),
        ];
        Speck[] forPlay =
        [
            .. usable.Where(speck => programs[speck.Program] is { Source: not null, Compiled: not null }),
        ];
        (Speck[] first, Speck[] later) = isPlayFirst ? (forPlay, forMenus) : (forMenus, forPlay);
        Speck[] all = [.. compiledOnly, .. first, .. later];
        firstWorldSpecks = compiledOnly.Length + first.Length;
        begun = System.Diagnostics.Stopwatch.GetTimestamp();
        // The driver makes a shader's code on the thread that draws with it, so threads of their own, each with a
        // hidden context, make it side by side on the cores that the game leaves idle. Each takes every so many
        // specks in turn, so that together they are through those needed first before any other.
        int threads = Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, MostThreads);
        running = threads;
        warming =
        [
            .. Enumerable
                .Range(0, threads)
                .Select(first => new Thread(() => Warm(open, programs, all, first, threads))
                {
                    IsBackground = true,
                    Name = "Shader warm-up",
                    // On Windows the driver's threads for the hidden context take no priority from this one, which
                    // can at least give way to the game's own.
                    Priority = OperatingSystem.IsWindows() ? ThreadPriority.Lowest : ThreadPriority.BelowNormal,
                }),
        ];
        foreach (Thread thread in warming)
        {
            thread.Start();
        }
    }

    /// <summary>More would take the cores that the driver draws the window's frames on.</summary>
    private const int MostThreads = 3;

    /// <summary>Waits at most that long for the making ahead to end; true if it has, or never began.</summary>
    public static bool WaitUntilDone(TimeSpan longest)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        foreach (Thread thread in warming ?? [])
        {
            TimeSpan left = longest - System.Diagnostics.Stopwatch.GetElapsedTime(start);
            if (!thread.Join(left > TimeSpan.Zero ? left : TimeSpan.Zero))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The inputs that the window library names before it links any program, in its order, each at the place that the
    /// window's programs have it, or where the library puts it, so that a program made from the same source is alike.
    /// </summary>
    private static (string Name, int Place)[] WindowInputs()
    {
        (string Name, int Place)[] named =
        [
            ("vertexPosition", 0),
            ("vertexTexCoord", 1),
            ("vertexNormal", 2),
            ("vertexColor", 3),
            ("vertexTangent", 4),
            ("vertexTexCoord2", 5),
            ("vertexBoneIds", 7),
            ("vertexBoneWeights", 8),
        ];
        foreach (uint program in sources.Keys)
        {
            for (int i = 0; i < named.Length; i++)
            {
                int place = Calls.GetAttribLocation(program, named[i].Name);
                if (place >= 0)
                {
                    named[i].Place = place;
                }
            }
        }
        return named;
    }

    /// <summary>A program's compiled form, which the driver gives only where it keeps a cache.</summary>
    private static (int Format, byte[] Binary)? BinaryOf(uint program)
    {
        int length = 0;
        Calls.GetProgramiv(program, ProgramBinaryLength, &length);
        if (length <= 0)
        {
            return null;
        }
        byte[] binary = new byte[length];
        int format = 0;
        fixed (byte* bytes = binary)
        {
            Calls.GetProgramBinary(program, length, &length, &format, bytes);
        }
        return length > 0 ? (format, binary[..length]) : null;
    }

    /// <summary>Draws the specks from that one on, every so many, in a hidden context of this thread's own.</summary>
    private static void Warm(
        Func<Action?> open,
        Dictionary<uint, Making> programs,
        Speck[] specks,
        int first,
        int every
    )
    {
        try
        {
            WarmInContext(open, programs, specks, first, every);
        }
        finally
        {
            // The last to end tells how it went, unless one of them could not begin.
            if (Interlocked.Decrement(ref running) == 0 && Outcome is null)
            {
                Outcome =
                    $"{Volatile.Read(ref drawn)} of {specks.Length} specks drawn in {System.Diagnostics.Stopwatch.GetElapsedTime(begun).TotalSeconds:F1} s on {every} threads";
            }
        }
    }

    private static void WarmInContext(
        Func<Action?> open,
        Dictionary<uint, Making> programs,
        Speck[] specks,
        int first,
        int every
    )
    {
        Action? close;
        try
        {
            // The driver's threads for the hidden context are started by this one and take its low priority with
            // them, so that the making never slows the game's own frames, only takes the cores that they leave idle.
            if (OperatingSystem.IsLinux())
            {
                _ = Glx.setpriority(0, Glx.gettid(), LowPriority);
            }
            if ((close = open()) is null)
            {
                Outcome = "no hidden context could be made";
                LeaveFirstUndrawn(first, every);
                return;
            }
        }
        catch (Exception trouble)
        {
            Outcome = $"not begun: {trouble.Message}";
            LeaveFirstUndrawn(first, every);
            return;
        }
        try
        {
            new Bench().Draw(programs, specks, first, every);
        }
        catch (Exception trouble)
        {
            Outcome = $"stopped: {trouble.Message}";
        }
        finally
        {
            close();
        }
    }

    /// <summary>
    /// Counts a thread's share of the first specks as done when it could not begin, so that a scene waits only for
    /// the threads that draw, not the longest wait for specks that nobody is to draw; the window makes those itself.
    /// </summary>
    private static void LeaveFirstUndrawn(int first, int every)
    {
        for (int i = first; i < firstWorldSpecks; i += every)
        {
            Interlocked.Increment(ref drawnFirst);
        }
    }

    /// <summary>The hidden context's objects: one of each kind of target, layout and texture that a speck needs.</summary>
    private sealed class Bench
    {
        private const int Side = 16;
        private readonly Dictionary<(uint, bool), uint> made = [];
        private readonly Dictionary<Shape, uint> textures = [];
        private readonly uint meshLayout;
        private readonly uint batchLayout;
        private readonly uint noLayout;
        private readonly uint picture;
        private readonly uint depths;

        public Bench()
        {
            meshLayout = MeshLayout();
            batchLayout = BatchLayout();
            noLayout = NewLayout();
            picture = NewFramebuffer();
            Calls.FramebufferTexture2D(
                Framebuffer,
                ColourAttachment,
                Gl.Texture2D,
                NewTexture(new Shape(Gl.Rgba8, false, false, false, Gl.Linear, Gl.Linear, Gl.ClampToEdge, false)),
                0
            );
            uint depth;
            Gl.GenRenderbuffers(1, &depth);
            Gl.BindRenderbuffer(Gl.Renderbuffer, depth);
            Calls.RenderbufferStorage(Gl.Renderbuffer, DepthComponent, Side, Side);
            Calls.FramebufferRenderbuffer(Framebuffer, DepthAttachment, Gl.Renderbuffer, depth);
            depths = NewFramebuffer();
            Calls.FramebufferTexture2D(Framebuffer, DepthAttachment, Gl.Texture2D, NewTexture(Shape.DepthOblong), 0);
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
            Calls.BindFramebuffer((uint)Framebuffer, 0);
        }

        public void Draw(Dictionary<uint, Making> programs, Speck[] specks, int first, int every)
        {
            // As the window library sets its context up: each sampler's state is part of what the code is made for.
            Calls.DepthFunc(Gl.LessOrEqual);
            Calls.CullFace(Back);
            Gl.Enable(SeamlessCubes);
            Gl.Enable(ScissorCap);
            bool isCopied = false;
            for (int i = first; i < specks.Length; i += every)
            {
                Speck speck = specks[i];
                if (Program(speck.Program, programs[speck.Program], speck.FromSource) is { } program)
                {
                    isCopied = Draw(speck, program, isCopied);
                }
                Interlocked.Increment(ref drawn);
                if (i < firstWorldSpecks)
                {
                    Interlocked.Increment(ref drawnFirst);
                }
            }
        }

        /// <summary>Draws a speck; true once the still shadows' copy has been drawn too.</summary>
        private bool Draw(Speck speck, uint program, bool isCopied)
        {
            Calls.BindFramebuffer(
                (uint)Framebuffer,
                speck.Into switch
                {
                    Into.Picture => picture,
                    Into.Depths => depths,
                    _ => 0,
                }
            );
            Calls.Viewport(0, 0, Side, Side);
            Calls.Scissor(0, 0, 1, 1);
            Apply(speck.Look);
            Calls.UseProgram(program);
            Sample(program, "texture0", 0, speck.Texture);
            Sample(program, "picture", 0, speck.Texture);
            Sample(program, "nearShadows", 1, Shape.DepthOblong);
            Sample(program, "sceneryShadows", 2, Shape.DepthSquare);
            switch (speck.Layout)
            {
                case Layout.Mesh:
                    Calls.BindVertexArray(meshLayout);
                    Gl.DrawElementsInstanced(Gl.Triangles, 3, Gl.UnsignedInt, 0, 1);
                    break;
                case Layout.Batch:
                    Calls.BindVertexArray(batchLayout);
                    Calls.DrawElements(Gl.Triangles, 3, Gl.UnsignedInt, 0);
                    break;
                default:
                    Calls.BindVertexArray(noLayout);
                    Calls.DrawArrays(Gl.Triangles, 0, 3);
                    break;
            }
            Gl.Finish();
            if (speck.Into == Into.Depths && !isCopied)
            {
                CopyDepths();
                isCopied = true;
            }
            return isCopied;
        }

        /// <summary>The still shadows are copied into the near map each frame, by a shader of the driver's own.</summary>
        private void CopyDepths()
        {
            uint other = NewFramebuffer();
            Calls.FramebufferTexture2D(Framebuffer, DepthAttachment, Gl.Texture2D, NewTexture(Shape.DepthOblong), 0);
            Gl.DrawBuffer(0);
            Calls.BindFramebuffer(Gl.ReadFramebuffer, depths);
            Calls.BindFramebuffer(Gl.DrawFramebuffer, other);
            Gl.BlitFramebuffer(0, 0, Side, Side, 0, 0, Side, Side, Gl.DepthBufferBit, Gl.Nearest);
            Gl.Finish();
            Calls.BindFramebuffer((uint)Framebuffer, 0);
        }

        private uint? Program(uint id, Making making, bool fromSource)
        {
            if (made.TryGetValue((id, fromSource), out uint program))
            {
                return program == 0 ? null : program;
            }
            program = Calls.CreateProgram();
            if (fromSource && making.Source is { } source)
            {
                uint vertex = Compiled(program, VertexShader, source.Vertex);
                uint fragment = Compiled(program, FragmentShader, source.Fragment);
                foreach ((string name, int place) in source.Inputs)
                {
                    fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
                    {
                        Calls.BindAttribLocation(program, (uint)place, text);
                    }
                }
                Calls.LinkProgram(program);
                Calls.DeleteShader(vertex);
                Calls.DeleteShader(fragment);
            }
            else if (making.Compiled is { } compiled)
            {
                fixed (byte* bytes = compiled.Binary)
                {
                    Calls.ProgramBinary(program, compiled.Format, bytes, compiled.Binary.Length);
                }
            }
            int linked = 0;
            Calls.GetProgramiv(program, LinkStatus, &linked);
            made[(id, fromSource)] = linked != 0 ? program : 0;
            return linked != 0 ? program : null;
        }

        private static uint Compiled(uint program, int kind, string source)
        {
            uint shader = Calls.CreateShader(kind);
            fixed (byte* text = System.Text.Encoding.UTF8.GetBytes(source + '\0'))
            {
                byte* first = text;
                Calls.ShaderSource(shader, 1, &first, null);
            }
            Calls.CompileShader(shader);
            Calls.AttachShader(program, shader);
            return shader;
        }

        private static void Apply(Look look)
        {
            Switch(DepthTestCap, look.DepthTest);
            Calls.DepthMask(look.DepthWrite ? (byte)1 : (byte)0);
            byte colour = look.ColourWrite ? (byte)1 : (byte)0;
            Calls.ColorMask(colour, colour, colour, colour);
            Switch(BlendCap, look.Blend != Blending.Off);
            Calls.BlendFunc(SourceAlpha, look.Blend == Blending.Additive ? One : OneMinusSourceAlpha);
            Calls.BlendEquation(FuncAdd);
            Switch(CullCap, look.Cull);
            Switch(Gl.PolygonOffsetFill, look.Offset);
        }

        private static void Switch(int capability, bool on)
        {
            if (on)
            {
                Gl.Enable(capability);
            }
            else
            {
                Gl.Disable(capability);
            }
        }

        private void Sample(uint program, string name, int unit, Shape? shape)
        {
            int location = Calls.GetUniformLocation(program, name);
            if (location < 0 || shape is not { } wanted)
            {
                return;
            }
            Calls.Uniform1i(location, unit);
            Calls.ActiveTexture(Texture0 + unit);
            if (!textures.TryGetValue(wanted, out uint texture))
            {
                textures[wanted] = texture = NewTexture(wanted);
            }
            Calls.BindTexture(Gl.Texture2D, texture);
            Calls.ActiveTexture(Texture0);
        }

        private static uint NewTexture(Shape shape)
        {
            uint texture;
            Gl.GenTextures(1, &texture);
            Calls.BindTexture(Gl.Texture2D, texture);
            bool isDepth = shape.Format is Gl.Depth16 or Gl.Depth24 or DepthComponent;
            (int width, int height) = (
                shape.IsWidthPower ? Side : Side + Side / 2,
                shape.IsHeightPower ? Side : Side + Side / 2
            );
            for (int level = 0; ; level++, (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2)))
            {
                Gl.TexImage2D(
                    Gl.Texture2D,
                    level,
                    shape.Format,
                    width,
                    height,
                    0,
                    isDepth ? DepthComponent : Rgba,
                    isDepth ? Gl.UnsignedShort : Gl.UnsignedByte,
                    null
                );
                if (!shape.HasLevels || (width == 1 && height == 1))
                {
                    break;
                }
            }
            Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, shape.Min);
            Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, shape.Mag);
            Gl.TexParameter(Gl.Texture2D, Gl.WrapS, shape.Wrap);
            Gl.TexParameter(Gl.Texture2D, Gl.WrapT, shape.Wrap);
            if (shape.Compares)
            {
                Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
                Gl.TexParameter(Gl.Texture2D, Gl.CompareFunction, Gl.LessOrEqual);
            }
            return texture;
        }

        private static uint NewFramebuffer()
        {
            uint framebuffer;
            Calls.GenFramebuffers(1, &framebuffer);
            Calls.BindFramebuffer((uint)Framebuffer, framebuffer);
            return framebuffer;
        }

        private static uint NewLayout()
        {
            uint layout;
            Calls.GenVertexArrays(1, &layout);
            Calls.BindVertexArray(layout);
            return layout;
        }

        private static uint NewBuffer(int target, int bytes)
        {
            uint buffer;
            Calls.GenBuffers(1, &buffer);
            Calls.BindBuffer(target, buffer);
            byte* zeros = stackalloc byte[bytes];
            new Span<byte>(zeros, bytes).Clear();
            Gl.BufferData(target, bytes, zeros, StaticDraw);
            return buffer;
        }

        /// <summary>As a mesh lays out its corners, and each copy's rows and colours after them.</summary>
        private static uint MeshLayout()
        {
            uint layout = NewLayout();
            NewBuffer(Gl.ArrayBuffer, 3 * 24);
            Attribute(0, 3, Gl.Float, false, 24, 0);
            Attribute(1, 4, Gl.Byte, true, 24, 12);
            Attribute(2, 4, Gl.UnsignedByte, true, 24, 16);
            Attribute(3, 1, Gl.Float, false, 24, 20);
            NewBuffer(Gl.ArrayBuffer, sizeof(Instance));
            for (uint i = 0; i < Instance.VectorCount; i++)
            {
                Attribute(4 + i, 4, Gl.Float, false, sizeof(Instance), (int)i * sizeof(Vector4));
                Calls.VertexAttribDivisor(4 + i, 1);
            }
            NewBuffer(ElementArrayBuffer, 3 * sizeof(uint));
            Calls.BindVertexArray(0);
            return layout;
        }

        /// <summary>As the window library lays out its batch: places, texture places, normals and colours, each apart.</summary>
        private static uint BatchLayout()
        {
            uint layout = NewLayout();
            NewBuffer(Gl.ArrayBuffer, 3 * 12);
            Attribute(0, 3, Gl.Float, false, 0, 0);
            NewBuffer(Gl.ArrayBuffer, 3 * 8);
            Attribute(1, 2, Gl.Float, false, 0, 0);
            NewBuffer(Gl.ArrayBuffer, 3 * 12);
            Attribute(2, 3, Gl.Float, false, 0, 0);
            NewBuffer(Gl.ArrayBuffer, 3 * 4);
            Attribute(3, 4, Gl.UnsignedByte, true, 0, 0);
            NewBuffer(ElementArrayBuffer, 3 * sizeof(uint));
            Calls.BindVertexArray(0);
            return layout;
        }

        private static void Attribute(uint index, int size, int type, bool normalised, int stride, int offset)
        {
            Calls.VertexAttribPointer(index, size, type, normalised ? (byte)1 : (byte)0, stride, offset);
            Calls.EnableVertexAttribArray(index);
        }
    }
}
