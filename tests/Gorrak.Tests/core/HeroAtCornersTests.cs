using Gorrak.Content;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.Core;

/// <summary>Walked past a building's corner at a slant, he slides along its side instead of halting as at a wall.</summary>
public class HeroAtCornersTests : Scenario
{
    // Just off the south-west corner of a block in the fifth city; the streets run north and east, so a slant of 45
    // degrees is what a player holding W with the camera square to the street does.
    private static readonly Vector3 ByTheCorner = new(101.6f, 0, -79.6f);

    [Theory]
    [InlineData(315)]
    [InlineData(45)]
    public void Held_on_at_a_slant_beside_the_corner_he_gets_on(float yaw)
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        StandHero(ByTheCorner, yaw);
        var hero = The<ZelkThirdPersonController>().Transform;
        var from = hero.Position;

        HoldFor(Key.W, 2);

        float moved = Vector3.Distance(from, hero.Position);
        Assert.True(moved > 2, $"With W held for 2 s facing {yaw} degrees he got only {moved:F2} m from {from}.");
    }
}
