/*
 * Checks that the stamp works on the drum and not off it, and that the prompt names the key or pad
 * button in use.
 */
using Gorrak.Content;
using Zelk.ZelkCharacterController.vActions;

namespace Gorrak.Tests;

public class StampStationTests : ActionScenario
{
    private static readonly Station Drum = StampStation.Station;

    private static ZelkGenericAnimation Stamp => The<ZelkGenericAnimation>();

    private static Quaternion Gong => Named("Gong").Transform.Rotation;

    /// <summary>
    /// Text on a hidden label does not count as told.
    /// </summary>
    private static bool IsTold(string text) =>
        SceneObject.FindComponents<Label>().Any(label => label.Text == text && label.Object.ActiveInHierarchy);

    [Fact]
    public void OnTheDrumAPressStampsOnceWithDustAndTheGongAndOffItNothing()
    {
        int ends = 0;
        StandAt(Drum, 0, -18);
        // Counting the ends shows whether a stamp ran, and how often.
        Stamp.OnEndAnimation.Add(() => ends++);
        Press(StampStation.StampKey);
        Play(1.5f);
        Assert.False(IsIn(GorrakController.Stomp));
        Assert.Equal(0, ends);

        StandAt(Drum, 0, 0);
        Assert.True(IsTold("Press L to stamp the drum"));
        Quaternion rest = Gong;
        Press(StampStation.StampKey);
        Play(0.2f);
        Assert.True(IsIn(GorrakController.Stomp));
        // Pressed again in mid-stamp, the key must not queue or start another: the count is still
        // 1 after a further 1.5 s.
        Press(StampStation.StampKey);
        PlayUntil(() => SceneObject.Find("Thump") is not null, 0.6f);
        PlayUntil(() => ends == 1, 1);
        Play(0.05f);
        Assert.NotEqual(rest, Gong);

        Play(1.5f);
        Assert.Equal(1, ends);
        AssertFree();
    }

    [Fact]
    public void ThePadIsToldItsOwnButton()
    {
        StandAt(Drum, 0, 0);
        // Moving a stick and letting it go is enough to change the prompt from the keyboard's key
        // to the pad's button.
        InputFeed.SetSticks(new(1, 0), default);
        Play(0.3f);
        InputFeed.SetSticks(default, default);
        Play(0.3f);
        Assert.True(IsTold("Press A to stamp the drum"));
        Press(Key.PadSouth);
        Play(0.2f);
        Assert.True(IsIn(GorrakController.Stomp));
    }
}
