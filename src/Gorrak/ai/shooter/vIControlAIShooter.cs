namespace Zelk.ZelkCharacterController.AI;

/// <summary>An AI character that fights with firearms.</summary>
public interface vIControlAIShooter : vIControlAICombat
{
    ZelkAIShooterManager? shooterManager { get; set; }

    /// <summary>The weapon points closely enough at the aim target to be fired.</summary>
    bool IsInShotAngle { get; }

    void SetShooterHitLayer(LayerMask mask);
}
