using Gorrak.Content;
using Zelk.ZelkCharacterController;
using Zelk.ZelkCharacterController.AI;

namespace Gorrak.Tests.Core;

/// <summary>
/// Walked past a building's corner at a slant, he slides along its side instead of halting as at a wall; walked on
/// square beside a corner that his middle is already past, he slips round it.
/// </summary>
public class HeroAtCornersTests : Scenario
{
    // Off the south-west corner of a block, whose streets run north and east, so a slant of 45 degrees is what a
    // player holding W with the camera square to the street does. Heading north from a stride south of it, his middle
    // is half a metre west of the corner while his shoulder would meet the shop's front.
    [Theory]
    [InlineData("at a slant", 101.6f, -79.6f, 315)]
    [InlineData("at the other slant", 101.6f, -79.6f, 45)]
    [InlineData("square on, his middle past the corner", 101.6f, -81, 0)]
    public void Held_on_beside_the_corner_he_gets_on(string how, float x, float z, float yaw)
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        StandHero(new Vector3(x, 0, z), yaw);
        var hero = The<ZelkThirdPersonController>().Transform;
        var from = hero.Position;

        HoldFor(Key.W, 2);

        float moved = Vector3.Distance(from, hero.Position);
        Assert.True(
            moved > 2,
            $"{how}: with W held for 2 s facing {yaw} degrees he got only {moved:F2} m from {from}."
        );
    }
}
