namespace Gorrak.Tools;

public partial class Driver
{
    /// <summary>Plays one frame in the window, opening it if need be, and saves the picture.</summary>
    public void Shot(string file)
    {
        // TODO connect GameWindow
        throw new UsageException($"There is no window to take {file} in.");
    }

    private void CloseWindow() { }
}
