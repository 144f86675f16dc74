namespace Zelk;

/// <summary>The common base of the character kit's components.</summary>
public class ZelkBehaviour : Component;
