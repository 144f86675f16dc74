namespace Gorrak.Engine;

public enum ConsentStatus
{
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Knows whether the player must agree to ads. Asking the player is its own business.</summary>
public interface IConsent
{
    ConsentStatus Status { get; }
}
