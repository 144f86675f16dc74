namespace Zelk;

// Clearing the dead player away and making a new one.
public partial class ZelkGameController
{
    public Template? playerTemplate;
    public Transform? spawnPoint;

    /// <summary>Otherwise the body stays, as a figure that does nothing.</summary>
    public bool destroyBodyAfterDead;

    /// <summary>A dead player has been replaced.</summary>
    public readonly Signal onSpawn = new();

    public virtual void SetSpawnSpoint(Transform newSpawnPoint) => spawnPoint = newSpawnPoint;

    public void SetPlayerTemplate(Template template) => playerTemplate = template;

    public virtual void SpawnAtPoint(Transform targetPoint) => Spawn(playerTemplate, targetPoint);

    /// <summary>Spawns from this template once, without keeping it.</summary>
    public virtual void SpawnPlayer(Template? template) => Spawn(template, spawnPoint);

    protected virtual IEnumerator<Wait> RespawnRoutine()
    {
        yield return Wait.Seconds(respawnTimer);
        if (playerTemplate is null || !spawnPoint.Exists())
        {
            yield break;
        }

        RemoveOldPlayer();
        yield return Wait.EndOfFrame;
        Adopt(playerTemplate.Spawn(spawnPoint.Position, spawnPoint.Rotation));
        Report("Respawn player: " + currentPlayer!.Name);
        OnReloadGame.Raise();
        onSpawn.Raise();
    }

    protected virtual void DestroyPlayerComponents(SceneObject? target)
    {
        if (!target.Exists())
        {
            return;
        }

        foreach (Component part in target.GetAllInChildren<Component>(includeInactive: true))
        {
            bool isScript = part.GetType().Assembly != typeof(Component).Assembly;
            if (isScript || (part.Object == target && part is Collider or Body or Animator))
            {
                part.DestroyNow();
            }
        }
    }

    private void Spawn(Template? template, Transform? point)
    {
        if (template is null || !point.Exists())
        {
            return;
        }

        RemoveOldPlayer();
        Adopt(template.Spawn(point.Position, point.Rotation));
        OnReloadGame.Raise();
        Report("Spawn player: " + currentPlayer!.Name);
    }

    // At once: he carries managers of which a scene has only one, and those would destroy his successor as it wakes.
    private void RemoveOldPlayer()
    {
        if (!oldPlayer.Exists())
        {
            return;
        }

        if (destroyBodyAfterDead)
        {
            Report("Player destroyed: " + PlainName(oldPlayer));
            oldPlayer.DestroyNow();
        }
        else
        {
            Report("Remove Player Components: " + PlainName(oldPlayer));
            DestroyPlayerComponents(oldPlayer);
        }
    }
}
