namespace Gorrak.Engine;

/// <summary>One run of the game, from start-up to quitting. Beginning a run resets every <see cref="PerRun{T}"/>.</summary>
public static class Run
{
    private static readonly PerRun<Signal> ending = new(() => []);
    private static readonly PerRun<bool> quitRequested = new();
    private static bool underWay;

    internal static int Generation { get; private set; }

    public static RunOptions Options { get; private set; } = new();

    /// <summary>Raised once as the run ends, for whatever holds a file or a connection.</summary>
    public static Signal Ending => ending.Value;

    public static bool QuitRequested => quitRequested.Value;

    public static void Begin(RunOptions options)
    {
        End();
        Options = options;
        underWay = true;
    }

    /// <summary>Asks whoever steps the game to stop after this frame.</summary>
    public static void Quit() => quitRequested.Value = true;

    /// <summary>Tells every woken component that the player has left the game, or has come back to it.</summary>
    public static void SetApplicationPaused(bool paused)
    {
        foreach (var component in SceneObject.FindComponents<Component>())
        {
            Hooks.Run(component, paused, static (c, isPaused) => c.ApplicationPause(isPaused));
        }
    }

    public static void End()
    {
        if (underWay)
        {
            underWay = false;
            Ending.Raise();
            KeyValueStore.SaveBeforeExit();
            Log.Close();
        }
        Generation++;
    }
}
