using Gorrak.Tools;

namespace Gorrak.Tests;

public class CommandLineTests : Scenario
{
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--seed many", "many")]
    [InlineData("--touch --level", "--level")]
    [InlineData("--scene Atlantis", "Atlantis")]
    [InlineData("--level 0", "level 0")]
    public void ABadOptionIsNamedInOneLine(string commandLine, string culprit)
    {
        var trouble = Assert.Throws<UsageException>(() => Begin(GameOptions.Parse(commandLine.Split(' '))));

        Assert.Contains(culprit, trouble.Message);
        Assert.DoesNotContain('\n', trouble.Message);
    }

    [Theory]
    [InlineData("dance", "dance")]
    [InlineData("wait soon", "soon")]
    [InlineData("wait -1", "-1")]
    [InlineData("press AnyKey", "AnyKey")]
    [InlineData("look 3", "look 3")]
    [InlineData("click Nothing", "Nothing")]
    public void ABadScriptLineIsNamedWithItsNumber(string line, string culprit)
    {
        var trouble = Assert.Throws<UsageException>(() =>
            new DriveScript(["# first", "wait 0.1", line]).Play(this, TextWriter.Null)
        );

        Assert.StartsWith("Script line 3", trouble.Message);
        Assert.Contains(culprit, trouble.Message);
    }
}
