/*
 * Checks how GenericInput turns keys held over time into presses, double presses, timed holds and
 * axis pushes. Each test hands Watch a key, its down and up times and a reading to poll every
 * frame, then compares the count in fired.
 */
using Zelk.ZelkCharacterController;

namespace Gorrak.Tests.Core;

public class GenericInputTests : Scenario
{
    private readonly GenericInput use = new("E", "A", "A");
    private int fired;

    [Theory]
    [InlineData(false, Key.D, 1)]
    [InlineData(false, Key.A, 0)]
    [InlineData(true, Key.A, 1)]
    public void An_axis_presses_once_for_each_push_to_its_side(bool inverted, Key key, int presses)
    {
        // Uninverted, D is the pressing side and A gives nothing; inverting swaps them. Two pushes
        // of 12 frames each must count once apiece.
        var axis = new GenericInput("Horizontal", true, inverted, "", false, false, "", false, false);
        Watch(key, 0.2f, 0.1f, axis.GetButtonDown);
        Watch(key, 0.2f, 0.1f, axis.GetButtonDown);
        Assert.Equal(2 * presses, fired);
    }

    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.4f, 0)]
    public void A_double_press_must_be_quick(float gap, int expected)
    {
        // The gap runs from press to press, so the 0.05 s held is taken off the release.
        Watch(Key.E, 0.05f, gap - 0.05f, () => use.GetDoubleButtonDown(0.3f));
        Watch(Key.E, 0.05f, 0.05f, () => use.GetDoubleButtonDown(0.3f));
        Assert.Equal(expected, fired);
    }

    [Theory]
    [InlineData(1.5f, 1, 1f, false)]
    [InlineData(0.6f, 0, 0.6f, true)]
    public void A_hold_fires_once_or_is_given_up(float held, int expected, float progress, bool givenUp)
    {
        (float fraction, bool up) = (0, false);
        Watch(Key.E, held, 0.1f, () => use.GetButtonTimer(ref fraction, ref up, 1));
        Assert.Equal((expected, givenUp), (fired, up));
        Assert.Equal(progress, fraction, 0.03f);
    }

    [Fact]
    public void An_unknown_name_reads_as_nothing()
    {
        var unknown = new GenericInput("No such button", "", "");
        Assert.False(unknown.GetButton());
        Assert.Equal(0, unknown.GetAxis());
    }

    /// <summary>
    /// Reads once after each step, at 60 frames a second, and adds to fired without resetting it,
    /// so successive calls accumulate.
    /// </summary>
    private void Watch(Key key, float down, float up, Func<bool> read)
    {
        foreach (var (isDown, seconds) in new[] { (true, down), (false, up) })
        {
            InputFeed.SetKey(key, isDown);
            for (int frame = 0; frame < MathF.Round(seconds * 60); frame++)
            {
                Step();
                fired += read() ? 1 : 0;
            }
        }
    }
}
