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

    public static void Step(float realDelta = FrameLength, Action? draw = null)
    {
        AllocationMeter.InFrame = true;
        AllocationMeter.Enter();
        FrameStages.BeginFrame();
        TimeMeter.Enter();
        Clock.BeginFrame(MathF.Abs(realDelta - FrameLength) < Jitter ? FrameLength : realDelta, LongestFrame);
        Scenes.Advance();

        Input.BeginFrame();

        Ui.RouteInput();
        TimeMeter.Exit("scenes, input and UI");
        AllocationMeter.Exit("scenes, input and UI");
        FrameStages.Lap(0);

        FrameHooks.RunPendingStarts();
        FrameStages.Lap(1);
        while (Clock.TakePhysicsStep())
        {
            StepPhysics();
        }
        FrameStages.Lap(2);
        FrameHooks.RunFrame();
        FrameStages.Lap(3);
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
