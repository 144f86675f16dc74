using Zelk;

/// <summary>Creates the chosen level in the play scene.</summary>
public sealed class ActivityManager : SimpleSingleton<ActivityManager>
{
    public Template? level;

    protected override void Start()
    {
        level = Templates.Load(SavedGame.TemplateName(SavedGame.CurrentLevel));
        // In the play scene, also while the scene that he came from through a gate is still the active one.
        Scenes.Move(level!.Spawn(), Object.Scene);
    }
}
