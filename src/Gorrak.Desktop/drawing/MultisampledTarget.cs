/*
 * Draws the world into a framebuffer of its own, with several samples for each pixel in both
 * colour and depth, and resolves them into the window. Begin comes first, since it makes the
 * buffers or fits them to the viewport; Resume binds them again after drawing elsewhere, and
 * CopyToWindow needs them still bound.
 */
using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Smooths edges with several samples a pixel, which a graphics card does almost for free.</summary>
internal sealed unsafe class MultisampledTarget : IWorldTarget
{
    private const int SamplesAPixel = 4;

    private uint framebuffer;
    private uint colour;
    private uint depth;
    private (int Width, int Height) size;

    /// <summary>Copied by the driver alone.</summary>
    public IEnumerable<ShaderWarmer.Speck> Specks => [];

    public long Samples => (long)size.Width * size.Height * SamplesAPixel;

    public void Begin(Viewport viewport)
    {
        if (size != (viewport.Width, viewport.Height))
        {
            Allocate(viewport.Width, viewport.Height);
        }
        FrameSplit.CountStateChange();
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        // Clears depth alone: colours of the frame before stay until something is drawn over them.
        Gl.Clear(Gl.DepthBufferBit);
    }

    public bool Resume()
    {
        // Zero until the first Begin, when there is nothing yet to go back to.
        if (framebuffer == 0)
        {
            return false;
        }
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, size.Width, size.Height);
        return true;
    }

    public void CopyToWindow(Viewport viewport)
    {
        (int x, int y, int width, int height) = viewport;
        FrameSplit.CountStateChange();
        FrameSplit.CountDraw();
        // Turns only the writing side to the window; the blit reads from this framebuffer, which
        // stays bound for reading.
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, Gl.ColourBufferBit, Gl.Nearest);
        FrameSplit.EndCall("resolve of samples");
        Rlgl.DisableFramebuffer();
    }

    private void Allocate(int width, int height)
    {
        size = (width, height);
        // The names are made once; a later change of size only gives the same buffers new storage.
        if (framebuffer == 0)
        {
            uint* names = stackalloc uint[2];
            Gl.GenRenderbuffers(2, names);
            (framebuffer, colour, depth) = (Rlgl.LoadFramebuffer(), names[0], names[1]);
        }
        Attach(colour, Gl.Rgba8, FramebufferAttachType.ColorChannel0);
        Attach(depth, Gl.Depth24, FramebufferAttachType.Depth);
    }

    private void Attach(uint buffer, int format, FramebufferAttachType role)
    {
        Gl.BindRenderbuffer(Gl.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(Gl.Renderbuffer, SamplesAPixel, format, size.Width, size.Height);
        Rlgl.FramebufferAttach(framebuffer, buffer, role, FramebufferAttachTextureType.Renderbuffer, 0);
    }
}
