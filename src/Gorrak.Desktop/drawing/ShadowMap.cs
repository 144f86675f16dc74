using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>What the sun sees of a square of the world, as depths.</summary>
internal sealed unsafe class ShadowMap
{
    /// <summary>How far casters are pushed back, in texels of their slope and in steps of depth.</summary>
    private const float SlopeBias = 1.9f;
    private const float DepthBias = 1f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly uint framebuffer = Rlgl.LoadFramebuffer();

    /// <summary>The map stays bound to its texture slot for good, so the slot must be one that the UI leaves alone.</summary>
    public ShadowMap(int pixels, float metres, int slot)
    {
        (Square, Slot) = (new SunSquare(pixels, metres), slot);

        uint texture;
        Gl.GenTextures(1, &texture);
        Texture = texture;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Depth16, pixels, pixels, 0, Gl.DepthComponent, Gl.UnsignedShort, null);
        Gl.TexParameter(Gl.Texture2D, Gl.MinFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.MagFilter, Gl.Linear);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapS, Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.WrapT, Gl.ClampToEdge);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToReference);
        Gl.TexParameter(Gl.Texture2D, Gl.CompareFunction, Gl.LessOrEqual);
        Rlgl.ActiveTextureSlot(0);

        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(framebuffer);
        Gl.DrawBuffer(0);
        Gl.ReadBuffer(0);
        Rlgl.DisableFramebuffer();
    }

    public int Slot { get; }
    public uint Texture { get; }
    public SunSquare Square { get; private set; }
    public Frustum Frustum { get; private set; }
    public Matrix4x4 WorldToMap => Square.ViewProjection * ClipToTexture;
    public Matrix4x4 ViewProjection => Square.ViewProjection * View.ToGlDepth;

    /// <summary>Centres the map, moving it by whole texels only, so that the shadows' edges do not crawl.</summary>
    public void Aim(Vector3 centre, Vector3 toSun) => Aim(Square.AimedAt(centre, toSun));

    public void Aim(in SunSquare square)
    {
        Square = square;
        Frustum = square.Frustum;
    }

    /// <summary>Begins drawing on the whole map, cleared, or on what it holds already.</summary>
    public void Begin(bool clear = true)
    {
        FrameSplit.CountStateChange();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Square.Pixels, Square.Pixels);
        if (clear)
        {
            Gl.Clear(Gl.DepthBufferBit);
        }
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(SlopeBias, DepthBias);
    }

    /// <summary>Begins drawing on those texels alone, cleared first; the rest of the map is kept.</summary>
    public void Begin(TexelRect texels)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(texels.Left, texels.Bottom, texels.Right - texels.Left, texels.Top - texels.Bottom);
        Begin();
    }

    /// <summary>
    /// Copies depths texel for texel into another map of the same size of texel. A blit, since copying between
    /// images needs a newer OpenGL than the game asks for.
    /// </summary>
    public void CopyTo(TexelRect texels, ShadowMap target, (int Left, int Bottom) at)
    {
        FrameSplit.CountDraw();
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, target.framebuffer);
        Gl.BlitFramebuffer(
            texels.Left,
            texels.Bottom,
            texels.Right,
            texels.Top,
            at.Left,
            at.Bottom,
            at.Left + texels.Width,
            at.Bottom + texels.Height,
            Gl.DepthBufferBit,
            Gl.Nearest
        );
        FrameSplit.EndCall("copy of depths");
        Rlgl.DisableFramebuffer();
    }

    public void End()
    {
        FrameSplit.CountStateChange();
        Rlgl.DisableScissorTest();
        Gl.Disable(Gl.PolygonOffsetFill);
        Rlgl.DisableFramebuffer();
    }
}
