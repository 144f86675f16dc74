using Zelk;

/// <summary>Keeps the number of soldiers in the streets down: each one too many sends the oldest away.</summary>
public class PoliceArmyCountManager : SimpleSingleton<PoliceArmyCountManager>
{
    private const int MaxSoldiers = 5;

    public readonly Queue<SceneObject> queue = new();

    // A man who fell may be called out again before his old place in the line comes up. That place is left standing
    // for nobody, so that the line keeps its length and it is not his new life that is sent away when it does.
    private SceneObject? nobody;

    public void AddToQueue(SceneObject soldier)
    {
        if (queue.Contains(soldier))
        {
            LeaveEarlierPlace(soldier);
        }
        queue.Enqueue(soldier);
        if (queue.Count > MaxSoldiers)
        {
            queue.Dequeue().OrNone()?.Destroy();
        }
    }

    private void LeaveEarlierPlace(SceneObject soldier)
    {
        if (nobody is null)
        {
            nobody = new SceneObject("Nobody");
            nobody.DestroyNow();
        }
        for (int i = queue.Count; i > 0; i--)
        {
            var place = queue.Dequeue();
            queue.Enqueue(place == soldier ? nobody : place);
        }
    }
}
