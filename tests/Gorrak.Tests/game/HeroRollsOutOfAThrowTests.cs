using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Game;

/// <summary>
/// Stopped by the yard's hoarding with a stone over his head, he hurls it at the hoarding and rolls on at it before the
/// throw is over: as the roll takes over from the throw's follow-through, his chest and head stay out of the hoarding.
/// </summary>
public class HeroRollsOutOfAThrowTests : YardScenario
{
    /// <summary>A stride from the south hoarding, whose face stands at z = -47.3, facing it.</summary>
    private static readonly Vector3 AtTheHoarding = new(-79.7f, 0, -46.41f);

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.5f)]
    public void Rolling_at_the_hoarding_out_of_a_throw_his_trunk_stays_out_of_it(float rollAfter)
    {
        Giant.Transform.SetPose(AtTheHoarding, Rot.Euler(0, 174, 0));
        View.ResetAngleWithoutSmooth();
        Play(0.5f);
        Press(Key.G);
        Play(2.5f);
        Assert.True(IsIn("Carry"), "no stone over his head");
        Tally = new PlayFigures();
        Press(Key.G);
        Play(0.1f);
        Hold(Key.W);
        Play(rollAfter - 0.1f);
        Press(Key.Q);
        Play(0.15f);
        Assert.True(Giant.isRolling && IsIn(GorrakController.Throw), "he is not rolling out of the throw");
        Play(1.35f);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
