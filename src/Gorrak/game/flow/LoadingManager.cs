/// <summary>
/// Changes scenes behind the loading screen. Most loads take the slow road, on which the screen goes black for a
/// moment and an interstitial is asked for.
/// </summary>
public sealed class LoadingManager : Singleton<LoadingManager>
{
    /// <summary>Of the bar, per second.</summary>
    private const float SlowRate = 0.1f;
    private const float BlackScreenAt = 0.6f;
    private const float AdAt = 0.8f;

    private static readonly PerRun<bool> leavingCompletedLevel = new();

    public SceneObject canvas = null!;
    public SceneObject NativeAd = null!;
    public SceneObject BlackScreen = null!;
    public Picture loadingBar = null!;
    public Label progressText = null!;

    /// <summary>Of the bar, per second, on the fast road.</summary>
    public float progressAnimationMultiplier = 1;

    public float currentValue;
    public float targetValue;
    public bool onceAd = true;
    public bool onceAd1 = true;

    private SceneLoad? load;
    private long startingUntilFrame = -1;

    // The frame that brings a scene in is a long one, and in the next the camera first stands behind the hero: the
    // screen stays up over both, so that neither a frozen picture of the old scene nor a view of nowhere is seen. The
    // world's first drawing makes the shaders and the shadows and takes twice as long as any after, so from the second
    // frame on it is done behind the screen a part a frame; the screen lifts when all is drawn.
    private static readonly int FramesUpAfterArrival = Canvas.ReadyingInTurn.Length + 1;
    private bool liftOnArrival;
    private SceneObject? cover;
    private long liftAtFrame = -1;

    /// <summary>True on the way from a completed level to the main menu, which is then a slow road too.</summary>
    public static bool MmtoGp
    {
        get => leavingCompletedLevel.Value;
        set => leavingCompletedLevel.Value = value;
    }

    /// <summary>Asked of the load, not kept as a flag: the routine dies with the scene that it replaces.</summary>
    public bool IsLoading => Clock.FrameCount <= startingUntilFrame || (load is { IsDone: false } && Scenes.IsLoading);

    /// <summary>Runs <see cref="LoadYourAsyncScene"/> on the screen that asks for it.</summary>
    public static void Load(string scene, Component caller) => caller.StartRoutine(Instance.LoadYourAsyncScene(scene));

    /// <summary>
    /// A run that starts straight in a level or the yard shows this screen from its very first frame, while the scene
    /// is built a slice a frame behind it, instead of a black window that looks like a hang. Nothing is asked of the
    /// ads, and the screen lifts as soon as the scene is in.
    /// </summary>
    public void StartIn(string scene)
    {
        currentValue = targetValue = 0;
        canvas.Require<LoadingRandom>().cosmetic = true;
        ShowLoading();
        load = Scenes.LoadInBackground(scene);
        liftOnArrival = true;
        StartRoutine(FollowStart(load));
    }

    private IEnumerator<Wait> FollowStart(SceneLoad start)
    {
        while (!start.IsDone)
        {
            // On a first run without a graphics card the scene, once built, waits for the shaders that its first
            // frames draw with, which the window has made on another core: the city came in long before they were
            // made, and its first frames held the screen still for seconds to make them. Nothing else waits for the
            // bar here, so it shows whichever of the two is further behind.
            float made = ShadersAhead.Made;
            start.AllowActivation = made >= 1;
            currentValue = MathF.Min(Maths.Clamp01(start.Progress / SceneLoad.BuiltProgress), made);
            MoveBar(start.Progress, 0);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Keeps a screen of the scene that is going over the first frames of the one on its way in, while the world is
    /// readied behind it as behind this loader's own, and takes it away when this would lift. The start-up screen so
    /// hides the menu's first drawing, which takes twice as long as any after.
    /// </summary>
    public void CoverArrival(SceneLoad coming, Canvas screen)
    {
        screen.HidesWorld = true;
        // Nothing in the menu is to take the screen for someone it looks for.
        screen.Object.Tag = SceneObject.Untagged;
        screen.Object.KeepAcrossScenes();
        (cover, load, liftOnArrival) = (screen.Object, coming, true);
    }

    /// <summary>Does nothing while another load runs.</summary>
    public IEnumerator<Wait> LoadYourAsyncScene(string scene)
    {
        if (IsLoading)
        {
            yield break;
        }
        startingUntilFrame = Clock.FrameCount + 1;
        NativeAd.SetActive(true);
        onceAd = onceAd1 = true;
        yield return Wait.NextFrame;

        currentValue = targetValue = 0;
        ShowLoading();
        load = Scenes.LoadInBackground(scene);
        load.AllowActivation = false;
        var isSlow =
            scene is SceneNames.ModeSelection or SceneNames.LevelSelection or SceneNames.GamePlay
            || (scene == SceneNames.MainMenu && MmtoGp);

        while (!load.IsDone)
        {
            MoveBar(load.Progress, isSlow ? SlowRate : progressAnimationMultiplier);
            if (isSlow)
            {
                PassAdMarks(intoPlay: scene == SceneNames.GamePlay);
            }
            if (currentValue == 1)
            {
                load.AllowActivation = true;
                Log.Info("loading false");
                liftOnArrival = true;
            }
            yield return Wait.NextFrame;
        }
    }

    protected override void Wake()
    {
        base.Wake();
        if (IsTheInstance)
        {
            Scenes.Loaded.Add(Arrived);
        }
    }

    protected override void WhenDestroyed() => Scenes.Loaded.Remove(Arrived);

    protected override void Frame()
    {
        if (liftAtFrame >= 0 && Clock.FrameCount >= liftAtFrame)
        {
            liftAtFrame = -1;
            HideLoading();
            cover.OrNone()?.Destroy();
            cover = null;
        }
    }

    private void Arrived(Scene scene)
    {
        if (liftOnArrival && scene == load?.Scene)
        {
            liftOnArrival = false;
            liftAtFrame = Clock.FrameCount + FramesUpAfterArrival;
            Canvas.ReadyWorldBehindInTurn();
        }
    }

    public bool IsShowing => canvas.ActiveSelf;

    public void ShowLoading() => canvas.SetActive(true);

    public void HideLoading() => canvas.SetActive(false);

    /// <summary>Does nothing: the level screen asks for the play scene by name.</summary>
    public void LoadGamePlay() { }

    private void MoveBar(float progress, float rate)
    {
        targetValue = Maths.Clamp01(progress / SceneLoad.BuiltProgress);
        currentValue = Maths.MoveTowards(currentValue, targetValue, rate * Clock.Delta);
        loadingBar.FillAmount = currentValue;

        Span<char> percent = stackalloc char[8];
        percent.TryWrite($"{currentValue * 100:0}%", out var length);
        progressText.SetText(percent[..length]);
    }

    private void PassAdMarks(bool intoPlay)
    {
        if (currentValue >= BlackScreenAt && onceAd)
        {
            Log.Info("CurrentValue= " + currentValue);
            BlackScreen.SetActive(true);
            onceAd = false;
        }
        if (currentValue >= AdAt && onceAd1)
        {
            Log.Info("CurrentValue= " + currentValue);
            BlackScreen.SetActive(false);
            NativeAd.SetActive(false);
            if (intoPlay)
            {
                Adscaller.instance?.on_fail_sucess_commercial_AD();
            }
            else
            {
                Adscaller.instance?.on_levelselection();
            }
            onceAd1 = false;
        }
    }
}
