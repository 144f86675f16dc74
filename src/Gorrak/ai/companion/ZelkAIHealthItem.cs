namespace Zelk;

/// <summary>A pick-up that brings a character's health up to its value. It waits for one whom that would help.</summary>
public class ZelkAIHealthItem : Component
{
    /// <summary>The health to reach, not an amount to add.</summary>
    public float value;
    public string tagFilter = "Player";

    protected override void TriggerEnter(Collider other)
    {
        if (
            other.Tag == tagFilter
            && other.Get<ZelkHealthController>() is { } patient
            && patient.currentHealth < MathF.Min((int)value, patient.maxHealth)
        )
        {
            patient.ChangeHealth((int)value);
            Object.Destroy();
        }
    }
}
