using Gorrak.Content;
using Gorrak.Headless;

namespace Gorrak.Tests.Core;

/// <summary>
/// His head and shoulders stand above his capsule, which is all that the slab stops: under it he bows and sinks
/// rather than putting them through it.
/// </summary>
public class HeroUnderASlabTests : Scenario
{
    [Theory]
    [InlineData(4.5f, false, false)]
    [InlineData(5.5f, true, false)]
    [InlineData(6.5f, true, true)]
    public void Under_a_slab_his_head_and_arms_stay_out_of_it(float underside, bool leap, bool run)
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down * 5, Size = new(400, 10, 400) });
            new SceneObject("Slab").Add(
                new BoxCollider { Centre = new(0, underside + 0.5f, 8), Size = new(12, 1, 24) }
            );
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(Vector3.Zero, Quaternion.Identity);
        });
        Play(1);
        Tally = new PlayFigures();
        if (run)
        {
            Hold(Key.W);
            Play(0.6f);
        }
        if (leap)
        {
            Press(Key.Space);
        }
        Play(2.5f);
        Release(Key.W);

        Assert.True(
            Tally.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}
