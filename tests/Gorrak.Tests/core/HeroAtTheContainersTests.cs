using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>At the depot's stacked containers by the water, held on into them with W, his stone body stays out of them.</summary>
public class HeroAtTheContainersTests : Scenario
{
    // Before the ends of the two lower ones, the third laid across their tops; and at a slant past the orange one's
    // corner, towards the depot's wall.
    [Theory]
    [InlineData("at their ends", 133, -22, 0, 25)]
    [InlineData("at a slant past their corner", 128, -21, 25, 4)]
    public void Pressed_on_into_the_stack_his_body_stays_out_of_it(
        string how,
        float x,
        float z,
        float yaw,
        float seconds
    )
    {
        BeginLevel(5);
        PlayUntil(() => Activity.Existing is not null, 5);
        StandHero(new Vector3(x, 0, z), yaw);
        Tally = new PlayFigures();

        HoldFor(Key.W, seconds);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{how}: {Tally.BodyInSceneryMax:F2} m into {Tally.BodyInSceneryWhere}"
        );
    }
}
