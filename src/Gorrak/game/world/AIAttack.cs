/// <summary>Unloads the crew of a police car or an army vehicle.</summary>
public class AIAttack : Component
{
    public Template? policeTemplate;
    public Transform[] spawnPoints = [];

    public void SpawnAI()
    {
        if (policeTemplate is null)
        {
            return;
        }
        foreach (var point in spawnPoints)
        {
            PoliceArmyCountManager.Instance.AddToQueue(policeTemplate.Spawn(point.Position, point.Rotation));
        }
    }
}
