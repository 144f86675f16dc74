using Zelk.ZelkCharacterController;

namespace Zelk;

/// <summary>
/// Keeps a player in the game. When he dies it puts a new one at the spawn point or, lacking a template to make one from,
/// loads the scene again.
/// </summary>
public partial class ZelkGameController : ZelkBehaviour
{
    public class OnRealoadGame : Signal;

    private static readonly PerRun<ZelkGameController?> stored = new();

    /// <summary>Seconds from his death to the respawn or the reload.</summary>
    public float respawnTimer = 4f;

    /// <summary>Report each step on the HUD.</summary>
    public bool displayInfoInFadeText = true;
    public bool dontDestroyOnLoad = true;

    /// <summary>There is a new player, however he came.</summary>
    public readonly OnRealoadGame OnReloadGame = new();

    public SceneObject? currentPlayer;
    protected ZelkThirdPersonController? currentController;

    /// <summary>The one who died last.</summary>
    protected SceneObject? oldPlayer;

    public static ZelkGameController? instance => stored.Value.OrNone();

    protected override void Start()
    {
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }

        stored.Value = this;
        if (dontDestroyOnLoad)
        {
            Object.KeepAcrossScenes();
        }

        Object.Name += " Instance";
        Scenes.Loaded.Add(OnLevelFinishedLoading);
        Report("Init Scene");
        FindPlayer();
    }

    protected override void WhenDestroyed() => Scenes.Loaded.Remove(OnLevelFinishedLoading);

    public virtual void ShowCursor(bool value) => Cursor.Visible = value;

    public virtual void LockCursor(bool value) => Cursor.Locked = value;

    public virtual void ResetScene()
    {
        DestroyPlayerComponents(oldPlayer);
        Scenes.Load(Scenes.Active.Name);
        if (destroyBodyAfterDead)
        {
            oldPlayer.OrNone()?.Destroy();
        }
    }

    protected virtual void FindPlayer()
    {
        if (SceneObject.FindComponent<ZelkThirdPersonController>() is { } found)
        {
            Adopt(found.Object);
            Report("Found player: " + PlainName(found.Object));

            // He died on his way here, under a controller that went with the scene he left.
            if (found.isDead && found.Object != oldPlayer)
            {
                OnCharacterDead(found.Object);
            }
        }
        else if (!currentPlayer.Exists() && spawnPoint.Exists())
        {
            SpawnAtPoint(spawnPoint);
        }
    }

    protected virtual void OnCharacterDead(SceneObject dead)
    {
        oldPlayer = dead;
        if (playerTemplate is not null)
        {
            StartRoutine(RespawnRoutine());
        }
        else
        {
            Report("Restarting Scene...");
            CallAfter(nameof(ResetScene), respawnTimer);
        }
    }

    protected virtual void OnLevelFinishedLoading(Scene scene)
    {
        // After a reload the controller has been destroyed, and is still asked how he ended.
        if (currentController is { currentHealth: <= 0 })
        {
            Report("Reload Scene");
            OnReloadGame.Raise();
            FindPlayer();
        }
        else if (currentController is not null)
        {
            Report("Load Scene: " + scene.Name);
        }
    }

    private void Adopt(SceneObject player)
    {
        currentPlayer = player;
        currentController = player.Get<ZelkThirdPersonController>();
        currentController?.onDead.Remove(OnCharacterDead);
        currentController?.onDead.Add(OnCharacterDead);
    }

    private void Report(string text)
    {
        if (displayInfoInFadeText)
        {
            ZelkHUDController.instance?.ShowText(text);
        }
    }

    private static string PlainName(SceneObject player) => player.Name.Replace("Instance", "");
}
