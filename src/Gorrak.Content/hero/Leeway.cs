namespace Gorrak.Content;

/// <summary>
/// Whom the parts of Gorrak's body let through, switched in one place. Several of his rules let somebody through, each
/// for a reason of its own and until that reason has passed: coming down on a head, or pressing somebody into a wall
/// at their back. A part turns solid to them again only when the last rule that holds them lets go; switched by each
/// rule alone, the end of one would make them solid while another still counts on their passing, and the physics would
/// fling them out of him or his body would press them into the bricks.
/// </summary>
public sealed class Leeway : Component
{
    // Few at a time, and asked about every physics step: a list walks without garbage.
    private readonly List<(Collider Part, Collider Person, int Holders)> passing = [];

    /// <summary>One more rule lets them through this part of him.</summary>
    public void Hold(Collider part, Collider person)
    {
        int at = IndexOf(part, person);
        if (at >= 0)
        {
            passing[at] = (part, person, passing[at].Holders + 1);
            return;
        }
        passing.Add((part, person, 1));
        Physics.IgnoreCollision(part, person);
    }

    /// <summary>One rule fewer lets them through; with none left, the part is solid to them again.</summary>
    public void Release(Collider part, Collider person)
    {
        int at = IndexOf(part, person);
        if (at < 0)
        {
            return;
        }
        if (passing[at].Holders > 1)
        {
            passing[at] = (part, person, passing[at].Holders - 1);
            return;
        }
        passing.RemoveAt(at);
        if (part.Exists() && person.Exists())
        {
            Physics.IgnoreCollision(part, person, ignore: false);
        }
    }

    /// <summary>Whether some rule lets them through this part of him.</summary>
    public bool Lets(Collider part, Collider person) => IndexOf(part, person) >= 0;

    private int IndexOf(Collider part, Collider person)
    {
        for (int i = 0; i < passing.Count; i++)
        {
            if (ReferenceEquals(passing[i].Part, part) && ReferenceEquals(passing[i].Person, person))
            {
                return i;
            }
        }
        return -1;
    }
}
