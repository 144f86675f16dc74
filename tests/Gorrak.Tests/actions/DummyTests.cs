using Gorrak.Content;
using Zelk;

namespace Gorrak.Tests.Actions;

public class DummyTests : ActionScenario
{
    [Fact]
    public void ABeatenFigureStandsUpOnlyOnceHeIsOffItsSpot()
    {
        SceneObject bag = Named("Drill bag");
        bag.Require<ZelkHealthController>().ChangeHealth(0);
        Play(0.6f);
        StandAt(DrillStation.Station, DrillStation.Bag.X + 0.5f, DrillStation.Bag.Z + 0.2f);
        Vector3 spot = Feet;

        // Long past its time it still lies there, and he has not been shoved off his feet.
        Play(Dummy.SecondsDown + 1);
        AssertNear(spot, Feet, 0.05f);
        Assert.False(bag.Require<Collider>().Enabled);

        StandAt(DrillStation.Station, DrillStation.Bag.X + 5, DrillStation.Bag.Z);
        Play(1);
        Assert.True(bag.Require<Collider>().Enabled);
    }
}
