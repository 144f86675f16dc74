using Zelk;

/// <summary>Keeps the number of soldiers in the streets down: each one too many sends the oldest away.</summary>
public class PoliceArmyCountManager : SimpleSingleton<PoliceArmyCountManager>
{
    private const int MaxSoldiers = 5;

    public readonly Queue<SceneObject> queue = new();

    public void AddToQueue(SceneObject soldier)
    {
        queue.Enqueue(soldier);
        if (queue.Count > MaxSoldiers)
        {
            queue.Dequeue().OrNone()?.Destroy();
        }
    }
}
