namespace Zelk;

/// <summary>Where a character holds its equipment: the usual point, and special ones found by name.</summary>
public class vHandler
{
    public Transform? defaultHandler;
    public List<Transform> customHandlers = [];
}
