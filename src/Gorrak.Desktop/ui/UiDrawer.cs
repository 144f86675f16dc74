using Raylib_cs;

namespace Gorrak.Desktop;

/// <summary>Draws the engine's UI list over the finished scene. It needs an open window.</summary>
internal sealed class UiDrawer : IDisposable
{
    private static readonly Rectangle wholeTexture = new(0, 0, 1, 1);
    private static readonly Matrix3x2 flipY = Matrix3x2.CreateScale(1, -1);

    private readonly Func<Texture, Texture2D> upload;
    private readonly UiShader shader = new();
    private readonly LabelDrawer labels;

    public UiDrawer(Func<Texture, Texture2D> upload)
    {
        this.upload = upload;
        labels = new LabelDrawer(shader);
    }

    /// <param name="viewport">Where the logical screen lies in the window, in pixels from its upper left.</param>
    public void Draw(Rectangle viewport)
    {
        var screenToWindow =
            Matrix3x2.CreateScale(viewport.Size / Screen.Size)
            * flipY
            * Matrix3x2.CreateTranslation(viewport.X, viewport.Y + viewport.Height);

        Raylib.BeginScissorMode((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        Rlgl.DisableBackfaceCulling();
        shader.Begin();
        var items = Ui.BuildDrawList();
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A clear item costs as much to draw as any: the damage flash lies over the whole screen between hits.
            if (item.LeavesNoMark)
            {
                continue;
            }
            var toWindow = flipY * item.ToScreen * screenToWindow;
            shader.Prepare(item);
            if (item.Graphic is Label label)
            {
                labels.Draw(label, item, toWindow);
            }
            else if (item.Graphic is Picture picture)
            {
                DrawPicture(picture, item, toWindow);
            }
        }
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    public IEnumerable<ShaderWarmer.Speck> Specks() => shader.Specks(ShaderWarmer.Shape.Of(labels.AtlasId));

    public void Dispose()
    {
        shader.Dispose();
        labels.Dispose();
    }

    private void DrawPicture(Picture picture, in UiItem item, in Matrix3x2 toWindow)
    {
        var texture = picture.Texture is { } image ? upload(image).Id : Rlgl.GetTextureIdDefault();
        var top = picture.Colour.WithAlpha(picture.Colour.A * item.Shading.Alpha);
        var bottom = top * picture.BottomTint;
        UiQuad.Add(texture, toWindow, new Rectangle(-item.Size / 2, item.Size), wholeTexture, top, bottom);
    }
}
