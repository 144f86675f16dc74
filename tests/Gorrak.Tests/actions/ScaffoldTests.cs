/*
 * Has the giant climb a ladder on a moving scaffold and checks that it carries him both on the
 * rungs and on its roof.
 */
using Gorrak.Content;
using Zelk;
using Zelk.ZelkCharacterController.vActions;
using static Gorrak.Content.ScaffoldStation;

namespace Gorrak.Tests.Actions;

public class ScaffoldTests : ActionScenario
{
    private static readonly Station Yard = ScaffoldStation.Station;

    [Fact]
    public void HeRidesTheRollingLadderUpAndOntoItsRoof()
    {
        var ladder = The<ZelkLadderAction>();
        Transform scaffold = Named("Rolling scaffold").Transform;
        var rolling = scaffold.Object.Require<ZelkPlatform>();
        // Distance along the track from the station's middle, the same measure that Stops and
        // StandAt use.
        float Along() => scaffold.Position.X - TrainingYard.At(Yard).X;

        // He gets on as it sets out, and it waits for him at the foot of the ladder.
        PlayUntil(() => Along() > Stops[0].X + 0.2f, 8);
        rolling.SetPause(true);
        StandAt(Yard, Along(), Stops[0].Z - 1.5f);
        Press(Key.E);
        PlayUntil(() => ladder.isUsingLadder, 1);
        Play(1.3f);
        // It rolls again only after he has mounted, and he starts up once setOut is noted, so he
        // climbs while it moves.
        rolling.SetPause(false);
        float setOut = Along();
        Hold(Key.W);
        PlayUntil(() => Along() > setOut + 1, 2);

        // Halfway up and rolling, he keeps to the rungs.
        Assert.True(ladder.isUsingLadder && Giant.Transform.Parent == scaffold, "on the ladder as it rolls");
        Assert.Equal(scaffold.Position.X, Feet.X, 0.3f);
        PlayUntil(() => !ladder.isUsingLadder, 15);
        Release(Key.W);
        Play(1);
        Assert.True(Feet.Y > Height - 0.5f, $"{Feet.Y}");
        // No key is held by now, so any gain in X over the next two seconds comes from the roof
        // beneath him.
        float x = Feet.X;
        Play(2);
        Assert.True(Feet.X > x + 1, "carried on the roof");
    }
}
