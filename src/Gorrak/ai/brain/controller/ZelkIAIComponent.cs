namespace Zelk.ZelkCharacterController.AI;

/// <summary>An optional part of an AI character. The controller keeps one of each type and hands it out by that type.</summary>
public interface ZelkIAIComponent
{
    Type ComponentType { get; }
}

/// <summary>A part that its owner can start, step and pause.</summary>
public interface vIAIUpdateListener : ZelkIAIComponent
{
    void OnStart(ZelkIControlAI controller);
    void OnUpdate(ZelkIControlAI controller);
    void OnPause(ZelkIControlAI controller);
}
