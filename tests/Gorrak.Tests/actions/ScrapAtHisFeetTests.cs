using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Actions;

/// <summary>
/// Looking down at his feet as he hurls a wreck from the scrap pile, Gorrak throws it at them, and a punch thrown while
/// it is still over his head brings his stance round onto where it lands: it comes to lie through his shins, which no
/// step takes out of it, unless it is shoved off him.
/// </summary>
public class ScrapAtHisFeetTests : ActionScenario
{
    [Theory]
    [InlineData(-250f, 0.5f)]
    [InlineData(-250f, 0.95f)]
    [InlineData(-400f, 0.95f)]
    public void A_wreck_hurled_at_his_own_feet_lies_beside_his_legs_not_through_them(float lookDown, float punchAfter)
    {
        StandAt(ScrapStation.Station, ScrapStation.PileX, 0);
        Look(0, lookDown);
        Tally = new PlayFigures();
        Press(Key.E);
        Play(punchAfter);
        Press(Key.Mouse0);
        Play(3);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"looking down {lookDown}, punching after {punchAfter} s: {Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}"
        );
    }
}
