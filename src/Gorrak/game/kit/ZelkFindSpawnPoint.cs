namespace Zelk.ZelkCharacterController;

/// <summary>Puts an object at a named place of each scene that loads, until one comes that has no such place.</summary>
public class ZelkFindSpawnPoint : Component
{
    public string spawnPointName = "";
    public SceneObject? target;

    public void AlighObjetToSpawnPoint(SceneObject target, string spawnPointName)
    {
        (this.target, this.spawnPointName) = (target, spawnPointName);
        Scenes.Loaded.Remove(PlaceTarget);
        Scenes.Loaded.Add(PlaceTarget);
        Object.KeepAcrossScenes();
    }

    protected override void WhenDestroyed() => Scenes.Loaded.Remove(PlaceTarget);

    private void PlaceTarget(Scene loaded)
    {
        if (target.Exists() && SceneObject.Find(spawnPointName)?.Transform is { } spawnPoint)
        {
            target.Transform.SetPose(spawnPoint.Position, spawnPoint.Rotation);
        }
        else
        {
            Object.Destroy();
        }
    }
}
