/*
 * Plays the game through a soak and reads the faults that its watch collects. Random play has to
 * leave that list and the error log empty, while trouble planted by hand has to show up in it,
 * kind by kind. xUnit makes a new instance for each case, so no case sees another's soak, and
 * Dispose ends it.
 */
using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Tools;

public sealed class SoakTests : IDisposable
{
    private readonly Soak soak = new();

    public void Dispose() => soak.Dispose();

    [Theory]
    [InlineData(null, 3)]
    [InlineData(TrainingYard.Name, 1)]
    public void AShortSoakFindsNothing(string? scene, int minutes)
    {
        soak.Begin(new GameOptions { Scene = scene, Seed = 1 });
        soak.PlayAtRandom(minutes * 60, TextWriter.Null);

        Assert.Empty(Log.Errors);
        Assert.Empty(soak.Watch.Faults);
    }

    [Fact]
    public void EveryPlantedFaultIsFound()
    {
        soak.Begin(new GameOptions { Level = 1 });
        soak.Play(16);
        // Must be empty before anything is planted, or a fault found below could have come from
        // the play itself.
        Assert.Empty(soak.Watch.Faults);

        var sunk = new SceneObject("Sunk");
        sunk.Transform.Position = Vec.Down * 20;
        sunk.Add(new Body { UseGravity = false });
        new SceneObject("Lost").Add(new Rotate()).Transform.Position = new Vector3(float.NaN);
        for (int i = 0; i < 1000; i++)
        {
            sunk.Child("Litter");
        }
        byte[] hoard = new byte[64 << 20];
        SceneObject.FindComponent<ZelkThirdPersonInput>()!.lockInput = true;
        soak.CheckThatHeIsFree();
        // Keeps the 64 MiB reachable until the check is over; otherwise the collector could free
        // them before they are weighed.
        GC.KeepAlive(hoard);

        Assert.All(
            ["Sunk is under the ground", "Not a number in Lost", "Objects pile up", "Memory piles up", "is stuck"],
            fault => Assert.Contains(soak.Watch.Faults, found => found.Contains(fault))
        );
    }
}
