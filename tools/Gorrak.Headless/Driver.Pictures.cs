namespace Gorrak.Headless;

/// <summary>A real window that draws the game and saves what it shows. Only the tools, which see the desktop, have one.</summary>
public interface IPictureWindow : IDisposable
{
    void Screenshot(string file);
}

public partial class Driver
{
    private IPictureWindow? window;

    /// <summary>Opens the window for the first picture of a run; the tools hand it in as they start.</summary>
    public static Func<IPictureWindow>? OpenWindow { get; set; }

    /// <summary>Plays one frame in the window, opening it if need be, and saves the picture.</summary>
    public void Shot(string file)
    {
        IPictureWindow open = window ??= (
            OpenWindow ?? throw new UsageException("A picture needs the game's window, which only the tools open.")
        )();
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
