namespace Zelk.ZelkCharacterController.AI;

/// <summary>The points of a target to which a clear line counts as seeing it. With none, nothing hides it.</summary>
[Flags]
public enum vAISightMethod
{
    Center = 1,
    Top = 2,
    Bottom = 4,
}

/// <summary>How often a sense or the path is refreshed.</summary>
public enum vAIUpdateQuality
{
    VeryLow,
    Low,
    Medium,
    High,
    VeryHigh,
}
