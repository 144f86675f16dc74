namespace Gorrak.Engine;

/// <summary>A way over the mesh as straight legs between corners. Keep one and refill it: it reuses its memory.</summary>
public sealed class NavigationPath
{
    private Vector3[] corners = new Vector3[32];
    private NavigationLink?[] links = new NavigationLink?[32];
    private int count;

    /// <summary>The start, every turn and the end; empty when there is no path.</summary>
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, count);

    /// <summary>False when the goal is out of reach and the path ends as near to it as one can get.</summary>
    public bool IsComplete { get; internal set; }

    public float Length => LengthFrom(0);

    /// <summary>The link that leads from this corner to the next, if the leg is not walked on the mesh.</summary>
    public NavigationLink? LinkAfter(int corner) => links[corner];

    public void Clear()
    {
        count = 0;
        IsComplete = false;
    }

    internal float LengthFrom(int corner)
    {
        float length = 0;
        for (int i = corner + 1; i < count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }
        return length;
    }

    internal void Add(Vector3 corner, NavigationLink? linkAfter = null)
    {
        if (count == corners.Length)
        {
            Array.Resize(ref corners, count * 2);
            Array.Resize(ref links, count * 2);
        }
        corners[count] = corner;
        links[count++] = linkAfter;
    }
}
