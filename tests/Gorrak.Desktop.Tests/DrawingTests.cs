/*
 * Checks how window points map to screen points, how a saved picture is read back, and how crashes
 * are reported. xUnit builds the class anew for each test, so the constructor prepares the game
 * each time. The crash test needs a writable folder with no earlier reports, since it counts the
 * files there.
 */
using Gorrak.Content;
using Gorrak.Desktop;
using Gorrak.Headless;

// There is one game in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Gorrak.Tests.Desktop;

/// <summary>The desktop's own share of drawing and of telling the player: black bars, pictures, crash reports.</summary>
public sealed class DrawingTests : Driver
{
    private static readonly string[] Troubles = ["The sky fell.", "The sea rose."];

    public DrawingTests() => GameContent.Prepare(WithFolder(new GameOptions()));

    [Fact]
    public void TheMouseMapsThroughTheBlackBars()
    {
        var square = Viewport.Fit(960, 960);

        // At 960 wide, 16:9 gives a height of 540, and the 420 left over splits into bars of 210.
        Assert.Equal(new Viewport(0, 210, 960, 540), square);
        // Window y runs down and screen y runs up, so the picture's top left corner is (0, 1080).
        Assert.Equal(new Vector2(0, 1080), square.ToScreen(new(0, 210)));
        Assert.Equal(new Vector2(1920, 0), square.ToScreen(new(960, 750)));
    }

    [Fact]
    public void OnlySoundPicturesAreDecoded()
    {
        string file = Path.Combine(TemporaryFolder, "picture.png");
        Texture picture = Texture.Paint("Picture", 3, 2, (x, y) => new Colour(x / 2f, y, 0, 0.5f));
        GameWindow.SavePng(picture, file);
        byte[] bytes = File.ReadAllBytes(file);

        Assert.Equal(picture.Pixels, Texture.Decode("Whole", bytes)?.Pixels);
        // A PNG's signature and header chunk take 33 bytes, so 40 end before any pixels.
        Assert.Null(Texture.Decode("Cut short", bytes[..40]));
        Assert.Null(Texture.Decode("A web page", "<html>Not found</html>"u8.ToArray()));
        Assert.Null(Texture.Decode("Empty", []));
    }

    [Fact]
    public void ACrashLeavesAReportOfItsOwnAndSaysWhere()
    {
        string[] told = [.. Troubles.Select(why => CrashReport.Leave(new InvalidOperationException(why)))];

        string[] reports = Directory.GetFiles(DataFolders.Writable, CrashReport.NamePattern);
        Assert.Equal(2, reports.Length);
        foreach (var (message, why) in told.Zip(["The sky fell.", "The sea rose."]))
        {
            string path = Assert.Single(reports, message.Contains);
            Assert.Contains(why, File.ReadAllText(path));
        }
    }
}
