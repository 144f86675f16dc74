using System.Diagnostics;

namespace Gorrak.Engine;

/// <summary>The order of everything that happens in a frame. The window and the tools both step the game with it.</summary>
public static class GameLoop
{
    /// <summary>The shortest frame, in seconds. Doors and the camera count frames, so they must not come faster.</summary>
    public const float FrameLength = 1f / 60;

    // A slower frame slows the game down, which bounds the physics steps spent catching up.
    private const float LongestFrame = 6 * FrameLength;

    // Timer noise around a steady frame rate would otherwise give some frames two physics steps and others none.
    private const float Jitter = 0.002f;

    /// <summary>Of a spread frame's scene changes or starts, drawn between two slices of them.</summary>
    private static readonly TimeSpan timePerPiece = TimeSpan.FromMilliseconds(25);

    /// <summary>Where the frame that is being spread goes on; <see cref="Piece.None"/> between frames.</summary>
    private static readonly PerRun<Piece> resumeAt = new();

    /// <summary>The frame being spread brings in the run's first scene.</summary>
    private static readonly PerRun<bool> spreadingFirst = new();

    private const string OwnSite = "the frame's own";

    private enum Piece
    {
        None,
        Scenes,
        Starts,
        Physics,
        Frame,
        Rest,
    }

    /// <summary>True while a frame is spread over several calls and has not yet ended.</summary>
    public static bool IsMidFrame => resumeAt.Value != Piece.None;

    /// <summary>
    /// Nothing of the game's is there to be shown yet: no screen is up and its first scene is still being built, or
    /// is coming in over a spread frame whose newcomers have not all started. A window shows a plain picture of its
    /// own meanwhile. A run that starts behind the loading screen shows that screen from the first.
    /// </summary>
    public static bool IsBeforeFirstPicture =>
        spreadingFirst.Value ? IsMidFrame : !Scenes.AnyArrived && Canvas.Shown.Count == 0;

    /// <summary>
    /// Plays a frame. With <paramref name="spreadArrivals"/>, the frame in which scenes change is played over several
    /// calls, each drawn: the farewells of the scene that goes and the wakes of the one built in the background that
    /// comes, a slice at a time, and a wait for a bake that a scene's next slice needs; then the newcomers' starts a
    /// slice at a time, their first physics step, their frame hooks, and the rest. Those are the costliest moments of
    /// a scene's whole life, and behind the loading screen or a tunnel's curtain the picture would stand still for a
    /// tenth of a second or more. The game sees one frame, of the time of the first call, so it plays the same either
    /// way; the calls in between move no clock, read no input and play no routine.
    /// </summary>
    public static void Step(float realDelta = FrameLength, Action? draw = null, bool spreadArrivals = false)
    {
        AllocationMeter.InFrame = true;
        // What no stage or hook within it claims is the frame's own.
        AllocationMeter.Enter();
        AllocationMeter.Enter();
        FrameStages.BeginFrame();
        ref Piece at = ref resumeAt.Value;
        if (at == Piece.None)
        {
            Clock.BeginFrame(MathF.Abs(realDelta - FrameLength) < Jitter ? FrameLength : realDelta, LongestFrame);
            // Should the scenes' changes be played in pieces, the window shows its own plain picture meanwhile.
            spreadingFirst.Value = spreadArrivals && IsBeforeFirstPicture;
        }
        if (at <= Piece.Scenes)
        {
            TimeMeter.Enter();
            bool changesDone = Scenes.Advance(spreadArrivals ? DeadlineOfPiece() : long.MaxValue);
            if (!changesDone)
            {
                TimeMeter.Exit("scenes, input and UI");
                AllocationMeter.Exit("scenes, input and UI");
                FrameStages.Lap(0);
                HoldUntil(Piece.Scenes, draw);
                return;
            }

            Input.BeginFrame();

            Ui.RouteInput();
            TimeMeter.Exit("scenes, input and UI");
            AllocationMeter.Exit("scenes, input and UI");
            FrameStages.Lap(0);
            if (spreadArrivals && Scenes.HaveChanged)
            {
                HoldUntil(Piece.Starts, draw);
                return;
            }
            spreadingFirst.Value = false;
        }
        else
        {
            AllocationMeter.Exit("scenes, input and UI");
        }

        if (at <= Piece.Starts)
        {
            bool spread = at == Piece.Starts;
            bool allStarted = FrameHooks.RunPendingStarts(spread ? DeadlineOfPiece() : long.MaxValue);
            FrameStages.Lap(1);
            if (spread)
            {
                HoldUntil(allStarted ? Piece.Physics : Piece.Starts, draw);
                return;
            }
        }

        if (at <= Piece.Physics)
        {
            bool spread = at == Piece.Physics;
            while (Clock.TakePhysicsStep())
            {
                StepPhysics();
            }
            FrameStages.Lap(2);
            if (spread)
            {
                HoldUntil(Piece.Frame, draw);
                return;
            }
        }

        // The first frame hooks of a level's newcomers and their late ones took a tenth of a second together.
        if (at <= Piece.Frame)
        {
            bool spread = at == Piece.Frame;
            FrameHooks.RunFrame();
            FrameStages.Lap(3);
            if (spread)
            {
                HoldUntil(Piece.Rest, draw);
                return;
            }
        }
        at = Piece.None;
        spreadingFirst.Value = false;

        Metered(DelayedCalls.RunDue, "delayed calls");
        Metered(static () => Routines.Resume(RoutineStage.Frame), "routines");
        Metered(Tween.AdvanceAll, "tweens");
        Metered(Navigation.StepAgents, "navigation agents");
        Metered(Animators.Frame, "animators");

        FrameHooks.RunLateFrame();

        Metered(static () => Audio.Step(Clock.UnscaledDelta), "sound");
        FrameStages.Lap(4);

        if (draw is not null)
        {
            Metered(draw, "drawing");
        }
        FrameStages.Lap(5);
        Metered(static () => Routines.Resume(RoutineStage.EndOfFrame), "routines");
        Metered(Destruction.DestroyDue, "destruction");
        Metered(KeyValueStore.Save, "saving");
        FrameStages.Lap(6);
        AllocationMeter.Exit(OwnSite);
        AllocationMeter.InFrame = false;
    }

    private static long DeadlineOfPiece() =>
        Stopwatch.GetTimestamp() + (long)(timePerPiece.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Draws what there is so far and leaves the frame to go on at the next call from that piece.</summary>
    private static void HoldUntil(Piece next, Action? draw)
    {
        resumeAt.Value = next;
        // Behind a screen that hides the world only the screen shows. A world in sight is left as it was last shown:
        // drawn now, its newcomers would be seen before they start, out of place. Before the first scene there is no
        // last picture to leave up, and the window draws its own plain one each time, so that it never stands still.
        if (draw is not null && (Canvas.IsWorldHidden || spreadingFirst.Value))
        {
            Metered(draw, "drawing");
        }
        FrameStages.Lap(5);
        AllocationMeter.Exit(OwnSite);
        AllocationMeter.InFrame = false;
    }

    private static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        Input.NotePhysicsStep();
        FrameHooks.RunPhysicsStep();

        Metered(Animators.PhysicsStep, "animators");
        Metered(static () => PhysicsWorld.Current.Step(Clock.FixedDelta), "physics");
        Metered(static () => Routines.Resume(RoutineStage.PhysicsStep), "routines");
        Clock.InPhysicsStep = false;
    }

    private static void Metered(Action stage, string name)
    {
        AllocationMeter.Enter();
        TimeMeter.Enter();
        stage();
        TimeMeter.Exit(name);
        AllocationMeter.Exit(name);
    }
}
