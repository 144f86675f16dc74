using System.Diagnostics;
using System.Text.Json.Nodes;
using Gorrak.Content;
using Gorrak.Desktop;
using Gorrak.Headless;
using Zelk.vCamera;
using Zelk.ZelkCharacterController;

namespace Gorrak.Tools;

/// <summary>
/// Times every frame of the scene changes a player goes through, drawn in the real window: from the first picture
/// (the start-up screen, or a level asked for by name) into a level, a retry, and the tunnels to the yard and back.
/// A frame longer than a tenth of a second is a stall that the player sees, so each one is listed with where its time
/// went.
/// </summary>
internal sealed class LoadBench : Driver
{
    private const double LongFrameMs = 100;

    /// <summary>Played on after a scene has come in, since its first frames are the long ones.</summary>
    private const float AfterArrival = 1.5f;

    private readonly List<FrameNote> frames = [];
    private GameWindow? window;
    private Action draw = () => { };
    private bool drew;
    private double undrawnMs;
    private string road = "";
    private bool timesPasses;

    /// <summary>Where the pictures drawn are saved, when asked; their times are then no guide.</summary>
    private string? shotsFolder;

    private int shotNumber;

    /// <summary>A picture of no more than this mean brightness, of 255, reads as a black screen.</summary>
    private const double DarkBrightness = 8;

    private bool drewDark;

    /// <summary>When the window first drew a screen of the game's instead of its first colour, from the game's start.</summary>
    private double? firstScreenMs;

    private readonly Stopwatch opening = new();

    private readonly record struct FrameNote(
        string Road,
        double Milliseconds,
        string Scene,
        string Stages,
        bool IsDark = false
    );

    /// <param name="timesPasses">
    /// Splits the drawing behind the loading screen into the window's passes. Each pass is then waited for, which the
    /// game never does, so those frames run longer than a player's.
    /// </param>
    /// <param name="shotsFolder">Saves every picture drawn there, and tells the longest stretch of dark ones.</param>
    /// <param name="timesCalls">
    /// Waits for the driver after each draw, and tells for each road the draws that held it longest, by their shader
    /// and what they were part of: the driver makes a shader's code for each state that it is drawn in, the first time.
    /// </param>
    public static int Execute(
        GameOptions options,
        bool timesPasses,
        string? shotsFolder = null,
        bool timesCalls = false
    )
    {
        FrameSplit.IsTimingCalls = timesCalls;
        using var bench = new LoadBench { timesPasses = timesPasses, shotsFolder = shotsFolder };
        return bench.Measure(options);
    }

    /// <summary>A draw that held the driver this long, in milliseconds, is listed when draws are timed.</summary>
    private const double SlowCallMs = 20;

    private readonly List<(string Road, string Scene, string What, double Milliseconds)> slowCalls = [];

    protected override void PlayFrame()
    {
        FrameStages.IsOn = true;
        // Timing the passes makes the window wait for each, so only when asked, and while the loading screen stands,
        // whose frames it splits.
        FrameSplit.IsTiming = timesPasses && LoadingManager.Existing is { IsShowing: true };
        FrameSplit.Reset();
        long start = Stopwatch.GetTimestamp();
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        drew = false;
        GameLoop.Step(draw: draw, spreadArrivals: true);
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double pausedMs = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;
        // A piece of a frame that drew nothing left the last picture up, so its time counts to the next one drawn.
        if (!drew)
        {
            undrawnMs += milliseconds;
            return;
        }
        (milliseconds, double undrawn, undrawnMs) = (milliseconds + undrawnMs, undrawnMs, 0);
        // What the player saw of a long frame matters: behind the loading screen it holds the bar still for a moment.
        string scene = LoadingManager.Existing is { IsShowing: true }
            ? $"{Scenes.Active.Name} behind the loading screen"
            : Scenes.Active.Name;
        foreach ((string what, double callMs) in FrameSplit.IsTimingCalls ? FrameSplit.SlowestCalls : [])
        {
            if (callMs >= SlowCallMs && road != "")
            {
                slowCalls.Add((road, scene, what, callMs));
            }
        }
        // The stages of a frame near the limit too, so that the longest of a road says where its time went.
        string split =
            milliseconds <= LongFrameMs / 2 ? ""
            : undrawn >= 1 ? $"{undrawn:F0} undrawn before it, then {Split()}"
            : Split();
        // A long frame may have waited on the driver to show the last picture, or on the collector.
        if (split != "")
        {
            split += $"; showing the last {FrameSplit.LastPresentWaitMs:F0}, collector {pausedMs:F0}";
        }
        frames.Add(new FrameNote(road, milliseconds, scene, split, drewDark));
    }

    public override void Dispose()
    {
        base.Dispose();
        window?.Dispose();
    }

    private int Measure(GameOptions options)
    {
        opening.Start();
        GameStart.Begin(WithFolder(options));
        window = GameWindow.OpenForTools(
            forPictures: false,
            firstColour: GameContent.FirstColour,
            isPlayFirst: GameContent.BeganInPlay
        );
        draw = () =>
        {
            drew = true;
            if (shotsFolder is null)
            {
                window.Draw();
                NoteFirstScreen();
                return;
            }
            Texture picture = window.Capture();
            NoteFirstScreen();
            drewDark = MeanBrightness(picture) <= DarkBrightness;
            // The dark ones all, and of the rest enough to see what the way looks like.
            if (road != "" && (drewDark || shotNumber % 10 == 0))
            {
                string name = $"{shotNumber:D5} {road}{(drewDark ? " dark" : "")}.png";
                GameWindow.SavePng(picture, Path.Combine(shotsFolder, name));
            }
            shotNumber++;
        };
        road = options.Level is null ? "start-up to the main menu" : "level from the command line";
        Step();
        double firstPicture = opening.Elapsed.TotalMilliseconds;

        if (options.Level is null)
        {
            TryPlayUntil(() => Scenes.Active.Name == SceneNames.MainMenu, 40);
            Play(AfterArrival);
            Through("main menu to the mode screen", SceneNames.ModeSelection, "Play");
            Through("mode screen to the levels", SceneNames.LevelSelection, "Rampage", "Next");
            road = "levels to the first level";
            Click("Level1");
            Click("Play");
        }
        ArriveInLevel();

        Timer.Instance.StartTimer(0.5f);
        road = "";
        TryPlayUntil(() => Ui.TryFindPoint("Retry", out _), 20);
        road = "retry";
        Click("Retry");
        TryPlayUntil(() => !ScriptedPlayer.IsLevelOpen, 1);
        ArriveInLevel();

        road = "city to the yard";
        WalkThrough(CityGate.Mouth, TrainingYard.Name);
        road = "yard to the city";
        WalkThrough(TrainingYard.At(CityGateStation.Station, z: CityGateStation.MouthZ), SceneNames.GamePlay);
        road = "";

        return Report(firstPicture);
    }

    private void NoteFirstScreen()
    {
        if (firstScreenMs is null && !window!.IsShowingFirstColour)
        {
            firstScreenMs = opening.Elapsed.TotalMilliseconds;
        }
    }

    private void Through(string name, string scene, params string[] buttons)
    {
        road = name;
        foreach (var button in buttons)
        {
            Click(button);
        }
        TryPlayUntil(() => Scenes.Active.Name == scene && !LoadingManager.Instance.IsShowing, 40);
        Play(AfterArrival);
    }

    private void ArriveInLevel()
    {
        TryPlayUntil(() => ScriptedPlayer.IsLevelOpen, 60);
        Play(AfterArrival);
    }

    /// <summary>Stands him before a tunnel's mouth, facing into it, and walks him in until the other scene is his.</summary>
    private void WalkThrough(Vector3 mouth, string scene)
    {
        var giant = SceneObject.FindComponent<ZelkThirdPersonController>()!;
        giant.Transform.SetPose(mouth + Vec.Back * 3, Quaternion.Identity);
        giant._rigidbody.Velocity = Vector3.Zero;
        SceneObject.FindComponent<ZelkThirdPersonCamera>()!.ResetAngleWithoutSmooth();
        Play(0.3f);
        Hold(Key.W);
        TryPlayUntil(() => Scenes.Active.Name == scene, 15);
        Release(Key.W);
        Play(AfterArrival);
    }

    private static double MeanBrightness(Texture picture)
    {
        ReadOnlySpan<byte> pixels = picture.Pixels;
        long sum = 0;
        int samples = 0;
        // Every seventh pixel is plenty to tell a picture from a black screen.
        for (int i = 0; i + 2 < pixels.Length; i += 4 * 7)
        {
            sum += pixels[i] + pixels[i + 1] + pixels[i + 2];
            samples++;
        }
        return samples == 0 ? 0 : sum / (3.0 * samples);
    }

    /// <summary>Milliseconds of the longest run of dark pictures in a row.</summary>
    private static double LongestDark(FrameNote[] played)
    {
        double longest = 0;
        double run = 0;
        foreach (var frame in played)
        {
            run = frame.IsDark ? run + frame.Milliseconds : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    private static string Split()
    {
        ReadOnlySpan<double> stages = FrameStages.Milliseconds;
        var parts = new List<string>();
        for (int i = 0; i < stages.Length; i++)
        {
            if (stages[i] >= 5)
            {
                parts.Add($"{FrameStages.Names[i]} {stages[i]:F0}");
            }
        }
        // Of the drawing, by the window's passes, with what was sent to the card.
        double[] passes = FrameSplit.PassMeans();
        var drawing = new List<string>();
        for (int i = 0; i < passes.Length; i++)
        {
            if (passes[i] >= 5)
            {
                drawing.Add($"{FrameSplit.PassNames[i]} {passes[i]:F0}");
            }
        }
        if (FrameSplit.UploadedBytes >= 1 << 20)
        {
            drawing.Add($"{FrameSplit.UploadedBytes / (1 << 20)} MB sent");
        }
        return drawing.Count == 0
            ? string.Join(", ", parts)
            : $"{string.Join(", ", parts)} ({string.Join(", ", drawing)})";
    }

    private int Report(double firstPicture)
    {
        Console.WriteLine(
            $"The window showed its first picture {firstPicture:F0} ms after the game began, and its first screen {firstScreenMs ?? 0:F0} ms."
        );
        Console.WriteLine($"Shaders made ahead on threads of their own: {ShaderWarmer.Outcome ?? "not done"}.");
        var roads = new JsonObject();
        int over = 0;
        foreach (var group in frames.Where(frame => frame.Road != "").GroupBy(frame => frame.Road))
        {
            FrameNote[] played = [.. group];
            FrameNote[] longOnes = [.. played.Where(frame => frame.Milliseconds > LongFrameMs)];
            over += longOnes.Length;
            FrameNote slowest = played.MaxBy(frame => frame.Milliseconds);
            double longest = slowest.Milliseconds;
            Console.WriteLine(
                slowest.Stages == "" || longest > LongFrameMs
                    ? $"{group.Key}: {played.Length} frames, the longest {longest:F0} ms"
                    : $"{group.Key}: {played.Length} frames, the longest {longest:F0} ms in {slowest.Scene}: {slowest.Stages}"
            );
            if (shotsFolder is not null)
            {
                Console.WriteLine($"    the longest stretch of dark pictures {LongestDark(played):F0} ms");
            }
            foreach (var frame in longOnes)
            {
                Console.WriteLine($"    {frame.Milliseconds:F0} ms in {frame.Scene}: {frame.Stages}");
            }
            foreach (var call in slowCalls.Where(call => call.Road == group.Key))
            {
                Console.WriteLine(
                    $"    a draw of {call.What} held the driver {call.Milliseconds:F0} ms in {call.Scene}"
                );
            }
            roads[group.Key] = Math.Round(longest);
        }
        Console.WriteLine(
            new JsonObject
            {
                ["first_picture_ms"] = Math.Round(firstPicture),
                ["first_screen_ms"] = Math.Round(firstScreenMs ?? 0),
                ["load_frames_over_100_ms"] = over,
                ["longest_frame_ms"] = roads,
            }.ToJsonString()
        );
        int errors = LoggedErrors.Report();
        if (over > 0)
        {
            Console.Error.WriteLine($"{over} frames of the loads were longer than {LongFrameMs:F0} ms.");
            return 1;
        }
        return errors;
    }
}
