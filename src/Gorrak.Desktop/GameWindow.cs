using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Texture = Gorrak.Engine.Texture;

namespace Gorrak.Desktop;

/// <summary>The native window, which shows the current run: its world, then its UI. Only one can be open at a time.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int FramesPerSecond = 60;
    private const int PlayWidth = 1280;
    private const int PlayHeight = 720;

    // Pixels of the monitor left to the title bar, the frame and a task bar.
    private const int DesktopRoom = 80;

    /// <summary>
    /// Without a graphics card, writing a buffer that is still to be drawn from makes the driver finish all that it
    /// was given first. The UI hands its batch over many times a frame, so each time it is handed a fresh buffer.
    /// </summary>
    private const int BatchBuffers = 160;
    private const int QuadsPerBatchBuffer = 512;

    /// <summary>Of a frame, for sending the pictures of a scene on its way in.</summary>
    private static readonly TimeSpan sendingPerFrame = TimeSpan.FromMilliseconds(8);

    private readonly WorldPainter world;
    private readonly UiDrawer ui;
    private readonly GpuCache<Texture, Texture2D> textures = new(Upload, Raylib.UnloadTexture);

    private readonly RenderBatch* batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));

    /// <summary>
    /// A drawn frame is handed to the driver and shown only as the next one begins to draw. Without a graphics card,
    /// showing it waits until the driver's threads have finished drawing it: meanwhile the game plays the next frame,
    /// instead of waiting first and playing after. On a card, the wait for the screen's refresh falls there too.
    /// </summary>
    private bool isPictureHandedOver;

    /// <summary>Seconds, for play: frames are shown at most 60 a second. None for the tools, which draw at once.</summary>
    private readonly double shortestFrame;
    private long lastShown = Stopwatch.GetTimestamp();

    /// <summary>Shown until the game has a scene to show, when it has one; black otherwise.</summary>
    private readonly Color firstColour;

    /// <summary>
    /// Without a graphics card the first screen's shaders are made in its first frames, a shader a frame, while the
    /// window goes on showing its first colour: all at once, they held the screen's first frame still.
    /// </summary>
    private bool isFirstScreenUnmade;

    /// <summary>The scene on its way in whose pictures are being sent, and how many of its objects are done.</summary>
    private IReadOnlyList<SceneObject> comingPictures = [];
    private int comingPicturesSent;

    private GameWindow(
        int width,
        int height,
        ConfigFlags flags,
        bool isForPictures,
        Colour? firstColour = null,
        double shortestFrame = 0,
        bool isPlayFirst = false
    )
    {
        this.shortestFrame = shortestFrame;
        DriverThread.Ask();
        DriverLog.Install();
        this.firstColour = firstColour is { } first ? ToColor(first) : Color.Black;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, "Gorrak");
        DriverLog.ConfirmWindow();
        if (flags.HasFlag(ConfigFlags.ResizableWindow))
        {
            Raylib.SetWindowMinSize(480, 270);
            FitOnScreen();
        }
        if (firstColour is { } colour)
        {
            // The shaders and the first scene take half a second more: the window is not left black meanwhile.
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ToColor(colour));
            Raylib.EndDrawing();
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        *batch = Rlgl.LoadRenderBatch(BatchBuffers, QuadsPerBatchBuffer);
        LayOutNormals(batch);
        Rlgl.SetRenderBatchActive(batch);
        isFirstScreenUnmade = !isForPictures && Gl.IsSoftware;
        world = new WorldPainter(isForPictures || !Gl.IsSoftware);
        ui = new UiDrawer(textures.Get);
        ShaderWarmer.Begin(() => [.. ui.Specks(), .. world.Specks()], isPlayFirst);
        ShadersAhead.Tell(() => ShaderWarmer.FirstWorldShare);
        SendPicturesOfLoaded();
    }

    public bool IsClosing => Raylib.WindowShouldClose();
    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>Whether the last frame drawn showed the window's first colour, not yet a screen of the game's.</summary>
    public bool IsShowingFirstColour { get; private set; } = true;

    /// <summary>Seconds from the picture shown before the last to the last: a frame as the player sees it.</summary>
    internal static float FrameSeconds { get; private set; }

    /// <summary>Triangles in the last frame, the shadow pass included.</summary>
    public int TrianglesDrawn => world.TrianglesDrawn;

    /// <summary>In the units of the mouse, which on a dense display are larger than pixels.</summary>
    internal static Viewport Viewport => Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>A resizable window that shows at most 60 frames a second, filled with the first screen's colour at once.</summary>
    /// <param name="isPlayFirst">Whether the run begins in a level or the yard, not in the menus.</param>
    public static GameWindow OpenForPlay(Colour firstColour, bool isPlayFirst)
    {
        var window = new GameWindow(
            PlayWidth,
            PlayHeight,
            ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow,
            false,
            firstColour,
            shortestFrame: 1.0 / FramesPerSecond,
            isPlayFirst
        );
        return window;
    }

    // On a screen too small for the window, its title bar and a task bar, the desktop may cut the window down while it
    // is being made, before raylib listens: the picture then kept its first size and hung off the window's top edge.
    // A smaller window, asked for once raylib listens, opens whole and its size is known.
    private static void FitOnScreen()
    {
        int monitor = Raylib.GetCurrentMonitor();
        (int width, int height) = FittedSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if ((width, height) != (PlayWidth, PlayHeight))
        {
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition(
                (Raylib.GetMonitorWidth(monitor) - width) / 2,
                (Raylib.GetMonitorHeight(monitor) - height) / 2
            );
        }
    }

    /// <summary>The size of the play window on a monitor of this size: 1280 x 720, or less to leave the desktop room.</summary>
    public static (int Width, int Height) FittedSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return (PlayWidth, PlayHeight);
        }
        float scale = Math.Min(
            1,
            Math.Min((monitorWidth - DesktopRoom) / (float)PlayWidth, (monitorHeight - DesktopRoom) / (float)PlayHeight)
        );
        return (Math.Max(480, (int)(PlayWidth * scale)), Math.Max(270, (int)(PlayHeight * scale)));
    }

    /// <summary>A window that draws as fast as it is asked to. For pictures it looks its best, whatever that costs.</summary>
    public static GameWindow OpenForTools(
        bool forPictures = true,
        int width = 1280,
        int height = 720,
        Colour? firstColour = null,
        bool isPlayFirst = false
    ) => new(width, height, ConfigFlags.AlwaysRunWindow, forPictures, firstColour, isPlayFirst: isPlayFirst);

    /// <summary>
    /// The window library lays its batch out for its own shader, which reads no normals, and so leaves them unread:
    /// the UI's shaders read what its corners carry from them.
    /// </summary>
    private static void LayOutNormals(RenderBatch* batch)
    {
        const uint Normals = 2;
        for (int i = 0; i < batch->BufferCount; i++)
        {
            VertexBuffer* buffer = &batch->VertexBuffer[i];
            Rlgl.EnableVertexArray(buffer->VaoId);
            Rlgl.EnableVertexBuffer(buffer->VboId[Normals]);
            Rlgl.SetVertexAttribute(Normals, 3, Gl.Float, false, 0, 0);
            Rlgl.EnableVertexAttribute(Normals);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    /// <summary>Draws a frame and hands it to the driver, to be shown as the next one begins.</summary>
    public void Draw()
    {
        Paint();
        Rlgl.DrawRenderBatchActive();
        isPictureHandedOver = true;
        // Timing each pass waits for the picture anyway, and its last pass is the showing of it.
        if (FrameSplit.IsTiming)
        {
            ShowHandedOver();
        }
        else
        {
            // The driver starts on all that it was given, while this thread goes on.
            Gl.Flush();
        }
        Raylib.PollInputEvents();
        FrameSplit.EndPass(FrameSplit.PassNames.Length - 1);
    }

    /// <summary>Waits a moment without drawing, and hears from the desktop.</summary>
    public void Idle()
    {
        ShowHandedOver();
        Thread.Sleep(TimeSpan.FromSeconds(0.1));
        Raylib.PollInputEvents();
    }

    /// <summary>Draws a frame and gives back its pixels.</summary>
    public Texture Capture()
    {
        Paint();
        Image image = Raylib.LoadImageFromScreen();
        byte[] pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        isPictureHandedOver = true;
        ShowHandedOver();
        Raylib.PollInputEvents();
        return new Texture("Screenshot", image.Width, image.Height, pixels);
    }

    /// <summary>Draws a frame and saves it as a PNG file.</summary>
    public void Screenshot(string path) => SavePng(Capture(), path);

    public static void SavePng(Texture picture, string path)
    {
        fixed (byte* pixels = picture.Pixels)
        fixed (byte* format = ".png"u8)
        {
            int length;
            void* file = Raylib.ExportImageToMemory(AsImage(picture, pixels), (sbyte*)format, &length);
            byte[] bytes = new ReadOnlySpan<byte>(file, length).ToArray();
            Raylib.MemFree(file);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllBytes(path, bytes);
        }
    }

    public void Dispose()
    {
        ShadersAhead.Tell(null);
        ui.Dispose();
        Rlgl.SetRenderBatchActive(null);
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        Raylib.CloseWindow();
    }

    private void Paint()
    {
        // A frame played in pieces readies its part of the world once, in its last call.
        Readying readying =
            !Canvas.IsWorldHidden ? Readying.Whole
            : GameLoop.IsMidFrame ? Readying.None
            : Canvas.WorldReadiedBehind;
        bool drawsWorld = !GameLoop.IsBeforeFirstPicture && Camera.Shown is not null && readying != Readying.None;
        if (drawsWorld)
        {
            // Worked out while the driver still finishes the frame before, which showing it waits for.
            world.Prepare(Camera.Shown!, readying);
        }
        ShowHandedOver();
        FrameSplit.BeginFrame();
        Raylib.BeginDrawing();
        // Once the first screen is there, it is shown when its shaders are made, one a frame.
        isFirstScreenUnmade = isFirstScreenUnmade && (GameLoop.IsBeforeFirstPicture || ui.MakeAhead());
        IsShowingFirstColour = GameLoop.IsBeforeFirstPicture || isFirstScreenUnmade;
        if (IsShowingFirstColour)
        {
            // The first screen is still being made: the window goes on showing the colour it opened with, and the
            // card gets what the screen will show, a little a frame, so that its first frame need not send it all.
            Raylib.ClearBackground(firstColour);
            Rlgl.DrawRenderBatchActive();
            FrameSplit.EndCall("the first colour");
            FrameSplit.EndPass(3);
            SendComing();
            if (!GameLoop.IsBeforeFirstPicture)
            {
                ui.SendShown(sendingPerFrame);
            }
            return;
        }
        Raylib.ClearBackground(Color.Black);
        FrameSplit.EndCall("clearing");
        if (drawsWorld)
        {
            (int width, int height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            world.Draw(Viewport.Fit(width, height));
            Rlgl.Viewport(0, 0, width, height);
        }
        else if (Camera.Shown is { } hidden && !GameLoop.IsMidFrame)
        {
            world.MakeAhead(hidden);
            Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }
        Viewport screen = Viewport;
        FrameSplit.Drawing = "the UI";
        ui.Draw(new Rectangle(screen.X, screen.Y, screen.Width, screen.Height));
        Rlgl.DrawRenderBatchActive();
        FrameSplit.EndCall("the UI's last batch");
        FrameSplit.EndPass(3);
        FrameSplit.Drawing = "sending";
        SendComing();
        FrameSplit.EndCall("pictures and meshes");
        textures.EndFrame();
    }

    /// <summary>Shows the frame drawn last, if it is not yet shown: in play not sooner than a sixtieth after the one before.</summary>
    private void ShowHandedOver()
    {
        if (!isPictureHandedOver)
        {
            return;
        }
        isPictureHandedOver = false;
        double early = shortestFrame - Stopwatch.GetElapsedTime(lastShown).TotalSeconds;
        if (early > 0)
        {
            Raylib.WaitTime(early);
        }
        long showing = Stopwatch.GetTimestamp();
        long taken = showing;
        if (FrameSplit.IsWeighingWaits)
        {
            // Asking the driver anything waits until its call thread has taken all that it was sent.
            _ = Gl.GetError();
            taken = Stopwatch.GetTimestamp();
        }
        Raylib.SwapScreenBuffer();
        FrameSplit.EndCall("showing");
        long shown = Stopwatch.GetTimestamp();
        FrameSplit.NotePresentWait(Stopwatch.GetElapsedTime(showing, shown).TotalMilliseconds);
        if (FrameSplit.IsWeighingWaits)
        {
            FrameSplit.NoteWaits(
                Stopwatch.GetElapsedTime(showing, taken).TotalMilliseconds,
                Stopwatch.GetElapsedTime(taken, shown).TotalMilliseconds
            );
        }
        FrameSeconds = (float)Stopwatch.GetElapsedTime(lastShown, shown).TotalSeconds;
        lastShown = shown;
    }

    /// <summary>
    /// A run started straight in a level has its loading screen before the window opens. Its pictures are sent while
    /// the window still shows its first colour, instead of all in the screen's first frame, which they held for a
    /// tenth of a second. One still being painted is left for the frame that draws it.
    /// </summary>
    private void SendPicturesOfLoaded()
    {
        foreach (Scene scene in Scenes.All)
        {
            foreach (Engine.Transform root in scene.Roots)
            {
                foreach (Picture picture in root.GetAllInChildren<Picture>(includeInactive: true))
                {
                    if (picture.Texture is { IsPainted: true } painted)
                    {
                        textures.Get(painted);
                    }
                }
            }
        }
    }

    private void SendComing()
    {
        world.SendComing();
        SendComingPictures(sendingPerFrame);
    }

    /// <summary>
    /// Sends the card the pictures of the scene on its way in for about that long: made by the processor, a large
    /// one costs the frame that first draws it a few hundredths of a second. One still being painted is left for later.
    /// </summary>
    private void SendComingPictures(TimeSpan longest)
    {
        // A scene that has come in meanwhile has its pictures sent to the end: its first frames are still to draw.
        if (comingPicturesSent == comingPictures.Count && !ReferenceEquals(Scenes.Coming, comingPictures))
        {
            (comingPictures, comingPicturesSent) = (Scenes.Coming, 0);
        }
        IReadOnlyList<SceneObject> made = comingPictures;
        long start = Stopwatch.GetTimestamp();
        while (comingPicturesSent < made.Count && Stopwatch.GetElapsedTime(start) < longest)
        {
            IReadOnlyList<Component> parts = made[comingPicturesSent].Components;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] is Picture { Texture: { } picture })
                {
                    if (!picture.IsPainted)
                    {
                        return;
                    }
                    textures.Get(picture);
                }
            }
            comingPicturesSent++;
        }
    }

    private static Texture2D Upload(Texture picture)
    {
        FrameSplit.CountAsset(picture.Pixels.Length);
        byte[] chain = MipChain.Of(picture.Pixels, picture.Width, picture.Height, out int levels);
        fixed (byte* pixels = chain)
        {
            Texture2D texture = Raylib.LoadTextureFromImage(AsImage(picture, pixels) with { Mipmaps = levels });
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static Color ToColor(Colour colour) =>
        new(
            (byte)(Maths.Clamp01(colour.R) * 255),
            (byte)(Maths.Clamp01(colour.G) * 255),
            (byte)(Maths.Clamp01(colour.B) * 255),
            (byte)255
        );

    private static Image AsImage(Texture picture, byte* pixels) =>
        new()
        {
            Data = pixels,
            Width = picture.Width,
            Height = picture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
}
