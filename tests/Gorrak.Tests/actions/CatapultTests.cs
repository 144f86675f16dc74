/*
 * Presses each of two buttons and checks where the catapult's stone comes down, measured along Z
 * from the station's origin and not from where the stone set off.
 */
using Gorrak.Content;
using static Gorrak.Content.CatapultStation;

namespace Gorrak.Tests.Actions;

public class CatapultTests : ActionScenario
{
    private static readonly Station Yard = CatapultStation.Station;

    private static Vector3? Stone => SceneObject.Find("Catapult stone")?.Transform.Position;

    [Theory]
    [InlineData(AimX, 6)]
    [InlineData(BlindX, 11.3f)]
    public void ItsStoneLandsWhereItsButtonSends(float button, float landsAt)
    {
        StandAt(Yard, button, ButtonZ);
        Press(Key.E);
        PlayUntil(() => Stone is not null, 1.5f);
        Vector3 from = Stone!.Value;
        // The two metres of travel keep a stone still low at its start from counting as landed.
        PlayUntil(() => Stone is { Y: < 0.6f } stone && stone.Z > from.Z + 2, 4);
        Assert.InRange(Stone!.Value.Z - TrainingYard.At(Yard).Z, landsAt - 1, landsAt + 1);
    }
}
