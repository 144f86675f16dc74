namespace Zelk.AI;

/// <summary>A mark for a street character; it has no behaviour of its own.</summary>
public class AIBehaviourChange : Component;
