namespace Gorrak.Content;

/// <summary>The list of everything the game loads by name, and the way into a run.</summary>
public static class GameContent
{
    /// <summary>In order: the first is where the game starts, and the start-up screen goes on to the second.</summary>
    public static IEnumerable<SceneDefinition> AllScenes()
    {
        yield return StartupScenes.Startup;
        yield return MainMenuScene.Definition;
        yield return ModeSelectionScene.Definition;
        yield return LevelSelectionScene.Definition;

        yield return GamePlayScene.Definition;

        yield return HouseAdScene.Definition;
        yield return StartupScenes.SplashScreen;

        yield return TrainingYard.Scene;
        yield return Quarry.Scene;

        yield break;
    }

    private static readonly PerRun<bool> beganInPlay = new();

    /// <summary>Whether the run began in a level or the yard, not in the start-up screen or the menus.</summary>
    public static bool BeganInPlay => beganInPlay.Value;

    /// <summary>What the start-up screen fades in from, and a window shows until the first screen is drawn.</summary>
    public static Colour FirstColour => Style.Ink;

    public static IEnumerable<Template> NamedTemplates() => Levels.Templates;

    /// <summary>Begins a fresh run with the game's settings and content in place, but no scene on its way in.</summary>
    public static void Prepare(RunOptions options)
    {
        Run.Begin(options);

        // A damaged install stops here with one line, not with a black window later.
        _ = GameSettings.Current;
        Input.Define(Controls.Table);
        LayerRules.Apply();
        Services.Mediation = new PlaceholderMediation();
        Services.Consent = new DialogConsent();
        Scenes.Register(AllScenes());
        Templates.Register(NamedTemplates());
        KeyValueStore.CannotSave.Add(SavingNotice.Show);
    }

    /// <summary>
    /// Begins a fresh run. A level or the yard asked for by name is built a few pieces a frame behind the loading
    /// screen; <paramref name="inOneFrame"/> builds it all in the first frame instead, where a script wants its first
    /// step to be the scene's own first frame. The start-up screen is built in the first frame, or, with
    /// <paramref name="startUpInPieces"/>, a piece a frame while a window shows its first colour.
    /// </summary>
    public static void Begin(GameOptions options, bool inOneFrame = false, bool startUpInPieces = false)
    {
        Prepare(options);
        string first = options.Scene ?? (options.Level is null ? Scenes.Definitions[0].Name : "GamePlay");
        if (Scenes.IndexOf(first) < 0)
        {
            string known = string.Join(", ", Scenes.Definitions.Select(scene => scene.Name));
            throw new UsageException($"There is no scene \"{first}\"; there are {known}.");
        }
        beganInPlay.Value = first is SceneNames.GamePlay or TrainingYard.Name or Quarry.Name;
        if (options.Level is { } level)
        {
            SavedGame.CurrentLevel =
                level >= 1 && level <= Levels.All.Length
                    ? level - 1
                    : throw new UsageException($"There is no level {level}; there are {Levels.All.Length}.");
        }
        GamePlayScene.WarmUp();
        if (inOneFrame || first == Scenes.Definitions[0].Name)
        {
            if (startUpInPieces && !inOneFrame)
            {
                // All at once, it held the window's first colour for a quarter of a second before the screen showed.
                Scenes.LoadInBackground(first);
                return;
            }
            Scenes.Load(first);
            return;
        }
        // Built all at once, a level or the yard would leave the window black for a second or more.
        LoadingScreen.AddLoaderUnlessPresent();
        LoadingManager.Instance.StartIn(first);
    }
}
