using Gorrak.Content;
using Gorrak.Headless;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

/// <summary>
/// Coming down from a leap his legs take the landing on the ground, not through it: the legs tucked up for the dive
/// still hang below his soles as he lands, and the knees take them up.
/// </summary>
public class HeroLandingTests : OnFlatGround
{
    [Fact]
    public void Landing_from_the_dive_of_the_ground_smash_his_feet_stay_on_the_ground()
    {
        StandOnFlatGround();
        Press(Key.Space);
        // The dive is there to be had once the lift has lasted a second.
        Play(1.2f);
        Press(Key.Mouse0);
        var animator = The<ZelkThirdPersonController>().animator;
        PlayUntil(() => animator.CurrentState(0).IsName("GroundSmash"), 3);
        Play(2);

        Assert.True(
            Tally!.BodyInSceneryMax < 0.15f,
            $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}; {string.Join(", ", Tally.DeepestBy.OrderByDescending(e => e.Value).Take(3))}"
        );
    }
}

/// <summary>Rolling over on the ground, his back and shoulders stay on top of it.</summary>
public class HeroRollTests : OnFlatGround
{
    [Fact]
    public void Rolling_out_of_a_run_his_back_stays_out_of_the_ground()
    {
        StandOnFlatGround();
        Hold(Key.W);
        Play(1);
        Press(Key.Q);
        Play(2);
        Release(Key.W);

        Assert.True(Tally!.BodyInSceneryMax < 0.15f, $"{Tally.BodyInSceneryMax} m into {Tally.BodyInSceneryWhere}");
    }
}

/// <summary>Gorrak alone on a wide flat floor, settled, with the figures counted from then on.</summary>
public abstract class OnFlatGround : Scenario
{
    protected void StandOnFlatGround()
    {
        Stage(() =>
        {
            new SceneObject("Ground").Add(new BoxCollider { Centre = Vec.Down * 5, Size = new(400, 10, 400) });
            CameraRig.Template.Spawn();
            Hero.Template.Spawn(Vector3.Zero, Quaternion.Identity);
        });
        Play(1);
        Tally = new PlayFigures();
    }
}
