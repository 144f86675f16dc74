using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>
/// Smooths edges by blurring along them afterwards, and stretches a picture of bounded size over a large window.
/// Without a graphics card that adds a fifth to a frame, where multisampling more than doubles it.
/// While even that is too slow, a small window is drawn into directly.
/// </summary>
internal sealed unsafe class FilteredTarget : IWorldTarget
{
    private const int MostWidth = 1280;
    private const int MostHeight = 720;

    // Seconds a frame. They lie further apart than the smoothing costs, or it would flicker on and off.
    private const float TooSlow = 0.03f;
    private const float FastEnough = 0.021f;

    /// <summary>For a picture as large as the view, and for one stretched over a larger window.</summary>
    private readonly ScreenPass smoothing = new("smooth", "TEXEL_FOR_PIXEL");
    private readonly ScreenPass stretching = new("smooth");
    private RenderTexture2D picture;
    private float usualFrame;
    private bool isBypassed;

    public long Samples { get; private set; }

    public IEnumerable<ShaderWarmer.Speck> Specks =>
        from pass in (ScreenPass[])[smoothing, stretching]
        select pass.Speck(
            ShaderWarmer.Into.Window,
            new ShaderWarmer.Look(DepthTest: false),
            new ShaderWarmer.Shape(Gl.Rgba8, false, false, false, Gl.Linear, Gl.Linear, Gl.ClampToEdge, false)
        );

    public void Begin(Viewport viewport)
    {
        (int width, int height) = (Math.Min(viewport.Width, MostWidth), Math.Min(viewport.Height, MostHeight));
        Samples = (long)width * height;
        // Averaged over a second or two, and capped, so that one long frame of loading does not count.
        usualFrame = float.Lerp(usualFrame, MathF.Min(GameWindow.FrameSeconds, 2 * TooSlow), 0.02f);
        isBypassed = width == viewport.Width && usualFrame > (isBypassed ? FastEnough : TooSlow);
        if (isBypassed)
        {
            Rlgl.Viewport(viewport.X, viewport.Y, width, height);
            return;
        }

        if ((picture.Texture.Width, picture.Texture.Height) != (width, height))
        {
            Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        }
        FrameSplit.CountStateChange();
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, width, height);
        Gl.Clear(Gl.DepthBufferBit);
    }

    public bool Resume()
    {
        if (isBypassed || picture.Id == 0)
        {
            return isBypassed;
        }
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, picture.Texture.Width, picture.Texture.Height);
        return true;
    }

    public void CopyToWindow(Viewport viewport)
    {
        if (isBypassed)
        {
            return;
        }

        FrameSplit.CountStateChange();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableTexture(picture.Texture.Id);
        ScreenPass pass =
            (picture.Texture.Width, picture.Texture.Height) == (viewport.Width, viewport.Height)
                ? smoothing
                : stretching;
        pass.Program.Use().Set("texel", Vector2.One / new Vector2(picture.Texture.Width, picture.Texture.Height));
        Rlgl.DisableColorBlend();
        pass.Draw();
        Rlgl.EnableColorBlend();
        Rlgl.DisableTexture();
    }
}
