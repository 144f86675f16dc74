namespace Gorrak.Engine;

/// <summary>
/// A button's state, advanced once a frame. Changes queue up and take a frame each, so a tap shorter than a frame
/// is still seen going down and then coming up.
/// </summary>
internal struct Switch
{
    /// <summary>Two whole taps; a longer backlog would feel like lag.</summary>
    private const int LongestQueue = 4;

    private bool reported;
    private int queued;

    public bool Held { get; private set; }
    public bool Pressed { get; private set; }
    public bool Released { get; private set; }

    public readonly bool IsIdle => !Held && !Released && queued == 0;

    public void Report(bool down)
    {
        if (down == reported)
        {
            return;
        }

        reported = down;
        queued += queued < LongestQueue ? 1 : -1;
    }

    /// <summary>Makes a new press even if the last one was never released.</summary>
    public void ReportFreshPress()
    {
        if (reported && queued == 0)
        {
            reported = Held = false;
        }

        Report(true);
    }

    public void Advance()
    {
        bool flips = queued > 0;
        if (flips)
        {
            queued--;
            Held = !Held;
        }

        Pressed = flips && Held;
        Released = flips && !Held;
    }
}
