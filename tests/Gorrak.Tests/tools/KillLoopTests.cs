/*
 * Kills the game's tools over and over, inside saves and at other moments, and checks that the
 * loop finds no faults.
 */
using Gorrak.Headless;

namespace Gorrak.Tests.Tools;

public class KillLoopTests : Scenario
{
    [Fact]
    public void AGameKilledInItsSavesAndAtRandomLosesNothing()
    {
        const int StepByStep = KillLoop.StepsPerSave * 3;
        var loop = new KillLoop(Path.Combine(TemporaryFolder, "killed"), seed: 1, GameProcess.Tools);

        loop.Play(rounds: StepByStep + 16);

        Assert.Empty(loop.Faults);
        // Of the 16 rounds after the step-by-step ones, half must hit a save.
        Assert.Equal((StepByStep + 16, StepByStep + 8), (loop.Kills, loop.KillsInSaves));
        Assert.True(loop.SavesSeen > 0 && loop.Coins > 0, loop.Summary());
    }
}
