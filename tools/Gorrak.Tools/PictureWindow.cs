using Gorrak.Desktop;
using Gorrak.Headless;

namespace Gorrak.Tools;

/// <summary>The game's own window, opened for a script's pictures.</summary>
internal sealed class PictureWindow : IPictureWindow
{
    private readonly GameWindow window = GameWindow.OpenForTools();

    public void Screenshot(string file) => window.Screenshot(file);

    public void Dispose() => window.Dispose();
}
