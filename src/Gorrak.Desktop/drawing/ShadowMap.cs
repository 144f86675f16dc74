using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>What the sun sees of a square of the world, as depths.</summary>
internal sealed unsafe class ShadowMap
{
    /// <summary>Metres towards the sun and away from it within which things cast shadows.</summary>
    private const float Reach = 300;

    /// <summary>How far casters are pushed back, in texels of their slope and in steps of depth.</summary>
    private const float SlopeBias = 1.9f;
    private const float DepthBias = 1f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    private readonly int pixels;
    private readonly float metres;
    private readonly uint framebuffer = Rlgl.LoadFramebuffer();
    private Matrix4x4 viewProjection;

    /// <summary>The map stays bound to its texture slot for good, so the slot must be one that the UI leaves alone.</summary>
    public ShadowMap(int pixels, float metres, int slot)
    {
        (this.pixels, this.metres, Slot) = (pixels, metres, slot);

        uint texture;
        Gl.GenTextures(1, &texture);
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
    public Frustum Frustum { get; private set; }
    public Matrix4x4 WorldToMap => viewProjection * ClipToTexture;
    public Matrix4x4 ViewProjection => viewProjection * View.ToGlDepth;

    /// <summary>Centres the map, moving it by whole texels only, so that the shadows' edges do not crawl.</summary>
    public void Aim(Vector3 centre, Vector3 toSun)
    {
        Matrix4x4 view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, toSun.Y > 0.99f ? Vec.Forward : Vec.Up);
        float texel = metres / pixels;
        view.Translation = -Vector3.Round(Vector3.Transform(centre, view) / texel) * texel;
        viewProjection = view * Matrix4x4.CreateOrthographicLeftHanded(metres, metres, -Reach, Reach);
        Frustum = new Frustum(viewProjection);
    }

    public void Begin()
    {
        FrameSplit.CountStateChange();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, pixels, pixels);
        Gl.Clear(Gl.DepthBufferBit);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(SlopeBias, DepthBias);
    }

    public void End()
    {
        FrameSplit.CountStateChange();
        Gl.Disable(Gl.PolygonOffsetFill);
        Rlgl.DisableFramebuffer();
    }
}
