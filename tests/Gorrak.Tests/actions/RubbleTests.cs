/*
 * Has the giant tear a rock out of the heap and throw it, checking that the auto-aim marks the
 * tyre stack and that the rock comes within 3 of it.
 */
using Gorrak.Content;
using static Gorrak.Content.RubbleStation;

namespace Gorrak.Tests.Actions;

public class RubbleTests : ActionScenario
{
    private static readonly Station Yard = RubbleStation.Station;

    private static PickThrowVahicles Loads => The<PickThrowVahicles>();

    [Fact]
    public void AtTheHeapHeTearsUpARockAndThrowsItAtTheMarkedTyres()
    {
        StandAt(Yard, HeapX, 0);
        Press(Key.E);
        PlayUntil(() => Loads.HasLoad, 2);
        Assert.True(Loads.isStone);
        Play(0.5f);
        Assert.Equal("Tyre stack", The<AimManager>().an?.Object.Name);
        Press(Key.G);
        // The load stops counting as a stone once it is thrown, which marks the start of its
        // flight.
        PlayUntil(() => !Loads.isStone, 2);
        var rock = The<Stone>().Transform;
        Vector3 tyres = TrainingYard.At(Yard, Tyres.X, 1, Tyres.Z);
        PlayUntil(() => Vector3.Distance(rock.Position, tyres) < 3, 2);
    }
}
