using Gorrak.Desktop;

namespace Gorrak.Tests.Desktop;

public class GameWindowTests
{
    // A window that doesn't leave room for its title bar and a task bar is cut down by the desktop as it is made.
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1137, 640)]
    [InlineData(1366, 768, 1223, 688)]
    [InlineData(800, 600, 720, 405)]
    [InlineData(0, 0, 1280, 720)]
    public void ThePlayWindowLeavesTheDesktopRoom(int monitorWidth, int monitorHeight, int width, int height) =>
        Assert.Equal((width, height), GameWindow.FittedSize(monitorWidth, monitorHeight));
}
