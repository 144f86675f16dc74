namespace Zelk.ZelkCharacterController;

/// <summary>Raised with the hit that floors a character, or with none after a hard landing.</summary>
public class OnActiveRagdoll : Signal<ZelkDamage?>;

/// <summary>Raised with a trigger that a character touches.</summary>
public class OnActionHandle : Signal<Collider>;

/// <summary>A living, animated body that can crouch and fall as a ragdoll.</summary>
public interface ZelkICharacter : ZelkIHealthController
{
    OnActiveRagdoll onActiveRagdoll { get; }
    Animator animator { get; }
    bool isCrouching { get; }
    bool ragdolled { get; set; }

    void EnableRagdoll();
    void ResetRagdoll();
}
