using Gorrak.Content;

namespace Gorrak.Headless;

/// <summary>
/// Plays the real game through its real input, a sixtieth of a second a frame and as fast as it can. The tools and the
/// scenario tests both use it. Disposing it ends the run.
/// </summary>
public partial class Driver : IDisposable
{
    // Long enough for a held-button read to see it in a physics step, as it would a real finger's tap.
    private const int PressFrames = 3;

    private DirectoryInfo? temporaryFolder;
    private MixRecorder? recorder;

    /// <summary>A data folder that lasts as long as this driver, so a second run finds what the first one saved.</summary>
    public string TemporaryFolder => (temporaryFolder ??= Directory.CreateTempSubdirectory("gorrak-")).FullName;

    /// <summary>Seconds. Longer frames show how the game plays on a slow machine.</summary>
    public float FrameLength { get; set; } = GameLoop.FrameLength;

    /// <summary>When set, weighs every frame played for how it looks.</summary>
    public PlayFigures? Tally { get; set; }

    /// <summary>
    /// Begins a run as the game does, and plays its first frame; a scene asked for by name is built in that frame, so
    /// that a script's first step plays in it, as it always has.
    /// </summary>
    public void Begin(GameOptions options)
    {
        Content.GameContent.Begin(WithFolder(options), inOneFrame: true);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            PlayFrame();
            Listen();
            Tally?.Look();
            AfterFrame();
        }
    }

    /// <summary>Lets that many seconds of real time pass.</summary>
    public void Play(float seconds) => Step(FramesIn(seconds));

    /// <summary>Plays until the condition holds. False when it still doesn't after that many seconds.</summary>
    public bool TryPlayUntil(Func<bool> condition, float seconds)
    {
        for (int left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }
            Step();
        }
        return true;
    }

    public void Hold(Key key) => InputFeed.SetKey(key, true);

    public void Release(Key key) => InputFeed.SetKey(key, false);

    public void Press(Key key)
    {
        Hold(key);
        Step(PressFrames);
        Release(key);
        Step();
    }

    public void HoldFor(Key key, float seconds)
    {
        Hold(key);
        Play(seconds);
        Release(key);
    }

    /// <summary>Moves the mouse by pixels, right and up positive.</summary>
    public void Look(float dx, float dy)
    {
        InputFeed.MoveMouse(new Vector2(dx, dy));
        Step();
    }

    /// <summary>
    /// Puts Gorrak at a place of the scene, facing <paramref name="yaw"/> degrees from north with the camera behind him,
    /// at rest; then plays a moment so that he has found his feet.
    /// </summary>
    public void StandHero(Vector3 at, float yaw)
    {
        var hero = SceneObject.FindComponent<Zelk.ZelkCharacterController.ZelkThirdPersonController>();
        if (!hero.Exists())
        {
            throw new UsageException($"Gorrak is not in {Scenes.Active.Name}.");
        }
        hero.Transform.SetPose(at, Rot.Euler(0, yaw, 0));
        hero._rigidbody.Velocity = Vector3.Zero;
        hero.input = hero.inputSmooth = Vector3.Zero;
        SceneObject.FindComponent<Zelk.vCamera.ZelkThirdPersonCamera>().OrNone()?.ResetAngleWithoutSmooth();
        Play(0.3f);
    }

    /// <summary>Puts the pointer at a point of the screen, in logical pixels from the lower left; with touch, a held finger drags there.</summary>
    public void Point(float x, float y)
    {
        InputFeed.SetMousePosition(new Vector2(x, y));
        Step();
    }

    /// <summary>Presses the pointer on the visible control of that name.</summary>
    public void Click(string objectName)
    {
        if (!Ui.TryFindPoint(objectName, out var point))
        {
            throw new UsageException($"Nothing named \"{objectName}\" can be clicked in {Scenes.Active.Name}.");
        }
        InputFeed.SetMousePosition(point);
        Step();
        Press(Key.Mouse0);
    }

    /// <summary>Writes the game's mix to a WAV file from now until <see cref="EndRecording"/> or the end of the run.</summary>
    public void Record(string file)
    {
        EndRecording();
        recorder = new MixRecorder(file);
    }

    public bool IsRecording => recorder != null;

    public void EndRecording()
    {
        recorder?.Dispose();
        recorder = null;
    }

    public virtual void Dispose()
    {
        EndRecording();
        CloseWindow();
        Run.End();
        temporaryFolder?.Delete(recursive: true);
        temporaryFolder = null;
    }

    protected virtual void PlayFrame() => GameLoop.Step(FrameLength);

    private void Listen() => recorder?.Listen(Clock.UnscaledDelta);

    protected virtual void AfterFrame() { }

    protected GameOptions WithFolder(GameOptions options) =>
        options with
        {
            DataDir = options.DataDir ?? TemporaryFolder,
        };

    private int FramesIn(float seconds) => (int)MathF.Round(seconds / FrameLength);
}
