using Gorrak.Desktop;

namespace Gorrak.Tools;

public partial class Driver
{
    private GameWindow? window;

    /// <summary>Plays one frame in the window, opening it if need be, and saves the picture.</summary>
    public void Shot(string file)
    {
        GameWindow open = window ??= GameWindow.OpenForTools();
        GameLoop.Step(draw: () => open.Screenshot(file));
        Listen();
        Tally?.Look();
        AfterFrame();
    }

    private void CloseWindow()
    {
        window?.Dispose();
        window = null;
    }
}
