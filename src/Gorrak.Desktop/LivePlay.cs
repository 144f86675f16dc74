/*
 * Runs the game against the real clock until the window closes or the run asks to quit. Each turn
 * polls the devices, then passes the time since the last turn to the game loop, with the action
 * that draws. While the window is minimised, no steps are played.
 */
using System.Diagnostics;
using Gorrak.Content;

namespace Gorrak.Desktop;

/// <summary>Steps the current run in real time, with a window, the player's devices and the sound card.</summary>
internal sealed class LivePlay : IDisposable
{
    /// <summary>
    /// Initialisers run in this order, so the window is open before the sound and devices are made.
    /// </summary>
    private readonly GameWindow window = GameWindow.OpenForPlay(GameContent.FirstColour, GameContent.BeganInPlay);
    private readonly SoundOutput sound = new();
    private readonly Mouse mouse = new();
    private readonly GamePad pad = new();

    public void RunUntilClosed()
    {
        Action draw = window.Draw;
        if (LoadFrames.IfAsked() is { } loads)
        {
            draw = () =>
            {
                window.Draw();
                loads.Drawn(
                    window.IsShowingFirstColour || LoadingManager.Existing is { IsShowing: true } or { IsLoading: true }
                );
            };
        }
        var frameTimer = Stopwatch.StartNew();
        while (!window.IsClosing && !Run.QuitRequested)
        {
            if (window.IsMinimised)
            {
                SleepUntilRestored();
                // Drops the time spent minimised, which the next step would otherwise get as one
                // long frame.
                frameTimer.Restart();
            }

            Keyboard.Poll();
            mouse.Poll();
            pad.Poll();
            float elapsed = (float)frameTimer.Elapsed.TotalSeconds;
            // Restarted before the step, so that the step's own duration counts towards the next
            // turn.
            frameTimer.Restart();
            GameLoop.Step(elapsed, draw, spreadArrivals: true);
        }
    }

    public void Dispose()
    {
        mouse.Dispose();
        sound.Dispose();
        window.Dispose();
    }

    private void SleepUntilRestored()
    {
        InputFeed.ReleaseAll();
        Run.SetApplicationPaused(true);
        KeyValueStore.Save();
        sound.SetPaused(true);
        // Closing ends the wait too, since a window closed while minimised may never be restored.
        while (window.IsMinimised && !window.IsClosing)
        {
            window.Idle();
            mouse.ForgetClicks();
        }
        sound.SetPaused(false);
        Run.SetApplicationPaused(false);
    }
}
