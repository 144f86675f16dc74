/*
 * Gives state graphs three effects on a character that involve no movement: switching to another
 * graph, healing and sending a message. Each action works through the vIFSMBehaviourController it
 * is handed and keeps only settings. Healing is spread over repeated calls by a timer, while a
 * message is sent on entering the state.
 */
namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>Hands the character over to another graph.</summary>
public class vFSMChangeBehaviour : vStateAction
{
    public vFSMBehaviour newBehaviour = null!;

    public override string categoryName => "Controller/";
    public override string defaultName => "Change FSM Behaviour";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        fsmBehaviour.ChangeBehaviour(newBehaviour);
}

/// <summary>Heals the character bit by bit.</summary>
public class vAddHealth : vStateAction
{
    public bool recoverWhenIsDead;

    /// <summary>Seconds between two doses.</summary>
    public float timeToAdd = 1;
    public int healthToRecovery = 1;

    public override string categoryName => "Controller/";
    public override string defaultName => "Add Health";

    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType)
    {
        // A dead character gets no dose unless recoverWhenIsDead is set, and the timer isn't
        // consulted for it either.
        if (recoverWhenIsDead || !fsmBehaviour.aiController.isDead)
        {
            AddHealth(fsmBehaviour);
        }
    }

    protected virtual void AddHealth(vIFSMBehaviourController fsmBehaviour)
    {
        // Health is added only when InTimer answers true: with timeToAdd 2 and healthToRecovery 5,
        // that is 5 points about every 2 seconds.
        if (InTimer(fsmBehaviour, timeToAdd))
        {
            fsmBehaviour.aiController.AddHealth(healthToRecovery);
        }
    }
}

/// <summary>Sends a named message to the receiver on the character, where content listens for it.</summary>
public class vAISendMessage() : vStateAction(vFSMComponentExecutionType.OnStateEnter)
{
    public string listenerName = "";
    public string message = "";

    public override string categoryName => "Controller/";
    public override string defaultName => "SendMessage";

    /// <summary>
    /// Without a receiver the message is dropped silently.
    /// </summary>
    public override void DoAction(vIFSMBehaviourController fsmBehaviour, vFSMComponentExecutionType executionType) =>
        fsmBehaviour.messageReceiver?.Send(listenerName, message);
}
