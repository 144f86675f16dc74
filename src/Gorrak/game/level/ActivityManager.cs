using Zelk;

/// <summary>Creates the chosen level in the play scene.</summary>
public sealed class ActivityManager : SimpleSingleton<ActivityManager>
{
    public Template? level;

    protected override void Start()
    {
        level = Templates.Load(SavedGame.TemplateName(SavedGame.CurrentLevel));
        level!.Spawn();
    }
}
