/*
 * Holds the game clock at zero on the main menu and checks that Gorrak's chest still moves,
 * because his animator and vTime go over to unscaled time, and that both return to game time once
 * the clock runs.
 */
using Gorrak.Content;
using Zelk;

namespace Gorrak.Tests;

public class MenuStageTests : Scenario
{
    [Fact]
    public void TheMenusGorrakIdlesOnWhileTheGameIsHeldAndThenGoesBackToGameTime()
    {
        BeginScene(SceneNames.MainMenu);
        PlayUntil(() => SceneObject.Find("Gorrak") is not null, 30);
        Animator animator = Named("Gorrak").Require<Animator>();
        Play(0.5f);

        Clock.Scale = 0;
        Step();
        Quaternion before = animator.GetBone(Bone.Chest)!.Rotation;
        Step(40);
        Assert.Equal((AnimatorTiming.Unscaled, true), (animator.Timing, vTime.useUnscaledTime));
        Assert.NotEqual(before, animator.GetBone(Bone.Chest)!.Rotation);

        Clock.Scale = 1;
        Step();
        Assert.Equal((AnimatorTiming.Frame, false), (animator.Timing, vTime.useUnscaledTime));
    }
}
