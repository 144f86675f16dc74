namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>The moments in a state's life at which an action can run.</summary>
[Flags]
public enum vFSMComponentExecutionType
{
    OnStateUpdate = 1,
    OnStateEnter = 2,
    OnStateExit = 4,
    All = OnStateUpdate | OnStateEnter | OnStateExit,
}

/// <summary>Something a state makes its character do.</summary>
public abstract class vStateAction(vFSMComponentExecutionType executionType = vFSMComponentExecutionType.OnStateUpdate)
    : GraphPart
{
    public vFSMComponentExecutionType executionType = executionType;

    public abstract void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType);
}

/// <summary>An action that only ever acts as its state is entered.</summary>
public abstract class EnterAction() : vStateAction(vFSMComponentExecutionType.OnStateEnter)
{
    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        if (executionType == vFSMComponentExecutionType.OnStateEnter)
        {
            Apply(fsmBehaviour.aiController);
        }
    }

    protected abstract void Apply(ZelkIControlAI ai);
}
