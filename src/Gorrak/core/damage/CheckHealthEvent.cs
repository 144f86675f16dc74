namespace Zelk;

/// <summary>A signal raised on every change of health that leaves it in a given relation to a mark.</summary>
public class CheckHealthEvent
{
    public enum HealthCompare
    {
        Equals,
        HigherThan,
        LessThan,
    }

    public int healthToCheck;
    public HealthCompare healthCompare;
    public readonly Signal OnCheckHealth = new();

    public bool Matches(float health) =>
        healthCompare switch
        {
            HealthCompare.Equals => health == healthToCheck,
            HealthCompare.HigherThan => health > healthToCheck,
            _ => health < healthToCheck,
        };
}
