namespace Zelk;

/// <summary>Destroys the objects with certain tags that come into its trigger.</summary>
public class ZelkDestroyOnTrigger : Component
{
    public List<string> targsToDestroy = [];
    public float destroyDelayTime;

    protected override void TriggerEnter(Collider other)
    {
        if (targsToDestroy.Contains(other.Tag))
        {
            other.Object.Destroy(destroyDelayTime);
        }
    }
}
