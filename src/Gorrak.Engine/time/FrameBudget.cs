namespace Gorrak.Engine;

/// <summary>
/// So many turns a frame, handed out in the order asked for: work that many things would all do in one frame is spread
/// over the frames that follow, the same way every time.
/// </summary>
public sealed class FrameBudget(int perFrame)
{
    private long frame = -1;
    private int taken;

    /// <summary>True while this frame has a turn left, which the caller then takes.</summary>
    public bool TryTake()
    {
        if (frame != Clock.FrameCount)
        {
            (frame, taken) = (Clock.FrameCount, 0);
        }
        if (taken == perFrame)
        {
            return false;
        }
        taken++;
        return true;
    }
}
