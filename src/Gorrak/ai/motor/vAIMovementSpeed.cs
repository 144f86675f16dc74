namespace Zelk.ZelkCharacterController.AI;

/// <summary>The pace asked for by a movement command.</summary>
public enum vAIMovementSpeed
{
    Idle,
    Walking,
    Running,
    Sprinting,
}
