using Zelk;
using Zelk.ZelkCharacterController.vActions;

/// <summary>Bound to an action event, raises the plain event that is listed under the name of the volume's object.</summary>
public class ZelkTriggerActionEvent : ZelkBehaviour
{
    public class ActionEvent
    {
        public string actionName = "";
        public readonly Signal onTriggerEvent = new();
    }

    public List<ActionEvent> actionFinders = [];

    public void TriggerEvent(ZelkTriggerGenericAction? action)
    {
        foreach (ActionEvent finder in actionFinders)
        {
            if (finder.actionName == action?.Name)
            {
                finder.onTriggerEvent.Raise();
                return;
            }
        }
    }
}
