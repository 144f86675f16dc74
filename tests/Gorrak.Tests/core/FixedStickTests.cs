/*
 * Drives the on-screen stick with the mouse in touch mode, from first press to release, and checks
 * the axes it reports, where its knob is drawn and how far the hero walks.
 */
using Gorrak.Content;

namespace Gorrak.Tests.Core;

public class FixedStickTests : YardScenario
{
    private static Vector3 Knob =>
        Named("Fixed stick").Transform.Children.Single(child => child.Object.Name == "Knob").LocalPosition;

    [Fact]
    public void TheFirstTouchOnTheYardsStickWalksHimAndLettingGoStopsHim()
    {
        Begin(new GameOptions { Scene = TrainingYard.Name, Touch = true });
        PlayUntil(
            () => SceneObject.FindComponent<Zelk.ZelkCharacterController.ZelkThirdPersonController>() is not null,
            2
        );
        Play(0.5f);
        Assert.True(Ui.TryFindPoint("Fixed stick", out var centre));
        float start = Feet.Z;

        InputFeed.SetMousePosition(centre);
        Hold(Key.Mouse0);
        Step();
        // The press lands on the centre a frame before the drag. Pulling 300 up goes far past the
        // rim, so the knob must stop at 110 and the axis at 1.
        InputFeed.SetMousePosition(centre + new Vector2(0, 300));
        Play(1.5f);
        Assert.Equal(1, OnScreenInput.Axis("Vertical"), 0.01f);
        AssertNear(new Vector3(0, 110, 0), Knob, 0.5f);
        Assert.True(Feet.Z > start + 5, $"{Feet.Z} from {start}");

        Release(Key.Mouse0);
        Step();
        Assert.Equal((0f, 0f), (OnScreenInput.Axis("Horizontal"), OnScreenInput.Axis("Vertical")));
        AssertNear(Vector3.Zero, Knob);
    }
}
