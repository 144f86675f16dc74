namespace Zelk.ZelkCharacterController.vActions;

/// <summary>An add-on of a character that takes part in its actions.</summary>
public interface IActionController
{
    bool enabled { get; set; }
    SceneObject Object { get; }
    Transform Transform { get; }
    string Name { get; }

    Type GetType();
}

/// <summary>Told when the character walks into a trigger.</summary>
public interface IActionEnterListener : IActionController
{
    void OnActionEnter(Collider actionCollider);
}

/// <summary>Told on each physics step that the character spends in a trigger.</summary>
public interface IActionStayListener : IActionController
{
    void OnActionStay(Collider actionCollider);
}

/// <summary>Told when the character leaves a trigger.</summary>
public interface IActionExitListener : IActionController
{
    void OnActionExit(Collider actionCollider);
}

/// <summary>Can hear all three contacts, and says by its flags which of them it wants.</summary>
public interface IActionListener : IActionEnterListener, IActionStayListener, IActionExitListener
{
    bool actionEnter { get; set; }
    bool actionExit { get; set; }
    bool actionStay { get; set; }
    bool doingAction { get; set; }
}

/// <summary>Told of every action that the player starts.</summary>
public interface IActionReceiver : IActionController
{
    void OnReceiveAction(ZelkTriggerGenericAction actionInfo);
}
