namespace Zelk.ZelkCharacterController.AI.FSMBehaviour;

/// <summary>The runner of a graph, as its actions and decisions see it.</summary>
public interface vIFSMBehaviourController
{
    Transform Transform { get; }
    SceneObject Object { get; }
    bool isStopped { get; set; }
    bool debugMode { get; set; }
    List<vFSMDebugObject> debugList { get; }

    /// <summary>The character. A runner without one runs nothing, so actions and decisions can rely on it.</summary>
    ZelkIControlAI aiController { get; set; }
    vFSMBehaviour? fsmBehaviour { get; set; }
    vFSMState? anyState { get; }
    vFSMState? lastState { get; }
    vFSMState? currentState { get; }
    int indexOffCurrentState { get; }
    string nameOffCurrentState { get; }
    vMessageReceiver? messageReceiver { get; }

    bool HasTimer(string key);
    void RemoveTimer(string key);
    float GetTimer(string key);
    void SetTimer(string key, float timer);
    void ChangeState(vFSMState? state);
    void ChangeBehaviour(vFSMBehaviour behaviour);
    void StartFSM();
    void StopFSM();
    void SendDebug(string? message, object? sender = null);
}

/// <summary>The latest debug line of one sender.</summary>
public class vFSMDebugObject(string? message, object? sender)
{
    public string message = message ?? "";
    public readonly object? sender = sender;
}
