/// <summary>A trigger that notes the hero's arrival in the log.</summary>
public sealed class FinishPoint : Component
{
    protected override void TriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            Log.Info("Player Hit");
        }
    }
}
