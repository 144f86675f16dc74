namespace Gorrak.Content;

/// <summary>
/// Whom the parts of Gorrak's body let through, switched in one place. Several of his rules let somebody through, each
/// for a reason of its own and until that reason has passed: coming down on a head, or pressing somebody into a wall
/// at their back. A part turns solid to them again only when the last rule that holds them lets go; switched by each
/// rule alone, the end of one would make them solid while another still counts on their passing, and the physics would
/// fling them out of him or his body would press them into the bricks.
/// <para>
/// Nor does a part turn solid to somebody it is still in, whatever the rules say: the physics would shove them out of
/// it in one step, and a forearm lying across a lookout beside a stooping giant drove him half a metre into the ground.
/// They stay let through it until they are out of it, by their own steps or by his stepping them aside.
/// </para>
/// </summary>
public sealed class Leeway : Component
{
    /// <summary>
    /// Metres of a part of him that somebody may be in and only touch it: the physics eases them apart gently from there,
    /// as it does from any brush against him.
    /// </summary>
    public const float Touch = 0.03f;

    // Few at a time, and asked about every physics step: a list walks without garbage.
    private readonly List<(Collider Part, Collider Person, int Holders)> passing = [];

    // Those whom no rule holds any more, still in the part of him they were let through.
    private readonly List<(Collider Part, Collider Person)> parting = [];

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
        // Still let through on their way out of it, they need no new leave.
        if (!parting.Remove((part, person)))
        {
            Physics.IgnoreCollision(part, person);
        }
    }

    /// <summary>One rule fewer lets them through; with none left, the part is solid to them again once they are out of it.</summary>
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
        if (IsIn(part, person))
        {
            parting.Add((part, person));
        }
        else if (part.Exists() && person.Exists())
        {
            Physics.IgnoreCollision(part, person, ignore: false);
        }
    }

    /// <summary>
    /// Lets somebody out of a part of him that has turned solid about them, as his body does when a blow ends with a fist
    /// in a thug: solid to them only once they are out of it. Nothing when they are not in it or are let through already.
    /// </summary>
    public void LetOut(Collider part, Collider person)
    {
        if (IndexOf(part, person) < 0 && !parting.Contains((part, person)) && IsIn(part, person))
        {
            parting.Add((part, person));
            Physics.IgnoreCollision(part, person);
        }
    }

    /// <summary>Whether this part of him lets them through: some rule holds them, or they are still on their way out.</summary>
    public bool Lets(Collider part, Collider person) => IndexOf(part, person) >= 0 || parting.Contains((part, person));

    /// <summary>Before the physics moves anything: those who are out of the part they were let through meet it again.</summary>
    protected override void PhysicsStep()
    {
        for (int i = parting.Count - 1; i >= 0; i--)
        {
            var (part, person) = parting[i];
            if (IsIn(part, person))
            {
                continue;
            }
            parting.RemoveAt(i);
            if (part.Exists() && person.Exists())
            {
                Physics.IgnoreCollision(part, person, ignore: false);
            }
        }
    }

    /// <summary>Whether somebody is in this part of him deeper than a touch, where both are now.</summary>
    private static bool IsIn(Collider part, Collider person) =>
        part.Exists()
        && person.Exists()
        && part is ConvexCollider solid
        && person is ConvexCollider them
        && solid.Overlaps(them, Touch);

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
