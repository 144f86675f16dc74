using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

/// <summary>
/// Held on at a slant towards a wall, he goes on along it and clear of it instead of standing with the key held.
/// </summary>
public class HeroAlongWallsTests : Scenario
{
    // Where he stood still in long play, heading as he did there: at a slant to a house's side, along two houses whose
    // fronts stand flush in line, and a step past a house's corner that his shoulder clears.
    [Theory]
    [InlineData("along a house at a slant", 2, 108.8f, -92.9f, 35)]
    [InlineData("along two houses in line", 1, 79.6f, -11.7f, 305)]
    [InlineData("on past a house's corner", 5, -101.1f, 140.1f, 170)]
    public void Held_on_at_scenery_he_gets_on(string where, int level, float x, float z, float yaw)
    {
        BeginLevel(level);
        PlayUntil(() => Activity.Existing is not null, 5);
        StandHero(new Vector3(x, 0, z), yaw);
        var hero = The<ZelkThirdPersonController>().Transform;
        var from = hero.Position;
        Tally = new PlayFigures();

        HoldFor(Key.W, 3);

        float moved = Vector3.Distance(from.Flat(), hero.Position.Flat());
        Assert.True(Tally.StuckLongest < 1, $"{where}: still for {Tally.StuckLongest:F2} s {Tally.StuckWhere}");
        Assert.True(moved > 4, $"{where}: with W held for 3 s he got only {moved:F2} m from {from}.");
        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{where}: {Tally.BodyInSceneryMax:F2} m into {Tally.BodyInSceneryWhere}"
        );
    }
}
