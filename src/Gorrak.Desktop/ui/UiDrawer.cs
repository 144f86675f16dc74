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
    private readonly UiBatches<UiShader.Shared> batches = new();

    /// <summary>The quads of each item drawn this frame, kept until the items are sorted into batches.</summary>
    private readonly List<UiQuad.Kept> quads = [];
    private readonly List<(int First, int Count)> spans = [];

    public UiDrawer(Func<Texture, Texture2D> upload)
    {
        this.upload = upload;
        labels = new LabelDrawer();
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
        batches.Clear();
        quads.Clear();
        spans.Clear();
        UiQuad.KeepIn(quads);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            // A clear item costs as much to draw as any: the damage flash lies over the whole screen between hits.
            if (item.LeavesNoMark)
            {
                continue;
            }
            var toWindow = flipY * item.ToScreen * screenToWindow;
            int first = quads.Count;
            if (item.Graphic is Label label)
            {
                labels.Draw(label, item, toWindow);
            }
            else if (item.Graphic is Picture picture)
            {
                DrawPicture(picture, item, toWindow);
            }
            Place(UiShader.SharedOf(item), first);
        }
        UiQuad.KeepIn(null);
        for (int batch = 0; batch < batches.Count; batch++)
        {
            shader.Prepare(batches.LookOf(batch));
            for (int placed = 0; placed < spans.Count; placed++)
            {
                if (batches.BatchOf(placed) == batch)
                {
                    (int first, int count) = spans[placed];
                    for (int quad = first; quad < first + count; quad++)
                    {
                        UiQuad.Add(quads[quad]);
                    }
                }
            }
        }
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws unseen, into the window's corner pixel, the first item shown whose shader and kind of texture the window
    /// has not yet drawn, so that the driver makes that code in this frame: true if there was one. Without a graphics
    /// card the driver makes a shader's code for each kind of texture it samples, the first time, in a twentieth of a
    /// second or more: the first screen's, all made in its first frame, held it still for a quarter of a second.
    /// </summary>
    public bool MakeAhead()
    {
        var items = Ui.BuildDrawList();
        if (unmade.Next(items) is not { } next)
        {
            return false;
        }
        DrawUnseen(items[next]);
        return true;
    }

    /// <summary>
    /// Sends the card, for about that long, the pictures shown that it does not have yet, while the window still
    /// shows its first colour: all in the first screen's first frame, they held it still too.
    /// </summary>
    public void SendShown(TimeSpan longest)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var items = Ui.BuildDrawList();
        for (var i = 0; i < items.Count && System.Diagnostics.Stopwatch.GetElapsedTime(start) < longest; i++)
        {
            if (items[i].Graphic is Picture { Texture: { IsPainted: true } picture })
            {
                upload(picture);
            }
        }
    }

    private readonly UnmadeStates unmade = new();

    private void DrawUnseen(in UiItem item)
    {
        Raylib.BeginScissorMode(0, 0, 1, 1);
        Rlgl.DisableBackfaceCulling();
        shader.Begin();
        shader.Prepare(item);
        var texture = item.Graphic switch
        {
            Label => labels.AtlasId,
            Picture { Texture: { } image } => upload(image).Id,
            _ => Rlgl.GetTextureIdDefault(),
        };
        // Clear, so that it leaves no mark even on that pixel.
        (Rectangle source, Vector3 cut) = item.Graphic is Picture picture
            ? (UiShader.SourceOf(item.Size), UiShader.EdgeOf(picture))
            : (wholeTexture, Vector3.Zero);
        UiQuad.Add(texture, Matrix3x2.Identity, new Rectangle(0, 0, 1, 1), source, Colour.Clear, Colour.Clear, cut);
        Rlgl.DrawRenderBatchActive();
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

    /// <summary>Puts the quads kept since <paramref name="first"/>, an item's, in a batch of that look.</summary>
    private void Place(UiShader.Shared look, int first)
    {
        if (quads.Count == first)
        {
            return;
        }
        (Vector2 min, Vector2 max) = quads[first].Reach();
        for (int quad = first + 1; quad < quads.Count; quad++)
        {
            (Vector2 low, Vector2 high) = quads[quad].Reach();
            (min, max) = (Vector2.Min(min, low), Vector2.Max(max, high));
        }
        batches.Place(look, min, max);
        spans.Add((first, quads.Count - first));
    }

    private void DrawPicture(Picture picture, in UiItem item, in Matrix3x2 toWindow)
    {
        var texture = picture.Texture is { } image ? upload(image).Id : Rlgl.GetTextureIdDefault();
        var top = picture.Colour.WithAlpha(picture.Colour.A * item.Shading.Alpha);
        var bottom = top * picture.BottomTint;
        var box = new Rectangle(-item.Size / 2, item.Size);
        UiQuad.Add(texture, toWindow, box, UiShader.SourceOf(item.Size), top, bottom, UiShader.EdgeOf(picture));
    }
}
