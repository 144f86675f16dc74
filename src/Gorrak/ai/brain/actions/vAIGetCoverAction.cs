/*
 * Asks the character's cover part for cover and tidies up when the state ends. An update with a
 * current target seeks cover from that target; without one it falls to the default case and seeks
 * cover from a random threat. A character without a cover part gets no cover order from this
 * action.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Keeps a character with a cover part in cover for as long as its state lasts.</summary>
public class vAIGetCoverAction()
    : vStateAction(vFSMComponentExecutionType.OnStateUpdate | vFSMComponentExecutionType.OnStateExit)
{
    public vAIMovementSpeed speed = vAIMovementSpeed.Running;

    public override string categoryName => "Movement/";
    public override string defaultName => "Get Cover";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        ZelkIControlAI ai = fsmBehaviour.aiController;
        ZelkAICover? cover = ai.GetAIComponent<ZelkAICover>();
        switch (executionType)
        {
            case vFSMComponentExecutionType.OnStateEnter:
                (ai as vIControlAICombat)?.isInCombat = true;
                break;
            case vFSMComponentExecutionType.OnStateExit:
                cover?.OnExitCover();
                (ai as vIControlAICombat)?.isInCombat = false;
                // Cleared here even without a cover part, so the character doesn't stay crouched
                // in the next state.
                ai.isCrouching = false;
                break;
            case vFSMComponentExecutionType.OnStateUpdate when ai.currentTarget.transform is not null:
                cover?.GetCoverFromTargetThreat(speed);
                break;
            default:
                cover?.GetCoverFromRandomThreat(speed);
                break;
        }
    }
}
