using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>
/// Smooths edges by blurring along them afterwards, and stretches a picture of bounded size over a large window.
/// Without a graphics card that adds a fifth to a frame, where multisampling more than doubles it.
/// </summary>
internal sealed unsafe class FilteredTarget : IWorldTarget
{
    private const int MostWidth = 1280;
    private const int MostHeight = 720;

    private readonly ScreenPass smoothing = new("smooth");
    private RenderTexture2D picture;

    public void Begin(Viewport viewport)
    {
        (int width, int height) = (Math.Min(viewport.Width, MostWidth), Math.Min(viewport.Height, MostHeight));
        if ((picture.Texture.Width, picture.Texture.Height) != (width, height))
        {
            Raylib.UnloadRenderTexture(picture);
            picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(picture.Texture, TextureWrap.Clamp);
        }
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.Viewport(0, 0, width, height);
        Gl.Clear(Gl.DepthBufferBit);
    }

    public void CopyToWindow(Viewport viewport)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Rlgl.EnableTexture(picture.Texture.Id);
        smoothing.Program.Use().Set("texel", Vector2.One / new Vector2(picture.Texture.Width, picture.Texture.Height));
        Rlgl.DisableColorBlend();
        smoothing.Draw();
        Rlgl.EnableColorBlend();
        Rlgl.DisableTexture();
    }
}
