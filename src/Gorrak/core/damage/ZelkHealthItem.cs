namespace Zelk;

/// <summary>Heals whoever walks into it hurt, and is used up.</summary>
public class ZelkHealthItem : Component
{
    public float value;
    public string tagFilter = "Player";

    /// <summary>The object lasts to the end of the frame, in which a second collider may still touch it.</summary>
    private bool isUsed;

    protected override void TriggerEnter(Collider other)
    {
        if (
            !isUsed
            && other.Tag == tagFilter
            && other.Get<ZelkHealthController>() is { } health
            && health.currentHealth < health.maxHealth
        )
        {
            isUsed = true;
            health.AddHealth((int)value);
            Object.Destroy();
        }
    }
}
