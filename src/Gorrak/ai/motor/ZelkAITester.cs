namespace Zelk.ZelkCharacterController.AI;

/// <summary>Commands for trying out an AI character by hand, to be bound to buttons.</summary>
public class ZelkAITester : Component
{
    public vControlAI ai = null!;
    public Transform target = null!;
    public vAIMovementSpeed speed = vAIMovementSpeed.Running;

    public void MoveToTarget() => ai.MoveTo(target.Position, speed);

    public void Stop() => ai.Stop();

    public void LookToTarget() => ai.LookToTarget(target, stayLookTime: 2, offsetLookHeight: 0);

    public void RotateToTarget() => ai.RotateTo((target.Position - Transform.Position).Flat().Normalized());

    public void Attack(bool strong = false) => (ai as vIControlAICombat)?.Attack(strong, forceCanAttack: true);
}
