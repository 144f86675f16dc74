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
        Clock.BeginFrame(MathF.Abs(realDelta - FrameLength) < Jitter ? FrameLength : realDelta, LongestFrame);
        Scenes.Advance();

        Input.BeginFrame();

        Ui.RouteInput();

        FrameHooks.RunPendingStarts();
        while (Clock.TakePhysicsStep())
        {
            StepPhysics();
        }
        FrameHooks.RunFrame();
        DelayedCalls.RunDue();
        Routines.Resume(RoutineStage.Frame);

        Tween.AdvanceAll();

        Navigation.StepAgents();

        Animators.Frame();

        FrameHooks.RunLateFrame();

        Audio.Step(Clock.UnscaledDelta);

        draw?.Invoke();
        Routines.Resume(RoutineStage.EndOfFrame);
        Destruction.DestroyDue();
        KeyValueStore.Save();
    }

    private static void StepPhysics()
    {
        Clock.InPhysicsStep = true;
        Input.NotePhysicsStep();
        FrameHooks.RunPhysicsStep();

        Animators.PhysicsStep();

        PhysicsWorld.Current.Step(Clock.FixedDelta);

        Routines.Resume(RoutineStage.PhysicsStep);
        Clock.InPhysicsStep = false;
    }
}
